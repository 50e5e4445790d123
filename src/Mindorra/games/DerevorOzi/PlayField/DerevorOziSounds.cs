using Mindorra.Platform.Audio;

namespace Games.DerevorOzi;

/// <summary>
/// The puzzle's sounds, synthesized: a light lift as a box is picked up, a wooden knock as it lands (deeper for a
/// bigger box), a dull double buzz for a refused box, a falling sweep for a reset and a bright run for a solved puzzle.
/// </summary>
public static class DerevorOziSounds
{
    public static AudioClip Grab => Synth.Get("derevorOzi.grab");
    public static AudioClip Refused => Synth.Get("derevorOzi.refused");
    public static AudioClip Reset => Synth.Get("derevorOzi.reset");
    public static AudioClip Solved => Synth.Get("derevorOzi.solved");

    /// <summary>The landing of box <paramref name="rank"/> (0, the widest, is the deepest).</summary>
    public static AudioClip Drop(int rank) => Synth.Get($"derevorOzi.drop{rank}");

    static DerevorOziSounds()
    {
        Synth.Register("derevorOzi.grab", () => Synth.Glide(420f, 660f, 0.07f, Waveform.Triangle, 0.35f, "derevorOzi.grab"));
        Synth.Register("derevorOzi.refused", () => Synth.Sequence("derevorOzi.refused",
            Synth.Tone("D#3", 0.09f, Waveform.Square, 0.16f), Synth.Tone(0f, 0.03f), Synth.Tone("D3", 0.14f, Waveform.Square, 0.16f)));
        Synth.Register("derevorOzi.reset", () => Synth.Glide(880f, 220f, 0.32f, Waveform.Triangle, 0.35f, "derevorOzi.reset"));
        Synth.Register("derevorOzi.solved", () => Synth.Sequence("derevorOzi.solved",
            Synth.Tone("G4", 0.07f, Waveform.Triangle, 0.4f), Synth.Tone("C5", 0.07f, Waveform.Triangle, 0.4f),
            Synth.Tone("E5", 0.07f, Waveform.Triangle, 0.4f), Synth.Chord("C5 E5 G5 C6", 0.4f, Waveform.Triangle, 0.35f)));
        for (var rank = 0; rank < Main.BoxSlots; rank++)
        {
            var name = $"derevorOzi.drop{rank}";
            var hz = 150f * MathF.Pow(2f, rank * 3f / 12f);
            Synth.Register(name, () => Knock(name, hz));
        }
    }

    /// <summary>A short falling tone under a burst of noise: a box set down on wood.</summary>
    private static AudioClip Knock(string name, float hz)
    {
        var body = Synth.Glide(hz * 1.5f, hz, 0.12f, Waveform.Sine, 0.55f).Samples;
        var tap = Synth.Noise(0.05f, 0.25f, brightness: 0.4f, decay: 40f).Samples;
        var mixed = new float[body.Length];
        for (var i = 0; i < mixed.Length; i++) mixed[i] = Math.Clamp(body[i] + (i < tap.Length ? tap[i] : 0f), -1f, 1f);
        return new AudioClip(name, mixed);
    }
}
