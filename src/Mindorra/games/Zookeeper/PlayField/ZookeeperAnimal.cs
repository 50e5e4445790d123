/*
 * Walks one animal between its spot and a lane's end, and hides it when the walk is over. The
 * enter and exit methods pick the two ends and the facing; Walk hands them to the position tween,
 * whose finish callback clears the moving flag. The game reads that flag to leave walking animals
 * alone and to hold back the answers until the lanes are still.
 */
using System.Numerics;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Scene;

namespace Games.Zookeeper;

/// <summary>An animal: seen only while it walks in from a lane's end to its spot in the zoo, or out again.</summary>
public sealed class ZookeeperAnimal : Behaviour
{
    public const string SpritePrefix = "animal_";

    public KitSprite? _sprite;
    public bool _isMoving;
    public TweenPosition? _moveTween;
    public Vector3 _initialPosition;
    public GameObject? _leftAnchor, _rightAnchor;
    public string _type = "";

    public bool isMoving => _isMoving;

    public string type
    {
        get => _type;
        set
        {
            _type = value;
            if (_sprite != null) _sprite.SpriteName = SpriteOf(value);
        }
    }

    /// <summary>
    /// The part after the last underscore, in lower case, names the picture: "Zookeeper_Lion" gives
    /// "animal_lion". An empty type gives an empty name, not a bare prefix.
    /// </summary>
    public static string SpriteOf(string type) => type.Length == 0 ? "" : SpritePrefix + type.Split('_')[^1].ToLowerInvariant();

    public bool visible
    {
        get => _sprite is { Alpha: > 0f };
        set { if (_sprite != null) _sprite.Alpha = value ? 1f : 0f; }
    }

    protected override void Awake()
    {
        _type = "";
        _initialPosition = Vector3.Zero;
        _moveTween?.SetOnFinished(OnFinished);
    }

    public void OnFinished()
    {
        visible = false;
        _isMoving = false;
    }

    public void enter(float duration, float delay, int lane)
    {
        var anchor = lane == 1 ? _rightAnchor : _leftAnchor;
        // Lane 1 enters from the right and so walks left, the way the pictures face, at scale 1.
        // Leaving by the same lane turns the sign round.
        Walk(anchor?.Transform.LocalPosition ?? Vector3.Zero, _initialPosition, duration, delay, lane == 1 ? 1f : -1f);
    }

    public void exit(float duration, float delay, int lane)
    {
        var anchor = lane == 1 ? _rightAnchor : _leftAnchor;
        Walk(_initialPosition, anchor?.Transform.LocalPosition ?? Vector3.Zero, duration, delay, lane == 1 ? -1f : 1f);
    }

    /// <summary>The walk, facing its way (the pictures face left; −1 mirrors them).</summary>
    private void Walk(Vector3 from, Vector3 to, float duration, float delay, float facing)
    {
        visible = true;
        _isMoving = true;
        Transform.LocalScale = new Vector3(facing, 1f, 1f);
        if (_moveTween == null) return;
        _moveTween.Delay = delay;
        _moveTween.Duration = duration;
        _moveTween.From = from;
        _moveTween.To = to;
        Transform.LocalPosition = from;
        _moveTween.ResetToBeginning();
        _moveTween.PlayForward();
    }
}
