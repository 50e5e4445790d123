using Mindorra.Platform.Audio;

namespace Games.JuiceBoxHero;

/// <summary>
/// The stand's sounds, synthesized: a round bubble pop as the customer speaks, the rising streak chords of a right
/// box, a flat double buzz for a wrong one, and a cheerful till-and-chime phrase when the stand closes.
/// </summary>
public static class JuiceBoxHeroSounds
{
    public const int StreakChords = 8;

    static JuiceBoxHeroSounds()
    {
        Synth.Register("juiceBoxHero.bubble", () => Synth.Mix("juiceBoxHero.bubble",
            Synth.Glide(320f, 900f, 0.09f, Waveform.Sine, 0.4f),
            Synth.Noise(0.05f, 0.06f, brightness: 0.5f, decay: 50f, seed: 17)));
        Synth.Register("juiceBoxHero.incorrect", () => Synth.Sequence("juiceBoxHero.incorrect",
            Synth.Tone("D3", 0.11f, Waveform.Square, 0.15f), Synth.Silence(0.04f),
            Synth.Tone("A2", 0.2f, Waveform.Square, 0.15f)));
        Synth.Register("juiceBoxHero.gameOver", () => Synth.Sequence("juiceBoxHero.gameOver",
            Synth.Noise(0.04f, 0.12f, brightness: 0.9f, decay: 40f, seed: 23),
            Synth.Tone("E5", 0.09f, Waveform.Triangle, 0.35f), Synth.Tone("G5", 0.09f, Waveform.Triangle, 0.35f),
            Synth.Tone("C6", 0.09f, Waveform.Triangle, 0.35f), Synth.Chord("C5 E5 G5 C6", 0.6f, Waveform.Sine, 0.35f)));
    }

    public static AudioClip Get(string name) => Synth.Get("juiceBoxHero." + name);

    public static void Apply(JuiceBoxHero game)
    {
        game._correctClips = Enumerable.Range(1, StreakChords).Select(Synth.Streak).ToArray();
        game._correctClip = game._correctClips[0];
        game._incorrectClip = Get("incorrect");
        game._gameOverClip = Get("gameOver");
        game.bubbleClip = Get("bubble");
    }
}
