/*
 * Drives the trace by its own calls, PointerDown, Drag and PointerUp, without a scene. Quest, from
 * FigureFixture, gives a trace that is open for touches and a list that collects "win" or "lose";
 * DragAlong moves the finger between two points. A trace goes from NotEntered to Start when the
 * touch lands on a stroke's end and to Path once a single stroke is chosen, and it ends with one
 * result at most. To trace a figure again, the chunks are cleared, then the quest is reset and
 * started. Other tests set the head of a trail directly, or give strokes to the planner alone.
 */
using System.Numerics;
using Games.DontLiftFinger;
using static Mindorra.Tests.GamePlay.FigureFixture;
using State = Games.DontLiftFinger.TraceQuest.State;

namespace Mindorra.Tests.GamePlay;

/// <summary>The strokes, the trail and the trace rules on small figures of straight strokes.</summary>
public class DontLiftFingerTraceTests
{
    /// <summary>A trail of <paramref name="count"/> dots 3 units apart along x, as a chunk's laid trail.</summary>
    private static PathVizualizerPro Trail(int count, params int[] middlePoints)
    {
        // A clock that stands still keeps the dots' timing out of these checks.
        var trail = new PathVizualizerPro(new ParticleManager()) { clock = () => 0f };
        for (var i = 0; i < count; i++) trail.currChunkParticles.Add(new TrailParticle { currPosition = V(3 * i, 0) });
        trail.middlePointsIDs.AddRange(middlePoints);
        return trail;
    }

    [Fact]
    public void The_head_moves_to_the_nearest_dot_at_most_thirty_ahead_and_never_past_a_pending_middle_point()
    {
        // In the last two rows the middle point is dot 40. From 37 it is three away, so it is
        // dropped and the head runs thirty on to 67, short of the next at 70. From 36 it is four
        // away, so the head stops on 40 and the point stays pending.
        var cases = new (int Count, int[] Middle, int Head, Vector3? Touch, int NewHead, int[] Pending)[]
        {
            (100, [], 12, null, 12, []),                    // over nothing: the head stays
            (100, [], 0, V(900, 0), 30, []),                // far ahead: thirty dots per event
            (100, [], 80, V(900, 0), 99, []),               // never past the last dot
            (100, [], 50, V(30, 0), 50, []),                // never backwards
            (100, [], 10, V(45, 40), 15, []),               // the nearest dot in the window
            (100, [40, 70], 20, V(900, 0), 40, [40, 70]),   // a pending middle point caps the window
            (100, [40, 70], 37, V(900, 0), 67, [70]),       // within three of it: reached, the cap moves on
            (100, [40, 70], 36, V(900, 0), 40, [40, 70]),
        };
        foreach (var (count, middle, head, touch, newHead, pending) in cases)
        {
            var trail = Trail(count, middle);
            trail.index = head;
            trail.ShowParticles(touch);
            Assert.Equal(newHead, trail.Index);
            Assert.Equal(pending, trail.middlePointsIDs);
            // The head's own dot is shown too, hence newHead + 1.
            Assert.All(trail.currChunkParticles.Take(newHead + 1), p => Assert.True(p.shown));
            Assert.All(trail.currChunkParticles.Skip(newHead + 1), p => Assert.False(p.shown));
        }
    }

    [Fact]
    public void Completing_the_trail_lays_the_rest_evenly_to_the_end_and_changes_nothing_at_the_last_dot()
    {
        var trail = Trail(10);
        // Dot 9 is the last of ten, so there is nothing left to lay; even dot 0 stays unshown.
        trail.previndex = 9;
        trail.ShowParticlesFree();
        Assert.Equal(9, trail.Index);
        Assert.False(trail.currChunkParticles[0].shown);

        trail = Trail(11);
        trail.currChunkParticles[^1].currPosition = V(60, 0);
        // Dot 5 lies at 15, and the end was moved to 60. Dots 5 to 10 share the 45 between in six
        // steps of 7.5, so dot 5 itself moves to 22.5.
        trail.previndex = 5;
        trail.ShowParticlesFree();
        // From the head to the end in even steps of (60 − 15) / 6.
        Assert.Equal([22.5f, 30f, 37.5f, 45f, 52.5f, 60f], trail.currChunkParticles.Skip(5).Select(p => p.currPosition.X));
        Assert.All(trail.currChunkParticles.Skip(5), p => Assert.True(p.shown));
    }

