using Mindorra.Platform.Video;

namespace Mindorra.Utilities;

/// <summary>The clips shipped with the app for the video stand-in.</summary>
public static class SampleClips
{
    /// <summary>A light bulb that glows up while coloured sparks circle it: 2.4 s, eight pictures, drawn round and round.</summary>
    public static VideoClip Idea { get; } = new("idea", 2.4,
        Enumerable.Range(0, 8).Select(i => $"ui/widgets/clip/frame-{i}.svg").ToArray());
}
