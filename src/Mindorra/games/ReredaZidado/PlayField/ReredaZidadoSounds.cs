using Mindorra.Platform.Audio;

namespace Games.ReredaZidado;

/// <summary>The game's sounds, synthesized: bubbles burbling up, the definition's chime, a soft pop, bright and dull answers, the close.</summary>
public static class ReredaZidadoSounds
{
    /// <summary>About two seconds of small bubbles rising: short upward blips, each a little higher, thinning out.</summary>
    public static AudioClip Bubbles()
    {
        var rate = AudioClip.DefaultSampleRate;
        var samples = new float[(int)(2.2f * rate)];
        var random = new Random(11);
        for (var k = 0; k < 22; k++)
        {
            var at = (int)((0.05f + k * 0.095f + (float)random.NextDouble() * 0.04f) * rate);
            var from = 260f + 18f * k + (float)random.NextDouble() * 120f;
            var blip = Synth.Glide(from, from * 2.1f, 0.05f + (float)random.NextDouble() * 0.03f, Waveform.Sine, 0.16f * (1f - k / 30f)).Samples;
            for (var j = 0; j < blip.Length && at + j < samples.Length; j++) samples[at + j] += blip[j];
        }
        return new AudioClip("bubbles-rising", samples, rate);
    }

    /// <summary>A glassy two-note chime as the definition opens.</summary>
    public static AudioClip Appear() => Synth.Sequence("definition-appear",
        Synth.Tone("G5", 0.07f, Waveform.Sine, 0.3f), Synth.Chord("C6 E6", 0.22f, Waveform.Sine, 0.25f));

    /// <summary>A bubble bursting: a tiny noise burst with a quick upward flick.</summary>
    public static AudioClip Pop()
    {
        var burst = Synth.Noise(0.035f, 0.45f, brightness: 0.85f, decay: 30f, seed: 3).Samples;
        var flick = Synth.Glide(700f, 1500f, 0.05f, Waveform.Sine, 0.35f).Samples;
        var samples = new float[Math.Max(burst.Length, flick.Length)];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = (i < burst.Length ? burst[i] : 0f) + (i < flick.Length ? flick[i] : 0f);
        return new AudioClip("bubble-pop", samples, AudioClip.DefaultSampleRate);
    }

    public static AudioClip Correct() => Synth.Sequence("bubbles-correct",
        Synth.Tone("E5", 0.08f, Waveform.Triangle, 0.35f), Synth.Chord("A5 C#6 E6", 0.26f, Waveform.Triangle, 0.35f));

    public static AudioClip Incorrect() => Synth.Sequence("bubbles-incorrect",
        Synth.Tone("E3", 0.1f, Waveform.Triangle, 0.3f), Synth.Tone("C3", 0.24f, Waveform.Triangle, 0.3f));

    /// <summary>A handful of bubbles and a settling chord.</summary>
    public static AudioClip GameOver() => Synth.Sequence("bubbles-game-over",
        Synth.Glide(400f, 900f, 0.06f, Waveform.Sine, 0.2f), Synth.Glide(500f, 1100f, 0.06f, Waveform.Sine, 0.2f),
        Synth.Chord("C5 E5 G5 C6", 0.6f, Waveform.Triangle, 0.35f));
}
