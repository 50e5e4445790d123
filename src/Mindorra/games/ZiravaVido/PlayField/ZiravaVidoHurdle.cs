using System.Collections;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tasks;
using TweenAlpha = Mindorra.Platform.Kit.TweenAlpha;

namespace Games.ZiravaVido;

/// <summary>
/// A fence on the track: a few coloured shapes on its board, a report when it meets the view's edge, and a fall when
/// the horse runs into it. It judges nothing.
/// </summary>
public sealed class ZiravaVidoHurdle : Behaviour, IKitTriggerHandler
{
    public delegate void HurdleEvent(ZiravaVidoHurdle hurdle);

    public event HurdleEvent? onHurdleAppear;
    public event HurdleEvent? onCrashFinished;

    public KitSprite? _fence;
    /// <summary>The falling pictures' names; {0} takes the frame index.</summary>
    public string _fenceDropFormat = "";
    public int _fenceDropFrames;
    public float _fenceDropDelay;
    public float _fenceDropFramerate = 12f;
    public string _fenceDefaultSprite = "";
    public KitGrid? _shapesGrid;
    public HitArea? _edgeTrigger;
    public TweenAlpha? _fenceTween;
    public TweenAlpha? _shapesTween;
    public ZiravaVidoShape[] _shapes = [];
    public readonly List<ZiravaVidoShape> _activeShapes = new();

    private bool _setUp;

    /// <summary>Set up before its first frame unless the game did so when it laid the fence out.</summary>
    protected override void Start()
    {
        if (!_setUp) Setup();
    }

    /// <summary>Finds its pictures and slots; run again whenever the fence is used anew.</summary>
    public void Setup()
    {
        _setUp = true;
        if (_fence == null) Log.Error("No reference for the fence picture on " + GameObject.Name);
        if (string.IsNullOrEmpty(_fenceDefaultSprite) && _fence != null) _fenceDefaultSprite = _fence.SpriteName;
        _fenceTween = _fence?.GetComponent<TweenAlpha>();
        _activeShapes.Clear();
        FindShapes();
        _shapesTween = _shapesGrid?.GetComponent<TweenAlpha>();
        if (_shapesTween != null)
        {
            _shapesTween.Enabled = false;
            _shapesTween.Factor = 0f;
            _shapesTween.Value = 0f;
        }
    }

    private void FindShapes()
    {
        _shapes = GameObject.GetComponentsInChildren<ZiravaVidoShape>(includeInactive: true).ToArray();
        for (var i = 0; i < _shapes.Length; i++)
        {
            _shapes[i].GameObject.Name = "shape " + i;
            _shapes[i].Setup();
        }
    }

    /// <summary>The shapes in use, in the order they were filled.</summary>
    public List<ZiravaVidoShape> shapes
    {
        get
        {
            if (_activeShapes.Count == 0) _activeShapes.AddRange(_shapes.Where(s => s.GameObject.ActiveSelf));
            return _activeShapes;
        }
    }

    public void removeShapes()
    {
        _activeShapes.Clear();
        if (_shapes.Length == 0) FindShapes();
        foreach (var s in _shapes) s.GameObject.SetActive(false);
    }

    /// <summary>Fills the first free slot; with none free the shape is dropped.</summary>
    public void addShape(string spriteName, Color color)
    {
        var slot = _shapes.FirstOrDefault(s => !s.GameObject.ActiveSelf);
        if (slot == null) return;
        slot.GameObject.SetActive(true);
        slot.shape = spriteName;
        slot.color = color;
        _activeShapes.Add(slot);
    }

    /// <summary>Upright and opaque again, the shapes laid out and fading in.</summary>
    public void show()
    {
        if (_fenceTween != null)
        {
            _fenceTween.Play(true);
            _fenceTween.ResetToBeginning();
            _fenceTween.Enabled = false;
        }
        _shapesGrid?.Reposition();
        _shapesTween?.PlayForward();
        if (_fence != null) _fence.SpriteName = _fenceDefaultSprite;
    }

    public void hide() => _shapesTween?.PlayReverse();

    /// <summary>The horse ran into it: it falls and its shapes fade.</summary>
    public void onCrashed()
    {
        hide();
        StartRoutine(fenceDropAnimation());
    }

    public IEnumerator fenceDropAnimation()
    {
        yield return new WaitForSeconds(_fenceDropDelay);
        for (var i = 0; i < _fenceDropFrames; i++)
        {
            if (_fence != null) _fence.SpriteName = string.Format(System.Globalization.CultureInfo.InvariantCulture, _fenceDropFormat, i);
            yield return new WaitForSeconds(1f / _fenceDropFramerate);
        }
        _fenceTween?.PlayForward();
    }

    public void OnTriggerEnter2D(HitArea other)
    {
        if (_edgeTrigger != null && other == _edgeTrigger) onHurdleAppear?.Invoke(this);
    }

    public void OnTriggerExit2D(HitArea other)
    {
        if (other.GameObject.GetComponent<ZiravaVidoHorse>() is { canJump: true } && onCrashFinished != null) onCrashFinished(this);
    }
}
