using System.Globalization;
using System.Numerics;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Maths;
using Mindorra.Platform.Scene;

namespace Games.DudeduzIruv;

/// <summary>
/// One fish: a picture named type + "_" + colour that takes a size, swims to a point with a wiggle, turns to an angle
/// and turns over along its length when it faces left, so that no fish ever swims upside down.
/// </summary>
public sealed class Fish : Behaviour
{
    public event Action<Fish>? OnMoveFinished;

    /// <summary>Logs the fish's turning decisions.</summary>
    public bool debug;
    public KitSprite? sprite;
    /// <summary>The swimming wiggle; its end width keeps its ratio to the fish's size.</summary>
    public TweenWidth? wiggleTween;
    /// <summary>The swim from one point to another, in the parent's coordinates.</summary>
    public TweenPosition? moveTween;
    public TweenRotation? rotateTween;
    /// <summary>Turns the fish over along its length: a negative y scale means turned over.</summary>
    public TweenScale? flipTween;
    public string typePrefix = "";
    public string colorSuffix = "";

    private bool _wired;

    public string Type
    {
        get => typePrefix;
        set
        {
            typePrefix = value;
            if (sprite != null) sprite.SpriteName = value + "_" + colorSuffix;
        }
    }

    public string Color
    {
        get => colorSuffix;
        set
        {
            colorSuffix = value;
            if (sprite != null) sprite.SpriteName = typePrefix + "_" + value;
        }
    }

    /// <summary>The fish's side in pixels; the wiggle's end width keeps its ratio to it.</summary>
    public int Size
    {
        get => (int)(sprite?.Width ?? 0f);
        set
        {
            if (sprite != null) sprite.Size = new Vector2(value, value);
            if (wiggleTween == null) return;
            var ratio = wiggleTween.From != 0f ? wiggleTween.To / wiggleTween.From : 1f;
            wiggleTween.From = value;
            wiggleTween.To = (int)(ratio * value);
        }
    }

    /// <summary>The fish's angle about z, in [0, 360).</summary>
    public float Rotation
    {
        get
        {
            var z = Transform.LocalEulerAngles.Z % 360f;
            return z < 0f ? z + 360f : z;
        }
    }

    public float MoveDelay
    {
        get => moveTween?.Delay ?? 0f;
        set
        {
            if (moveTween != null) moveTween.Delay = value;
            if (wiggleTween != null) wiggleTween.Delay = value;
            if (rotateTween != null) rotateTween.Delay = value;
        }
    }

    public float MoveTime
    {
        get => moveTween?.Duration ?? 0f;
        set { if (moveTween != null) moveTween.Duration = value; }
    }

    protected override void Awake() => CheckRequiredComponents();

    public void CheckRequiredComponents()
    {
        if (sprite == null || wiggleTween == null || rotateTween == null || moveTween == null || flipTween == null) GetRequiredComponents();
        Initialize();
    }

    public void GetRequiredComponents()
    {
        sprite = GameObject.GetComponentInChildren<KitSprite>(includeInactive: true);
        if (sprite == null)
        {
            Log.Error(GameObject.Name + ": no sprite found among its children");
            return;
        }
        var go = sprite.GameObject;
        wiggleTween = go.GetComponent<TweenWidth>();
        rotateTween = go.GetComponent<TweenRotation>();
        moveTween = go.GetComponent<TweenPosition>();
        flipTween = go.GetComponent<TweenScale>();
    }

    /// <summary>Reads the type and colour back from the picture's name, and listens for the end of each swim (once).</summary>
    public void Initialize()
    {
        if (sprite != null)
        {
            var parts = sprite.SpriteName.Split('_');
            typePrefix = parts[0];
            colorSuffix = parts.Length > 1 ? parts[1] : "";
        }
        if (_wired || moveTween == null) return;
        moveTween.AddOnFinished(MoveTweenFinishedHandler);
        _wired = true;
    }

    /// <summary>Back to facing right, the right way up, ready for a new swim.</summary>
    public void Restart()
    {
        CheckRequiredComponents();
        if (flipTween != null)
        {
            flipTween.Enabled = false;
            flipTween.PlayForward();
            flipTween.ResetToBeginning();
            flipTween.Enabled = false;
            Transform.LocalScale = Vector3.One;
        }
        if (rotateTween != null)
        {
            rotateTween.Enabled = false;
            rotateTween.PlayForward();
            rotateTween.From = rotateTween.To = Vector3.Zero;
            rotateTween.ResetToBeginning();
            rotateTween.Enabled = false;
        }
        Transform.LocalRotation = Quaternion.Identity;
        if (moveTween != null) moveTween.Enabled = false;
        StopWiggle();
    }

