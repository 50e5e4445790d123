using Mindorra.Platform.Audio;

namespace Games.SpottyRecall;

/// <summary>
/// The game's sounds, synthesized: a round bubble blip as each spot shows up, a light tick for a right tap that does not
/// yet finish the task, a bright two-note chime for a right answer, a low soft buzz for a wrong tap, and a closing phrase.
/// </summary>
public static class SpottySounds
{
    public static AudioClip Bubble() => Synth.Sequence("spottyRecall.bubble",
        Synth.Glide(380f, 900f, 0.06f, Waveform.Sine, 0.35f), Synth.Glide(900f, 700f, 0.05f, Waveform.Sine, 0.18f));

    public static AudioClip RightTap() => Synth.Sequence("spottyRecall.rightTap",
        Synth.Tone("A5", 0.05f, Waveform.Triangle, 0.3f), Synth.Tone("E6", 0.07f, Waveform.Sine, 0.22f));

    public static AudioClip Correct() => Synth.Sequence("spottyRecall.correct",
        Synth.Tone("E5", 0.08f, Waveform.Triangle, 0.35f), Synth.Chord("A5 C#6 E6", 0.3f, Waveform.Triangle, 0.32f));

    public static AudioClip Incorrect() => Synth.Sequence("spottyRecall.incorrect",
        Synth.Tone("D3", 0.09f, Waveform.Square, 0.15f), Synth.Tone(1f, 0.03f, Waveform.Sine, 0f),
        Synth.Tone("A2", 0.16f, Waveform.Square, 0.15f));

    public static AudioClip GameOver() => Synth.Sequence("spottyRecall.gameOver",
        Synth.Tone("E5", 0.1f, Waveform.Triangle, 0.35f), Synth.Tone("C5", 0.1f, Waveform.Triangle, 0.35f),
        Synth.Tone("G4", 0.1f, Waveform.Triangle, 0.35f), Synth.Chord("C4 E4 G4 C5", 0.6f, Waveform.Sine, 0.4f));
}
