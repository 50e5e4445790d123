using System.Numerics;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Time;
using TweenAlpha = Mindorra.Platform.Kit.TweenAlpha;

namespace Games.RudOzor;

/// <summary>
/// A baggage handler beside a belt with a round grab zone over it. It keeps the bags in its zone; tapped, it hands the
/// wanted ones to the game, or, when none is wanted, all of them as a wrong grab.
/// </summary>
public sealed class ClickHandler : Behaviour
{
    /// <summary>Seconds the grab picture shows.</summary>
    public const float KGrabTime = 0.5f;
    public const float FadeTime = 0.25f;

    /// <summary>Number of the handler's pictures ("Person_01" for 1).</summary>
    public int index = 1;
    public readonly HashSet<Bag> bags = new();
    public KitSprite? circle;
    public KitSprite? guy;
    /// <summary>The bag the handler lifts when it grabs, and its tween.</summary>
    public KitSprite? carried;
    public TweenComponent? bagTween;
    public SphereHitArea? sphereCollider;
    public string idleAnim = "", grabAnim = "";
    public float timeToRevertGrabAnim;
    public float deactivateTime;
    /// <summary>The handler's fade, on its root widget.</summary>
    public TweenAlpha? fade;
    public RudOzor? game;

    public RudOzor? RudOzor => game;

    public bool Active
    {
        get => GameObject.ActiveSelf;
        set => GameObject.SetActive(value);
    }

    /// <summary>Set-up before the first frame: its pictures, its zone, the idle picture, hidden.</summary>
    public void SetUp()
    {
        var sprites = GetComponentsInChildren<KitSprite>(includeInactive: true).Where(s => s.GameObject != GameObject).ToList();
        circle ??= sprites.ElementAtOrDefault(0);
        guy ??= sprites.ElementAtOrDefault(1);
        carried ??= sprites.ElementAtOrDefault(2);
        bagTween ??= carried?.GetComponent<TweenComponent>();
        sphereCollider ??= GetComponentsInChildren<SphereHitArea>(includeInactive: true).FirstOrDefault(s => s.IsTrigger);
        if (circle == null || guy == null || sphereCollider == null) Log.Error("RudOzor handler " + GameObject.Name + " lacks its circle, picture or zone");
        idleAnim = "Person_0" + index;
        grabAnim = "PersonGrab_0" + index;
        if (guy != null) guy.SpriteName = idleAnim;
        if (carried != null) carried.Alpha = 0f;
        bags.Clear();
        timeToRevertGrabAnim = 0f;
        deactivateTime = 0f;
        if (fade != null)
        {
            fade.Enabled = false;
            fade.Factor = 0f;
            fade.Value = 0f;
        }
        Active = false;
    }

    public void OnActivate(float scale)
    {
        Active = true;
        deactivateTime = 0f;
        fade?.PlayForward();
        var size = new Vector3(scale, scale, 1f);
        if (circle != null) circle.Transform.LocalScale = size;
        if (sphereCollider != null) sphereCollider.Transform.LocalScale = size;
    }

    public void OnDeactivate()
    {
        if (!Active) return;
        fade?.PlayReverse();
        deactivateTime = GameTime.Time + FadeTime;
    }

    protected override void Update()
    {
        var now = GameTime.Time;
        if (timeToRevertGrabAnim > 0f && now >= timeToRevertGrabAnim)
        {
            if (guy != null) guy.SpriteName = idleAnim;
            timeToRevertGrabAnim = 0f;
        }
        if (deactivateTime > 0f && now >= deactivateTime)
        {
            deactivateTime = 0f;
            foreach (var bag in bags) bag.OnExitHandler(this);
            bags.Clear();
            Active = false;
        }
    }

    public void OnBagEnter(Bag bag)
    {
        bag.OnEnterHandler(this);
        bags.Add(bag);
    }

    public void OnBagExit(Bag bag)
    {
        bag.OnExitHandler(this);
        bags.Remove(bag);
    }

    /// <summary>A grab: the handler lifts the bag's picture and shows its grab pose for a moment.</summary>
    public void OnCorrectChoice(Bag bag)
    {
        if (carried != null)
        {
            carried.SpriteName = Bag.PictureOf(bag.type);
            carried.Alpha = 1f;
            // The lift and its fade run together.
            foreach (var tween in carried.GetComponents<TweenComponent>())
            {
                tween.ResetToBeginning();
                tween.PlayForward();
            }
        }
        else
        {
            bagTween?.ResetToBeginning();
            bagTween?.PlayForward();
        }
        Grab();
    }

    public void OnIncorrectChoice() => Grab();

    private void Grab()
    {
        if (guy != null) guy.SpriteName = grabAnim;
        timeToRevertGrabAnim = GameTime.Time + KGrabTime;
    }

    /// <summary>The handler's hit area pressed (or released): the grab, unless paused, released or with an empty zone.</summary>
    public void OnPress(bool pressed)
    {
        if (GameTime.TimeScale == 0f || !pressed || bags.Count == 0 || game == null) return;
        var present = bags.Where(b => !b.Removed).ToList();
        var wanted = present.Where(b => game.BagTypeIsActive(b.type)).ToList();
        if (wanted.Count > 0)
            foreach (var bag in wanted) game.OnCorrectBag(bag);
        else
            foreach (var bag in present) game.OnIncorrectBag(bag);
    }
}
