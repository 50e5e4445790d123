using Mindorra.Platform.Audio;

namespace Games.RuvuvirivuDovev;

/// <summary>The game's sounds, synthesized: a glugging pour, a draining gurgle, a sparkling chime for a solved potion and a closing phrase.</summary>
public static class PotionSounds
{
    private const int Rate = AudioClip.DefaultSampleRate;

    /// <summary>Liquid running into glass: soft water noise with a run of rising glugs.</summary>
    public static AudioClip Pour()
    {
        var samples = Water(0.55f, 0.12f, 0.35f, seed: 3);
        foreach (var (at, pitch) in new[] { (0.02f, 300f), (0.12f, 360f), (0.22f, 420f), (0.32f, 500f), (0.41f, 590f) })
            AddGlug(samples, at, pitch, 0.09f, 0.32f);
        return new AudioClip("potion-pour", samples, Rate);
    }

    /// <summary>A vial emptied into the cauldron: a falling gurgle over a swirl of noise.</summary>
    public static AudioClip Drain()
    {
        var samples = Water(0.5f, 0.16f, 0.25f, seed: 5);
        foreach (var (at, pitch) in new[] { (0.0f, 520f), (0.1f, 430f), (0.2f, 350f), (0.3f, 280f) })
            AddGlug(samples, at, pitch, 0.1f, 0.28f, falling: true);
        return new AudioClip("potion-drain", samples, Rate);
    }

    /// <summary>The potion is measured: a quick sparkling arpeggio that rings out.</summary>
    public static AudioClip Correct() => Synth.Sequence("potion-correct",
        Synth.Tone("E5", 0.06f, Waveform.Triangle, 0.32f),
        Synth.Tone("G#5", 0.06f, Waveform.Triangle, 0.32f),
        Synth.Tone("B5", 0.06f, Waveform.Triangle, 0.32f),
        Synth.Chord("E5 G#5 B5 E6", 0.32f, Waveform.Sine, 0.4f));

    /// <summary>A gentle, mysterious closing phrase with a last bubble.</summary>
    public static AudioClip GameOver()
    {
        var phrase = Synth.Sequence("potion-phrase",
            Synth.Tone("A4", 0.14f, Waveform.Triangle, 0.32f), Synth.Tone("C5", 0.14f, Waveform.Triangle, 0.32f),
            Synth.Tone("E5", 0.14f, Waveform.Triangle, 0.32f), Synth.Chord("A4 C5 E5 A5", 0.6f, Waveform.Sine, 0.4f));
        var samples = new float[phrase.Samples.Length + Rate / 5];
        Array.Copy(phrase.Samples, samples, phrase.Samples.Length);
        AddGlug(samples, phrase.Samples.Length / (float)Rate - 0.2f, 640f, 0.1f, 0.2f);
        return new AudioClip("potion-game-over", samples, Rate);
    }

    /// <summary>Low-passed noise that swells in and dies away, the body of running liquid.</summary>
    private static float[] Water(float seconds, float brightness, float volume, int seed)
    {
        var samples = new float[(int)(Rate * seconds)];
        var random = new Random(seed);
        float low = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            var white = (float)(random.NextDouble() * 2 - 1);
            low += brightness * (white - low);
            var t = i / (float)samples.Length;
            samples[i] = volume * low * MathF.Sin(MathF.PI * t) * 2.5f;
        }
        return samples;
    }

    /// <summary>One glug: a short sine whose pitch swoops up (or down) as it fades.</summary>
    private static void AddGlug(float[] samples, float atSeconds, float pitch, float seconds, float volume, bool falling = false)
    {
        var start = (int)(atSeconds * Rate);
        var length = (int)(seconds * Rate);
        var phase = 0f;
        for (var i = 0; i < length && start + i < samples.Length; i++)
        {
            var t = i / (float)length;
            phase += MathF.Tau * pitch * (falling ? 1f - 0.4f * t : 1f + 0.8f * t) / Rate;
            samples[start + i] += volume * MathF.Sin(phase) * MathF.Sin(MathF.PI * t) * (1f - t);
        }
    }
}
