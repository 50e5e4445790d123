using System.Numerics;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Time;

namespace Games.FaceAce;

/// <summary>
/// A face on the grid: it drops into its cell, takes taps while allowed and falls away at the end of the round. It
/// reports a tap; the game judges.
/// </summary>
public sealed class FaceAceTile : Behaviour, IKitPressHandler
{
    /// <summary>Raised with the tile when it is tapped while it takes taps.</summary>
    public event Action<FaceAceTile>? Tapped;

    public KitSprite? _sprite;
    public TweenPosition? _fallOffTween;
    public BoxHitArea? _collider;
    /// <summary>Where the tile drops in from, above its cell.</summary>
    public Vector3 _fallOffStart = new(0, 750, 0);
    /// <summary>How far the tile falls away.</summary>
    public Vector3 _defaultFallOff = new(0, 750, 0);

    /// <summary>The cell the tile was laid out in when it was last shown.</summary>
    public Vector3 GridPosition { get; private set; }

    /// <summary>The face's picture name; setting it also enables the sprite.</summary>
    public string face
    {
        get => _sprite?.SpriteName ?? "";
        set
        {
            if (_sprite == null) return;
            _sprite.SpriteName = value;
            _sprite.Enabled = true;
        }
    }

    /// <summary>The face's width; setting it sets width and height, and the tap area with them.</summary>
    public float size
    {
        get => _sprite?.Width ?? 0f;
        set
        {
            if (_sprite == null) return;
            _sprite.Size = new Vector2(value, value);
            _collider?.FitToWidget();
        }
    }

    /// <summary>Whether the tile takes taps.</summary>
    public bool allowInput
    {
        get => _collider is { Enabled: true };
        set { if (_collider != null) _collider.Enabled = value; }
    }

    public float Alpha => _sprite?.Alpha ?? 0f;

    /// <summary>Drops in from above its cell (where it stands now) and takes taps; the tween's delay staggers the tiles.</summary>
    public void show()
    {
        GridPosition = Transform.LocalPosition;
        if (_sprite != null) _sprite.Alpha = 1f;
        if (_fallOffTween != null)
        {
            _fallOffTween.From = GridPosition + _fallOffStart;
            _fallOffTween.To = GridPosition;
            _fallOffTween.ResetToBeginning();
            _fallOffTween.PlayForward();
        }
        allowInput = true;
    }

    /// <summary>Out of sight and taking no taps, until the first round drops it in.</summary>
    public void Hide()
    {
        if (_sprite != null) _sprite.Alpha = 0f;
        allowInput = false;
    }

    /// <summary>Stops taking taps and falls away from where it stands after <paramref name="delay"/> seconds.</summary>
    public void fallOff(float delay)
    {
        allowInput = false;
        if (_fallOffTween == null) return;
        var from = Transform.LocalPosition;
        _fallOffTween.From = from;
        _fallOffTween.To = from - _defaultFallOff;
        _fallOffTween.Delay = delay;
        _fallOffTween.ResetToBeginning();
        _fallOffTween.PlayForward();
    }

    /// <summary>The drop-in or fall-away is under way.</summary>
    public bool Moving => _fallOffTween is { Enabled: true };

    public void OnPress(bool pressed)
    {
        if (pressed && GameTime.TimeScale != 0f && allowInput) Tapped?.Invoke(this);
    }
}
