using Mindorra.Platform.Audio;

namespace Games.RudOzor;

/// <summary>The hall's sounds, synthesized: a chime per bag type, a wrong grab, a missed bag, the belts' hum and the end.</summary>
public static class RudOzorSounds
{
    /// <summary>The notes of the grab chimes, one per bag type, each a bright two-note call.</summary>
    private static readonly (string Low, string High)[] Chimes =
    [
        ("C5", "G5"), ("D5", "A5"), ("E5", "B5"), ("F5", "C6"), ("G5", "D6"), ("A5", "E6"),
    ];

    public static AudioClip[] Collected() => Chimes.Select((c, i) => Synth.Sequence("rudozor-collect-" + (i + 1),
        Synth.Tone(c.Low, 0.06f, Waveform.Triangle, 0.38f),
        Synth.Tone(c.High, 0.14f, Waveform.Triangle, 0.34f))).ToArray();

    /// <summary>A dull double knock of the wrong bags dropped back.</summary>
    public static AudioClip WrongGrab() => Synth.Sequence("rudozor-wrong",
        Synth.Glide(220f, 130f, 0.1f, Waveform.Square, 0.16f),
        Synth.Glide(180f, 110f, 0.16f, Waveform.Square, 0.14f));

    /// <summary>A bag sliding down the end chute unclaimed: a falling whistle over a soft thud.</summary>
    public static AudioClip Missed() => Synth.Sequence("rudozor-missed",
        Synth.Glide(660f, 240f, 0.22f, Waveform.Sine, 0.3f),
        Synth.Noise(0.1f, 0.25f, 0.3f, 14f, seed: 11));

    /// <summary>The belts' hum: rollers and a motor, two seconds that loop without a seam.</summary>
    public static AudioClip BeltHum()
    {
        const int rate = 44100;
        const float seconds = 2f;
        var samples = new float[(int)(rate * seconds)];
        var random = new Random(3);
        var smooth = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)rate;
            // Whole cycles in the loop's length, so the end meets the start.
            var motor = 0.5f * MathF.Sin(MathF.Tau * 60f * t) + 0.25f * MathF.Sin(MathF.Tau * 120f * t);
            var rattle = 0.5f + 0.5f * MathF.Sin(MathF.Tau * 6f * t);
            smooth += 0.08f * ((float)(random.NextDouble() * 2 - 1) - smooth);
            samples[i] = 0.09f * motor + 0.12f * rattle * smooth;
        }
        return new AudioClip("rudozor-hum", samples, rate);
    }

    /// <summary>Kept for the scene; no rule raises it.</summary>
    public static AudioClip OutOfRange() => Synth.Glide(500f, 300f, 0.12f, Waveform.Triangle, 0.25f, "rudozor-out-of-range");
}