    [Fact]
    public void A_stroke_is_laid_as_dots_three_apart_with_a_dot_on_each_curve_end_and_its_middle_points_marked()
    {
        var letter = Letter("0,0 150,0 150,150");
        // Marks the end of the first curve, the corner at (150, 0), as a point the trail may not
        // skip.
        letter.curves[0].curve.requiredMiddlePoint = true;
        var chunks = new PathChunksManager();
        chunks.InitChunks(letter, 9);
        var chunk = chunks.pathChunks.Single();
        Assert.Equal(2, chunk.chunkCurves.Count);
        // Two curves have one joint and so one collider; the single-curve stroke at the end of
        // this test has none.
        Assert.Equal(V(150, 0), chunk.curveColliders.Single().center);
        Assert.Equal(36f, chunk.startCollider.radius);
        var trail = new PathVizualizerPro(new ParticleManager());
        trail.Prepare(chunk);
        var dots = trail.currChunkParticles.Select(p => p.currPosition).ToList();
        var joint = trail.middlePointsIDs.Single();
        Assert.Equal(V(150, 0), dots[joint]);
        // The first curve's last dot and the second curve's first share the corner, which is why
        // the spacing check below allows a distance of 0.
        Assert.Equal(V(150, 0), dots[joint + 1]);
        Assert.Equal(V(150, 150), dots[^1]);
        // Dots 3 to 4 units apart, plus one on each curve's end.
        Assert.InRange(dots.Count, 80, 106);
        Assert.All(dots.Zip(dots.Skip(1)), d => Assert.InRange(Vector3.Distance(d.First, d.Second), 0f, 4f));
        // The marker of the chunk's own middle point, where its dot lies.
        Assert.Equal([V(150, 0)], trail.middleMarkers);
        // Two dots on one place (the joint): the later one becomes the head.
        trail.index = joint - 5;
        // With the corner still pending, five dots ahead, it would cap the window and the head
        // would stop at joint instead of joint + 1.
        trail.middlePointsIDs.Clear();
        trail.ShowParticles(V(150, 0));
        Assert.Equal(joint + 1, trail.Index);

        var single = new PathChunksManager();
        single.InitChunks(Letter("0,0 200,0"), 1);
        Assert.Empty(single.pathChunks[0].curveColliders);
    }

    [Fact]
    public void A_one_stroke_figure_is_won_as_the_trail_nears_its_end_before_the_finger_lifts()
    {
        var quest = Quest(Letter("0,0 300,0"), out var results);
        // Five units off the stroke's end is close enough to enter it.
        quest.PointerDown(V(4, 3));
        Assert.Equal(State.Start, quest.state);
        DragAlong(quest, new(4, 3), new(300, 0));
        Assert.Equal(["win"], results);
        // The win came during the drag, so this lift must not add a loss.
        quest.PointerUp();
        Assert.Equal(["win"], results);
        Assert.True(quest.IsQuestFinished);
    }

    [Fact]
    public void A_stroke_entered_at_its_end_is_traced_backwards()
    {
        var quest = Quest(Letter("0,0 300,0"), out var results);
        quest.PointerDown(V(290, 20));
        var chunk = quest.chunks.pathChunks[0];
        // The far end was nearer to the touch, so the chunk itself is turned round and the drag
        // runs with its new direction.
        Assert.Equal((V(300, 0), V(0, 0)), (chunk.startPos, chunk.endPos));
        DragAlong(quest, new(290, 20), new(0, 0));
        Assert.Equal(["win"], results);
    }

    [Fact]
    public void On_a_point_where_two_strokes_start_the_trace_waits_until_the_finger_is_over_only_one()
    {
        // The first stroke ends at the origin and the second starts there, so a touch on it could
        // mean either.
        var quest = Quest(Letter("300,0 0,0", "0,0 0,300"), out var results);
        quest.PointerDown(V(0, 0));
        Assert.Equal(2, quest.startChunks.Count);
        // Twenty units along the first stroke the finger is still within reach of both, so no
        // stroke is chosen yet.
        quest.Drag(V(20, 0));
        Assert.Equal(State.Start, quest.state);
        DragAlong(quest, new(20, 0), new(120, 0));
        Assert.Equal(State.Path, quest.state);
        Assert.Same(quest.chunks.pathChunks[0], quest.currPathChunk);
        DragAlong(quest, new(120, 0), new(300, 0));
        // Done at its far end, where the other stroke is out of reach: the trace ends there, lost.
        Assert.True(quest.chunks.pathChunks[0].isPassed);
        Assert.Equal(["lose"], results);
    }

    [Theory]
    [InlineData("lift in the stroke", 150)]
    [InlineData("lift on the start", 0)]
    public void Lifting_before_every_stroke_is_traced_loses(string what, float liftAt)
    {
        var quest = Quest(Letter("0,0 300,0"), out var results);
        quest.PointerDown(V(0, 0));
        // With 0 the finger lifts while still on the start, before a stroke has been chosen.
        if (liftAt > 0) DragAlong(quest, new(0, 0), new(liftAt, 0));
        quest.PointerUp();
        Assert.Equal(["lose"], results);
        Assert.True(quest.IsQuestFinished, what);
    }

    [Fact]
    public void A_tap_away_from_every_end_stays_out_and_lifting_then_loses()
    {
        var quest = Quest(Letter("0,0 300,0"), out var results);
        quest.PointerDown(V(150, 150));
        Assert.Equal(State.NotEntered, quest.state);
        // A drag over nothing has to be accepted and leaves the trace where it was.
        quest.Drag(null);
        quest.PointerUp();
        Assert.Equal(["lose"], results);
    }

