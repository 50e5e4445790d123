using Mindorra.Platform.Assets;

namespace Mindorra.Platform.Audio;

/// <summary>
/// A mono sound: float samples in −1..1 at a sample rate. Made by the synth or read from a WAV file. A synthesized
/// clip is rendered on a worker from the moment it is made: its length is known at once, and its samples are waited
/// for only if they are read before the worker is done.
/// </summary>
public sealed class AudioClip
{
    private float[]? _samples;
    private readonly Task<float[]>? _rendering;

    public AudioClip(string name, float[] samples, int sampleRate = DefaultSampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        Name = name;
        _samples = samples;
        FrameCount = samples.Length;
        SampleRate = sampleRate;
    }

    /// <summary>A clip of <paramref name="frameCount"/> samples that <paramref name="rendering"/> gives.</summary>
    internal AudioClip(string name, int frameCount, Task<float[]> rendering, int sampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        Name = name;
        FrameCount = frameCount;
        _rendering = rendering;
        SampleRate = sampleRate;
    }

    public const int DefaultSampleRate = 44100;

    public string Name { get; }
    public float[] Samples => _samples ??= _rendering!.GetAwaiter().GetResult();
    /// <summary>How many samples the clip holds.</summary>
    public int FrameCount { get; }
    public int SampleRate { get; }
    public int Channels => 1;
    /// <summary>Length in seconds.</summary>
    public float Length => FrameCount / (float)SampleRate;

    /// <summary>The samples once they are ready (at once for a clip that holds them).</summary>
    internal Task<float[]> Rendered => _samples is { } ready ? Task.FromResult(ready) : _rendering!;

    /// <summary>The same sound under another name, sharing its samples (and their rendering).</summary>
    internal AudioClip Named(string name) => _samples is { } ready ? new AudioClip(name, ready, SampleRate) : new AudioClip(name, FrameCount, _rendering!, SampleRate);

    /// <summary>Reads a PCM WAV file (8/16-bit, mono or stereo mixed down) from the assets.</summary>
    public static AudioClip LoadWav(string relativePath) => FromWav(Path.GetFileNameWithoutExtension(relativePath), AssetStore.ReadBytes(relativePath));

    public static AudioClip FromWav(string name, byte[] wav)
    {
        InvalidDataException Bad(string why) => new($"'{name}' is not a playable WAV file: {why}");
        if (wav.Length < 44 || wav[0] != 'R' || wav[1] != 'I' || wav[2] != 'F' || wav[3] != 'F' || wav[8] != 'W' || wav[9] != 'A') throw Bad("no RIFF/WAVE header");
        int pos = 12, channels = 0, rate = 0, bits = 0;
        while (pos + 8 <= wav.Length)
        {
            var id = System.Text.Encoding.ASCII.GetString(wav, pos, 4);
            var size = BitConverter.ToInt32(wav, pos + 4);
            var body = pos + 8;
            if (size < 0 || body + size > wav.Length) size = wav.Length - body;
            if (id == "fmt ")
            {
                if (BitConverter.ToInt16(wav, body) != 1) throw Bad("only uncompressed PCM is supported");
                channels = BitConverter.ToInt16(wav, body + 2);
                rate = BitConverter.ToInt32(wav, body + 4);
                bits = BitConverter.ToInt16(wav, body + 14);
            }
            else if (id == "data")
            {
                if (channels is < 1 or > 2 || rate <= 0 || (bits != 8 && bits != 16)) throw Bad($"unsupported format ({channels} channels, {bits} bits)");
                var frameBytes = channels * bits / 8;
                var frames = size / frameBytes;
                var samples = new float[frames];
                for (int f = 0; f < frames; f++)
                {
                    float sum = 0;
                    for (int c = 0; c < channels; c++)
                    {
                        var at = body + f * frameBytes + c * bits / 8;
                        sum += bits == 16 ? BitConverter.ToInt16(wav, at) / 32768f : (wav[at] - 128) / 128f;
                    }
                    samples[f] = sum / channels;
                }
                return new AudioClip(name, samples, rate);
            }
            pos = body + size + (size & 1);
        }
        throw Bad("no data chunk");
    }

    /// <summary>The clip as 16-bit PCM samples (what the audio device plays).</summary>
    internal short[] ToPcm16()
    {
        var pcm = new short[Samples.Length];
        for (int i = 0; i < pcm.Length; i++) pcm[i] = (short)Math.Clamp(MathF.Round(Samples[i] * 32767f), -32768, 32767);
        return pcm;
    }
}
