using Mindorra;
using Mindorra.Platform.Audio;

namespace Games.HamsterMath;

/// <summary>
/// The game's sounds, synthesized: a light plucked tune looped under play, a soft whoosh as a group comes in, bubble
/// pops at four pitches for right taps, a squeak for a wrong one, and a little fanfare for a cleared round.
/// </summary>
public static class HamsterMathSounds
{
    public static void Apply(HamsterMath main)
    {
        main._ambientLoop = Tune();
        main._appearClip = Synth.Sequence("hamsters-appear",
            Synth.Glide(300f, 700f, 0.12f, Waveform.Sine, 0.25f), Synth.Glide(500f, 1000f, 0.1f, Waveform.Triangle, 0.2f));
        main._correctClips = [Pop("pop-1", 700f), Pop("pop-2", 820f), Pop("pop-3", 940f), Pop("pop-4", 1060f)];
        main._incorrectClip = Synth.Sequence("hamster-squeak",
            Synth.Glide(1400f, 1900f, 0.06f, Waveform.Triangle, 0.22f), Synth.Glide(1200f, 700f, 0.16f, Waveform.Triangle, 0.22f));
        main._stageCompleteClip = Synth.Sequence("round-cleared",
            Synth.Tone("G5", 0.07f, Waveform.Triangle, 0.35f), Synth.Tone("C6", 0.07f, Waveform.Triangle, 0.35f),
            Synth.Chord("C5 E5 G5 C6", 0.3f, Waveform.Triangle, 0.3f));
        DefaultGameSounds.Apply(main);
    }

    /// <summary>A bubble pop: a quick upward blip over a short burst of air.</summary>
    public static AudioClip Pop(string name, float pitch) =>
        Synth.Mix(name, Synth.Glide(pitch * 0.6f, pitch * 1.5f, 0.07f, Waveform.Sine, 0.4f), Synth.Noise(0.05f, 0.12f, brightness: 0.8f, decay: 30f));

    /// <summary>Eight bars of a bouncy plucked tune in C, soft enough to play under the pops.</summary>
    private static AudioClip Tune()
    {
        string[] notes = ["C5", "E5", "G5", "E5", "F5", "A5", "G5", "E5", "D5", "F5", "E5", "C5", "D5", "B4", "C5", "G4"];
        var parts = new List<AudioClip>();
        foreach (var n in notes)
        {
            parts.Add(Synth.Tone(n, 0.18f, Waveform.Triangle, 0.09f));
            parts.Add(Synth.Silence(0.07f));
        }
        return Synth.Sequence("hamster-tune", parts.ToArray());
    }
}
