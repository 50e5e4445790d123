using Mindorra.Platform.Audio;

namespace Games.ZavovoVozir;

/// <summary>
/// The game's sounds, synthesized: a bright rising swish as a board drops in, one mallet note per place in the board's
/// range (low results low, high results high, on a pentatonic scale), a dull double knock for a wrong globe, a falling
/// patter as the globes drop away and a closing run at the end.
/// </summary>
public static class ChainSounds
{
    /// <summary>The correct notes, lowest first.</summary>
    public static readonly string[] Notes = ["C5", "D5", "E5", "G5", "A5", "C6", "D6", "E6", "G6", "A6"];

    public static AudioClip Appear => Synth.Get("zavovoVozir.appear");
    public static AudioClip Incorrect => Synth.Get("zavovoVozir.incorrect");
    public static AudioClip Drop => Synth.Get("zavovoVozir.drop");
    public static AudioClip GameOver => Synth.Get("zavovoVozir.gameOver");
    public static AudioClip[] Correct => Notes.Select((_, i) => Synth.Get("zavovoVozir.correct" + i)).ToArray();

    static ChainSounds()
    {
        Synth.Register("zavovoVozir.appear", () => Synth.Sequence("zavovoVozir.appear",
            Synth.Glide(500f, 1100f, 0.14f, Waveform.Triangle, 0.28f), Synth.Tone("E6", 0.08f, Waveform.Sine, 0.2f)));
        for (var i = 0; i < Notes.Length; i++)
        {
            var note = Notes[i];
            var octave = note[..^1] + (note[^1] - '0' + 1);
            Synth.Register("zavovoVozir.correct" + i, () => Synth.Chord($"{note} {octave}", 0.26f, Waveform.Triangle, 0.4f));
        }
        Synth.Register("zavovoVozir.incorrect", () => Synth.Sequence("zavovoVozir.incorrect",
            Synth.Tone("D3", 0.09f, Waveform.Square, 0.16f), Synth.Tone("A2", 0.2f, Waveform.Square, 0.16f)));
        Synth.Register("zavovoVozir.drop", () => Synth.Sequence("zavovoVozir.drop",
            Synth.Glide(700f, 380f, 0.09f, Waveform.Sine, 0.3f), Synth.Glide(560f, 300f, 0.09f, Waveform.Sine, 0.25f),
            Synth.Glide(440f, 220f, 0.14f, Waveform.Sine, 0.22f)));
        Synth.Register("zavovoVozir.gameOver", () => Synth.Sequence("zavovoVozir.gameOver",
            Synth.Tone("G5", 0.1f, Waveform.Triangle, 0.35f), Synth.Tone("E5", 0.1f, Waveform.Triangle, 0.35f),
            Synth.Tone("C5", 0.1f, Waveform.Triangle, 0.35f), Synth.Chord("C4 G4 C5 E5", 0.55f, Waveform.Triangle, 0.3f)));
    }
}
