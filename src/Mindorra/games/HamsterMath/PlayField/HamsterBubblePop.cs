using Mindorra.Platform.Kit;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Time;

namespace Games.HamsterMath;

/// <summary>
/// The burst of a popped bubble. The scene holds one hidden template; each pop is a copy under the template's parent
/// that shows the frames "bubble_green-0" to "bubble_green-4", one every 0.05 s of game time, and then removes itself.
/// </summary>
public sealed class HamsterBubblePop : Behaviour
{
    public const string FramePrefix = "bubble_green-";
    public const int Frames = 5;
    public const float FrameSeconds = 0.05f;

    public KitSprite? _sprite;
    private float _started = -1f;

    /// <summary>A copy of this template under its parent, shown.</summary>
    public HamsterBubblePop Clone()
    {
        var copy = Instantiate(GameObject, Transform.Parent);
        copy.SetActive(true);
        return copy.GetComponent<HamsterBubblePop>()!;
    }

    /// <summary>Runs the burst on this object.</summary>
    public void Pop()
    {
        _started = GameTime.Time;
        if (_sprite != null) _sprite.SpriteName = FramePrefix + 0;
    }

    public void Destroy()
    {
        if (_sprite != null) _sprite.SpriteName = HamsterBubble.Wrong;
    }

    /// <summary>The burst is running.</summary>
    public bool Bursting => _started >= 0f;

    protected override void Update()
    {
        if (_started < 0f) return;
        var frame = (int)((GameTime.Time - _started) / FrameSeconds);
        if (frame >= Frames)
        {
            _started = -1f;
            Destroy(GameObject);
            return;
        }
        if (_sprite != null) _sprite.SpriteName = FramePrefix + frame;
    }
}
