using Mindorra.Platform.Audio;

namespace Games.WildRecall;

/// <summary>The game's own sounds, synthesized: a bird-like chirp as a picture comes, marimba notes for a streak, a low hoot for a wrong answer, a closing tune.</summary>
public static class WildRecallSounds
{
    private static readonly string[] StreakNotes = ["G4", "A4", "C5", "D5", "E5", "G5", "A5", "C6"];

    /// <summary>Two quick rising chirps with a rustle of leaves under them.</summary>
    public static AudioClip Appear()
    {
        var chirps = Synth.Sequence("wild-chirps",
            Synth.Glide(1500f, 2300f, 0.05f, Waveform.Sine, 0.22f),
            Synth.Silence(0.025f),
            Synth.Glide(1700f, 2600f, 0.05f, Waveform.Sine, 0.18f));
        var rustle = Synth.Noise(0.12f, 0.08f, brightness: 0.55f, decay: 20f, seed: 13);
        return Synth.Mix("wild-appear", chirps, rustle);
    }

    /// <summary>One warm marimba note per step of a streak, climbing a pentatonic run.</summary>
    public static AudioClip[] StreakChord() => StreakNotes
        .Select(n => Synth.Mix("wild-streak-" + n,
            Synth.Tone(n, 0.2f, Waveform.Sine, 0.42f),
            Synth.Tone(Synth.Frequency(n) * 2f, 0.07f, Waveform.Triangle, 0.1f)))
        .ToArray();

    /// <summary>A soft, falling two-note hoot.</summary>
    public static AudioClip Incorrect() => Synth.Sequence("wild-incorrect",
        Synth.Glide(300f, 260f, 0.12f, Waveform.Triangle, 0.32f),
        Synth.Glide(230f, 170f, 0.2f, Waveform.Triangle, 0.3f));

    /// <summary>A cheerful walking tune ending on a bright chord.</summary>
    public static AudioClip GameOver() => Synth.Sequence("wild-game-over",
        Synth.Tone("C5", 0.1f, Waveform.Triangle, 0.35f), Synth.Tone("E5", 0.1f, Waveform.Triangle, 0.35f),
        Synth.Tone("G5", 0.1f, Waveform.Triangle, 0.35f), Synth.Tone("E5", 0.1f, Waveform.Triangle, 0.35f),
        Synth.Chord("F4 A4 C5 F5", 0.6f, Waveform.Sine, 0.4f));
}
