using Mindorra.Platform.Audio;

namespace Games.LatinSquares;

/// <summary>
/// The game's sounds, synthesized: a wooden click as a number lands in a square, a soft falling blip as one is
/// cleared, a light tick for taps, a marimba-like scale the celebration walks up and down, a low double buzz for a
/// wrong full board, a bright run as a solved board leaves and a closing chord.
/// </summary>
public static class LatinSquaresSounds
{
    private static readonly string[] ScaleNotes = ["C5", "D5", "E5", "G5", "A5", "C6", "D6", "E6"];

    public static AudioClip Slot => Synth.Get("latinSquares.slot");
    public static AudioClip Clear => Synth.Get("latinSquares.clear");
    public static AudioClip Button => Synth.Get("latinSquares.button");
    public static AudioClip Incorrect => Synth.Get("latinSquares.incorrect");
    public static AudioClip StageComplete => Synth.Get("latinSquares.stageComplete");
    public static AudioClip GameOver => Synth.Get("latinSquares.gameOver");

    /// <summary>The celebration's notes, lowest first.</summary>
    public static AudioClip[] Scale => ScaleNotes.Select(n => Synth.Get("latinSquares.scale." + n)).ToArray();

    static LatinSquaresSounds()
    {
        Synth.Register("latinSquares.slot", () => Synth.Sequence("latinSquares.slot",
            Synth.Tone("G5", 0.03f, Waveform.Triangle, 0.45f), Synth.Tone("D6", 0.06f, Waveform.Sine, 0.3f)));
        Synth.Register("latinSquares.clear", () => Synth.Glide(720f, 380f, 0.11f, Waveform.Triangle, 0.3f, "latinSquares.clear"));
        Synth.Register("latinSquares.button", () => Synth.Glide(900f, 760f, 0.04f, Waveform.Sine, 0.3f, "latinSquares.button"));
        Synth.Register("latinSquares.incorrect", () => Synth.Sequence("latinSquares.incorrect",
            Synth.Tone(155f, 0.12f, Waveform.Square, 0.16f), Synth.Tone(0f, 0.04f), Synth.Tone(130f, 0.18f, Waveform.Square, 0.16f)));
        Synth.Register("latinSquares.stageComplete", () => Synth.Sequence("latinSquares.stageComplete",
            Synth.Tone("E5", 0.06f, Waveform.Triangle, 0.35f), Synth.Tone("G5", 0.06f, Waveform.Triangle, 0.35f),
            Synth.Chord("C5 E5 G5 C6", 0.4f, Waveform.Triangle, 0.3f)));
        Synth.Register("latinSquares.gameOver", () => Synth.Sequence("latinSquares.gameOver",
            Synth.Tone("A4", 0.12f, Waveform.Sine, 0.4f), Synth.Tone("E4", 0.12f, Waveform.Sine, 0.4f),
            Synth.Chord("A3 C4 E4 A4", 0.7f, Waveform.Sine, 0.35f)));
        foreach (var note in ScaleNotes)
            Synth.Register("latinSquares.scale." + note, () => Synth.Sequence("latinSquares.scale." + note,
                Synth.Chord(note, 0.18f, Waveform.Triangle, 0.38f)));
    }
}
