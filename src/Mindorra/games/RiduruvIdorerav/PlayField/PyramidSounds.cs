using Mindorra.Platform.Audio;

namespace Games.RiduruvIdorerav;

/// <summary>
/// The play field's own sounds, synthesized: a soft stone knock as a plaque settles into a new row, a short falling
/// glide as one springs back to its own, a rising chime for a right order, a low thud for a wrong one and a tumbling
/// run as the last pyramid falls.
/// </summary>
public static class PyramidSounds
{
    public static AudioClip Swap => Synth.Get("riduruvIdorerav.swap");
    public static AudioClip SnapBack => Synth.Get("riduruvIdorerav.snapBack");
    public static AudioClip Correct => Synth.Get("riduruvIdorerav.correct");
    public static AudioClip Incorrect => Synth.Get("riduruvIdorerav.incorrect");
    public static AudioClip GameOver => Synth.Get("riduruvIdorerav.gameOver");

    static PyramidSounds()
    {
        Synth.Register("riduruvIdorerav.swap", () => Synth.Sequence("riduruvIdorerav.swap",
            Synth.Noise(0.03f, 0.3f, brightness: 0.5f, decay: 30f, seed: 3), Synth.Tone("G4", 0.07f, Waveform.Triangle, 0.35f)));
        Synth.Register("riduruvIdorerav.snapBack", () => Synth.Glide(620f, 380f, 0.12f, Waveform.Sine, 0.35f, "riduruvIdorerav.snapBack"));
        Synth.Register("riduruvIdorerav.correct", () => Synth.Sequence("riduruvIdorerav.correct",
            Synth.Tone("C5", 0.07f, Waveform.Triangle, 0.4f), Synth.Tone("E5", 0.07f, Waveform.Triangle, 0.4f),
            Synth.Tone("G5", 0.07f, Waveform.Triangle, 0.4f), Synth.Chord("C6 E6 G6", 0.3f, Waveform.Triangle, 0.35f)));
        Synth.Register("riduruvIdorerav.incorrect", () => Synth.Sequence("riduruvIdorerav.incorrect",
            Synth.Noise(0.06f, 0.35f, brightness: 0.25f, decay: 12f, seed: 5), Synth.Glide(220f, 110f, 0.28f, Waveform.Square, 0.18f)));
        Synth.Register("riduruvIdorerav.gameOver", () => Synth.Sequence("riduruvIdorerav.gameOver",
            Synth.Noise(0.05f, 0.3f, brightness: 0.3f, decay: 20f, seed: 9), Synth.Noise(0.05f, 0.25f, brightness: 0.3f, decay: 20f, seed: 11),
            Synth.Noise(0.06f, 0.2f, brightness: 0.3f, decay: 20f, seed: 13), Synth.Chord("C5 E5 G5", 0.45f, Waveform.Triangle, 0.35f)));
    }
}
