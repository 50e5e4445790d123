using System.Numerics;
using Mindorra;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Scene;

namespace Games.RuvuvirivuDovev;

/// <summary>
/// A vial: it shows its capacity and the amount it holds (labels, and the water up to its level), slides in and out
/// with its position tween, and can be dragged onto the cauldron or another vial, then springs home. It reports its
/// drags and drops to the game; the game pours and judges.
/// </summary>
public class Bottle : DragDropItem
{
    public delegate void VialDraggedEventHandler(Bottle vial);
    public delegate void VialDroppedEventHandler(Bottle vial, Bottle? target);

    public event VialDraggedEventHandler? VialDragged, VialReturned;
    public event VialDroppedEventHandler? VialDropped;

    public KitLabel? fillText, capacityText;
    /// <summary>The glass; play does not touch it.</summary>
    public KitSprite? vialSprite;
    /// <summary>Pixels of water when the vial is full.</summary>
    public int maxWaterHeight;
    /// <summary>The water, cropped from the bottom to the amount held.</summary>
    public KitSprite? waterFill;
    /// <summary>The water's surface: clear when empty, the potion's colour otherwise.</summary>
    public TweenColor? waterTopColor;

    /// <summary>How far the vial is drawn forward while it is dragged.</summary>
    public const int OffsetDepth = 100;
    public const int SpringStrength = 20;

    /// <summary>From the vial's home to where it waits before sliding in.</summary>
    public Vector3 slideDistance;
    public bool draggingSelf;
    public Bottle? container;
    /// <summary>The vial under the touch during a drag.</summary>
    public Bottle? lastCell;
    public int capacity;
    public float fill;

    private bool _draggable = true;
    private Cauldron? _overCauldron;
    private TweenPosition? _slideTween;

    public bool Draggable { get => _draggable; set => _draggable = value; }
    public TweenPosition? SlideTween { get => _slideTween; protected set => _slideTween = value; }

    /// <summary>The capacity, written into the capacity label.</summary>
    public int Capacity
    {
        get => capacity;
        set
        {
            capacity = value;
            if (capacityText != null) capacityText.Text = Format(value);
        }
    }

    /// <summary>The amount held: the label shows it rounded, the surface shows or clears, the water rises to it.</summary>
    public float Fill
    {
        get => fill;
        set
        {
            fill = value;
            if (fillText != null) fillText.Text = Format((int)MathF.Round(value, MidpointRounding.ToEven));
            if (waterTopColor != null)
            {
                if (value > 0f) waterTopColor.PlayForward();
                else waterTopColor.PlayReverse();
            }
            if (waterFill != null && maxWaterHeight > 0)
            {
                var height = capacity > 0 ? MathF.Round(value / capacity * maxWaterHeight, MidpointRounding.ToEven) : 0f;
                waterFill.FillAmount = height / maxWaterHeight;
                // The surface rides on the water.
                if (waterTopColor != null) waterTopColor.Transform.LocalPosition = new Vector3(0, height, 0);
            }
        }
    }

    /// <summary>The amount as the vial's labels write it ("4 oz").</summary>
    public static string Format(int amount) =>
        string.Format(System.Globalization.CultureInfo.CurrentCulture, LocalizationManager.Get(LocalizationKeys.RuvuvirivuDovev.PromptRuvuvirivuDovevFillFormat), amount);

    /// <summary>Ready to slide in: the tween runs from home + <see cref="slideDistance"/> to home (where the vial stands now), and the vial waits at its start.</summary>
    public void Reset()
    {
        TakeSlideTween();
        SpringPosition.Remove(GameObject);
        if (_slideTween == null) return;
        var home = Transform.LocalPosition;
        _slideTween.Enabled = false;
        _slideTween.From = home + slideDistance;
        _slideTween.To = home;
        _slideTween.ResetToBeginning();
        Transform.LocalPosition = _slideTween.From;
    }

    /// <summary>Slides home after <paramref name="delay"/>; returns when it arrives (duration + delay).</summary>
    public float SlideOn(float delay)
    {
        TakeSlideTween();
        if (_slideTween == null) return delay;
        _slideTween.Delay = delay;
        _slideTween.PlayForward();
        return _slideTween.Duration + delay;
    }

