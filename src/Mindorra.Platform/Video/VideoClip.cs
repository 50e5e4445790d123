namespace Mindorra.Platform.Video;

/// <summary>
/// A short clip for the video stand-in: a length in seconds and a sequence of pictures (asset paths) shown one
/// after the other, evenly spread over that length.
/// </summary>
public sealed class VideoClip
{
    public string Name { get; }
    public double Length { get; }
    public IReadOnlyList<string> Frames { get; }

    public VideoClip(string name, double length, IReadOnlyList<string> frames)
    {
        if (!(length > 0) || double.IsInfinity(length)) throw new ArgumentOutOfRangeException(nameof(length), "a clip lasts a positive, finite time");
        Name = name ?? "";
        Length = length;
        Frames = frames ?? [];
    }

    /// <summary>The picture shown at a time into the clip (the last one from its end on); none for a clip without pictures.</summary>
    public string? FrameAt(double time)
    {
        if (Frames.Count == 0) return null;
        int index = (int)Math.Floor(Math.Clamp(time / Length, 0, 1) * Frames.Count);
        return Frames[Math.Min(index, Frames.Count - 1)];
    }
}