    /// <summary>Turned over along its length (it faces somewhere to the left).</summary>
    public bool CheckIfFlipped() => flipTween != null && flipTween.Value.Y < 0f;

    /// <summary>Turns over (or back) along its length.</summary>
    public void AnimateFlip(bool shouldFlip)
    {
        if (flipTween == null) return;
        if (shouldFlip) flipTween.PlayForward();
        else flipTween.PlayReverse();
    }

    /// <summary>
    /// Turns to <paramref name="value"/> degrees, turning over when it will face left; a turn to the angle it already has
    /// goes once round.
    /// </summary>
    public void SetRotation(float value)
    {
        if (CheckIfFlipped())
        {
            if (debug) Log.Info($"{this} flipped {flipTween!.Direction} and rotating {F(Rotation)} -> {F(value)}");
            if (Mathf.Approximately(Rotation, value) && Mathf.Approximately(value, 0f))
            {
                flipTween!.PlayReverse();
                if (debug) Log.Info($"{this} no longer flipped");
            }
        }
        AnimateFlip(value is >= 90f and <= 270f or >= -270f and <= -90f);
        if ((int)value == (int)Rotation) value += 360f;
        if (rotateTween == null) return;
        var start = Transform.LocalEulerAngles;
        start = new Vector3(Positive(start.X), Positive(start.Y), Positive(start.Z));
        rotateTween.From = start;
        rotateTween.To = new Vector3(start.X, start.Y, value);
        if (debug) Log.Info($"{this} rotating {F(start.Z)} -> {F(value)}");
        rotateTween.Enabled = false;
        rotateTween.PlayForward();
        rotateTween.ResetToBeginning();
    }

    /// <summary>Swims to <paramref name="target"/> after <paramref name="delay"/> seconds, turning only for a swim due left.</summary>
    public void MoveTo(Vector3 target, float delay)
    {
        var at = Transform.LocalPosition;
        var a = Rotation;
        var b = MathF.Atan2(target.Y - at.Y, target.X - at.X) * (180f / MathF.PI);
        float turn;
        if (Mathf.Approximately(b, -180f) || Mathf.Approximately(b, 180f)) turn = b;
        else
        {
            turn = a;
            if (debug && a > 180f && b < 0f && Mathf.Approximately(a, b + 360f)) Log.Error($"atan2: {F(b)} == {F(a)}");
        }
        SetRotation(turn);
        if (moveTween != null)
        {
            moveTween.Delay = delay;
            moveTween.From = at;
            moveTween.To = target;
            moveTween.Enabled = false;
            moveTween.PlayForward();
            moveTween.ResetToBeginning();
        }
        if (wiggleTween != null)
        {
            wiggleTween.Delay = delay;
            wiggleTween.Duration = 0.0625f;
            wiggleTween.PlayForward();
        }
    }

    /// <summary>Swims by <paramref name="offset"/> after a quarter second, without turning.</summary>
    public void SimpleMove(Vector3 offset)
    {
        var at = Transform.LocalPosition;
        if (moveTween != null)
        {
            moveTween.Delay = 0.25f;
            moveTween.From = at;
            moveTween.To = at + offset;
            moveTween.Enabled = false;
            moveTween.PlayForward();
            moveTween.ResetToBeginning();
        }
        if (wiggleTween != null)
        {
            wiggleTween.Delay = 0.25f;
            wiggleTween.PlayForward();
        }
    }

    /// <summary>A slow wiggle, as the fish startles at the end of the game.</summary>
    public void Wiggle()
    {
        if (wiggleTween == null) return;
        wiggleTween.Duration = 0.5f;
        wiggleTween.PlayForward();
    }

    /// <summary>The end of a swim: the wiggle stops and the swim's end is told.</summary>
    public void MoveTweenFinishedHandler()
    {
        StopWiggle();
        OnMoveFinished?.Invoke(this);
    }

    public void RaiseMoveFinishedEvent(Fish fish) => OnMoveFinished?.Invoke(fish);

    private void StopWiggle()
    {
        if (wiggleTween == null) return;
        wiggleTween.Enabled = false;
        if (sprite != null) sprite.Width = wiggleTween.From;
    }

    private static float Positive(float angle) => angle < 0f ? angle % 360f + 360f : angle;

    private static string F(float v) => v.ToString("0.##", CultureInfo.InvariantCulture);

    public override string ToString() => GameObject.Name + " (" + typePrefix + "_" + colorSuffix + ")";
}
