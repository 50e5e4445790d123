/*
 * Stops the game's data from reaching play when a picture, prompt, tint or level value is
 * unusable. Check tests the names and pictures, then interpolates the difficulty of each level and
 * hands it to Fault, and last looks up the prompts. Fault returns the first broken limit as text,
 * or null, and Check turns that text into an InvalidDataException with the level in front.
 */
using Mindorra;
using Mindorra.Platform.Assets;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Rendering;

namespace Games.DadudIvora;

/// <summary>The limits the game's data must keep, checked at every level before the first target: a refusal names the level and field.</summary>
public static class BrickDataCheck
{
    public static void Check(Config config, int slots, string[] shapeNames, string[] colorNames, Color[] colorTints)
    {
        if (colorTints.Length != colorNames.Length) throw new InvalidDataException($"{colorNames.Length} colour names but {colorTints.Length} tints");
        foreach (var shape in shapeNames)
            if (!AssetStore.Exists($"{DadudIvoraLayout.SpriteAtlas}/{Main.IconPrefix}{shape}.svg"))
                throw new InvalidDataException($"no picture {Main.IconPrefix}{shape}");
        for (var level = 0; level <= config.maxLevel; level++)
        {
            // Level as a share of the top one: with maxLevel 4, level 1 gives 0.25. A maxLevel of
            // 0 would divide 0 by 0, so it uses 0.
            var d = config.Interpolate(config.maxLevel == 0 ? 0f : (float)level / config.maxLevel);
            if (Fault(d, slots, shapeNames.Length, colorNames.Length) is { } fault) throw new InvalidDataException($"level {level}: {fault}");
        }
        // A target can pair any colour with any shape, so each pair needs its text: 6 colours and
        // 6 shapes make 36 keys.
        foreach (var color in colorNames)
        foreach (var shape in shapeNames)
            if (!KitLocalization.Exists(Main.PromptKey(color, shape))) throw new InvalidDataException($"no prompt text {Main.PromptKey(color, shape)}");
    }

    public static string? Fault(Difficulty d, int slots, int shapes, int colors)
    {
        if (d.levelTime <= 0f || d.numRounds != 0) return $"the session must run on its timer (levelTime {d.levelTime}, numRounds {d.numRounds})";
        // At least 2, as TargetSequence.Draw takes the target's colour out and the other bricks
        // still need one to draw; shapes likewise.
        if (d.stimulus.colors < 2 || d.stimulus.colors > colors) return $"stimulus.colors is {d.stimulus.colors}; 2 … {colors}";
        if (d.stimulus.shapes < 2 || d.stimulus.shapes > shapes) return $"stimulus.shapes is {d.stimulus.shapes}; 2 … {shapes}";
        if (d.numStreams < 1 || d.numStreams > slots) return $"numStreams is {d.numStreams}; 1 … {slots}";
        // Half, rounded down, hold the target: 2 gives one such presentation, 1 would give none.
        if (d.sequenceLength < 2) return $"sequenceLength is {d.sequenceLength}; at least 2";
        if (d.stimulus.decoy < 0f || d.stimulus.decoy > 1f) return $"stimulus.decoy is {d.stimulus.decoy}; 0 … 1";
        return null;
    }
}
