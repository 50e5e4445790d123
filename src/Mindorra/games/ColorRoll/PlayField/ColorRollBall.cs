using System.Globalization;
using System.Numerics;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Time;

namespace Games.ColorRoll;

/// <summary>
/// A ball of coloured wedges, rolling down a lane or waiting in the tray. Its own sprite is the outline; the sprites
/// under it ("wedge 1", "wedge 2", …) are radially filled so that wedge i shows the slice from i/n to (i + 1)/n of the
/// circle, the first on top. It shows, moves and reports; it never judges.
/// </summary>
public sealed class ColorRollBall : Behaviour, Mindorra.Platform.Kit.IKitPressHandler
{
    public const string ButtonSprite = "circle_button", ButtonDownSprite = "circle_button_down";
    /// <summary>How far below the tray row a ball enters and leaves.</summary>
    public const float OffRowY = -95f;

    public KitSprite? _outlineSprite;
    public List<KitSprite> _wedges = [];
    public int _numWedgesActive;
    public string _colorData = "";
    /// <summary>Game clock when the ball started rolling.</summary>
    public float _birthTime;
    public TweenRotation? _rotationTween;
    public TweenPosition? _posTween;
    public BoxHitArea? _boxCollider;
    public ColorPattern? pattern;
    /// <summary>The answer is to be replaced after a level change.</summary>
    public bool needsReset;
    /// <summary>The ball is leaving the tray.</summary>
    public bool beingReplaced;

    public float age
    {
        get => GameTime.Time - _birthTime;
        set => _birthTime = GameTime.Time - value;
    }

    public bool hidden
    {
        get => _outlineSprite == null || _outlineSprite.Alpha == 0f;
        set { if (_outlineSprite != null) _outlineSprite.Alpha = value ? 0f : 1f; }
    }

    public bool allowInput => _boxCollider is { Enabled: true };

    public bool moving => _posTween is { Enabled: true } || beingReplaced;

    public string colorData => _colorData;

    protected override void Awake()
    {
        _boxCollider ??= GetComponent<BoxHitArea>();
        _posTween ??= GetComponents<TweenPosition>().FirstOrDefault(t => t.Group == 0);
        _rotationTween ??= GetComponent<TweenRotation>();
        _outlineSprite ??= GetComponent<KitSprite>();
        if (_wedges.Count == 0)
            _wedges = GetComponentsInChildren<KitSprite>(true).Where(s => s != _outlineSprite).ToList();
        for (var i = 0; i < _wedges.Count; i++)
        {
            _wedges[i].GameObject.Name = "wedge " + (i + 1).ToString(CultureInfo.InvariantCulture);
            if (_outlineSprite != null) _wedges[i].Depth = _outlineSprite.Depth + _wedges.Count - i;
        }
        _birthTime = GameTime.Time;
        beingReplaced = false;
    }

    public void clearWedges()
    {
        foreach (var w in _wedges) w.FillAmount = 0f;
        _numWedgesActive = 0;
        _colorData = "";
        if (_outlineSprite != null) _outlineSprite.Enabled = false;
    }

    /// <summary>Colours the next wedge; with n in use, wedge i fills (i + 1)/n of the circle.</summary>
    public void addWedge(Color color)
    {
        if (_numWedgesActive >= _wedges.Count) return;
        if (_outlineSprite != null) _outlineSprite.Enabled = true;
        _wedges[_numWedgesActive].Color = color.WithAlpha(_wedges[_numWedgesActive].Alpha);
        _numWedgesActive++;
        for (var i = 0; i < _numWedgesActive; i++) _wedges[i].FillAmount = (i + 1) / (float)_numWedgesActive;
    }

    /// <summary>Writes a colour index into the ball's colour text (dressing adds one per wedge).</summary>
    public void appendColor(int index) => _colorData += index.ToString(CultureInfo.InvariantCulture);

    public void shift(float deltaX)
    {
        if (_posTween == null) return;
        var at = Transform.LocalPosition;
        _posTween.ClearOnFinished();
        _posTween.From = at;
        _posTween.To = at + new Vector3(deltaX, 0, 0);
        _posTween.Replay();
    }

    public void moveOn(Vector3 to, Vector3 from)
    {
        GameObject.SetActive(true);
        beingReplaced = false;
        if (_posTween == null) return;
        _posTween.ClearOnFinished();
        _posTween.From = @from with { Z = 0 };
        _posTween.To = to with { Z = 0 };
        _posTween.AddOnFinished(() => { if (_boxCollider != null) _boxCollider.Enabled = true; }, oneShot: true);
        _posTween.Replay();
    }

    /// <summary>Leaves the tray downwards; at the end the ball is switched off and no longer counts as leaving.</summary>
    public void moveOff()
    {
        if (_boxCollider != null) _boxCollider.Enabled = false;
        beingReplaced = true;
        if (_posTween == null) return;
        var at = Transform.LocalPosition;
        _posTween.ClearOnFinished();
        _posTween.From = at;
        _posTween.To = new Vector3(at.X, OffRowY, 0);
        _posTween.AddOnFinished(() =>
        {
            beingReplaced = false;
            GameObject.SetActive(false);
        }, oneShot: true);
        _posTween.Replay();
    }

    public void spin()
    {
        if (_rotationTween == null) return;
        _rotationTween.ResetToBeginning();
        _rotationTween.PlayForward();
    }

    public void stopSpinning()
    {
        if (_rotationTween == null) return;
        _rotationTween.Enabled = false;
        _rotationTween.ResetToBeginning();
    }

    /// <summary>A press shows the pushed-in button; nothing while the game clock stands still.</summary>
    public void OnPress(bool pressed)
    {
        if (GameTime.TimeScale == 0f) return;
        var sprite = pressed ? ButtonDownSprite : ButtonSprite;
        if (_outlineSprite != null) _outlineSprite.SpriteName = sprite;
        for (var i = 0; i < _numWedgesActive; i++) _wedges[i].SpriteName = sprite;
    }
}
