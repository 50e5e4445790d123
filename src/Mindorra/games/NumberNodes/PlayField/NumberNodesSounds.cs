using Mindorra.Platform.Audio;

namespace Games.NumberNodes;

/// <summary>
/// The game's sounds, synthesized: a soft wooden click as a cell joins the path, short rising marimba notes while a
/// winning path is counted up, a fuller chord of the same note for its last cell, a bright run when a path is right,
/// a low double buzz for a wrong cell, and a closing phrase.
/// </summary>
public static class NumberNodesSounds
{
    /// <summary>The notes of the count-up, lowest first; a path longer than the scale stays on its top note.</summary>
    public static readonly string[] CountUpNotes = ["C5", "D5", "E5", "G5", "A5", "C6", "D6", "E6"];

    /// <summary>The short count-up notes, one per cell of a winning path but the last.</summary>
    public static AudioClip[] Shorts() => CountUpNotes
        .Select(n => Synth.Sequence("numberNodes.short." + n, Synth.Tone(n, 0.09f, Waveform.Triangle, 0.35f)))
        .ToArray();

    /// <summary>The last cell's clips: the same note held as a chord with its octave.</summary>
    public static AudioClip[] Correct() => CountUpNotes
        .Select(n => Synth.Sequence("numberNodes.correct." + n, Synth.Chord(n + " " + Octave(n), 0.3f, Waveform.Sine, 0.4f)))
        .ToArray();

    public static AudioClip Tap() => Synth.Sequence("numberNodes.tap",
        Synth.Tone(720f, 0.035f, Waveform.Triangle, 0.3f), Synth.Noise(0.025f, 0.08f, brightness: 0.7f, decay: 40f, seed: 4));

    public static AudioClip StageComplete() => Synth.Sequence("numberNodes.stageComplete",
        Synth.Tone("E5", 0.06f, Waveform.Triangle, 0.3f), Synth.Tone("G5", 0.06f, Waveform.Triangle, 0.3f),
        Synth.Tone("C6", 0.12f, Waveform.Triangle, 0.3f));

    public static AudioClip Incorrect() => Synth.Sequence("numberNodes.incorrect",
        Synth.Tone("D3", 0.1f, Waveform.Square, 0.15f), Synth.Tone(1f, 0.04f, Waveform.Sine, 0f),
        Synth.Tone("A2", 0.2f, Waveform.Square, 0.15f));

    public static AudioClip GameOver() => Synth.Sequence("numberNodes.gameOver",
        Synth.Tone("C5", 0.1f, Waveform.Triangle, 0.35f), Synth.Tone("E5", 0.1f, Waveform.Triangle, 0.35f),
        Synth.Tone("G5", 0.1f, Waveform.Triangle, 0.35f), Synth.Chord("C4 G4 C5 E5", 0.6f, Waveform.Sine, 0.4f));

    public static void Apply(NumberNodes game)
    {
        game._appearClip = Tap();
        game._correctShorts = Shorts();
        game._correctClips = Correct();
        game._correctClip = game._correctClips[0];
        game._stageCompleteClip = StageComplete();
        game._incorrectClip = Incorrect();
        game._gameOverClip = GameOver();
    }

    /// <summary>The same note an octave up ("C5" → "C6").</summary>
    private static string Octave(string note) => note[..^1] + (char)(note[^1] + 1);
}
