using Mindorra.Platform.Audio;

namespace Games.CubeCount;

/// <summary>
/// The game's sounds, synthesized: four wooden knocks of different pitch for cubes landing on cubes, the rising streak
/// chords of a right answer, a low buzz for a wrong one, a slide for the tray opening and a little fanfare at the end.
/// </summary>
public static class CubeCountSounds
{
    public const int Knocks = 4, StreakChords = 8;
    private static readonly string[] KnockNotes = ["C5", "E5", "G4", "A4"];

    static CubeCountSounds()
    {
        for (var i = 0; i < Knocks; i++)
        {
            var note = KnockNotes[i];
            var seed = 11 + i;
            Synth.Register($"cubeCount.knock{i}", () => Synth.Sequence($"cubeCount.knock{i}",
                Synth.Noise(0.015f, 0.25f, 0.9f, 60f, seed: seed), Synth.Tone(note, 0.06f, Waveform.Triangle, 0.22f)));
        }
        Synth.Register("cubeCount.incorrect", () => Synth.Glide(220f, 150f, 0.3f, Waveform.Square, 0.16f, "cubeCount.incorrect"));
        Synth.Register("cubeCount.open", () => Synth.Noise(0.25f, 0.16f, 0.4f, 8f, seed: 31));
        Synth.Register("cubeCount.gameOver", () => Synth.Sequence("cubeCount.gameOver",
            Synth.Tone("G4", 0.1f, Waveform.Triangle, 0.35f), Synth.Tone("C5", 0.1f, Waveform.Triangle, 0.35f),
            Synth.Tone("E5", 0.1f, Waveform.Triangle, 0.35f), Synth.Chord("C5 E5 G5 C6", 0.55f, Waveform.Triangle, 0.3f)));
    }

    public static AudioClip Get(string name) => Synth.Get("cubeCount." + name);

    public static List<AudioClip> KnockClips() => Enumerable.Range(0, Knocks).Select(i => Get($"knock{i}")).ToList();

    public static void Apply(CubeCount game)
    {
        game._correctClips = Enumerable.Range(1, StreakChords).Select(Synth.Streak).ToArray();
        game._correctClip = game._correctClips[0];
        game._incorrectClip = Get("incorrect");
        game._gameOverClip = Get("gameOver");
        game._openClip = Get("open");
    }
}
