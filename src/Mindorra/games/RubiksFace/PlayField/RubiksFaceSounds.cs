using Mindorra.Platform.Audio;

namespace Games.RubiksFace;

/// <summary>
/// The game's sounds, synthesized: a soft whoosh as a line starts to slide, a click as it snaps into its slots, a
/// rising sweep as the grids come in, a bright run for a solved pattern and a closing chord.
/// </summary>
public static class RubiksFaceSounds
{
    public static AudioClip Slide => Synth.Get("rubiksFace.slide");
    public static AudioClip Snap => Synth.Get("rubiksFace.snap");
    public static AudioClip Appear => Synth.Get("rubiksFace.appear");
    public static AudioClip Solved => Synth.Get("rubiksFace.solved");
    public static AudioClip GameOver => Synth.Get("rubiksFace.gameOver");

    static RubiksFaceSounds()
    {
        Synth.Register("rubiksFace.slide", () => Synth.Mix("rubiksFace.slide",
            Synth.Noise(0.16f, 0.18f, 0.35f, 14f, 11), Synth.Glide(300f, 460f, 0.12f, Waveform.Sine, 0.12f)));
        Synth.Register("rubiksFace.snap", () => Synth.Sequence("rubiksFace.snap",
            Synth.Tone("E5", 0.025f, Waveform.Triangle, 0.4f), Synth.Tone("B5", 0.05f, Waveform.Triangle, 0.3f)));
        Synth.Register("rubiksFace.appear", () => Synth.Glide(320f, 780f, 0.28f, Waveform.Sine, 0.22f, "rubiksFace.appear"));
        Synth.Register("rubiksFace.solved", () => Synth.Sequence("rubiksFace.solved",
            Synth.Tone("C5", 0.07f, Waveform.Triangle, 0.4f), Synth.Tone("E5", 0.07f, Waveform.Triangle, 0.4f),
            Synth.Tone("G5", 0.07f, Waveform.Triangle, 0.4f), Synth.Chord("C5 E5 G5 C6", 0.45f, Waveform.Triangle, 0.35f)));
        Synth.Register("rubiksFace.gameOver", () => Synth.Sequence("rubiksFace.gameOver",
            Synth.Tone("G4", 0.12f, Waveform.Sine, 0.4f), Synth.Tone("E4", 0.12f, Waveform.Sine, 0.4f), Synth.Chord("C4 E4 G4 C5", 0.6f, Waveform.Sine, 0.35f)));
    }
}
