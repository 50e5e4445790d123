using System.Globalization;

namespace Mindorra.Platform.Audio;

public enum Waveform { Sine, Triangle, Square, Saw }

/// <summary>
/// Makes sounds in code, so games have sound without binary files: tones by note name ("C4", "F#5",
/// "Bb3") or frequency, chords, noise bursts, sequences, and a set of named effects.
/// </summary>
public static class Synth
{
    private const int Rate = AudioClip.DefaultSampleRate;
    private static readonly object Gate = new();
    private static readonly Dictionary<string, AudioClip> Cache = new(StringComparer.OrdinalIgnoreCase);
    private static readonly Dictionary<string, Func<AudioClip>> Recipes = new(StringComparer.OrdinalIgnoreCase)
    {
        ["tap"] = () => Tone("A5", 0.05f, Waveform.Triangle, 0.35f),
        ["tick"] = () => Noise(0.025f, 0.3f, brightness: 0.9f),
        ["pop"] = () => Glide(520, 980, 0.08f, Waveform.Sine, 0.45f),
        ["correct"] = () => Sequence("correct", Tone("E5", 0.09f, Waveform.Triangle, 0.4f), Tone("A5", 0.16f, Waveform.Triangle, 0.4f)),
        ["wrong"] = () => Sequence("wrong", Tone("D3", 0.12f, Waveform.Square, 0.18f), Tone("C#3", 0.22f, Waveform.Square, 0.18f)),
        ["success"] = () => Sequence("success", Tone("C5", 0.09f), Tone("E5", 0.09f), Tone("G5", 0.09f), Chord("C5 E5 G5 C6", 0.4f)),
        ["fail"] = () => Sequence("fail", Tone("G4", 0.14f, Waveform.Triangle), Tone("E4", 0.14f, Waveform.Triangle), Tone("C4", 0.3f, Waveform.Triangle)),
        ["levelUp"] = () => Sequence("levelUp", Tone("G4", 0.07f), Tone("C5", 0.07f), Tone("E5", 0.07f), Tone("G5", 0.2f)),
        ["levelDown"] = () => Sequence("levelDown", Tone("G5", 0.07f), Tone("E5", 0.07f), Tone("C5", 0.2f)),
        ["coin"] = () => Sequence("coin", Tone("B5", 0.06f, Waveform.Square, 0.2f), Tone("E6", 0.22f, Waveform.Square, 0.2f)),
        ["whoosh"] = () => Noise(0.3f, 0.35f, brightness: 0.35f, decay: 3f),
        ["countdown"] = () => Tone("A4", 0.12f, Waveform.Sine, 0.45f),
        ["go"] = () => Chord("A5 C#6 E6", 0.35f, Waveform.Triangle, 0.45f),
        ["swap"] = () => Glide(700, 440, 0.1f, Waveform.Triangle, 0.35f),
        ["drop"] = () => Glide(300, 140, 0.12f, Waveform.Sine, 0.5f),
        ["appear"] = () => Glide(600, 900, 0.09f, Waveform.Triangle, 0.3f),
        ["stageComplete"] = () => Sequence("stageComplete", Tone("E5", 0.08f, Waveform.Triangle), Tone("G5", 0.08f, Waveform.Triangle), Chord("C5 E5 G5 C6", 0.35f, Waveform.Triangle)),
        ["gameOver"] = () => Sequence("gameOver", Tone("C5", 0.12f), Tone("G4", 0.12f), Tone("E4", 0.12f), Chord("C4 G4 C5", 0.5f)),
        ["ambient"] = () => Pad("C4 E4 G4 B4", 4f, 0.12f),
        ["streak1"] = () => Streak(1), ["streak2"] = () => Streak(2), ["streak3"] = () => Streak(3),
        ["streak4"] = () => Streak(4), ["streak5"] = () => Streak(5),
    };

    /// <summary>A bright major chord that rises by a whole tone per step of a streak of right answers (1 = first).</summary>
    public static AudioClip Streak(int step)
    {
        var up = Math.Clamp(step - 1, 0, 11) * 2;
        var root = Frequency("C5") * MathF.Pow(2f, up / 12f);
        return ChordHz([root, root * MathF.Pow(2f, 4 / 12f), root * MathF.Pow(2f, 7 / 12f)], 0.22f, Waveform.Triangle, 0.4f).Named($"streak{step}");
    }

