using Mindorra.Platform.Audio;

namespace Games.DadudIvora;

/// <summary>
/// The game's sounds, synthesized: a soft pop as a row of bricks appears, a brick set firmly in place for a right
/// answer, a crumbling thud for a wrong one, a wooden tick for each counted foot, hammer taps as a new target comes,
/// and a closing fanfare.
/// </summary>
public static class BrickSounds
{
    public static AudioClip Appear => Synth.Get("dadudIvora.appear");
    public static AudioClip Correct => Synth.Get("dadudIvora.correct");
    public static AudioClip Incorrect => Synth.Get("dadudIvora.incorrect");
    public static AudioClip CountTick => Synth.Get("dadudIvora.tick");
    public static AudioClip Build => Synth.Get("dadudIvora.build");
    public static AudioClip GameOver => Synth.Get("dadudIvora.gameOver");

    static BrickSounds()
    {
        Synth.Register("dadudIvora.appear", () => Synth.Glide(480f, 760f, 0.07f, Waveform.Sine, 0.3f, "dadudIvora.appear"));
        Synth.Register("dadudIvora.correct", () => Synth.Sequence("dadudIvora.correct",
            Synth.Noise(0.03f, 0.35f, brightness: 0.45f, decay: 40f, seed: 21), Synth.Chord("G5 D6", 0.16f, Waveform.Triangle, 0.35f)));
        Synth.Register("dadudIvora.incorrect", () => Synth.Sequence("dadudIvora.incorrect",
            Synth.Noise(0.09f, 0.4f, brightness: 0.2f, decay: 10f, seed: 23), Synth.Glide(180f, 90f, 0.22f, Waveform.Square, 0.16f)));
        Synth.Register("dadudIvora.tick", () => Synth.Sequence("dadudIvora.tick",
            Synth.Noise(0.012f, 0.25f, brightness: 0.8f, decay: 60f, seed: 25), Synth.Tone("C6", 0.03f, Waveform.Triangle, 0.2f)));
        Synth.Register("dadudIvora.build", () => Synth.Sequence("dadudIvora.build",
            Synth.Noise(0.04f, 0.35f, brightness: 0.55f, decay: 35f, seed: 27), Synth.Tone("A4", 0.05f, Waveform.Triangle, 0.15f),
            Synth.Noise(0.04f, 0.35f, brightness: 0.55f, decay: 35f, seed: 29), Synth.Tone("D5", 0.08f, Waveform.Triangle, 0.2f)));
        Synth.Register("dadudIvora.gameOver", () => Synth.Sequence("dadudIvora.gameOver",
            Synth.Tone("C5", 0.1f, Waveform.Triangle, 0.35f), Synth.Tone("E5", 0.1f, Waveform.Triangle, 0.35f),
            Synth.Tone("G5", 0.1f, Waveform.Triangle, 0.35f), Synth.Chord("C5 E5 G5 C6", 0.6f, Waveform.Triangle, 0.3f)));
    }
}
