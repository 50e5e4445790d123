/*
 * Registers a recipe for each sound with Synth under a fixed name, and hands the clips out by that
 * name. The static constructor does the registering, and C# runs it before the first call of any
 * member here, so a getter cannot ask for a name too early. A name must be spelled alike in its
 * getter and its registration. Mix layers two clips, while Tune writes the waltz sample by sample
 * with the help of Triangle.
 */
using Mindorra.Platform.Audio;

namespace Games.VelmarisFair;

/// <summary>
/// The fair's sounds, synthesized: a looping fairground waltz, a balloon pop with a note that climbs a major scale for
/// the correct ladder, a rubbery squeak for a wrong tap, a ratchet for the wheel reversing, a sad whistle for a balloon
/// flying off, and a closing flourish.
/// </summary>
public static class VelmarisFairSounds
{
    /// <summary>The ladder of the correct clips, lowest first.</summary>
    private static readonly string[] LadderNotes = ["C5", "D5", "E5", "F5", "G5", "A5", "B5", "C6"];

    /// <summary>
    /// Names are numbered from 1, as in the constructor: index 0 is velmarisFair.pop1, the C5 pop,
    /// and index 7 is velmarisFair.pop8, the C6 one.
    /// </summary>
    public static AudioClip[] PopLadder() => LadderNotes.Select((_, i) => Synth.Get("velmarisFair.pop" + (i + 1))).ToArray();
    public static AudioClip Wrong() => Synth.Get("velmarisFair.wrong");
    public static AudioClip DirectionChanged() => Synth.Get("velmarisFair.reverse");
    public static AudioClip Missed() => Synth.Get("velmarisFair.missed");
    public static AudioClip GameOver() => Synth.Get("velmarisFair.end");
    public static AudioClip FairTune() => Synth.Get("velmarisFair.tune");

    static VelmarisFairSounds()
    {
        for (var i = 0; i < LadderNotes.Length; i++)
        {
            // The recipe runs later, so it must capture these per-pass locals. Capturing i would
            // give every recipe its final value, 8, which is past the end of the notes.
            var note = LadderNotes[i];
            var name = "velmarisFair.pop" + (i + 1);
            // The noise and its seed are the same for each clip, so only the note changes up the
            // ladder.
            Synth.Register(name, () => Mix(name, Synth.Noise(0.05f, 0.45f, brightness: 0.8f, decay: 60f, seed: 5),
                Synth.Tone(note, 0.16f, Waveform.Triangle, 0.36f)));
        }
        Synth.Register("velmarisFair.wrong", () => Synth.Sequence("velmarisFair.wrong",
            Synth.Glide(330f, 250f, 0.09f, Waveform.Square, 0.16f), Synth.Glide(280f, 190f, 0.16f, Waveform.Square, 0.14f)));
        Synth.Register("velmarisFair.reverse", () =>
        {
            // Six clicks of 0.018 s, each followed by a 0.03 s gap, last 0.288 s, about as long as
            // the 0.28 s glide of one octave mixed over them.
            var clicks = Enumerable.Range(0, 6).SelectMany(k => new[]
            {
                Synth.Noise(0.018f, 0.35f, brightness: 0.9f, decay: 120f, seed: 20 + k), Synth.Tone(0f, 0.03f),
            }).ToArray();
            return Mix("velmarisFair.reverse", Synth.Sequence("velmarisFair.ratchet", clicks),
                Synth.Glide(392f, 784f, 0.28f, Waveform.Triangle, 0.25f));
        });
        Synth.Register("velmarisFair.missed", () => Synth.Glide(880f, 330f, 0.4f, Waveform.Sine, 0.25f, "velmarisFair.missed"));
        Synth.Register("velmarisFair.end", () => Synth.Sequence("velmarisFair.end",
            Synth.Tone("G4", 0.1f, Waveform.Triangle, 0.35f), Synth.Tone("C5", 0.1f, Waveform.Triangle, 0.35f),
            Synth.Tone("E5", 0.1f, Waveform.Triangle, 0.35f), Synth.Chord("C5 E5 G5 C6", 0.6f, Waveform.Triangle, 0.3f)));
        Synth.Register("velmarisFair.tune", Tune);
    }

    /// <summary>Two clips played together, as long as the longer.</summary>
    private static AudioClip Mix(string name, AudioClip a, AudioClip b)
    {
        // Samples are paired by index and the result takes a's rate, so both clips must share one
        // sample rate. The shorter clip counts as silence past its end, and sums are clamped to
        // [−1, 1].
        var samples = new float[Math.Max(a.Samples.Length, b.Samples.Length)];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = Math.Clamp((i < a.Samples.Length ? a.Samples[i] : 0f) + (i < b.Samples.Length ? b.Samples[i] : 0f), -1f, 1f);
        return new AudioClip(name, samples, a.SampleRate);
    }

