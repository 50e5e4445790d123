using Mindorra.Platform.Kit;
using Mindorra.Platform.Scene;

namespace Games.HamsterMath;

/// <summary>The speech bubble a hamster holds: white while it waits, red after a wrong tap, gone when it pops.</summary>
public sealed class HamsterBubble : Behaviour
{
    public const string Plain = "bubble_word-1", Wrong = "bubble_red";

    public string[] _idleSequence = [], _wrongSequence = [], _popSequence = [];
    public KitSprite? _sprite;

    public void Reset()
    {
        if (_sprite == null) return;
        _sprite.Alpha = 1f;
        _sprite.SpriteName = Plain;
    }

    public void Error()
    {
        if (_sprite != null) _sprite.SpriteName = Wrong;
    }

    /// <summary>The bubble vanishes and a copy of <paramref name="popper"/> bursts where it was.</summary>
    public void Pop(HamsterBubblePop? popper)
    {
        if (_sprite != null) _sprite.Alpha = 0f;
        if (popper == null) return;
        var burst = popper.Clone();
        burst.Transform.Position = Transform.Position;
        burst.Pop();
    }
}
