using Mindorra.Platform.Audio;

namespace Games.ZiravaVido;

/// <summary>The ride's own sounds, synthesized: hooves (looped), a whinny before a new rule, a fence breaking, a crash.</summary>
public static class RideSounds
{
    /// <summary>One bar of a canter: three hoof beats and a rest, soft thuds that loop without a seam.</summary>
    public static AudioClip Hooves()
    {
        const int rate = 44100;
        const float bar = 0.6f;
        var samples = new float[(int)(rate * bar)];
        var beats = new[] { 0f, 0.11f, 0.22f };
        var random = new Random(5);
        foreach (var start in beats)
        {
            var at = (int)(start * rate);
            var length = (int)(0.07f * rate);
            for (var i = 0; i < length && at + i < samples.Length; i++)
            {
                var t = i / (float)rate;
                var envelope = MathF.Exp(-t * 55f);
                var thud = MathF.Sin(MathF.Tau * (95f - 300f * t) * t);
                var grit = (float)(random.NextDouble() * 2 - 1) * MathF.Exp(-t * 140f);
                samples[at + i] += 0.5f * envelope * thud + 0.18f * grit;
            }
        }
        return new AudioClip("ride-hooves", samples, rate);
    }

    /// <summary>A short rising-and-falling neigh.</summary>
    public static AudioClip Whinny() => Synth.Sequence("ride-whinny",
        Synth.Glide(520f, 880f, 0.12f, Waveform.Triangle, 0.22f),
        Synth.Glide(880f, 610f, 0.16f, Waveform.Triangle, 0.2f),
        Synth.Glide(640f, 420f, 0.18f, Waveform.Triangle, 0.14f));

    /// <summary>Wood cracking and planks knocking on the ground.</summary>
    public static AudioClip FenceBreak() => Synth.Sequence("ride-fence-break",
        Synth.Noise(0.08f, 0.45f, 0.9f, 25f, seed: 21),
        Synth.Glide(240f, 120f, 0.08f, Waveform.Square, 0.18f),
        Synth.Noise(0.18f, 0.3f, 0.4f, 12f, seed: 22));

    /// <summary>A dull bump as the horse runs into a fence.</summary>
    public static AudioClip Crash() => Synth.Sequence("ride-crash",
        Synth.Glide(160f, 55f, 0.2f, Waveform.Sine, 0.7f),
        Synth.Noise(0.12f, 0.2f, 0.3f, 10f, seed: 4));
}
