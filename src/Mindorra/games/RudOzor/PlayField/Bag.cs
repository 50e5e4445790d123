using System.Numerics;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Time;
using TweenAlpha = Mindorra.Platform.Kit.TweenAlpha;

namespace Games.RudOzor;

/// <summary>
/// A bag riding a belt once from start to end. It knows the handler whose grab zone holds it and shows the grab's
/// feedback; the game decides what a grab or an arrival means.
/// </summary>
public sealed class Bag : Behaviour, IKitTriggerHandler
{
    /// <summary>The bag's alpha just after a wrong grab, and the seconds it takes to show fully again.</summary>
    public const float KWrongAlpha = 0.5f, KWrongBagFlashTime = 0.25f;
    /// <summary>Where a bag waits before its first step.</summary>
    public static readonly Vector3 OffField = new(0, -1000, 0);

    public KitSprite? sprite;
    public Conveyor? conveyor;
    public int type;
    public ClickHandler? clickHandler;
    public float lastTime;
    public float life;
    /// <summary>The fade back after a wrong grab.</summary>
    public TweenAlpha? wrongFlash;

    public Conveyor? Conveyor => conveyor;
    public int Type => type;
    public float Life => life;
    /// <summary>Taken off the belt: it is gone at the end of the frame.</summary>
    public bool Removed { get; private set; }

    /// <summary>The picture of a bag type: "Bag_01" for type 0.</summary>
    public static string PictureOf(int type) => "Bag_0" + (type + 1);

    protected override void Awake()
    {
        sprite ??= GetComponentsInChildren<KitSprite>(includeInactive: true).FirstOrDefault();
        life = 0f;
    }

    public void OnStart()
    {
        life = 0f;
        lastTime = GameTime.Time;
        clickHandler = null;
        Transform.LocalPosition = OffField;
        Transform.LocalScale = Vector3.One;
    }

    protected override void Update()
    {
        if (Removed) return;
        if (sprite != null) sprite.SpriteName = PictureOf(type);
        var belt = conveyor;
        if (belt == null) return;
        if (!belt.Shown)
        {
            Remove();
            return;
        }
        var now = GameTime.Time;
        if (belt.deactivateTime > 0f || belt.SecondsToEnd < 1)
        {
            // Standing still: the clock runs on without it, so it does not leap ahead when the belt moves again.
            lastTime = now;
            return;
        }
        life += (now - lastTime) / belt.SecondsToEnd;
        lastTime = now;
        if (life > 1f)
        {
            OnEndTrack();
            if (!Removed) GameObject.SetActive(false);
            return;
        }
        Transform.LocalPosition = belt.GetPoint(life);
        Transform.LocalRotation = belt.HeadingAt(life);
    }

    public void OnEndTrack() => conveyor?.BagHitTrackEnd(this);

    public void OnCorrectChoice() => clickHandler?.OnCorrectChoice(this);

    public void OnIncorrectChoice()
    {
        if (sprite != null)
        {
            sprite.Alpha = KWrongAlpha;
            wrongFlash?.ResetToBeginning();
            wrongFlash?.PlayForward();
        }
        clickHandler?.OnIncorrectChoice();
    }

    public void OnEnterHandler(ClickHandler handler) => clickHandler = handler;

    public void OnExitHandler(ClickHandler handler)
    {
        if (clickHandler == handler) clickHandler = null;
    }

    public void OnTriggerEnter2D(HitArea other)
    {
        if (!Removed && other.GetComponent<HandlerZone>()?.handler is { } handler) handler.OnBagEnter(this);
    }

    public void OnTriggerExit2D(HitArea other)
    {
        if (other.GetComponent<HandlerZone>()?.handler is { } handler) handler.OnBagExit(this);
    }

    /// <summary>
    /// Takes the bag off its belt: its handler forgets it, the game stops counting it, and the object goes. Runs once,
    /// however the bag leaves (grabbed, past the end, cleared with its belt, destroyed with the scene).
    /// </summary>
    public void Remove()
    {
        if (Removed) return;
        Removed = true;
        clickHandler?.OnBagExit(this);
        conveyor?.game?.ForgetBag(this);
        if (!IsDestroyed)
        {
            GameObject.SetActive(false);
            Destroy(GameObject);
        }
    }

    protected override void OnDestroy() => Remove();
}