    /// <summary>A soft chord that swells and settles, for looping under play.</summary>
    public static AudioClip Pad(string notes, float duration, float volume = 0.15f)
    {
        var chord = Chord(notes, duration, Waveform.Sine, volume);
        return Rendered("pad", chord.FrameCount, [chord], parts =>
        {
            // The chord is this pad's own: its samples are swelled in place.
            var samples = parts[0];
            for (int i = 0; i < samples.Length; i++) samples[i] *= 0.75f + 0.25f * MathF.Sin(2 * MathF.PI * i / samples.Length);
            return samples;
        });
    }

    /// <summary>The names of the ready-made effects.</summary>
    public static IReadOnlyCollection<string> Names { get { lock (Gate) return Recipes.Keys.ToArray(); } }

    /// <summary>A ready-made effect by name, made once and cached.</summary>
    public static AudioClip Get(string name)
    {
        lock (Gate)
        {
            if (Cache.TryGetValue(name, out var clip)) return clip;
            if (!Recipes.TryGetValue(name, out var recipe))
                throw new KeyNotFoundException($"no synth sound named '{name}' (known: {string.Join(", ", Recipes.Keys)})");
            clip = recipe().Named(name);
            Cache[name] = clip;
            return clip;
        }
    }

    /// <summary>Adds or replaces a named effect.</summary>
    public static void Register(string name, Func<AudioClip> recipe)
    {
        lock (Gate) { Recipes[name] = recipe; Cache.Remove(name); }
    }

    /// <summary>The frequency of a note name such as "A4" (440 Hz), "C#5", "Eb3".</summary>
    public static float Frequency(string note)
    {
        if (string.IsNullOrWhiteSpace(note)) throw new FormatException("empty note name");
        var s = note.Trim();
        int semis = char.ToUpperInvariant(s[0]) switch
        {
            'C' => -9, 'D' => -7, 'E' => -5, 'F' => -4, 'G' => -2, 'A' => 0, 'B' => 2,
            _ => throw new FormatException($"not a note name: '{note}'"),
        };
        var i = 1;
        if (i < s.Length && (s[i] == '#' || s[i] == 'b')) { semis += s[i] == '#' ? 1 : -1; i++; }
        if (!int.TryParse(s[i..], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var octave) || octave < 0 || octave > 9)
            throw new FormatException($"not a note name: '{note}' (expected a letter, optional # or b, and an octave 0-9)");
        return 440f * MathF.Pow(2f, (semis + (octave - 4) * 12) / 12f);
    }

    public static AudioClip Tone(string note, float duration, Waveform wave = Waveform.Sine, float volume = 0.5f)
        => Tone(Frequency(note), duration, wave, volume, note);

    public static AudioClip Tone(float frequency, float duration, Waveform wave = Waveform.Sine, float volume = 0.5f, string? name = null)
        => Glide(frequency, frequency, duration, wave, volume, name);

    /// <summary>A tone whose pitch slides from one frequency to another.</summary>
    public static AudioClip Glide(float fromHz, float toHz, float duration, Waveform wave = Waveform.Sine, float volume = 0.5f, string? name = null)
    {
        return Rendered(name ?? $"{fromHz:0}Hz", Frames(duration), samples =>
        {
            double phase = 0;
            for (int i = 0; i < samples.Length; i++)
            {
                var t = i / (float)samples.Length;
                phase += (fromHz + (toHz - fromHz) * t) / Rate;
                samples[i] = Oscillator(wave, phase) * volume * Envelope(i, samples.Length);
            }
        });
    }

    /// <summary>Several notes at once ("C4 E4 G4"), mixed so the sum never clips.</summary>
    public static AudioClip Chord(string notes, float duration, Waveform wave = Waveform.Sine, float volume = 0.5f)
    {
        var names = notes.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (names.Length == 0) throw new FormatException("a chord needs at least one note");
        return ChordHz(names.Select(Frequency).ToArray(), duration, wave, volume).Named(notes);
    }

    private static AudioClip ChordHz(float[] frequencies, float duration, Waveform wave, float volume)
    {
        return Rendered("chord", Frames(duration), samples =>
        {
            foreach (var f in frequencies)
                for (int i = 0; i < samples.Length; i++) samples[i] += Oscillator(wave, f * i / (double)Rate) * volume / frequencies.Length;
            for (int i = 0; i < samples.Length; i++) samples[i] *= Envelope(i, samples.Length);
        });
    }

