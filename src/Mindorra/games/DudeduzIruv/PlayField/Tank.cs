using System.Numerics;
using Mindorra;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Scene;

namespace Games.DudeduzIruv;

/// <summary>
/// The background tank: a pool of ambient fish that swim from point to point at random behind the swarm, and swim
/// away when the game ends.
/// </summary>
public sealed class Tank : Behaviour
{
    public float moveDelayMin = 0f, moveDelayMax = 1.5f;
    public float moveSpeedMin = 3f, moveSpeedMax = 6f;
    /// <summary>Scales swim targets within the tank, and a later swim's duration.</summary>
    public float moveDistanceRange = 0.9f;
    /// <summary>Smallest ambient fish (included) and the size bound (excluded), also the margin by which fish leave.</summary>
    public int fishSizeMin = 34, fishSizeMax = 64;
    public int tankCapacity = 12;
    public Fish[] allFishies = [];
    public List<Fish> activeFish = new();
    public List<Fish> inactiveFish = new();
    public float tankHalfWidth, tankHalfHeight;
    public List<string> fishColors = new();

    private bool _initialized;

    public int ActiveFishCount => activeFish.Count;

    public List<string> FishColors { set => fishColors = new List<string>(value); }

    protected override void Start() => Wire();

    /// <summary>Finds the fish and fills the pool, once.</summary>
    public void Wire()
    {
        if (_initialized) return;
        _initialized = true;
        if (allFishies.Length == 0) GetRequiredComponents();
        Initialize();
    }

    public void CheckRequiredComponents()
    {
        if (allFishies.Length == 0) GetRequiredComponents();
    }

    public void GetRequiredComponents()
    {
        allFishies = GameObject.GetComponentsInChildren<Fish>(includeInactive: true);
        if (allFishies.Length == 0) Log.Error("0 fish component found in child objects.");
    }

    public void Initialize()
    {
        activeFish = new List<Fish>();
        inactiveFish = new List<Fish>(allFishies);
        if (allFishies.Length > 0)
        {
            var first = allFishies[0];
            while (inactiveFish.Count < tankCapacity)
            {
                var copy = Instantiate(first.GameObject, Transform);
                copy.Name = first.GameObject.Name;
                inactiveFish.Add(copy.GetComponent<Fish>()!);
            }
            foreach (var fish in inactiveFish) fish.GameObject.SetActive(false);
            allFishies = inactiveFish.ToArray();
            foreach (var fish in allFishies)
            {
                fish.CheckRequiredComponents();
                fish.OnMoveFinished -= OnFishMoved;
                fish.OnMoveFinished += OnFishMoved;
            }
        }
        var extents = WidgetBounds.Relative(Transform).Extents;
        tankHalfWidth = extents.X;
        tankHalfHeight = extents.Y;
    }

    private void OnFishMoved(Fish fish) => FishTweenFinishedHandler(fish.GameObject);

    /// <summary>Parks every fish, then sends <paramref name="count"/> of them (as many as the tank holds) swimming in from the sides.</summary>
    public void SetNumberOfActiveFish(int count)
    {
        Wire();
        foreach (var fish in activeFish)
        {
            fish.GameObject.SetActive(false);
            inactiveFish.Remove(fish);
            inactiveFish.Add(fish);
        }
        activeFish.Clear();
        for (var i = 0; i < count && inactiveFish.Count > 0; i++)
        {
            var fish = inactiveFish[0];
            inactiveFish.RemoveAt(0);
            activeFish.Add(fish);
            fish.GameObject.SetActive(true);
            fish.Restart();
            var size = RandomExtensions.RandomRange(fishSizeMin, fishSizeMax);
            fish.Size = size;
            if (fishColors.Count > 0) fish.Color = fishColors.RandomValue();
            fish.MoveDelay = Between(moveDelayMin, moveDelayMax);
            fish.MoveTime = Between(moveSpeedMin, moveSpeedMax);
            var x = RandomExtensions.RandomUnit() >= 0.5f ? -tankHalfWidth - size : tankHalfWidth + size;
            var y = Between(-tankHalfHeight, tankHalfHeight) * moveDistanceRange;
            fish.Transform.LocalPosition = new Vector3(x, y, 0);
            fish.MoveTo(RandomPoint(), 0f);
        }
    }

    /// <summary>An ambient fish reached its point: it sets off for another, unless the tank has emptied.</summary>
    public void FishTweenFinishedHandler(GameObject source)
    {
        if (activeFish.Count == 0) return;
        var fish = source.GetComponent<Fish>();
        if (fish == null || !activeFish.Contains(fish)) return;
        fish.MoveDelay = Between(moveDelayMin, moveDelayMax);
        fish.MoveTime = Between(moveSpeedMin, moveSpeedMax) * moveDistanceRange;
        fish.MoveTo(RandomPoint(), 0f);
    }

    /// <summary>The end of the game: every fish swims out of the tank at once and stays there.</summary>
    public void Scatter()
    {
        foreach (var fish in activeFish)
        {
            fish.MoveDelay = 0f;
            fish.MoveTime = moveSpeedMin * 0.5f;
            Vector3 target;
            var first = RandomExtensions.RandomUnit();
            var second = RandomExtensions.RandomUnit();
            var third = RandomExtensions.RandomUnit();
            if (first > 0.75f) target = new Vector3(-tankHalfWidth - fishSizeMax, Between(-tankHalfHeight, tankHalfHeight), 0);
            else if (second > 0.75f) target = new Vector3(tankHalfWidth + fishSizeMax, Between(-tankHalfHeight, tankHalfHeight), 0);
            else
            {
                var x = Between(-tankHalfWidth, tankHalfWidth);
                // Down and away, never up through the answer area above the tank.
                target = new Vector3(x, -tankHalfHeight - fishSizeMax * (third > 0.75f ? 2 : 1), 0);
            }
            fish.MoveTo(target, 0f);
        }
        inactiveFish.AddRange(activeFish);
        activeFish.Clear();
    }

    private Vector3 RandomPoint() =>
        new(Between(-tankHalfWidth, tankHalfWidth) * moveDistanceRange, Between(-tankHalfHeight, tankHalfHeight) * moveDistanceRange, 0);

    private static float Between(float min, float max) => min + RandomExtensions.RandomUnit() * (max - min);
}
