using Mindorra.Platform.Audio;

namespace Games.MatchMaker;

/// <summary>
/// The game's sounds, synthesized: a papery flick for a card turning, a short and a long patter of cards landing for a
/// deal, a two-note chime for a set, a soft low buzz for a wrong attempt, a bright run for a cleared board, and a
/// closing phrase.
/// </summary>
public static class MatchMakerSounds
{
    public static AudioClip Flip() => Synth.Sequence("matchMaker.flip",
        Synth.Noise(0.05f, 0.22f, brightness: 0.85f, decay: 60f, seed: 5), Synth.Glide(900f, 1300f, 0.03f, Waveform.Sine, 0.1f));

    public static AudioClip DealShort() => Patter("matchMaker.dealShort", 6);

    public static AudioClip DealLong() => Patter("matchMaker.dealLong", 14);

    private static AudioClip Patter(string name, int cards) => Synth.Sequence(name,
        Enumerable.Range(0, cards).Select(i => Synth.Sequence($"{name}.{i}",
            Synth.Noise(0.025f, 0.16f, brightness: 0.75f, decay: 70f, seed: 11 + i),
            Synth.Tone(560f - (i % 4) * 30f, 0.02f, Waveform.Triangle, 0.12f))).ToArray());

    public static AudioClip Correct() => Synth.Sequence("matchMaker.correct",
        Synth.Tone("E5", 0.08f, Waveform.Triangle, 0.35f), Synth.Chord("A5 C#6", 0.22f, Waveform.Triangle, 0.32f));

    public static AudioClip Incorrect() => Synth.Sequence("matchMaker.incorrect",
        Synth.Tone("D3", 0.12f, Waveform.Square, 0.14f), Synth.Tone("A2", 0.18f, Waveform.Square, 0.14f));

    public static AudioClip BoardCleared() => Synth.Sequence("matchMaker.cleared",
        Synth.Tone("C5", 0.06f, Waveform.Triangle, 0.33f), Synth.Tone("E5", 0.06f, Waveform.Triangle, 0.33f),
        Synth.Tone("G5", 0.06f, Waveform.Triangle, 0.33f), Synth.Chord("C5 E5 G5 C6", 0.35f, Waveform.Triangle, 0.33f));

    public static AudioClip GameOver() => Synth.Sequence("matchMaker.gameOver",
        Synth.Tone("G4", 0.1f, Waveform.Triangle, 0.35f), Synth.Tone("E5", 0.1f, Waveform.Triangle, 0.35f),
        Synth.Tone("D5", 0.1f, Waveform.Triangle, 0.35f), Synth.Chord("C4 G4 C5 E5", 0.6f, Waveform.Sine, 0.4f));
}