    /// <summary>Slides away from where it stands by <see cref="slideDistance"/>, to the other side, after <paramref name="delay"/>; returns duration + delay.</summary>
    public float SlideOff(float delay)
    {
        TakeSlideTween();
        SpringPosition.Remove(GameObject);
        if (_slideTween == null) return delay;
        var here = Transform.LocalPosition;
        _slideTween.Enabled = false;
        _slideTween.From = here;
        _slideTween.To = here - slideDistance;
        _slideTween.ResetToBeginning();
        _slideTween.Delay = delay;
        _slideTween.PlayForward();
        return _slideTween.Duration + delay;
    }

    /// <summary>On first use the vial's position tween becomes its slide, and the tween's start its slide distance.</summary>
    private void TakeSlideTween()
    {
        if (_slideTween != null) return;
        _slideTween = GetComponent<TweenPosition>();
        if (_slideTween != null) slideDistance = _slideTween.From;
    }

    /// <summary>True while a slide is under way.</summary>
    public bool IsSliding => _slideTween is { Enabled: true };

    // ---- dragging ------------------------------------------------------------------------------

    /// <summary>Only a vial that may be dragged and holds something, or the source (capacity 0), can be picked up.</summary>
    public bool CanBePickedUp => Enabled && Draggable && (fill != 0f || capacity <= 0);

    public override void StartDragging()
    {
        if (IsDragging || !CanBePickedUp) return;
        OnDragDropStart();
    }

    protected override void OnDragDropStart()
    {
        base.OnDragDropStart();
        draggingSelf = true;
        foreach (var widget in GetComponentsInChildren<Widget>(true)) widget.Depth += OffsetDepth;
        VialDragged?.Invoke(this);
    }

    protected override void OnDragDropMove(Vector2 delta)
    {
        base.OnDragDropMove(delta);
        var touch = Touch ?? KitInput.CurrentTouch;
        var surface = touch == null ? null : KitInput.ObjectUnder(touch.Position, GameObject);
        var pot = surface?.GetComponent<Cauldron>();
        if (pot != _overCauldron)
        {
            _overCauldron?.Highlight(false);
            _overCauldron = pot;
            _overCauldron?.Highlight(true);
        }
        var under = surface?.GetComponent<Bottle>();
        if (under == lastCell) return;
        lastCell?.Highlight(false);
        lastCell = under;
        lastCell?.Highlight(true);
    }

    /// <summary>The glass glows while a dragged vial or the droplet hangs over it.</summary>
    public void Highlight(bool on)
    {
        if (vialSprite != null) vialSprite.Color = on ? RuvuvirivuDovevLayout.HoverTint : Mindorra.Platform.Rendering.Color.White;
    }

    /// <summary>A little jump of joy: the vial that holds the amount asked for.</summary>
    public void Celebrate()
    {
        if (GetComponent<TweenScale>() is not { } pop) return;
        pop.ResetToBeginning();
        pop.PlayForward();
    }

    /// <summary>The release: the vial is drawn at its depth again; over the cauldron or a vial the drop is reported; then it springs home.</summary>
    protected override void OnDragDropRelease(GameObject? surface)
    {
        EndOwnDrag();
        draggingSelf = false;
        lastCell?.Highlight(false);
        lastCell = null;
        _overCauldron?.Highlight(false);
        _overCauldron = null;
        foreach (var widget in GetComponentsInChildren<Widget>(true)) widget.Depth -= OffsetDepth;
        SpringPosition.Remove(GameObject);
        OnReleased();
        if (surface != null)
        {
            if (surface.GetComponent<Cauldron>() != null) VialDropped?.Invoke(this, null);
            else if (surface.GetComponent<Bottle>() is { } target) VialDropped?.Invoke(this, target);
        }
        TakeSlideTween();
        var home = _slideTween?.To ?? Transform.LocalPosition;
        var spring = SpringPosition.Begin(GameObject, home, SpringStrength);
        spring.OnFinished = OnSpringBack;
    }

    /// <summary>A step of the release for a vial that shows it (the droplet fades).</summary>
    protected virtual void OnReleased() { }

    /// <summary>Home again after a drag.</summary>
    public virtual void OnSpringBack() => VialReturned?.Invoke(this);
}
