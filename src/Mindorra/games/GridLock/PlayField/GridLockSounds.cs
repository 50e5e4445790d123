using Mindorra.Platform.Audio;

namespace Games.GridLock;

/// <summary>
/// The game's sounds, synthesized: a two-tone car horn when the way out is clear, a soft thud as a block comes to rest,
/// a low tyre rumble looped while blocks move, a click for undo and reset, and a bright run when a car drives out.
/// </summary>
public static class GridLockSounds
{
    public static AudioClip Horn => Synth.Get("gridLock.horn");
    public static AudioClip Drop => Synth.Get("gridLock.drop");
    public static AudioClip Moving => Synth.Get("gridLock.moving");
    public static AudioClip Button => Synth.Get("gridLock.button");
    public static AudioClip Solved => Synth.Get("gridLock.solved");

    static GridLockSounds()
    {
        Synth.Register("gridLock.horn", () => Synth.Sequence("gridLock.horn",
            Synth.Chord("A3 C#4", 0.16f, Waveform.Square, 0.18f), Synth.Tone(0f, 0.05f), Synth.Chord("A3 C#4", 0.34f, Waveform.Square, 0.18f)));
        Synth.Register("gridLock.drop", () =>
        {
            var body = Synth.Glide(180f, 110f, 0.1f, Waveform.Sine, 0.5f).Samples;
            var tap = Synth.Noise(0.04f, 0.2f, brightness: 0.3f, decay: 45f).Samples;
            var mixed = new float[body.Length];
            for (var i = 0; i < mixed.Length; i++) mixed[i] = Math.Clamp(body[i] + (i < tap.Length ? tap[i] : 0f), -1f, 1f);
            return new AudioClip("gridLock.drop", mixed);
        });
        Synth.Register("gridLock.moving", () => Synth.Noise(0.4f, 0.08f, brightness: 0.15f, decay: 0f, seed: 11));
        Synth.Register("gridLock.button", () => Synth.Glide(700f, 520f, 0.06f, Waveform.Triangle, 0.35f, "gridLock.button"));
        Synth.Register("gridLock.solved", () => Synth.Sequence("gridLock.solved",
            Synth.Tone("E4", 0.07f, Waveform.Triangle, 0.4f), Synth.Tone("A4", 0.07f, Waveform.Triangle, 0.4f),
            Synth.Chord("A4 C#5 E5", 0.35f, Waveform.Triangle, 0.35f)));
    }
}
