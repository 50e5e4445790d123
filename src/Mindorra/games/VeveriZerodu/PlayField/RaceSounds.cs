using Mindorra.Platform.Audio;

namespace Games.VeveriZerodu;

/// <summary>The race's own sounds, synthesized: each game frog's hop, a right and a wrong answer, the race's end.</summary>
public static class RaceSounds
{
    /// <summary>The easy frog: a low, round croak-hop.</summary>
    public static AudioClip EasyHop() => Synth.Sequence("frog-hop-easy",
        Synth.Glide(180f, 320f, 0.07f, Waveform.Triangle, 0.22f),
        Synth.Glide(320f, 150f, 0.09f, Waveform.Triangle, 0.16f));

    /// <summary>The hard frog: a quicker, higher boing.</summary>
    public static AudioClip HardHop() => Synth.Sequence("frog-hop-hard",
        Synth.Glide(300f, 620f, 0.05f, Waveform.Sine, 0.22f),
        Synth.Glide(620f, 260f, 0.07f, Waveform.Sine, 0.16f));

    /// <summary>A bright double blip as the player's frog leaps.</summary>
    public static AudioClip Correct() => Synth.Sequence("frog-correct",
        Synth.Tone("E5", 0.06f, Waveform.Triangle, 0.3f),
        Synth.Tone("B5", 0.1f, Waveform.Triangle, 0.3f));

    /// <summary>A soft, falling buzz.</summary>
    public static AudioClip Incorrect() => Synth.Sequence("frog-incorrect",
        Synth.Glide(240f, 150f, 0.18f, Waveform.Square, 0.14f));

    /// <summary>A little fanfare for the podium.</summary>
    public static AudioClip GameOver() => Synth.Sequence("frog-fanfare",
        Synth.Tone("C5", 0.12f, Waveform.Triangle, 0.3f),
        Synth.Tone("E5", 0.12f, Waveform.Triangle, 0.3f),
        Synth.Tone("G5", 0.12f, Waveform.Triangle, 0.3f),
        Synth.Chord("C5 E5 G5 C6", 0.5f, Waveform.Triangle, 0.28f));
}
