/*
 * Checks the ride's configuration, shape table, pictures and prompt texts, without running the
 * scene. Levels are tested against a small model of the track's speed, which shows whether the
 * horse has finished with one fence before the next arrives and whether the player has time to
 * read it. The remaining tests spoil a level or a table on purpose and look for the expected
 * reason among the problems reported. Config and Table are shared by the tests and only read; a
 * test that changes a level loads its own.
 */
using Games.ZiravaVido;
using Mindorra.Platform.Assets;
using Mindorra.Platform.Kit;
using Mindorra.Tests.GameKit;
using static Games.ZiravaVido.ZiravaVidoLayout;

namespace Mindorra.Tests.GamePlay;

public class ZiravaVidoDataTests
{
    private static readonly Config Config = GameConfigLoader.Load<Config>(Main.GameName);
    private static readonly ShapeTable Table = ShapeTable.Load();

    /// <summary>Seconds the horse is busy at a fence at track speed k: the jump with its landing, or the swerve out and back.</summary>
    private static float BusySeconds(float k) => MathF.Max(k * (JumpSeconds + LandSeconds), k * 2 * AvoidSeconds + AvoidHoldTime);

    [Fact]
    public void Every_level_is_playable_and_runs_from_kinds_alone_to_counted_colour_and_kind_rules()
    {
        var levels = GameDataKit.EachLevel(Config, (level, d) =>
        {
            Assert.Empty(RideData.Problems(d, Table.colors.Length, Table.shapeNames.Length, ShapeSlots));
            // The speed model with the track's authored distance of one screen in one second.
            var spacing = TrackWidth * d.distanceBetweenHurdles / (TrackWidth * d.timeBetweenHurdles);
            // This equals TrackWidth divided by the track's speed, spacing / timeBetweenHurdles,
            // and so is the number of seconds one screen takes to pass. BusySeconds stretches the
            // jump and the swerve by it, so a slower track keeps the horse busy for longer.
            var k = d.timeBetweenHurdles * d.timeBetweenHurdles * TrackWidth / d.distanceBetweenHurdles;
            // The extra 0.3 s leaves the horse a moment back in its lane between two fences, so
            // that it can take the next request.
            Assert.True(d.timeBetweenHurdles > BusySeconds(k) + 0.3f, $"fences {d.timeBetweenHurdles} s apart while the horse is busy {BusySeconds(k):0.00} s");
            // A fence comes into view only once the one before it has been reached, and stays in view long enough to read.
            var inView = EdgeCentre.X - EdgeSize.X / 2 - FenceHitSize.X / 2 - (HorseX + HorseHitCentre.X + HorseHitSize.X / 2 + FenceHitSize.X / 2);
            Assert.True(spacing >= inView, $"fences {spacing:0} px apart but {inView:0} px from view to horse");
            // The distance in view divided by the track's speed gives the reading time: at least
            // 1.3 s to decide, and at most 3 s of waiting.
            Assert.InRange(inView / (spacing / d.timeBetweenHurdles), 1.3f, 3f);
        });
        var easy = levels[0];
        Assert.Equal((1f, 0f, 2, 1, 2), (easy.rules.matchShape, easy.rules.matchColor, easy.maxColors, easy.minShapes, easy.maxShapes));
        Assert.True(easy.timeBetweenHurdles >= 2.8f);
        var hard = levels[^1];
        Assert.Equal((1f, 1f, 6, 4, 2), (hard.rules.matchCount, hard.rules.matchColor, hard.maxColors, hard.maxShapes, hard.minAnswers));
        Assert.True(hard.timeBetweenHurdles <= 1.6f);
        // Neighbouring levels may share the same time between fences; a climb may only keep or
        // shorten it.
        for (var i = 1; i < levels.Count; i++)
            Assert.True(levels[i].timeBetweenHurdles <= levels[i - 1].timeBetweenHurdles, $"level {i} is slower than level {i - 1}");
    }

