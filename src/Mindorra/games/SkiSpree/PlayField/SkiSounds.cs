using Mindorra.Platform.Audio;

namespace Games.SkiSpree;

/// <summary>The game's own sounds, synthesized: the hiss of skis on snow (looped) and the thump of a crash.</summary>
public static class SkiSounds
{
    /// <summary>Two seconds of soft, slowly swelling snow noise that loops without a seam.</summary>
    public static AudioClip SkiLoop()
    {
        var noise = Synth.Noise(2f, 0.16f, 0.35f, 0f, seed: 11);
        var samples = (float[])noise.Samples.Clone();
        var n = samples.Length;
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)n;
            // Two turns of the skis per loop; the envelope starts and ends at the same level.
            samples[i] *= 0.6f + 0.4f * (0.5f - 0.5f * MathF.Cos(t * MathF.Tau * 2f));
        }
        return new AudioClip("ski-loop", samples, noise.SampleRate);
    }

    /// <summary>A dull thump with a spray of snow.</summary>
    public static AudioClip Crash() => Synth.Sequence("ski-crash",
        Synth.Glide(180f, 60f, 0.18f, Waveform.Sine, 0.7f),
        Synth.Noise(0.35f, 0.35f, 0.5f, 7f, seed: 3));
}
