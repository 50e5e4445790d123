using System.Globalization;
using System.Numerics;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Scene;

namespace Games.NPuzzle;

/// <summary>
/// One square of the board: it shows its fruit, reports presses, releases and drags to the game, and plays a swap —
/// a copy of its fruit flies to the partner while the new fruit appears when the copy lands.
/// </summary>
public sealed class NPuzzleSquare : Behaviour, IKitPressHandler, IKitDragHandler
{
    public const float SwapSeconds = 0.299f;
    public const int CopyDepthLift = 300;

    public NPuzzle? _game;
    public int _value;
    public int _newValue;
    public bool active = true;
    public KitSprite? _sprite;
    public KitSprite? _squareSprite;
    public GameObject? _spriteCopy;
    /// <summary>The pick pulse and the celebration.</summary>
    public TweenScale? _scaleTween;

    public int Value
    {
        get => _value;
        set
        {
            _value = value;
            if (Fruit is { } f) f.SpriteName = NPuzzle.FruitPrefix + value.ToString(CultureInfo.InvariantCulture);
        }
    }

    public int ID => int.Parse(GameObject.Name, CultureInfo.InvariantCulture);

    /// <summary>The fruit sprite: the sprite of the square's first child.</summary>
    public KitSprite? Fruit => _sprite ??= Transform.ChildCount > 0 ? Transform.GetChild(0).GameObject.GetComponent<KitSprite>() : null;

    // ---- the finger ----------------------------------------------------------------------------

    public void OnPress(bool pressed)
    {
        if (pressed) OnDown();
        else OnRelease();
    }

    public void OnDown()
    {
        if (active) _game?.onSquarePressed(GameObject);
    }

    public void OnRelease()
    {
        if (active) _game?.onSquareReleased(GameObject);
    }

    void IKitDragHandler.OnDragStart() { }

    void IKitDragHandler.OnDrag(Vector2 delta) => OnDrag(delta);

    void IKitDragHandler.OnDragEnd() { }

    public void OnDrag(Vector2 delta)
    {
        var touch = KitInput.CurrentTouch;
        if (touch == null || _game == null) return;
        var under = KitInput.ObjectUnder(touch.Position);
        if (under != null && !ReferenceEquals(under, GameObject)) _game.OnSquareDrag(under);
    }

    // ---- swapping ------------------------------------------------------------------------------

    /// <summary>A copy of the fruit flies to <paramref name="position"/> (world) and goes; the square's own fruit blanks.</summary>
    public void MoveTo(Vector3 position)
    {
        var fruit = Fruit;
        if (fruit == null) return;
        var copy = Instantiate(fruit.GameObject, Transform, worldPositionStays: true);
        copy.Transform.LocalScale = Vector3.One;
        copy.Transform.Position = fruit.Transform.Position;
        var sprite = copy.GetComponent<KitSprite>()!;
        sprite.Depth += CopyDepthLift;
        copy.AddComponent<NPuzzleAutodestroy>().Activate(0.3f);
        TweenPosition.Begin(copy, SwapSeconds, position, worldSpace: true);
        _spriteCopy = copy;
        fruit.SpriteName = "";
    }

    /// <summary>Both squares take the other's fruit when the copies land (values read before the swap).</summary>
    public void Swap(NPuzzleSquare newSquare)
    {
        OnResetScale();
        if (Fruit != null) Fruit.Transform.LocalScale = Vector3.One;
        CancelInvoke(nameof(SetNewValue));
        var mine = _value;
        newSquare.InvokeNewValue(mine, SwapSeconds);
        InvokeNewValue(newSquare._value, SwapSeconds);
    }

    public void InstantSwap(NPuzzleSquare newSquare) => (Value, newSquare.Value) = (newSquare._value, _value);

    public void InvokeNewValue(int value, float time)
    {
        OnResetScale();
        if (_spriteCopy != null && _spriteCopy) _spriteCopy.Transform.LocalScale = Vector3.One;
        _newValue = value;
        CancelInvoke(nameof(SetNewValue));
        Invoke(nameof(SetNewValue), time);
    }

    public void SetNewValue() => Value = _newValue;

    public void OnResetScale()
    {
        if (_scaleTween != null)
        {
            _scaleTween.Rewind();
            _scaleTween.Enabled = false;
        }
        Transform.LocalScale = Vector3.One;
        if (Fruit != null) Fruit.Transform.LocalScale = Vector3.One;
    }
}