    [Fact]
    public void The_shape_table_and_every_picture_hold_together()
    {
        Assert.Empty(Table.Problems());
        ColourVision.AssertDistinct(Table.colorNames, Table.colors);
        Assert.Equal(6, Table.shapeNames.Length);
        // The list joins the table's shapes, the numbered walk and fence-drop frames, the single
        // pictures and the background layers. A frame count raised in the layout without its
        // picture therefore fails here.
        var pictures = Table.shapeNames.Select(HurdleRules.PictureOf)
            .Concat(Enumerable.Range(0, WalkFrames).Select(i => WalkPrefix + i))
            .Concat(Enumerable.Range(0, FenceDropFrames).Select(i => string.Format(FenceDropFormat, i)))
            .Concat([IdleFrame, JumpFrame, LandFrame, CrashFrame, FinishFrame, FencePicture, "ground", "sky", "finish_line",
                     "button_jump", "button_avoid", "buttons_glow", "bunting"])
            .Concat(Layers.Select(l => l.Picture));
        Assert.All(pictures, p => Assert.True(AssetStore.Exists(Path(p)), p));
        // Every prompt the table can compose has its text: 2 × (kinds + colours + colours × kinds).
        var words = Table.tokenShapeNames.Select(t => HurdleRules.KindWord(t)!).ToList();
        var keys = new[] { "Prompt_ZiravaVido_any_", "Prompt_ZiravaVido_or_more_" }
            .SelectMany(p => words.Select(w => p + w).Concat(Table.colorNames.Select(c => p + c + "_shape"))
                .Concat(Table.colorNames.SelectMany(c => words.Select(w => p + c + "_" + w)))).ToList();
        // With six kinds and six colours this is 2 × (6 + 6 + 36) = 96. Distinct makes the test
        // fail when two table entries give the same word, which would leave two rules sharing one
        // prompt.
        Assert.Equal(96, keys.Distinct().Count());
        Assert.All(keys, k => Assert.True(KitLocalization.Exists(k), "no text for " + k));
    }

    /// <summary>
    /// Each row changes one field of the lowest level and names a fragment of the expected message.
    /// The two maxShapes rows meet different limits: 5 still fits the six kinds but not the slots
    /// on a fence, while 7 is beyond the kinds as well.
    /// </summary>
    public static TheoryData<string, Action<Difficulty>, string> BadLevels => new()
    {
        { "too many colours", d => d.maxColors = 7, "maxColors 7" },
        { "more kinds than the table", d => d.maxShapes = 7, "maxShapes 7 is outside" },
        { "more shapes than slots", d => d.maxShapes = 5, "shape slots" },
        { "a minimum above its maximum", d => d.minShapes = 3, "minShapes 3 is above maxShapes 2" },
        { "no distance", d => d.distanceBetweenHurdles = 0, "distanceBetweenHurdles 0" },
        { "no time", d => d.timeBetweenHurdles = -1, "timeBetweenHurdles -1" },
        { "untimed", d => d.levelTime = 0, "must be timed" },
        { "counted rounds", d => d.numRounds = 10, "must be timed" },
    };

    [Theory]
    [MemberData(nameof(BadLevels))]
    public void A_level_the_ride_cannot_run_is_refused_with_its_reason(string because, Action<Difficulty> spoil, string reason)
    {
        var d = GameConfigLoader.Load<Config>(Main.GameName).lowestDifficulty;
        // The level must pass before it is spoiled; otherwise the reason found afterwards could
        // have been there from the start.
        Assert.Empty(RideData.Problems(d, 6, 6, ShapeSlots));
        spoil(d);
        Assert.True(RideData.Problems(d, 6, 6, ShapeSlots).Any(p => p.Contains(reason)), because);
    }

    [Fact]
    public void A_shape_table_with_unequal_arrays_repeats_or_a_token_without_its_part_is_refused()
    {
        // One table carries several faults at once: a repeated kind, a repeated colour name, two
        // colours for three names, the same colour twice, and a token without an underscore part.
        var bad = new ShapeTable
        {
            shapeNames = ["star", "star"], tokenShapeNames = ["Shape_Star", "Star"],
            colorNames = ["red", "red", "blue"], colors = [Table.colors[0], Table.colors[0]],
        };
        // Joining the messages lets each reason be found in any order. Problems must go on after
        // its first finding, or the later reasons would be missing.
        var problems = string.Join("; ", bad.Problems());
        foreach (var reason in new[] { "2 colours but 3 colour names", "shape kind 'star' twice", "colour name 'red' twice", "colours 0 and 1 are the same", "'Star' has no part" })
            Assert.Contains(reason, problems);
    }
}
