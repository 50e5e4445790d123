using Mindorra.Platform.Audio;

namespace Games.SuperConnector;

/// <summary>
/// The game's sounds, synthesized: a soft click as a piece snaps into its slot, a falling blip as one goes back to
/// the tray, a light rising sweep as the board appears, a bright run for a solved board and a closing chord.
/// </summary>
public static class SuperConnectorSounds
{
    public static AudioClip Slotted => Synth.Get("superConnector.slotted");
    public static AudioClip Removed => Synth.Get("superConnector.removed");
    public static AudioClip Appear => Synth.Get("superConnector.appear");
    public static AudioClip Solved => Synth.Get("superConnector.solved");
    public static AudioClip GameOver => Synth.Get("superConnector.gameOver");

    static SuperConnectorSounds()
    {
        Synth.Register("superConnector.slotted", () => Synth.Sequence("superConnector.slotted",
            Synth.Tone("E5", 0.04f, Waveform.Triangle, 0.4f), Synth.Tone("B5", 0.07f, Waveform.Triangle, 0.35f)));
        Synth.Register("superConnector.removed", () => Synth.Glide(660f, 330f, 0.12f, Waveform.Triangle, 0.3f, "superConnector.removed"));
        Synth.Register("superConnector.appear", () => Synth.Glide(300f, 900f, 0.25f, Waveform.Sine, 0.3f, "superConnector.appear"));
        Synth.Register("superConnector.solved", () => Synth.Sequence("superConnector.solved",
            Synth.Tone("C5", 0.07f, Waveform.Triangle, 0.4f), Synth.Tone("E5", 0.07f, Waveform.Triangle, 0.4f),
            Synth.Tone("G5", 0.07f, Waveform.Triangle, 0.4f), Synth.Chord("C5 E5 G5 C6", 0.45f, Waveform.Triangle, 0.35f)));
        Synth.Register("superConnector.gameOver", () => Synth.Sequence("superConnector.gameOver",
            Synth.Tone("G4", 0.12f, Waveform.Sine, 0.4f), Synth.Tone("E4", 0.12f, Waveform.Sine, 0.4f), Synth.Chord("C4 E4 G4 C5", 0.6f, Waveform.Sine, 0.35f)));
    }
}