    [Fact]
    public void A_stroke_that_ends_far_from_the_rest_ends_the_trace_there_as_lost()
    {
        // The third stroke's nearest end, (300, 300), is 300 units from where the second one
        // finishes, so the trace cannot go on.
        var quest = Quest(Letter("-300,0 0,0", "0,0 0,300", "300,300 300,-300"), out var results);
        quest.PointerDown(V(-300, 0));
        DragAlong(quest, new(-300, 0), new(0, 0));
        DragAlong(quest, new(0, 0), new(0, 300));
        // The loss is reported at the end of the second stroke, while the finger is still down.
        Assert.Equal(["lose"], results);
        Assert.Equal([true, true, false], quest.chunks.pathChunks.Select(c => c.isPassed));
    }

    [Fact]
    public void Strokes_meeting_at_a_point_are_traced_on_without_lifting_to_a_win()
    {
        // The third stroke starts where the second ends, so the same path that fails with a far
        // third stroke goes on to a win here.
        var quest = Quest(Letter("-300,0 0,0", "0,0 0,300", "0,300 300,300"), out var results);
        quest.PointerDown(V(-300, 0));
        DragAlong(quest, new(-300, 0), new(0, 0));
        DragAlong(quest, new(0, 0), new(0, 300));
        DragAlong(quest, new(0, 300), new(300, 300));
        Assert.Equal(["win"], results);
    }

    [Fact]
    public void A_chosen_stroke_of_fewer_than_ten_dots_is_done_on_the_next_drag()
    {
        var quest = Quest(Letter("0,0 24,0"), out var results);
        quest.PointerDown(V(0, 0));
        // This drag only chooses the stroke; the next one finishes it, though the finger has come
        // no further than x = 3.
        quest.Drag(V(2, 0));
        Assert.Equal(State.Path, quest.state);
        Assert.True(quest.trail.CurrentParticlesCount < 10);
        quest.Drag(V(3, 0));
        Assert.Equal(["win"], results);
    }

    [Fact]
    public void Every_won_trace_brings_the_next_colour_and_a_lost_one_keeps_it()
    {
        var letter = Letter("0,0 300,0");
        var quest = Quest(letter, out _);
        var seen = new List<int>();
        foreach (var win in new[] { true, false, true, true, true })
        {
            quest.chunks.ClearChunks();
            quest.Reset();
            quest.StartQuest();
            quest.PointerDown(V(0, 0));
            if (win) DragAlong(quest, new(0, 0), new(300, 0));
            else quest.PointerUp();
            seen.Add(quest.currentColorIndex);
        }
        // The index goes 0, 1, 2 and back to 0, and the loss in second place leaves it at 1.
        Assert.Equal([1, 1, 2, 0, 1], seen);
    }

    [Fact]
    public void Touches_before_the_trace_opens_or_after_it_ended_do_nothing()
    {
        var letter = Letter("0,0 300,0");
        var quest = Quest(letter, out var results);
        quest.chunks.ClearChunks();
        // After a reset without StartQuest the trace is closed, so the touch on the stroke's end
        // is ignored.
        quest.Reset();
        quest.PointerDown(V(0, 0));
        Assert.Equal(State.NotEntered, quest.state);
        quest.StartQuest();
        quest.PointerDown(V(0, 0));
        // Stopping an entered trace drops it without a result; neither the full drag nor the lift
        // may report one.
        quest.Stop();
        DragAlong(quest, new(0, 0), new(300, 0));
        quest.PointerUp();
        Assert.Empty(results);
    }

    [Fact]
    public void The_planner_backs_out_of_a_dead_end_and_finds_no_plan_for_a_figure_with_four_loose_ends()
    {
        // Gives the planner the strokes alone, without a trail or a quest.
        static List<PathChunk> Strokes(params string[] strokes)
        {
            var manager = new PathChunksManager();
            manager.InitChunks(Letter(strokes), 5);
            return manager.pathChunks;
        }
        // A tail and a loop that meet: leaving the junction by the tail first strands the loop, so the plan takes
        // the loop first and the tail last.
        var plan = TraceSolver.Solve(Strokes("300,0 0,0", "300,0 600,0", "600,0 600,600 300,600 300,0"));
        Assert.NotNull(plan);
        // Three stroke ends meet at (300, 0) and one lies at (0, 0). These are the only points
        // with an odd count, so a single touch has to begin at one of them and finish at the
        // other.
        Assert.Equal([1, 2, 0], plan.Select(s => s.Chunk));
        Assert.Equal([V(300, 0), V(600, 0), V(300, 0)], plan.Select(s => s.Start));
        Assert.Equal([V(600, 0), V(300, 0), V(0, 0)], plan.Select(s => s.End));
        // Three strokes from one point: four loose ends, no single touch.
        Assert.Null(TraceSolver.Solve(Strokes("100,0 0,0", "100,0 200,0", "100,0 100,100")));
    }
}
