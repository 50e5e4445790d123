using Mindorra.Platform.Audio;

namespace Games.NPuzzle;

/// <summary>The game's sounds, synthesized: a soft swish for a swap, a dull knock for a check too early, a bright run for a solved board, a closing tune.</summary>
public static class NPuzzleSounds
{
    public static void Apply(NPuzzle main)
    {
        main._swapClip = Synth.Mix("fruit-swap",
            Synth.Noise(0.16f, 0.16f, brightness: 0.5f, decay: 18f, seed: 21),
            Synth.Glide(520f, 780f, 0.12f, Waveform.Sine, 0.18f));
        main._incorrectClip = Synth.Sequence("fruit-check-wrong",
            Synth.Glide(240f, 180f, 0.1f, Waveform.Square, 0.14f), Synth.Glide(180f, 130f, 0.16f, Waveform.Triangle, 0.28f));
        main._correctClip = Synth.Sequence("fruit-solved",
            Synth.Tone("C5", 0.08f, Waveform.Triangle, 0.35f), Synth.Tone("E5", 0.08f, Waveform.Triangle, 0.35f),
            Synth.Tone("G5", 0.08f, Waveform.Triangle, 0.35f), Synth.Chord("C5 E5 G5 C6", 0.45f, Waveform.Sine, 0.35f));
        main._gameOverClip = Synth.Sequence("fruit-game-over",
            Synth.Tone("G4", 0.12f, Waveform.Triangle, 0.3f), Synth.Tone("B4", 0.12f, Waveform.Triangle, 0.3f),
            Synth.Tone("D5", 0.12f, Waveform.Triangle, 0.3f), Synth.Chord("G4 B4 D5 G5", 0.6f, Waveform.Sine, 0.35f));
    }
}
