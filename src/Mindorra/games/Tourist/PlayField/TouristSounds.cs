using Mindorra.Platform.Audio;

namespace Games.Tourist;

/// <summary>
/// The game's sounds, synthesized: a wooden knock as a piece lands, a light lift as one is picked up, a soft falling
/// slide as one goes back to the tray, a low buzz for a refused drop, a rising sweep as the board appears, a bright
/// run for a solved board and a closing chord.
/// </summary>
public static class TouristSounds
{
    public static AudioClip Place => Synth.Get("tourist.place");
    public static AudioClip PickUp => Synth.Get("tourist.pickUp");
    public static AudioClip SnapBack => Synth.Get("tourist.snapBack");
    public static AudioClip Refused => Synth.Get("tourist.refused");
    public static AudioClip Appear => Synth.Get("tourist.appear");
    public static AudioClip Solved => Synth.Get("tourist.solved");
    public static AudioClip GameOver => Synth.Get("tourist.gameOver");

    static TouristSounds()
    {
        Synth.Register("tourist.place", () => Synth.Sequence("tourist.place",
            Synth.Tone("G4", 0.03f, Waveform.Triangle, 0.45f), Synth.Tone("D5", 0.06f, Waveform.Triangle, 0.35f)));
        Synth.Register("tourist.pickUp", () => Synth.Glide(420f, 760f, 0.08f, Waveform.Sine, 0.3f, "tourist.pickUp"));
        Synth.Register("tourist.snapBack", () => Synth.Glide(700f, 300f, 0.14f, Waveform.Triangle, 0.3f, "tourist.snapBack"));
        Synth.Register("tourist.refused", () => Synth.Sequence("tourist.refused",
            Synth.Tone("C3", 0.08f, Waveform.Square, 0.2f), Synth.Tone("A2", 0.12f, Waveform.Square, 0.2f)));
        Synth.Register("tourist.appear", () => Synth.Glide(280f, 840f, 0.3f, Waveform.Sine, 0.25f, "tourist.appear"));
        Synth.Register("tourist.solved", () => Synth.Sequence("tourist.solved",
            Synth.Tone("D5", 0.07f, Waveform.Triangle, 0.4f), Synth.Tone("F#5", 0.07f, Waveform.Triangle, 0.4f),
            Synth.Tone("A5", 0.07f, Waveform.Triangle, 0.4f), Synth.Chord("D5 F#5 A5 D6", 0.45f, Waveform.Triangle, 0.35f)));
        Synth.Register("tourist.gameOver", () => Synth.Sequence("tourist.gameOver",
            Synth.Tone("A4", 0.12f, Waveform.Sine, 0.4f), Synth.Tone("F#4", 0.12f, Waveform.Sine, 0.4f), Synth.Chord("D4 F#4 A4 D5", 0.6f, Waveform.Sine, 0.35f)));
    }
}
