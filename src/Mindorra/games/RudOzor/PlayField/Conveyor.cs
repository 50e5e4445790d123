using System.Numerics;
using Mindorra.Platform.Assets;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Maths;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tasks;
using Mindorra.Platform.Time;
using TweenAlpha = Mindorra.Platform.Kit.TweenAlpha;

namespace Games.RudOzor;

/// <summary>
/// One belt: its path from a path file, the treads that circulate along it, and the bags it asks the game for and
/// carries once from start to end. It moves things and reports a bag's arrival; the game judges.
/// </summary>
public sealed class Conveyor : Behaviour
{
    /// <summary>Seconds of the belt's fade in and out.</summary>
    public const float KFadeTime = 0.25f;
    /// <summary>Seconds from switching a hidden belt on to its first bag.</summary>
    public const float FirstBagDelay = 1f;
    /// <summary>Seconds of a speed-up to full pace, and of a slow-down.</summary>
    public const float AccelerateSeconds = 1f, DecelerateSeconds = 0.8f;

    public Tread[] treads = [];
    /// <summary>The path file (asset path).</summary>
    public string splineFile = "";
    /// <summary>Where the score pop-ups of bags reaching the end appear.</summary>
    public GameObject? missedBagTarget;
    public SplinePath? path;
    public float delayBetweenBags;
    public float timeToSpawnBag;
    /// <summary>Seconds a bag takes over the whole path; 0 stops the belt.</summary>
    public float secondsForBagsToEnd;
    /// <summary>Game clock when the switch-off completes; 0 while the belt is not being switched off.</summary>
    public float deactivateTime;
    /// <summary>The belt's fade, on its root widget (every picture under it follows).</summary>
    public TweenAlpha? fade;
    public RudOzor? game;
    /// <summary>The depth its bags are drawn at: over its slats, under its hatches.</summary>
    public int bagDepth;

    public GameObject? MissedBagTarget => missedBagTarget;
    public RudOzor? RudOzor => game;

    /// <summary>Whole seconds of a bag's travel: 0 while switching off. Bags and treads move only at 1 or more.</summary>
    public int SecondsToEnd => deactivateTime > 0f ? 0 : (int)secondsForBagsToEnd;

    public bool Shown => GameObject.ActiveSelf;

    /// <summary>Reads the path file; a file that is no whole number of points, or under 2 of them, is refused.</summary>
    public void LoadPath() => path = PathFrom(AssetStore.ReadBytes(splineFile), splineFile);

    /// <summary>The path of a path file's bytes; <paramref name="name"/> names the file in a refusal.</summary>
    public static SplinePath PathFrom(byte[] bytes, string name)
    {
        Vector3[] points;
        try { points = PointFile.Read(bytes); }
        catch (InvalidDataException e) { throw new InvalidDataException($"{name}: {e.Message}"); }
        if (points.Length < 2) throw new InvalidDataException($"{name}: a belt needs a path of 2 points or more, not {points.Length}");
        return new SplinePath(points);
    }

    /// <summary>Set-up before the first frame: the path, the treads spread evenly, and the belt hidden at alpha 0.</summary>
    public void SetUp()
    {
        if (path == null) LoadPath();
        for (var i = 0; i < treads.Length; i++)
        {
            treads[i].conveyor = this;
            treads[i].Init((float)i / treads.Length);
        }
        secondsForBagsToEnd = 0f;
        deactivateTime = 0f;
        if (fade != null)
        {
            fade.Enabled = false;
            fade.Factor = 0f;
            fade.Value = 0f;
        }
        GameObject.SetActive(false);
    }

    public Vector3 GetPoint(float t) => path?.PointAt(t) ?? Vector3.Zero;

    /// <summary>The turn of a bag or tread at <paramref name="t"/>: the heading's angle + 90°, so a picture's foot leads the way.</summary>
    public Quaternion HeadingAt(float t) => Rotations.FromZ(HeadingDegrees(path, t) + 90f);

    /// <summary>The angle of the way of travel at <paramref name="t"/>, in degrees from the x axis; 0 where the path stands still.</summary>
    public static float HeadingDegrees(SplinePath? path, float t)
    {
        if (path == null) return 0f;
        var d = path.DirectionAt(t);
        return MathF.Atan2(d.Y, d.X) * Mathf.Rad2Deg;
    }

    public void OnActivate(int seconds, int bagsAtOnce)
    {
        if (!Shown)
        {
            timeToSpawnBag = GameTime.Time + FirstBagDelay;
            GameObject.SetActive(true);
        }
        deactivateTime = 0f;
        secondsForBagsToEnd = seconds;
        delayBetweenBags = 1f / bagsAtOnce * seconds;
        fade?.PlayForward();
    }

    public void OnDeactivate()
    {
        if (!Shown) return;
        fade?.PlayReverse();
        deactivateTime = GameTime.Time + KFadeTime;
    }

    protected override void Update()
    {
        var now = GameTime.Time;
        if (secondsForBagsToEnd > 0f && now >= timeToSpawnBag && game?.CreateBag(this) != null)
            timeToSpawnBag = now + delayBetweenBags;
        if (deactivateTime > 0f && now >= deactivateTime)
        {
            deactivateTime = 0f;
            ClearBags();
            GameObject.SetActive(false);
        }
    }

    /// <summary>Passes a bag that has gone past the end to the game.</summary>
    public void BagHitTrackEnd(Bag bag) => game?.OnBagHitTrackEnd(bag);

    /// <summary>Every bag on the belt.</summary>
    public IEnumerable<Bag> Bags => GetComponentsInChildren<Bag>(includeInactive: true).Where(b => !b.Removed);

    public void ClearBags()
    {
        foreach (var bag in Bags.ToList()) bag.Remove();
    }

    public void Stop() => secondsForBagsToEnd = 0f;

    /// <summary>No more bags; the belt races its bags off over a second.</summary>
    public void SpeedUp()
    {
        delayBetweenBags = float.MaxValue;
        timeToSpawnBag = float.MaxValue;
        Accelerate().Forget(nameof(SpeedUp));
    }

    public void SlowDown(float target) => Decelerate(target).Forget(nameof(SlowDown));

    public void ChangeSpeed(float target) => SetSpeed(target).Forget(nameof(ChangeSpeed));

    public Task SetSpeed(float target)
    {
        secondsForBagsToEnd = target;
        return Task.CompletedTask;
    }

    public async Task Accelerate()
    {
        var start = secondsForBagsToEnd;
        var factor = 0.01f;
        var elapsed = 0f;
        while (elapsed < AccelerateSeconds)
        {
            secondsForBagsToEnd = start / (start * factor);
            await Frame.NextFrame(DestroyCancellationToken);
            elapsed += GameTime.DeltaTime;
            factor = elapsed;
        }
    }

    public async Task Decelerate(float target)
    {
        var elapsed = 0f;
        while (elapsed < DecelerateSeconds)
        {
            secondsForBagsToEnd = elapsed / DecelerateSeconds * (target - 1f) + 1f;
            await Frame.NextFrame(DestroyCancellationToken);
            elapsed += GameTime.DeltaTime;
        }
    }
}
