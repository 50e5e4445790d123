using Mindorra.Platform.Audio;

namespace Games.ROruv;

/// <summary>
/// The game's synthesized sounds: a soft sweep as the path show starts, a wooden tick per lit tile, a scale that climbs
/// one note per right step, a low double thud for a wrong tile, a bright run for a completed path and a whoosh as the
/// grid slides in.
/// </summary>
public static class ROruvSounds
{
    private static readonly string[] StepNotes = ["C5", "D5", "E5", "G5", "A5", "C6", "D6", "E6", "G6", "A6", "C7"];
    private static AudioClip[]? _steps;
    private static AudioClip? _start, _tick, _wrong, _complete, _appear;

    public static AudioClip StartShow => _start ??= Synth.Sequence("rOruv-start",
        Synth.Glide(300f, 620f, 0.16f, Waveform.Sine, 0.3f),
        Synth.Tone("G5", 0.1f, Waveform.Triangle, 0.25f));

    public static AudioClip Tick => _tick ??= Synth.Sequence("rOruv-tick",
        Synth.Noise(0.03f, 0.22f, 0.8f, 60f, seed: 5),
        Synth.Tone("E6", 0.05f, Waveform.Triangle, 0.22f));

    /// <summary>One clip per step of a path; the last repeats for longer paths.</summary>
    public static AudioClip[] Steps => _steps ??= StepNotes.Select(n => Synth.Tone(n, 0.14f, Waveform.Triangle, 0.38f)).ToArray();

    public static AudioClip Wrong => _wrong ??= Synth.Sequence("rOruv-wrong",
        Synth.Glide(240f, 150f, 0.14f, Waveform.Square, 0.2f),
        Synth.Glide(180f, 110f, 0.2f, Waveform.Square, 0.2f));

    public static AudioClip Complete => _complete ??= Synth.Sequence("rOruv-complete",
        Synth.Tone("C6", 0.07f, Waveform.Triangle, 0.35f),
        Synth.Tone("E6", 0.07f, Waveform.Triangle, 0.35f),
        Synth.Chord("C6 E6 G6 C7", 0.32f, Waveform.Triangle, 0.32f));

    public static AudioClip Appear => _appear ??= Synth.Sequence("rOruv-appear",
        Synth.Noise(0.18f, 0.18f, 0.35f, 10f, seed: 9),
        Synth.Glide(420f, 760f, 0.08f, Waveform.Sine, 0.18f));
}
