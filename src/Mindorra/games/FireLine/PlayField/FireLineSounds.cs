using Mindorra.Platform.Audio;

namespace Games.FireLine;

/// <summary>
/// The game's sounds, synthesized: a wooden tick for a number, a softer click for an operator, a brush for a clear, a
/// two-note alarm as a row nears the burn line, a crackle as tiles burn, a falling groan when the equation burns, a
/// ladder of bright chords that climbs with each tile of a match, and a light looping tune under play.
/// </summary>
public static class FireLineSounds
{
    public const int LadderSteps = 8;

    static FireLineSounds()
    {
        Synth.Register("fireLine.number", () => Synth.Sequence("fireLine.number",
            Synth.Tone("A5", 0.05f, Waveform.Triangle, 0.35f), Synth.Noise(0.03f, 0.1f, 0.8f, 20f, seed: 5)));
        Synth.Register("fireLine.operator", () => Synth.Tone("E5", 0.06f, Waveform.Sine, 0.3f));
        Synth.Register("fireLine.clear", () => Synth.Noise(0.18f, 0.22f, 0.5f, 10f, seed: 9));
        Synth.Register("fireLine.warning", () => Synth.Sequence("fireLine.warning",
            Synth.Tone("D5", 0.08f, Waveform.Square, 0.12f), Synth.Tone("A4", 0.1f, Waveform.Square, 0.12f)));
        Synth.Register("fireLine.burn", () => Synth.Sequence("fireLine.burn",
            Synth.Noise(0.35f, 0.3f, 0.9f, 5f, seed: 17), Synth.Glide(300f, 120f, 0.15f, Waveform.Saw, 0.12f)));
        Synth.Register("fireLine.equationBurned", () => Synth.Glide(420f, 140f, 0.45f, Waveform.Triangle, 0.3f, "fireLine.equationBurned"));
        Synth.Register("fireLine.gameOver", () => Synth.Sequence("fireLine.gameOver",
            Synth.Tone("C5", 0.1f, Waveform.Triangle, 0.35f), Synth.Tone("E5", 0.1f, Waveform.Triangle, 0.35f),
            Synth.Tone("G5", 0.1f, Waveform.Triangle, 0.35f), Synth.Chord("C5 E5 G5 C6", 0.5f, Waveform.Triangle, 0.3f)));
        Synth.Register("fireLine.tune", () => Synth.Sequence("fireLine.tune",
            Synth.Pad("C4 E4 G4", 1.6f, 0.08f), Synth.Pad("A3 C4 E4", 1.6f, 0.08f),
            Synth.Pad("F3 A3 C4", 1.6f, 0.08f), Synth.Pad("G3 B3 D4", 1.6f, 0.08f)));
    }

    public static AudioClip Get(string name) => Synth.Get("fireLine." + name);

    /// <summary>The rising ladder of a match, one chord per step.</summary>
    public static AudioClip[] Ladder() => Enumerable.Range(1, LadderSteps).Select(Synth.Streak).ToArray();

    public static void Apply(Main main)
    {
        main._addNumberClip = Get("number");
        main._addOperatorClip = Get("operator");
        main._clearEquationClip = Get("clear");
        main._warnBurningClip = Get("warning");
        main._burnNumberClip = Get("burn");
        main._equationBurnedClip = Get("equationBurned");
        main._gameOverClip = Get("gameOver");
        main._tuneClip = Get("tune");
        main._correctClips = Ladder();
        main._correctClip = main._correctClips[0];
    }
}
