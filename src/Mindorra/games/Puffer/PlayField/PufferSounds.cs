using Mindorra.Platform.Audio;

namespace Games.Puffer;

/// <summary>The play field's own sounds, synthesized: a bubbly blip as a chunk joins the fish, a falling glide as chunks drop back, a bright pair of notes for a found word and a little rising run when a round is done.</summary>
public static class PufferSounds
{
    public static AudioClip ChunkIn => Synth.Get("puffer.chunkIn");
    public static AudioClip ChunksDropped => Synth.Get("puffer.chunksDropped");
    public static AudioClip WordFound => Synth.Get("puffer.wordFound");
    public static AudioClip RoundDone => Synth.Get("puffer.roundDone");

    static PufferSounds()
    {
        Synth.Register("puffer.chunkIn", () => Synth.Glide(520f, 880f, 0.09f, Waveform.Sine, 0.45f, "puffer.chunkIn"));
        Synth.Register("puffer.chunksDropped", () => Synth.Glide(700f, 260f, 0.22f, Waveform.Triangle, 0.4f, "puffer.chunksDropped"));
        Synth.Register("puffer.wordFound", () => Synth.Sequence("puffer.wordFound",
            Synth.Tone("E5", 0.08f, Waveform.Triangle, 0.45f), Synth.Tone("B5", 0.16f, Waveform.Triangle, 0.45f)));
        Synth.Register("puffer.roundDone", () => Synth.Sequence("puffer.roundDone",
            Synth.Tone("C5", 0.08f, Waveform.Triangle, 0.4f), Synth.Tone("E5", 0.08f, Waveform.Triangle, 0.4f),
            Synth.Tone("G5", 0.08f, Waveform.Triangle, 0.4f), Synth.Chord("C6 E6", 0.3f, Waveform.Triangle, 0.35f)));
    }
}
