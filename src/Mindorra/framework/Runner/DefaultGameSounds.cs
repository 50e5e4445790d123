using Mindorra.Platform.Audio;

namespace Mindorra;

/// <summary>
/// Synthesized sounds for the clips a game scene leaves empty: a rising major chord for correct streaks
/// (C5 … E6), a soft buzz for a wrong answer, a pop for something appearing, a fanfare for a stage and a
/// short closing phrase for the end of a session.
/// </summary>
public static class DefaultGameSounds
{
    private static readonly string[] StreakNotes = { "C5", "E5", "G5", "C6", "D6", "E6" };
    private static AudioClip[]? _streak;

    /// <summary>The streak chord, lowest note first (made once).</summary>
    public static AudioClip[] StreakChord => _streak ??= StreakNotes
        .Select(n => Synth.Tone(n, 0.16f, Waveform.Triangle, 0.4f))
        .ToArray();

    /// <summary>Fills every empty clip of <paramref name="game"/>; clips the scene set stay.</summary>
    public static void Apply(GameFramework game)
    {
        if (game._correctClips.Length == 0) game._correctClips = StreakChord;
        game._correctClip ??= Synth.Get("correct");
        game._incorrectClip ??= Synth.Get("wrong");
        game._appearClip ??= Synth.Get("pop");
        game._stageCompleteClip ??= Synth.Get("levelUp");
        game._gameOverClip ??= Synth.Get("success");
    }
}