    /// <summary>A burst of noise; brightness 0..1 (dull rumble .. hiss), decay = how fast it dies away.</summary>
    public static AudioClip Noise(float duration, float volume = 0.4f, float brightness = 0.6f, float decay = 6f, int seed = 7)
    {
        var alpha = Math.Clamp(brightness, 0.01f, 1f);
        return Rendered("noise", Frames(duration), samples =>
        {
            var random = new Random(seed);
            float low = 0;
            for (int i = 0; i < samples.Length; i++)
            {
                var white = (float)(random.NextDouble() * 2 - 1);
                low += alpha * (white - low);
                var t = i / (float)Rate;
                samples[i] = low * volume * MathF.Exp(-decay * t) * Envelope(i, samples.Length);
            }
        });
    }

    /// <summary>Clips one after another.</summary>
    public static AudioClip Sequence(string name, params AudioClip[] parts)
    {
        CheckRates(parts);
        return Rendered(name, parts.Sum(p => p.FrameCount), parts, rendered =>
        {
            var samples = new float[rendered.Sum(p => p.Length)];
            var at = 0;
            foreach (var p in rendered)
            {
                p.CopyTo(samples, at);
                at += p.Length;
            }
            return samples;
        });
    }

    /// <summary>Clips played together from the same start, as long as the longest.</summary>
    public static AudioClip Mix(string name, params AudioClip[] parts)
    {
        CheckRates(parts);
        return Rendered(name, parts.Length == 0 ? 0 : parts.Max(p => p.FrameCount), parts, rendered =>
        {
            var samples = new float[rendered.Length == 0 ? 0 : rendered.Max(p => p.Length)];
            foreach (var p in rendered)
                for (var i = 0; i < p.Length; i++) samples[i] += p[i];
            return samples;
        });
    }

    private static void CheckRates(AudioClip[] parts)
    {
        foreach (var p in parts)
            if (p.SampleRate != Rate) throw new ArgumentException($"'{p.Name}' has sample rate {p.SampleRate}, expected {Rate}");
    }

    /// <summary>A clip of <paramref name="frames"/> samples that <paramref name="fill"/> writes, on a worker.</summary>
    private static AudioClip Rendered(string name, int frames, Action<float[]> fill) =>
        new(name, frames, Task.Run(() =>
        {
            var samples = new float[frames];
            fill(samples);
            return samples;
        }), Rate);

    /// <summary>A clip of <paramref name="frames"/> samples that <paramref name="combine"/> makes of the samples of <paramref name="parts"/>, on a worker once they are ready.</summary>
    private static AudioClip Rendered(string name, int frames, AudioClip[] parts, Func<float[][], float[]> combine) =>
        new(name, frames, Task.WhenAll(parts.Select(p => p.Rendered)).ContinueWith(done => combine(done.Result), TaskScheduler.Default), Rate);

    /// <summary>A pause of <paramref name="duration"/> seconds, for sequences.</summary>
    public static AudioClip Silence(float duration) => new("silence", new float[Frames(duration)], Rate);

    private static int Frames(float duration)
    {
        if (!(duration > 0) || duration > 30) throw new ArgumentOutOfRangeException(nameof(duration), $"duration must be in (0, 30] seconds, got {duration}");
        return Math.Max(1, (int)(duration * Rate));
    }

    private static float Oscillator(Waveform wave, double phase)
    {
        var p = (float)(phase - Math.Floor(phase));
        return wave switch
        {
            Waveform.Sine => MathF.Sin(p * 2 * MathF.PI),
            Waveform.Triangle => 1f - 4f * MathF.Abs(p - 0.5f),
            Waveform.Square => p < 0.5f ? 1f : -1f,
            _ => 2f * p - 1f,
        };
    }

    /// <summary>A short attack and a release that ends in silence, so no clip clicks.</summary>
    private static float Envelope(int i, int count)
    {
        var attack = Math.Min(Rate * 0.004f, count / 4f);
        var release = Math.Min(Rate * 0.04f, count / 2f);
        if (i < attack) return i / attack;
        var left = count - 1 - i;
        return left < release ? MathF.Max(0, left / release) : 1f;
    }
}