    /// <summary>Eight bars of a fairground waltz: a reedy melody over oom-pah-pah, ending where it began so it loops.</summary>
    private static AudioClip Tune()
    {
        const int rate = AudioClip.DefaultSampleRate;
        const float beat = 0.36f;
        // Melody: (note, beats); each bar has three beats.
        (string Note, int Beats)[] melody =
        [
            ("G4", 1), ("C5", 1), ("E5", 1), ("G5", 2), ("E5", 1), ("F5", 1), ("E5", 1), ("D5", 1), ("C5", 3),
            ("A4", 1), ("C5", 1), ("F5", 1), ("A5", 2), ("F5", 1), ("G5", 1), ("F5", 1), ("D5", 1), ("E5", 2), ("G4", 1),
        ];
        // One entry per bar in both arrays. The melody's beats must add up to three per bar: here
        // 24 beats for 8 bars, or 24 × 0.36 = 8.64 s.
        string[] bassRoots = ["C3", "C3", "G2", "C3", "F2", "F2", "G2", "C3"];
        string[] chords = ["E3 G3", "E3 G3", "F3 B3", "E3 G3", "A3 C4", "A3 C4", "F3 B3", "E3 G3"];
        var bars = bassRoots.Length;
        var samples = new float[(int)(rate * beat * 3 * bars)];
        var at = 0;
        foreach (var (note, beats) in melody)
        {
            var f = Synth.Frequency(note);
            var length = (int)(rate * beat * beats);
            for (var i = 0; i < length && at + i < samples.Length; i++)
            {
                var t = i / (float)rate;
                // Three factors shape a note: a rise over the first 1/60 s, a slow decay, and a
                // linear fade over the last 0.02 s, so that neither end clicks.
                var envelope = MathF.Min(1f, t * 60f) * MathF.Exp(-t * 1.6f) * MathF.Min(1f, (length - i) / (rate * 0.02f));
                var vibrato = 1f + 0.004f * MathF.Sin(MathF.Tau * 6f * t);
                // Phase counts cycles, not radians. As the vibrato scales f × t, its swing widens
                // while the note lasts: at 440 Hz it reaches about 0.63 cycles after one beat.
                var phase = f * vibrato * t;
                var reed = Triangle(phase) * 0.7f + MathF.Sin(MathF.Tau * phase * 2f) * 0.2f + MathF.Sin(MathF.Tau * phase * 3f) * 0.08f;
                samples[at + i] += 0.13f * envelope * reed;
            }
            at += length;
        }
        // Rounding the beat down keeps all 24 beats inside the buffer, so the inner loop needs no
        // bounds check.
        var beatLength = (int)(rate * beat);
        for (var bar = 0; bar < bars; bar++)
            for (var b = 0; b < 3; b++)
            {
                var start = (bar * 3 + b) * beatLength;
                // Beat 0 plays the bar's root alone; beats 1 and 2 play both chord notes, each
                // quieter and fading faster.
                var notes = b == 0 ? [bassRoots[bar]] : chords[bar].Split(' ');
                foreach (var note in notes)
                {
                    var f = Synth.Frequency(note);
                    for (var i = 0; i < beatLength; i++)
                    {
                        var t = i / (float)rate;
                        var envelope = MathF.Min(1f, t * 80f) * MathF.Exp(-t * (b == 0 ? 5f : 9f));
                        samples[start + i] += (b == 0 ? 0.14f : 0.05f) * envelope * MathF.Sin(MathF.Tau * f * t);
                    }
                }
            }
        // Notes within a part do not overlap, so the peak stays near 0.13 × 0.98 + 0.14 = 0.27;
        // the clamp matters only if the levels are raised.
        for (var i = 0; i < samples.Length; i++) samples[i] = Math.Clamp(samples[i], -1f, 1f);
        return new AudioClip("velmarisFair.tune", samples, rate);
    }

    /// <summary>
    /// Triangle wave with a period of 1: phase 0 gives 1, 0.25 gives 0, 0.5 gives −1 and 0.75 gives
    /// 0 again.
    /// </summary>
    private static float Triangle(float phase)
    {
        var x = phase - MathF.Floor(phase);
        return 4f * MathF.Abs(x - 0.5f) - 1f;
    }
}
