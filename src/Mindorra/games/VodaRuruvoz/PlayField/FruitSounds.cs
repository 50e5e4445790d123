using Mindorra.Platform.Audio;

namespace Games.VodaRuruvoz;

/// <summary>The game's sounds, synthesized: the reels' whirring ratchet (looped), the click as a puzzle opens, a coin chime, a low buzz, the fruit tumbling away.</summary>
public static class FruitSounds
{
    private const int Rate = AudioClip.DefaultSampleRate;

    /// <summary>One second of reel whirr: a soft hum under a fast ratchet of clicks; its ends meet without a seam.</summary>
    public static AudioClip Spin()
    {
        var samples = new float[Rate];
        var random = new Random(5);
        const int clicks = 24;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)Rate;
            samples[i] = 0.06f * MathF.Sin(MathF.Tau * 110f * t) + 0.03f * MathF.Sin(MathF.Tau * 220f * t);
        }
        for (var c = 0; c < clicks; c++)
        {
            var start = c * samples.Length / clicks;
            for (var i = 0; i < Rate / 160 && start + i < samples.Length; i++)
            {
                var fade = 1f - i / (Rate / 160f);
                samples[start + i] += 0.28f * fade * fade * (float)(random.NextDouble() * 2 - 1);
            }
        }
        return new AudioClip("fruit-spin", samples, Rate);
    }

    /// <summary>A crisp double click as the reels lock.</summary>
    public static AudioClip Click() => Synth.Sequence("fruit-click",
        Synth.Noise(0.02f, 0.4f, brightness: 0.95f, decay: 30f),
        Synth.Tone("E6", 0.04f, Waveform.Triangle, 0.3f),
        Synth.Noise(0.02f, 0.3f, brightness: 0.95f, decay: 30f));

    /// <summary>Coins: a bright rising chime.</summary>
    public static AudioClip Correct() => Synth.Sequence("fruit-correct",
        Synth.Tone("B5", 0.06f, Waveform.Square, 0.16f),
        Synth.Tone("E6", 0.08f, Waveform.Square, 0.16f),
        Synth.Chord("E6 G#6 B6", 0.28f, Waveform.Triangle, 0.3f));

    /// <summary>A short low buzz.</summary>
    public static AudioClip Incorrect() => Synth.Sequence("fruit-incorrect",
        Synth.Tone("A2", 0.12f, Waveform.Saw, 0.18f),
        Synth.Tone("F2", 0.2f, Waveform.Saw, 0.16f));

    /// <summary>A falling glide with a rustle, as the fruit tumbles off the reels.</summary>
    public static AudioClip Fall()
    {
        var glide = Synth.Glide(620f, 160f, 0.5f, Waveform.Triangle, 0.25f);
        var rustle = Synth.Noise(0.5f, 0.12f, brightness: 0.4f, decay: 4f);
        var samples = new float[glide.Samples.Length];
        for (var i = 0; i < samples.Length; i++) samples[i] = glide.Samples[i] + (i < rustle.Samples.Length ? rustle.Samples[i] : 0f);
        return new AudioClip("fruit-fall", samples, Rate);
    }
}
