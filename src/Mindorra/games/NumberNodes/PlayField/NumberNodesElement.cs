using System.Globalization;
using System.Numerics;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Scene;

namespace Games.NumberNodes;

/// <summary>
/// One numbered cell of the board. It shows its number, flies between the centre display and its place, and reports a
/// touch that lands on it, and the cells a drag from it passes over, to the game; the game judges.
/// </summary>
public sealed class NumberNodesElement : Behaviour, IKitPressHandler, IKitDragHandler
{
    public const string FreeSprite = "simple";
    public const string PathSprite = "contr";

    public TweenPosition? _tween;
    public NumberNodes? _controller;
    public KitLabel? _label;
    public KitSprite? _sprite;

    /// <summary>The last cell a drag from this one reported, so a cell is reported once as the finger comes over it.</summary>
    private GameObject? _dragOver;

    protected override void OnEnable()
    {
        _tween ??= GetComponent<TweenPosition>();
        _controller ??= FindObjectOfType<NumberNodes>();
    }

    /// <summary>The number written on the cell; 0 when it shows none.</summary>
    public int Number => _label != null && int.TryParse(_label.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0;

    public void Show(int number)
    {
        if (_label != null) _label.Text = number.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>"simple" for a free cell, "contr" for a cell on the path.</summary>
    public string SpriteName
    {
        get => _sprite?.SpriteName ?? "";
        set { if (_sprite != null) _sprite.SpriteName = value; }
    }

    /// <summary>Plays the position tween from where the cell stands to <paramref name="target"/>.</summary>
    public void moveTo(Vector3 target)
    {
        if (_tween == null)
        {
            Transform.LocalPosition = target;
            return;
        }
        _tween.From = Transform.LocalPosition;
        _tween.To = target;
        _tween.ResetToBeginning();
        _tween.PlayForward();
    }

    /// <summary>Back along the last move (to the centre after the burst).</summary>
    public void moveBack() => _tween?.PlayReverse();

    public void OnPress(bool pressed)
    {
        _dragOver = null;
        if (pressed) _controller?.OnButtonPress(GameObject);
    }

    public void OnDragStart() => _dragOver = null;

    public void OnDrag(Vector2 delta)
    {
        var over = KitInput.CurrentTouch?.Current;
        if (over == null || over == GameObject || over == _dragOver) return;
        if (over.GetComponent<NumberNodesElement>() == null) return;
        _dragOver = over;
        _controller?.OnButtonDrug(over);
    }

    public void OnDragEnd() => _dragOver = null;
}
