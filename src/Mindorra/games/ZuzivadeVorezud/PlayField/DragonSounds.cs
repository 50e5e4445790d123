using Mindorra.Platform.Audio;

namespace Games.ZuzivadeVorezud;

/// <summary>The game's own sounds, synthesized: the landing thud, the fire breath, the bow's twang, rising fanfare notes for the hits, a dull clank, the fall and the closing phrase.</summary>
public static class DragonSounds
{
    private const int Rate = AudioClip.DefaultSampleRate;

    /// <summary>A deep thud with a rumble of earth.</summary>
    public static AudioClip Land() => Mix("dragon-land",
        (Synth.Glide(110f, 42f, 0.35f, Waveform.Sine, 0.8f), 0f),
        (Synth.Noise(0.4f, 0.35f, 0.15f, 9f, seed: 3), 0f));

    /// <summary>A roaring rush of fire: low noise that swells and dies away, under a growl.</summary>
    public static AudioClip BreathFire()
    {
        const float seconds = 1.1f;
        var n = (int)(seconds * Rate);
        var samples = new float[n];
        var random = new Random(17);
        float low = 0f;
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)Rate;
            var white = (float)(random.NextDouble() * 2 - 1);
            low += 0.12f * (white - low);
            var swell = MathF.Min(1f, t / 0.15f) * MathF.Exp(-2.2f * MathF.Max(0f, t - 0.3f));
            var growl = 0.25f * MathF.Sin(MathF.Tau * (70f + 12f * MathF.Sin(MathF.Tau * 9f * t)) * t);
            samples[i] = (0.9f * low + growl) * swell * 0.7f;
        }
        return new AudioClip("dragon-fire", samples, Rate);
    }

    /// <summary>The bow's twang and the arrow's swish.</summary>
    public static AudioClip Arrow() => Mix("dragon-arrow",
        (Synth.Glide(520f, 300f, 0.12f, Waveform.Triangle, 0.35f), 0f),
        (Synth.Noise(0.22f, 0.18f, 0.9f, 12f, seed: 5), 0.03f));

    /// <summary>One hit note per word of the dragon, each a step higher: a trumpet-like fanfare.</summary>
    public static AudioClip[] RightArrows() =>
        new[] { "C5", "E5", "G5", "C6", "E6", "G6" }.Select((note, i) => Synth.Sequence("dragon-hit-" + (i + 1),
            Synth.Tone(note, 0.05f, Waveform.Square, 0.18f),
            Synth.Chord(note + " " + Fifth(i), 0.22f, Waveform.Triangle, 0.3f))).ToArray();

    private static string Fifth(int step) => new[] { "G5", "B5", "D6", "G6", "B6", "D7" }[step];

    /// <summary>A dull clank of an arrow glancing off scales.</summary>
    public static AudioClip Incorrect() => Synth.Sequence("dragon-incorrect",
        Synth.Tone(233f, 0.06f, Waveform.Square, 0.2f),
        Synth.Glide(196f, 130f, 0.2f, Waveform.Triangle, 0.3f));

    /// <summary>The dragon falls: a falling glide and a bright triumphant chord.</summary>
    public static AudioClip StageComplete() => Synth.Sequence("dragon-slain",
        Synth.Glide(440f, 160f, 0.25f, Waveform.Triangle, 0.3f),
        Synth.Chord("C5 E5 G5 C6", 0.45f, Waveform.Triangle, 0.35f));

    /// <summary>The dragon flies off: wing beats and a closing phrase.</summary>
    public static AudioClip GameOver() => Synth.Sequence("dragon-game-over",
        Synth.Noise(0.12f, 0.25f, 0.2f, 10f, seed: 9),
        Synth.Noise(0.12f, 0.2f, 0.2f, 10f, seed: 10),
        Synth.Tone("G4", 0.14f, Waveform.Triangle, 0.35f),
        Synth.Tone("E4", 0.14f, Waveform.Triangle, 0.35f),
        Synth.Chord("C4 E4 G4 C5", 0.6f, Waveform.Triangle, 0.35f));

    /// <summary>Clips laid over one another, each from its start time in seconds.</summary>
    private static AudioClip Mix(string name, params (AudioClip Clip, float At)[] parts)
    {
        var length = parts.Max(p => (int)(p.At * Rate) + p.Clip.Samples.Length);
        var samples = new float[length];
        foreach (var (clip, at) in parts)
        {
            var start = (int)(at * Rate);
            for (var i = 0; i < clip.Samples.Length; i++) samples[start + i] += clip.Samples[i];
        }
        return new AudioClip(name, samples, Rate);
    }
}
