using Mindorra;
using Mindorra.Platform.Audio;

namespace Games.ColorRoll;

/// <summary>
/// The game's sounds, synthesized: six short marimba-like plucks climbing a major scale for a quick series of matches,
/// six bright chords rising with them that close a series, a low double buzz for a wrong tap or a missed ball, and a soft
/// pop as a lane's ball sets off.
/// </summary>
public static class ColorRollSounds
{
    private static readonly string[] PluckNotes = ["C5", "D5", "E5", "G5", "A5", "C6"];
    private static readonly string[] ChordNotes = ["C5 E5 G5", "D5 F#5 A5", "E5 G#5 B5", "G5 B5 D6", "A5 C#6 E6", "C6 E6 G6"];

    public static AudioClip[] ShortClips => PluckNotes.Select((n, i) => Synth.Get("colorRoll.pluck" + i)).ToArray();
    public static AudioClip[] Chords => ChordNotes.Select((n, i) => Synth.Get("colorRoll.chord" + i)).ToArray();
    public static AudioClip Incorrect => Synth.Get("colorRoll.incorrect");
    public static AudioClip Roll => Synth.Get("colorRoll.roll");

    static ColorRollSounds()
    {
        for (var i = 0; i < PluckNotes.Length; i++)
        {
            var note = PluckNotes[i];
            Synth.Register("colorRoll.pluck" + i, () => Pluck("colorRoll.pluck" + note, note));
        }
        for (var i = 0; i < ChordNotes.Length; i++)
        {
            var notes = ChordNotes[i];
            Synth.Register("colorRoll.chord" + i, () => Synth.Chord(notes, 0.32f, Waveform.Triangle, 0.38f));
        }
        Synth.Register("colorRoll.incorrect", () => Synth.Sequence("colorRoll.incorrect",
            Synth.Tone("E3", 0.1f, Waveform.Square, 0.16f), Synth.Tone(0f, 0.03f), Synth.Tone("C3", 0.18f, Waveform.Square, 0.16f)));
        Synth.Register("colorRoll.roll", () => Synth.Glide(380f, 620f, 0.07f, Waveform.Sine, 0.25f, "colorRoll.roll"));
    }

    /// <summary>A short struck note: a sine with its octave, dying away fast.</summary>
    private static AudioClip Pluck(string name, string note)
    {
        var body = Synth.Tone(note, 0.16f, Waveform.Sine, 0.45f).Samples;
        var octave = Synth.Tone(Synth.Frequency(note) * 2f, 0.16f, Waveform.Sine, 0.15f).Samples;
        var mixed = new float[body.Length];
        for (var i = 0; i < mixed.Length; i++)
        {
            var fall = MathF.Exp(-18f * i / AudioClip.DefaultSampleRate);
            mixed[i] = Math.Clamp((body[i] + (i < octave.Length ? octave[i] : 0f)) * fall, -1f, 1f);
        }
        return new AudioClip(name, mixed);
    }

    /// <summary>The scene's clips: the correct chord, the wrong buzz and the ball's set-off pop; the rest by default.</summary>
    public static void Apply(ColorRoll game)
    {
        game._shortClips = ShortClips;
        game._correctClips = Chords;
        game._incorrectClip = Incorrect;
        game._appearClip = Roll;
        DefaultGameSounds.Apply(game);
    }
}
