using Mindorra.Platform.Audio;

namespace Mindorra.VisualPuzzle;

/// <summary>
/// The sounds of the picture puzzles, made in code: a music loop per location, the found chimes, the miss
/// buzz and the finish fanfares. A location names its loop ("harbour", "winter" …) in its record.
/// </summary>
public static class PuzzleSounds
{
    const int Rate = AudioClip.DefaultSampleRate;

    /// <summary>Chord roots and a melody per loop: four bars of 2 s, arpeggio notes in eighths.</summary>
    static readonly Dictionary<string, (string[] Chords, string Melody, Waveform Wave, float Tempo)> Loops = new()
    {
        ["harbour"] = (["C4 E4 G4", "A3 C4 E4", "F3 A3 C4", "G3 B3 D4"], "E5 G5 A5 G5 E5 D5 C5 D5 E5 C5 A4 C5 D5 B4 G4 B4", Waveform.Triangle, 1f),
        ["winter"] = (["D4 F#4 A4", "B3 D4 F#4", "G3 B3 D4", "A3 C#4 E4"], "F#5 A5 D6 A5 F#5 E5 D5 E5 F#5 D5 B4 D5 E5 C#5 A4 C#5", Waveform.Sine, 1.15f),
        ["jungle"] = (["A3 C4 E4", "G3 B3 D4", "F3 A3 C4", "E3 G#3 B3"], "A4 C5 E5 D5 C5 E5 G5 E5 F5 E5 C5 A4 G#4 B4 E5 B4", Waveform.Square, 0.9f),
        ["space"] = (["E3 B3 D4", "C3 G3 B3", "A2 E3 G3", "B2 F#3 A3"], "B4 E5 F#5 B5 G5 F#5 E5 D5 E5 B4 G4 B4 F#5 D#5 B4 F#4", Waveform.Sine, 1.3f),
        ["kitchen"] = (["F3 A3 C4", "Bb3 D4 F4", "C4 E4 G4", "F3 A3 C4"], "C5 F5 A5 F5 D5 F5 Bb5 F5 E5 G5 C6 G5 A5 F5 C5 F5", Waveform.Triangle, 0.95f),
        ["desert"] = (["D4 F4 A4", "C4 E4 G4", "Bb3 D4 F4", "A3 C#4 E4"], "D5 E5 F5 A5 G5 F5 E5 D5 C#5 D5 E5 F5 E5 D5 C#5 A4", Waveform.Triangle, 1.1f),
    };

    static readonly Dictionary<string, AudioClip> Made = new();
    static readonly object Gate = new();

    public static IReadOnlyCollection<string> MusicNames => Loops.Keys;

    /// <summary>The music loop of a location; the harbour's when the name is unknown.</summary>
    public static AudioClip Music(string? name)
    {
        var key = name != null && Loops.ContainsKey(name) ? name : "harbour";
        lock (Gate)
        {
            if (!Made.TryGetValue("music-" + key, out var clip)) Made["music-" + key] = clip = MakeLoop(key);
            return clip;
        }
    }

    public static AudioClip[] Correct() => [Synth.Get("correct"), Synth.Get("coin"), Synth.Get("pop")];

    public static AudioClip Incorrect() => Synth.Get("wrong");

    public static AudioClip[] Finish() => [Synth.Get("success"), Synth.Get("stageComplete")];

    static AudioClip MakeLoop(string key)
    {
        var (chords, melody, wave, tempo) = Loops[key];
        float bar = 2f * tempo;
        var samples = new float[(int)(bar * chords.Length * Rate)];
        for (int c = 0; c < chords.Length; c++)
        {
            var notes = chords[c].Split(' ');
            // A soft held chord and a walking bass under the tune.
            Mix(samples, Synth.Chord(chords[c], bar, Waveform.Sine, 0.1f).Samples, c * bar, envelope: true);
            for (int beat = 0; beat < 4; beat++)
                Mix(samples, Synth.Tone(Synth.Frequency(notes[beat % 2 == 0 ? 0 : 2]) / 2, bar / 4 * 0.9f, Waveform.Triangle, 0.16f).Samples,
                    c * bar + beat * bar / 4, envelope: true);
        }
        var tune = melody.Split(' ');
        float step = bar * chords.Length / tune.Length;
        for (int i = 0; i < tune.Length; i++)
            Mix(samples, Synth.Tone(tune[i], step * 0.85f, wave, wave == Waveform.Square ? 0.05f : 0.12f).Samples, i * step, envelope: true);
        return new AudioClip("music-" + key, samples, Rate);
    }

    static void Mix(float[] into, float[] clip, float at, bool envelope)
    {
        int start = (int)(at * Rate);
        int n = Math.Min(clip.Length, into.Length - start);
        int fade = Math.Min(n / 4, Rate / 50);
        for (int i = 0; i < n; i++)
        {
            float gain = 1f;
            if (envelope && fade > 0)
            {
                if (i < fade) gain = i / (float)fade;
                else if (i > n - fade) gain = (n - i) / (float)fade;
            }
            into[start + i] = Math.Clamp(into[start + i] + clip[i] * gain, -1f, 1f);
        }
    }
}
