using Mindorra.Platform.Audio;

namespace Games.LetterGetter;

/// <summary>
/// The game's sounds, synthesized: a light wooden click as a tile lands in a slot, a lower one as it returns to the
/// grid, a quick shuffle rustle, and a bright run when a round's words are all made.
/// </summary>
public static class LetterGetterSounds
{
    public static AudioClip SlotIn => Synth.Get("letterGetter.slotIn");
    public static AudioClip BackToGrid => Synth.Get("letterGetter.backToGrid");
    public static AudioClip Shuffle => Synth.Get("letterGetter.shuffle");
    public static AudioClip WordsCleared => Synth.Get("letterGetter.wordsCleared");

    static LetterGetterSounds()
    {
        Synth.Register("letterGetter.slotIn", () => Click("letterGetter.slotIn", 880f, 1320f));
        Synth.Register("letterGetter.backToGrid", () => Click("letterGetter.backToGrid", 660f, 440f));
        Synth.Register("letterGetter.shuffle", () => Synth.Noise(0.18f, 0.22f, brightness: 0.6f, decay: 14f));
        Synth.Register("letterGetter.wordsCleared", () => Synth.Sequence("letterGetter.wordsCleared",
            Synth.Tone("C5", 0.07f, Waveform.Triangle, 0.4f), Synth.Tone("E5", 0.07f, Waveform.Triangle, 0.4f),
            Synth.Tone("G5", 0.07f, Waveform.Triangle, 0.4f), Synth.Chord("C5 E5 G5 C6", 0.45f, Waveform.Triangle, 0.35f)));
    }

    /// <summary>A short glide under a tap of noise: a tile set down.</summary>
    private static AudioClip Click(string name, float fromHz, float toHz)
    {
        var body = Synth.Glide(fromHz, toHz, 0.06f, Waveform.Triangle, 0.4f).Samples;
        var tap = Synth.Noise(0.03f, 0.2f, brightness: 0.7f, decay: 60f).Samples;
        var mixed = new float[body.Length];
        for (var i = 0; i < mixed.Length; i++) mixed[i] = Math.Clamp(body[i] + (i < tap.Length ? tap[i] : 0f), -1f, 1f);
        return new AudioClip(name, mixed);
    }
}
