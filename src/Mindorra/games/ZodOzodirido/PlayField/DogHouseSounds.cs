using Mindorra.Platform.Audio;

namespace Games.ZodOzodirido;

/// <summary>The game's own sounds, synthesized: a little "woof" as the dog looks out, the flick of a card, a xylophone run for a streak, a low grumble for a wrong house, a closing tune.</summary>
public static class DogHouseSounds
{
    private static readonly string[] StreakNotes = ["C5", "D5", "E5", "G5", "A5", "C6", "D6", "E6"];

    /// <summary>A short, friendly bark: a rising then falling voice with a breath of noise.</summary>
    public static AudioClip Appear()
    {
        var voice = Synth.Sequence("dog-woof-voice",
            Synth.Glide(330f, 520f, 0.05f, Waveform.Triangle, 0.45f),
            Synth.Glide(520f, 300f, 0.09f, Waveform.Triangle, 0.4f));
        var breath = Synth.Noise(0.14f, 0.12f, brightness: 0.4f, decay: 14f, seed: 5);
        return Mix("dog-appear", voice, breath);
    }

    /// <summary>The flick of a card turning over.</summary>
    public static AudioClip Flip() => Mix("card-flip",
        Synth.Noise(0.035f, 0.28f, brightness: 0.85f, decay: 60f, seed: 9),
        Synth.Glide(1400f, 900f, 0.03f, Waveform.Sine, 0.06f));

    /// <summary>One bright xylophone note per step of a streak, rising through a pentatonic run.</summary>
    public static AudioClip[] StreakChord() => StreakNotes
        .Select(n => Mix("dog-streak-" + n, Synth.Tone(n, 0.18f, Waveform.Sine, 0.45f), Synth.Tone(Synth.Frequency(n) * 4f, 0.05f, Waveform.Sine, 0.08f)))
        .ToArray();

    /// <summary>A low, short grumble.</summary>
    public static AudioClip Incorrect() => Synth.Sequence("dog-incorrect",
        Synth.Glide(210f, 170f, 0.12f, Waveform.Square, 0.16f),
        Synth.Glide(170f, 120f, 0.18f, Waveform.Triangle, 0.3f));

    /// <summary>A cheerful closing tune ending on a warm chord.</summary>
    public static AudioClip GameOver() => Synth.Sequence("dog-game-over",
        Synth.Tone("G4", 0.1f, Waveform.Triangle, 0.35f), Synth.Tone("C5", 0.1f, Waveform.Triangle, 0.35f),
        Synth.Tone("E5", 0.1f, Waveform.Triangle, 0.35f), Synth.Tone("D5", 0.1f, Waveform.Triangle, 0.35f),
        Synth.Chord("C4 G4 C5 E5", 0.6f, Waveform.Sine, 0.4f));

    private static AudioClip Mix(string name, params AudioClip[] parts) => Synth.Mix(name, parts);
}
