using Mindorra.Platform.Audio;

namespace Games.NestingBirds;

/// <summary>
/// The game's sounds, synthesized: a bright chirp for a tap on the right nest and a low one for a wrong nest, the
/// babies' happy cheeping and sad peeps as the mother lands, and a birdsong tune at the end.
/// </summary>
public static class NestingBirdsSounds
{
    public static void Apply(NestingBirds main)
    {
        main._correctClip = Chirp("nest-tap-right", 2200f, 3200f, 0.09f);
        main._incorrectClip = Synth.Sequence("nest-tap-wrong",
            Synth.Glide(900f, 620f, 0.1f, Waveform.Triangle, 0.3f));
        main._genericCorrectClip = Synth.Sequence("nest-fed",
            Chirp("cheep-1", 2600f, 3400f, 0.06f), Synth.Silence(0.04f),
            Chirp("cheep-2", 2800f, 3700f, 0.06f), Synth.Silence(0.04f),
            Chirp("cheep-3", 3000f, 4000f, 0.08f));
        main._genericIncorrectClip = Synth.Sequence("nest-sad",
            Synth.Glide(1500f, 1100f, 0.16f, Waveform.Sine, 0.25f), Synth.Silence(0.05f),
            Synth.Glide(1300f, 900f, 0.22f, Waveform.Sine, 0.22f));
        main._gameOverClip = Synth.Sequence("nest-game-over",
            Chirp("song-1", 1800f, 2400f, 0.08f), Chirp("song-2", 2000f, 2700f, 0.08f),
            Chirp("song-3", 2400f, 3000f, 0.1f), Synth.Silence(0.06f),
            Synth.Chord("C5 E5 G5 C6", 0.6f, Waveform.Sine, 0.3f));
    }

    /// <summary>A quick rising whistle with a flutter, like a small bird's chirp.</summary>
    public static AudioClip Chirp(string name, float from, float to, float seconds)
    {
        return Synth.Mix(name, Synth.Glide(from, to, seconds, Waveform.Sine, 0.35f), Synth.Glide(to * 0.5f, from * 0.5f, seconds, Waveform.Triangle, 0.08f));
    }
}
