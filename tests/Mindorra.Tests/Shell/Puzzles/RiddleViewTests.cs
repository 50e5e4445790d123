/*
 * Checks how riddle views answer taps, without loading the puzzle scene. View builds a view with
 * just the parts it needs, Set gives it a riddle, and TryClick, GetHint, IsDone and the found
 * markers are then read back. Taps are in the same coordinates as the answer zones. The views are
 * built only after TestHost.Start, which each of those tests calls first.
 */
using System.Numerics;
using Mindorra.Data.PuzzlesData;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Testing;
using Mindorra.Platform.Ui;
using Mindorra.VisualPuzzle;

namespace Mindorra.Tests.Shell.Puzzles;

public class RiddleViewTests
{
    /// <summary>
    /// The zone starts at (10, 20) and is 30 wide and 40 high, so it covers x from 10 up to but not
    /// including 40, and y from 20 up to but not including 60. Zones that touch therefore never
    /// share an edge point.
    /// </summary>
    [Theory]
    [InlineData(10f, 20f, true)]
    [InlineData(39.99f, 59.99f, true)]
    [InlineData(40f, 30f, false)]
    [InlineData(20f, 60f, false)]
    [InlineData(9.99f, 30f, false)]
    [InlineData(20f, 19.99f, false)]
    public void A_zone_holds_its_left_and_top_edges_but_not_its_right_and_bottom(float x, float y, bool inside) =>
        Assert.Equal(inside, new AnswerRect(10, 20, 30, 40).Contains(x, y));

    /// <summary>A view with its panel, colour flash and markers, as the scene builds them.</summary>
    static T View<T>(int markers = 0) where T : RiddleView, new()
    {
        var go = new GameObject(typeof(T).Name);
        go.AddComponent<RectTransform>();
        var panel = new GameObject("Panel").AddComponent<Image>();
        panel.Transform.SetParent(go.Transform, false);
        // The flash starts switched off, so a test that finds it enabled knows that a miss turned
        // it on.
        panel.GameObject.AddComponent<TweenColor>(t => t.Enabled = false);
        var view = go.AddComponent<T>();
        // These references are filled by hand and have to be in place before Set is called on the
        // view.
        view.RiddlePanel = panel;
        view.baseColor = Platform.Rendering.Color.White;
        for (int i = 0; i < markers; i++)
        {
            var marker = new GameObject("Found " + i).AddComponent<Image>();
            marker.Transform.SetParent(go.Transform, false);
            view.foundMarkers.Add(marker);
        }
        return view;
    }

    /// <summary>
    /// Builds a text riddle whose hint is derived from its text, so a test can tell from GetHint
    /// which word is meant. Zones after the first become the additional ones.
    /// </summary>
    static TextRiddleData Word(string text, AnswerRect zone, params AnswerRect[] more)
    {
        var word = new TextRiddleData { Question = text, Hint = "hint " + text, AnswerZone = zone };
        word.AdditionalAnswerZones.AddRange(more);
        return word;
    }

    [Fact]
    public void A_text_riddle_is_done_by_its_second_additional_zone_when_the_main_one_misses()
    {
        using var host = TestHost.Start();
        var view = View<TextRiddleView>();
        view.Set(Word("clock", new AnswerRect(0, 0, 10, 10), new AnswerRect(100, 100, 10, 10), new AnswerRect(200, 200, 20, 20)));
        Assert.Equal("hint clock", view.GetHint());
        // (150, 150) lies in none of the three zones; (210, 205) lies only in the last, which
        // spans 200 to 220 both ways.
        Assert.False(view.TryClick(new Vector2(150, 150)));
        Assert.True(view.TryClick(new Vector2(210, 205)));
        Assert.True(view.IsDone);
        // A riddle already done takes no more taps.
        Assert.False(view.TryClick(new Vector2(210, 205)));
        Assert.True(view.IsDone);
    }

    [Fact]
    public void One_tap_inside_two_unfound_objects_finds_both_and_the_hint_moves_to_what_is_left()
    {
        using var host = TestHost.Start();
        var view = View<HiddenObjectsView>(markers: 3);
        var riddle = new HiddenObjectsData();
        riddle.objects.Add(new PictureRiddleData { Name = "anchor", Hint = "hint anchor", AnswerZone = new AnswerRect(0, 0, 50, 50) });
        riddle.objects.Add(new PictureRiddleData { Name = "crab", Hint = "hint crab", AnswerZone = new AnswerRect(300, 300, 20, 20) });
        riddle.objects.Add(new PictureRiddleData { Name = "kite", Hint = "hint kite", AnswerZone = new AnswerRect(40, 40, 50, 50) });
        view.Set(riddle);
        Assert.All(view.foundMarkers, m => Assert.False(m.GameObject.ActiveSelf));

        // The anchor covers 0 to 50 and the kite 40 to 90 on both axes, so (45, 45) is in both. A
        // view that stopped at the first match would leave the kite unfound.
        Assert.True(view.TryClick(new Vector2(45, 45)));
        Assert.Equal(new[] { true, false, true }, view.foundObjects);
        Assert.True(view.foundMarkers[0].GameObject.ActiveSelf && view.foundMarkers[2].GameObject.ActiveSelf);
        Assert.False(view.IsDone);
        // The crab is the only object left, although it is in the middle of the list.
        Assert.Equal("hint crab", view.GetHint());

        Assert.True(view.TryClick(new Vector2(310, 310)));
        Assert.True(view.IsDone);
        Assert.Null(view.GetHint());
        Assert.False(view.RiddlePanelColorTween!.Enabled);
    }

    [Fact]
    public void A_miss_on_a_partly_solved_words_riddle_flashes_the_panel_and_keeps_the_found_words()
    {
        using var host = TestHost.Start();
        var view = View<HiddenWordsView>(markers: 3);
        var riddle = new HiddenWordsData();
        riddle.words.Add(Word("SAIL", new AnswerRect(0, 0, 40, 20)));
        riddle.words.Add(Word("ROPE", new AnswerRect(100, 0, 40, 20)));
        view.Set(riddle);
        Assert.True(view.TryClick(new Vector2(10, 10)));
        Assert.False(view.RiddlePanelColorTween!.Enabled);

        // A point outside both words counts as a miss even though the riddle has progress.
        Assert.False(view.TryClick(new Vector2(500, 500)));
        Assert.True(view.RiddlePanelColorTween.Enabled);
        // There are three entries for two words because the view has three markers; the spare one
        // stays false.
        Assert.Equal(new[] { true, false, false }, view.foundObjects);
        Assert.True(view.foundMarkers[0].GameObject.ActiveSelf);
        Assert.False(view.IsDone);
        Assert.Equal("hint ROPE", view.GetHint());
    }
}
