using Mindorra.Platform.Audio;

namespace Games.VizuZudu;

/// <summary>
/// The game's sounds, synthesized: a soft airy rise as a round fades in, a bright two-note chime for the right cube,
/// a hollow low knock for a wrong one, a whirring climb as the right cube spins up, and a closing chord.
/// </summary>
public static class CubeSounds
{
    public static AudioClip Appear => Synth.Get("vizuZudu.appear");
    public static AudioClip Correct => Synth.Get("vizuZudu.correct");
    public static AudioClip Incorrect => Synth.Get("vizuZudu.incorrect");
    public static AudioClip SpinUp => Synth.Get("vizuZudu.spinUp");
    public static AudioClip GameOver => Synth.Get("vizuZudu.gameOver");

    static CubeSounds()
    {
        Synth.Register("vizuZudu.appear", () => Synth.Sequence("vizuZudu.appear",
            Synth.Noise(0.12f, 0.18f, brightness: 0.3f, decay: 8f, seed: 31), Synth.Glide(420f, 640f, 0.12f, Waveform.Sine, 0.25f)));
        Synth.Register("vizuZudu.correct", () => Synth.Sequence("vizuZudu.correct",
            Synth.Tone("E5", 0.08f, Waveform.Triangle, 0.4f), Synth.Chord("B5 E6", 0.22f, Waveform.Triangle, 0.35f)));
        Synth.Register("vizuZudu.incorrect", () => Synth.Sequence("vizuZudu.incorrect",
            Synth.Tone("F3", 0.1f, Waveform.Square, 0.16f), Synth.Tone("C3", 0.2f, Waveform.Square, 0.16f)));
        Synth.Register("vizuZudu.spinUp", () => Synth.Glide(220f, 880f, 0.5f, Waveform.Saw, 0.12f, "vizuZudu.spinUp"));
        Synth.Register("vizuZudu.gameOver", () => Synth.Sequence("vizuZudu.gameOver",
            Synth.Tone("G4", 0.1f, Waveform.Triangle, 0.35f), Synth.Tone("C5", 0.1f, Waveform.Triangle, 0.35f),
            Synth.Tone("E5", 0.1f, Waveform.Triangle, 0.35f), Synth.Chord("C5 E5 G5 C6", 0.55f, Waveform.Triangle, 0.3f)));
    }
}
