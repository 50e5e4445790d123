/*
 * Synthesizes the game's clips and stores them in the main object's fields. The scene builder
 * calls Apply as its last step. Prepare then gives the footsteps to the audio player, and the
 * state methods play the poster, counting and verdict clips.
 */
using Mindorra.Platform.Audio;

namespace Games.Zookeeper;

/// <summary>The game's sounds, synthesized: soft footsteps, a poster chime, a rising note for every animal counted out, and the round's ends.</summary>
public static class ZookeeperSounds
{
    /// <summary>
    /// Ten notes because the reveal takes the clip at index count, 0 to 9, and ZooData refuses
    /// fewer than ten.
    /// </summary>
    private static readonly string[] CountNotes = ["C5", "D5", "E5", "F5", "G5", "A5", "B5", "C6", "D6", "E6"];

    public static void Apply(Zookeeper main)
    {
        main._animalWalkClip = Synth.Sequence("zoo-steps",
            Synth.Noise(0.06f, 0.18f, brightness: 0.3f, decay: 40f, seed: 3), Synth.Silence(0.12f),
            Synth.Noise(0.06f, 0.14f, brightness: 0.3f, decay: 40f, seed: 4), Synth.Silence(0.12f));
        main._appearClip = Synth.Sequence("zoo-poster", Synth.Tone("G5", 0.08f, Waveform.Triangle, 0.3f), Synth.Tone("C6", 0.14f, Waveform.Triangle, 0.3f));
        // Doubling the frequency puts the short second tone an octave above the note it is mixed
        // with.
        main._correctClips = CountNotes.Select(n => Synth.Mix("zoo-count-" + n, Synth.Tone(n, 0.16f, Waveform.Sine, 0.4f), Synth.Tone(Synth.Frequency(n) * 2f, 0.05f, Waveform.Sine, 0.08f))).ToArray();
        main._stageCompleteClip = Synth.Sequence("zoo-right", Synth.Tone("E5", 0.09f, Waveform.Triangle, 0.35f), Synth.Chord("C5 E5 G5 C6", 0.4f, Waveform.Sine, 0.35f));
        main._incorrectClip = Synth.Sequence("zoo-wrong", Synth.Glide(260f, 180f, 0.12f, Waveform.Square, 0.14f), Synth.Glide(180f, 130f, 0.2f, Waveform.Triangle, 0.28f));
        main._gameOverClip = Synth.Sequence("zoo-game-over", Synth.Tone("C5", 0.1f, Waveform.Triangle, 0.3f), Synth.Tone("E5", 0.1f, Waveform.Triangle, 0.3f),
            Synth.Tone("G5", 0.1f, Waveform.Triangle, 0.3f), Synth.Chord("C4 G4 C5 E5", 0.6f, Waveform.Sine, 0.35f));
    }
}
