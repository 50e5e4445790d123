using Mindorra.Platform.Audio;

namespace Games.FaceAce;

/// <summary>
/// The game's sounds, synthesized: a soft bubble as each face of the sequence pops in, a patter of wooden taps as the
/// tiles drop and fall, a marimba scale that climbs with each right tap, a low double buzz for a wrong one, a bright
/// arpeggio when a whole round is right, and a closing phrase.
/// </summary>
public static class FaceAceSounds
{
    private static readonly string[] ScaleNotes = ["C5", "D5", "E5", "F5", "G5", "A5", "B5", "C6"];

    /// <summary>The rising scale of right taps, lowest note first.</summary>
    public static AudioClip[] Scale() => ScaleNotes
        .Select(n => Synth.Sequence("faceAce.scale." + n,
            Synth.Chord(n + " " + Octave(n), 0.2f, Waveform.Sine, 0.4f)))
        .ToArray();

    public static AudioClip Appear() => Synth.Sequence("faceAce.appear",
        Synth.Glide(480f, 860f, 0.07f, Waveform.Sine, 0.35f), Synth.Glide(860f, 760f, 0.05f, Waveform.Sine, 0.2f));

    /// <summary>A quick run of soft wooden taps, like tiles landing one after another.</summary>
    public static AudioClip TilesFalling() => Synth.Sequence("faceAce.tilesFalling",
        Enumerable.Range(0, 6).Select(i => Synth.Sequence("faceAce.tile" + i,
            Synth.Tone(620f - i * 40f, 0.03f, Waveform.Triangle, 0.28f),
            Synth.Noise(0.03f, 0.08f, brightness: 0.7f, decay: 40f, seed: 3 + i))).ToArray());

    public static AudioClip Incorrect() => Synth.Sequence("faceAce.incorrect",
        Synth.Tone("E3", 0.1f, Waveform.Square, 0.16f), Synth.Tone(1f, 0.04f, Waveform.Sine, 0f),
        Synth.Tone("C3", 0.18f, Waveform.Square, 0.16f));

    public static AudioClip StageComplete() => Synth.Sequence("faceAce.stageComplete",
        Synth.Tone("C5", 0.07f, Waveform.Triangle, 0.35f), Synth.Tone("E5", 0.07f, Waveform.Triangle, 0.35f),
        Synth.Tone("G5", 0.07f, Waveform.Triangle, 0.35f), Synth.Chord("C5 E5 G5 C6", 0.4f, Waveform.Triangle, 0.35f));

    public static AudioClip GameOver() => Synth.Sequence("faceAce.gameOver",
        Synth.Tone("G4", 0.1f, Waveform.Triangle, 0.35f), Synth.Tone("C5", 0.1f, Waveform.Triangle, 0.35f),
        Synth.Tone("E5", 0.1f, Waveform.Triangle, 0.35f), Synth.Chord("C4 G4 C5 E5", 0.6f, Waveform.Sine, 0.4f));

    /// <summary>The same note an octave up ("C5" → "C6").</summary>
    private static string Octave(string note) => note[..^1] + (char)(note[^1] + 1);
}
