using Mindorra.Platform.Scene;
using Mindorra.Platform.Time;
using Mindorra.Platform.Ui;

namespace Mindorra.Platform.Video;

/// <summary>
/// The stand-in for a phone's video player: it plays a <see cref="VideoClip"/> on the game clock (a time scale
/// of 0 holds it) by showing the clip's pictures in its target image, once or looping.
/// </summary>
public sealed class VideoPlayer : Behaviour
{
    public VideoClip? Clip { get; set; }
    public Image? TargetImage { get; set; }
    public bool PlayOnAwake { get; set; } = true;
    public bool IsLooping { get; set; }
    public double Time { get; private set; }
    public bool IsPlaying { get; private set; }

    /// <summary>Raised when a clip reaches its end (each round, when looping).</summary>
    public event Action<VideoPlayer>? LoopPointReached;

    string? shown;

    protected override void Awake()
    {
        TargetImage ??= GetComponent<Image>();
    }

    protected override void OnEnable()
    {
        if (PlayOnAwake) Play();
    }

    protected override void OnDisable() => IsPlaying = false;

    public void Play()
    {
        if (Clip == null) return;
        if (Time >= Clip.Length) Time = 0;
        IsPlaying = true;
        ShowFrame();
    }

    public void Pause() => IsPlaying = false;

    public void Stop()
    {
        IsPlaying = false;
        Time = 0;
        ShowFrame();
    }

    protected override void Update()
    {
        if (!IsPlaying || Clip == null) return;
        Time += GameTime.DeltaTime;
        if (Time >= Clip.Length)
        {
            if (IsLooping) Time %= Clip.Length;
            else { Time = Clip.Length; IsPlaying = false; }
            LoopPointReached?.Invoke(this);
        }
        ShowFrame();
    }

    void ShowFrame()
    {
        var frame = Clip?.FrameAt(Time);
        if (frame == null || frame == shown || TargetImage == null) return;
        shown = frame;
        var size = TargetImage.RectTransform.Rect.Size;
        TargetImage.Sprite = Sprite.Load(frame, (int)MathF.Max(1, size.X), (int)MathF.Max(1, size.Y));
    }
}
