using Mindorra.Platform.Audio;

namespace Games.DontLiftFinger;

/// <summary>The game's sounds, synthesized: a rising arpeggio for a whole figure, a soft fall for a lifted finger.</summary>
public static class DontLiftFingerSounds
{
    public static AudioClip FigureDone() => Synth.Sequence("dontliftfinger-done",
        Synth.Tone("C5", 0.07f, Waveform.Triangle, 0.34f),
        Synth.Tone("E5", 0.07f, Waveform.Triangle, 0.34f),
        Synth.Tone("G5", 0.07f, Waveform.Triangle, 0.34f),
        Synth.Tone("C6", 0.2f, Waveform.Triangle, 0.3f));

    public static AudioClip Lifted() => Synth.Sequence("dontliftfinger-lifted",
        Synth.Glide(440f, 260f, 0.18f, Waveform.Sine, 0.3f),
        Synth.Glide(300f, 200f, 0.16f, Waveform.Triangle, 0.18f));
}
