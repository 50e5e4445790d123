using Mindorra.Platform.Scene;
using Mindorra.Platform.Tweens;

namespace Mindorra.Platform.Kit;

/// <summary>
/// Shows a value 0..1 with a foreground widget over a background: a filled sprite gets the value as its
/// fill amount, any other widget the matching share of the background's width. An optional thumb
/// sits at the value's end.
/// </summary>
public class KitProgressBar : Behaviour, IValueTarget
{
    private float _value = 1f;
    private float _fullWidth = -1f;

    public Widget? Foreground { get; set; }
    public Widget? Background { get; set; }
    public Widget? Thumb { get; set; }
    /// <summary>Runs whenever the value changes.</summary>
    public Action<float>? OnChange { get; set; }

    public float Value
    {
        get => _value;
        set
        {
            var v = Math.Clamp(value, 0f, 1f);
            if (v == _value) { Refresh(); return; }
            _value = v;
            Refresh();
            OnChange?.Invoke(v);
        }
    }

    protected override void Start() => Refresh();

    /// <summary>Updates the foreground and thumb for the current value.</summary>
    public virtual void Refresh()
    {
        if (Foreground is not { } fg) return;
        if (fg is KitSprite { FillDirection: not FillDirection.None } filled)
            filled.FillAmount = _value;
        else
        {
            if (_fullWidth < 0f) _fullWidth = Background?.Width ?? fg.Width;
            fg.Width = _fullWidth * _value;
        }
        if (Thumb is { } thumb && Background is { } bg)
        {
            var left = bg.LocalRect.X + bg.Transform.LocalPosition.X;
            var p = thumb.Transform.LocalPosition;
            thumb.Transform.LocalPosition = p with { X = left + bg.Width * _value };
        }
    }

    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        base.CopyFrom(source, map);
        if (source is not KitProgressBar s) return;
        _value = s._value;
        Foreground = s.Foreground is { } f ? map.Remap(f) : null;
        Background = s.Background is { } b ? map.Remap(b) : null;
        Thumb = s.Thumb is { } t ? map.Remap(t) : null;
    }
}
