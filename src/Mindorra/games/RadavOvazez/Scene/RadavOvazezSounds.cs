using Mindorra.Platform.Audio;

namespace Games.RadavOvazez;

/// <summary>The game's synthesized sounds: a bright chord that climbs with a streak, a low wrong-answer thud and a tile's pop.</summary>
public static class RadavOvazezSounds
{
    private static readonly string[] ChordNotes = ["D5", "F#5", "A5", "D6", "E6", "F#6"];
    private static AudioClip[]? _chord;
    private static AudioClip? _wrong, _pop;

    public static AudioClip[] Chord => _chord ??= ChordNotes.Select(n => Synth.Tone(n, 0.18f, Waveform.Triangle, 0.4f)).ToArray();

    public static AudioClip Wrong => _wrong ??= Synth.Glide(220f, 140f, 0.22f, Waveform.Square, 0.22f, "radavOvazez-wrong");

    public static AudioClip TilePop => _pop ??= Synth.Glide(520f, 880f, 0.06f, Waveform.Sine, 0.25f, "radavOvazez-pop");
}
