using Mindorra.Platform.Audio;

namespace Games.VozaRuvev;

/// <summary>The game's own sounds, synthesized: the belt's hum (looped), bright robot chords, a low buzz and a power-down.</summary>
public static class VozaRuvevSounds
{
    /// <summary>Two seconds of a soft motor hum with a roller click each half second; it loops without a seam.</summary>
    public static AudioClip BeltHum()
    {
        const float seconds = 2f;
        var rate = AudioClip.DefaultSampleRate;
        var n = (int)(seconds * rate);
        var samples = new float[n];
        var clicks = Synth.Noise(0.04f, 0.5f, 0.8f, 60f, seed: 5).Samples;
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)rate;
            // 60 Hz and 120 Hz fit the loop a whole number of times, so the end meets the start.
            var hum = 0.05f * MathF.Sin(MathF.Tau * 60f * t) + 0.025f * MathF.Sin(MathF.Tau * 120f * t) + 0.01f * MathF.Sin(MathF.Tau * 180f * t);
            var wobble = 0.85f + 0.15f * MathF.Sin(MathF.Tau * 2f * t / seconds);
            samples[i] = hum * wobble;
        }
        for (var k = 0; k < 4; k++)
        {
            var at = k * n / 4;
            for (var j = 0; j < clicks.Length && at + j < n; j++) samples[at + j] += clicks[j] * 0.25f;
        }
        return new AudioClip("belt-hum", samples, rate);
    }

    /// <summary>One chord per step of a streak, each a little higher, with a bleep of the robot on top.</summary>
    public static AudioClip[] CorrectChords() =>
        Enumerable.Range(1, 6).Select(step => Synth.Sequence("robot-correct-" + step,
            Synth.Glide(880f + 60f * step, 1320f + 90f * step, 0.06f, Waveform.Square, 0.12f),
            Synth.Streak(step))).ToArray();

    /// <summary>A low, short double buzz.</summary>
    public static AudioClip Incorrect() => Synth.Sequence("robot-incorrect",
        Synth.Tone(196f, 0.1f, Waveform.Square, 0.16f),
        Synth.Tone(146.8f, 0.2f, Waveform.Square, 0.16f));

    /// <summary>The robot powers down: a falling glide into a soft closing chord.</summary>
    public static AudioClip GameOver() => Synth.Sequence("robot-game-over",
        Synth.Glide(660f, 220f, 0.45f, Waveform.Triangle, 0.35f),
        Synth.Chord("C4 G4 C5", 0.6f, Waveform.Triangle, 0.4f));
}
