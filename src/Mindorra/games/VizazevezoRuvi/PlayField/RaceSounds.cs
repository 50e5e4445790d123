using Mindorra.Platform.Audio;

namespace Games.VizazevezoRuvi;

/// <summary>The race's sounds, synthesized: the engine's hum, the speed-up, the opponent gaining, a rising run of right-answer notes, a wrong answer and the finish.</summary>
public static class RaceSounds
{
    /// <summary>Notes of the right-answer run, low to high; a long run of right answers goes round the upper half.</summary>
    public static readonly string[] CorrectNotes = ["C5", "D5", "E5", "G5", "A5", "C6", "D6", "E6"];

    /// <summary>
    /// The engine: a low growl with a firing pulse and a rough edge, every part a whole number of cycles in its second,
    /// so the loop has no seam; kept soft under the effects.
    /// </summary>
    public static AudioClip Engine()
    {
        const int rate = AudioClip.DefaultSampleRate;
        var samples = new float[rate];
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (double)rate;
            var growl = Saw(t * 62) * 0.5 + Math.Sin(2 * Math.PI * 124 * t) * 0.3 + Math.Sin(2 * Math.PI * 31 * t) * 0.35;
            var rough = Math.Sin(2 * Math.PI * 173 * t) * 0.08 + Math.Sin(2 * Math.PI * 211 * t) * 0.06 + Math.Sin(2 * Math.PI * 257 * t) * 0.05;
            var pulse = 0.7 + 0.3 * Math.Sin(2 * Math.PI * 24 * t);
            samples[i] = (float)((growl + rough) * pulse * 0.1);
        }
        return new AudioClip("race-engine", samples, rate);
    }

    private static double Saw(double cycles) => 2 * (cycles - Math.Floor(cycles + 0.5));

    /// <summary>The player's car revs up: a rising whoosh.</summary>
    public static AudioClip SpeedUp() => Synth.Sequence("race-speed-up",
        Synth.Glide(140f, 420f, 0.22f, Waveform.Saw, 0.12f),
        Synth.Glide(420f, 360f, 0.12f, Waveform.Saw, 0.08f));

    /// <summary>The opponent gains: a quick, lower rev from the other lane.</summary>
    public static AudioClip OpponentGains() => Synth.Sequence("race-opponent",
        Synth.Glide(110f, 260f, 0.18f, Waveform.Square, 0.07f),
        Synth.Glide(260f, 220f, 0.1f, Waveform.Square, 0.05f));

    public static AudioClip[] Correct() => CorrectNotes
        .Select(n => Synth.Sequence("race-correct-" + n, Synth.Tone(n, 0.07f, Waveform.Triangle, 0.28f), Synth.Chord(n + " " + Fifth(n), 0.14f, Waveform.Triangle, 0.26f)))
        .ToArray();

    private static string Fifth(string note) => note switch
    {
        "C5" => "G5", "D5" => "A5", "E5" => "B5", "G5" => "D6", "A5" => "E6", "C6" => "G6", "D6" => "A6", _ => "B6",
    };

    /// <summary>Tyres skid: a falling buzz with a hiss.</summary>
    public static AudioClip Incorrect() => Synth.Sequence("race-incorrect",
        Synth.Glide(260f, 140f, 0.2f, Waveform.Square, 0.12f),
        Synth.Noise(0.12f, 0.12f, 0.8f, 10f));

    /// <summary>The chequered flag: a short fanfare.</summary>
    public static AudioClip GameOver() => Synth.Sequence("race-finish",
        Synth.Tone("G4", 0.1f, Waveform.Triangle, 0.28f),
        Synth.Tone("C5", 0.1f, Waveform.Triangle, 0.28f),
        Synth.Tone("E5", 0.1f, Waveform.Triangle, 0.28f),
        Synth.Chord("C5 E5 G5 C6", 0.55f, Waveform.Triangle, 0.26f));
}
