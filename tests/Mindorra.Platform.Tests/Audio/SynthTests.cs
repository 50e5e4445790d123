/*
 * Checks the sound synthesis in Synth by measuring the samples it returns. Note names must map to
 * known frequencies or be refused, a tone must have the right length, peak and pitch, and chords,
 * named effects, mixes and silences must keep their limits. Pitch is judged without a spectrum, by
 * counting the places where the samples turn from negative to non-negative.
 */
using Mindorra.Platform.Audio;

namespace Mindorra.Platform.Tests.Audio;

public class SynthTests
{
    [Theory]
    [InlineData("A4", 440f)]
    [InlineData("A5", 880f)]
    [InlineData("C4", 261.63f)]
    [InlineData("C#4", 277.18f)]
    [InlineData("Db4", 277.18f)]
    [InlineData("B3", 246.94f)]
    public void Note_names_give_equal_tempered_frequencies(string note, float hz)
        => Assert.Equal(hz, Synth.Frequency(note), 1);

    /// <summary>
    /// An unknown letter, a missing octave, an octave that is not a number and an empty string must
    /// end in a FormatException, not in a default pitch.
    /// </summary>
    [Theory]
    [InlineData("H4")]
    [InlineData("A")]
    [InlineData("C#x")]
    [InlineData("")]
    public void Bad_note_names_are_refused(string note) => Assert.Throws<FormatException>(() => Synth.Frequency(note));

    [Fact]
    public void A_tone_has_its_length_pitch_and_ends_without_a_click()
    {
        var clip = Synth.Tone("A4", 0.5f, Waveform.Sine, 0.5f);
        Assert.Equal(0.5f, clip.Length, 2);
        // The peak must come near the requested volume of 0.5 without passing it.
        Assert.InRange(clip.Samples.Max(), 0.45f, 0.5f);
        Assert.Equal(0f, clip.Samples[^1], 3);
        Assert.Equal(0f, clip.Samples[0], 3);
        // 440 Hz over 0.5 s crosses zero upwards about 220 times.
        var ups = 0;
        for (int i = 1; i < clip.Samples.Length; i++) if (clip.Samples[i - 1] < 0 && clip.Samples[i] >= 0) ups++;
        Assert.InRange(ups, 215, 222);
    }

    [Fact]
    public void Chords_and_named_effects_stay_within_full_scale()
    {
        Assert.True(Synth.Chord("C4 E4 G4 C5", 0.3f, Waveform.Square, 1f).Samples.All(s => MathF.Abs(s) <= 1f));
        foreach (var name in Synth.Names)
        {
            var clip = Synth.Get(name);
            Assert.Equal(name, clip.Name);
            Assert.InRange(clip.Length, 0.02f, 5f);
            Assert.True(clip.Samples.All(s => MathF.Abs(s) <= 1f), name);
            Assert.True(clip.Samples.Max(MathF.Abs) > 0.05f, $"{name} is silent");
        }
        // Lookup ignores case and hands back the same instance, so callers share one clip.
        Assert.Same(Synth.Get("correct"), Synth.Get("CORRECT"));
        // A streak climbs: each step's chord sits higher (more zero crossings in the same time).
        static int Crossings(AudioClip c) { var n = 0; for (int i = 1; i < c.Samples.Length; i++) if (c.Samples[i - 1] < 0 && c.Samples[i] >= 0) n++; return n; }
        Assert.True(Crossings(Synth.Get("streak1")) < Crossings(Synth.Get("streak3")));
        Assert.Contains("nope", Assert.Throws<KeyNotFoundException>(() => Synth.Get("nope")).Message);
    }

    [Fact]
    public void A_mix_adds_its_parts_from_one_start_and_lasts_as_long_as_the_longest_and_a_silence_is_quiet()
    {
        var shortTone = Synth.Tone(440f, 0.1f, Waveform.Square, 0.2f);
        var longTone = Synth.Tone(660f, 0.3f, Waveform.Square, 0.2f);
        var mix = Synth.Mix("both", shortTone, longTone);
        Assert.Equal(longTone.Samples.Length, mix.Samples.Length);
        // At index 10 both parts still sound, so the mix holds their sum; at the last index the
        // short tone is over and the long one stands alone.
        Assert.Equal(shortTone.Samples[10] + longTone.Samples[10], mix.Samples[10], 5);
        Assert.Equal(longTone.Samples[^1], mix.Samples[^1], 5);
        var pause = Synth.Silence(0.25f);
        Assert.Equal((int)(0.25f * pause.SampleRate), pause.Samples.Length);
        Assert.All(pause.Samples, s => Assert.Equal(0f, s));
        // Sequence joins its parts end to end, so the lengths add up, whereas Mix takes the
        // longest.
        Assert.Equal(shortTone.Samples.Length + pause.Samples.Length, Synth.Sequence("gap", shortTone, pause).Samples.Length);
    }
}
