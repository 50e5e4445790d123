using Mindorra.Platform.Audio;

namespace Games.Mysterium;

/// <summary>The game's sounds, synthesized: a soft chime as a slide appears, a rising bell run for a streak, a hollow low note for a wrong answer, a closing tune.</summary>
public static class MysteriumSounds
{
    private static readonly string[] StreakNotes = ["D5", "E5", "F#5", "A5", "B5", "D6", "E6", "F#6"];

    /// <summary>A glassy two-partial chime with a short shimmer above it.</summary>
    public static AudioClip Appear() => Synth.Mix("mysterium-appear",
        Synth.Tone("A5", 0.22f, Waveform.Sine, 0.3f),
        Synth.Tone(Synth.Frequency("A5") * 2.76f, 0.08f, Waveform.Sine, 0.06f),
        Synth.Glide(1800f, 2400f, 0.1f, Waveform.Sine, 0.03f));

    /// <summary>One bell per step of a streak, rising through a major pentatonic run.</summary>
    public static AudioClip[] StreakChord() => StreakNotes
        .Select(n => Synth.Mix("mysterium-streak-" + n,
            Synth.Tone(n, 0.2f, Waveform.Sine, 0.42f),
            Synth.Tone(Synth.Frequency(n) * 3f, 0.06f, Waveform.Sine, 0.07f)))
        .ToArray();

    /// <summary>A hollow, falling low note.</summary>
    public static AudioClip Incorrect() => Synth.Sequence("mysterium-incorrect",
        Synth.Glide(240f, 200f, 0.1f, Waveform.Triangle, 0.3f),
        Synth.Glide(200f, 140f, 0.2f, Waveform.Triangle, 0.34f));

    /// <summary>A short, curious arpeggio that settles on a warm chord.</summary>
    public static AudioClip GameOver() => Synth.Sequence("mysterium-game-over",
        Synth.Tone("D5", 0.1f, Waveform.Triangle, 0.33f), Synth.Tone("A4", 0.1f, Waveform.Triangle, 0.33f),
        Synth.Tone("F#5", 0.1f, Waveform.Triangle, 0.33f), Synth.Tone("E5", 0.12f, Waveform.Triangle, 0.33f),
        Synth.Chord("D4 A4 D5 F#5", 0.7f, Waveform.Sine, 0.38f));
}
