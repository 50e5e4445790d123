using Mindorra.Platform.Audio;

namespace Games.DudeduzIruv;

/// <summary>The game's own sounds, synthesized: the water's murmur (looped), bubbles as a swarm swims in, a rising run at the end of a mode, a dull blub for a wrong answer, a closing phrase.</summary>
public static class FishSounds
{
    private const int Rate = AudioClip.DefaultSampleRate;

    /// <summary>Three seconds of deep, slowly swelling water noise with a few soft bubbles; its ends meet without a seam.</summary>
    public static AudioClip Water()
    {
        const float seconds = 3f;
        var samples = new float[(int)(Rate * seconds)];
        var random = new Random(11);
        float low = 0f, lower = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            var white = (float)(random.NextDouble() * 2 - 1);
            low += 0.02f * (white - low);
            lower += 0.01f * (low - lower);
            var swell = 0.6f + 0.4f * MathF.Sin(MathF.Tau * i / samples.Length);
            samples[i] = 2.6f * lower * swell;
        }
        foreach (var (at, pitch) in new[] { (0.4f, 620f), (1.3f, 760f), (1.45f, 540f), (2.2f, 690f) })
            AddBubble(samples, at, pitch, 0.08f, 0.12f);
        // Cross-fade the last tenth of a second into the start so the loop has no click.
        var fade = Rate / 10;
        for (var i = 0; i < fade; i++)
        {
            var t = i / (float)fade;
            var end = samples.Length - fade + i;
            samples[i] = samples[i] * t + samples[end] * (1 - t);
        }
        Array.Resize(ref samples, samples.Length - fade);
        return new AudioClip("fish-water", samples, Rate);
    }

    /// <summary>A little run of bubbles as the swarm swims in.</summary>
    public static AudioClip SwarmAppear()
    {
        var samples = new float[(int)(Rate * 0.45f)];
        foreach (var (at, pitch) in new[] { (0f, 520f), (0.07f, 700f), (0.15f, 610f), (0.22f, 860f), (0.3f, 760f) })
            AddBubble(samples, at, pitch, 0.07f, 0.3f);
        return new AudioClip("fish-appear", samples, Rate);
    }

    /// <summary>A bright rising run as a mode's last round swims off.</summary>
    public static AudioClip StageComplete() => Synth.Sequence("fish-stage-complete",
        Synth.Tone("G5", 0.07f, Waveform.Triangle, 0.35f),
        Synth.Tone("B5", 0.07f, Waveform.Triangle, 0.35f),
        Synth.Tone("D6", 0.07f, Waveform.Triangle, 0.35f),
        Synth.Chord("G5 B5 D6 G6", 0.3f, Waveform.Triangle, 0.35f));

    /// <summary>A dull falling blub.</summary>
    public static AudioClip Incorrect() => Synth.Sequence("fish-incorrect",
        Synth.Glide(330f, 150f, 0.16f, Waveform.Sine, 0.55f),
        Synth.Glide(170f, 110f, 0.14f, Waveform.Triangle, 0.3f));

    /// <summary>A gentle closing phrase with bubbles rising after it.</summary>
    public static AudioClip GameOver()
    {
        var phrase = Synth.Sequence("fish-phrase",
            Synth.Tone("E5", 0.12f, Waveform.Triangle, 0.35f), Synth.Tone("C5", 0.12f, Waveform.Triangle, 0.35f),
            Synth.Tone("G4", 0.12f, Waveform.Triangle, 0.35f), Synth.Chord("C4 G4 C5", 0.55f, Waveform.Sine, 0.4f));
        var samples = new float[phrase.Samples.Length + Rate / 4];
        Array.Copy(phrase.Samples, samples, phrase.Samples.Length);
        var at = phrase.Samples.Length / (float)Rate - 0.3f;
        foreach (var (offset, pitch) in new[] { (0f, 700f), (0.1f, 880f), (0.2f, 1040f) })
            AddBubble(samples, at + offset, pitch, 0.07f, 0.22f);
        return new AudioClip("fish-game-over", samples, Rate);
    }

    /// <summary>Adds one bubble: a short sine whose pitch rises as it fades.</summary>
    private static void AddBubble(float[] samples, float atSeconds, float pitch, float seconds, float volume)
    {
        var start = (int)(atSeconds * Rate);
        var length = (int)(seconds * Rate);
        var phase = 0f;
        for (var i = 0; i < length && start + i < samples.Length; i++)
        {
            var t = i / (float)length;
            phase += MathF.Tau * pitch * (1f + 1.5f * t) / Rate;
            samples[start + i] += volume * MathF.Sin(phase) * MathF.Sin(MathF.PI * t) * (1f - t);
        }
    }
}
