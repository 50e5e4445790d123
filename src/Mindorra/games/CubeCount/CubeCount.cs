using System.Globalization;
using System.Numerics;
using Mindorra;
using Mindorra.Platform.Audio;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Physics;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Time;

namespace Games.CubeCount;

/// <summary>
/// The cube-counting game, in 3-D against the level timer. Each round a block of width × length × height cubes, some
/// taken away at its edges, rains cube by cube into a slowly turning tray. Once every cube is at rest the answer row
/// slides in and the player may turn the tray by dragging; the answers are a series around the true count. After the
/// answer the tray opens and the cubes fall away.
/// </summary>
public sealed partial class CubeCount : GameFramework<CubeCount.Config, CubeCount.Config.Difficulty>
{
    public const string GameName = "CubeCount";
    public const string SceneName = "cubeCount";
    public const string PromptKey = "Prompt_CubeCount";
    public const string CorrectRow = "Correct", AccuracyRow = "Accuracy", LongestStreakRow = "Longest Streak";

    /// <summary>Seconds a count may go without a new cube coming to rest before play goes on as the block stands.</summary>
    public const float SettleTimeout = 6f;
    /// <summary>Seconds between counts once one has found a cube at rest.</summary>
    public const float RecountSeconds = 2f;
    /// <summary>A cube this far below the tray's top has fallen off it and no longer counts.</summary>
    public const float FallenBelow = -2f;

    public Config config => _config;
    public Config.Difficulty currentDifficulty => _currentDifficulty;

    public Queue<CubeCountCube> cubesPool = new();
    public List<CubeCountCube> activeCubes = new();
    public int cubesAsleep;
    public float stuckCubeTime;
    public List<CubeCountAnswer> answers = new();
    public CubeCountSpin? spinner;

    // ---- scene data ----
    public ITexture[] cubeTextures = [];
    public TweenPosition? answersTween;
    public BoxCollider3D? tray;
    public CubeCountTray? trayLeaves;
    public float fallTime = 1.5f;
    /// <summary>The scene's one cube, copied into the pool.</summary>
    public CubeCountCube? cubeTemplate;
    public AudioClip? _openClip;

    /// <summary>When the round's cubes were let go, and when a count last found more of them at rest.</summary>
    private float _lastProgressTime;
    private int _mostAsleep;
    private bool _dropped;
    /// <summary>The round's k: the button that shows the true count (while the count is above it).</summary>
    private int _answerSlot;

    protected override TestState FirstState => TestState.Idle;

    protected override void Prepare()
    {
        if (cubeTemplate == null || tray == null) throw new InvalidDataException("the scene has no cube or no tray");
        if (cubeTextures.Length == 0) throw new InvalidDataException("no cube pictures");
        for (var i = 0; i < answers.Count; i++) answers[i].GameObject.Name = i.ToString("D2", CultureInfo.InvariantCulture);
        answers = answers.OrderBy(a => a.GameObject.Name, StringComparer.CurrentCulture).ToList();
        foreach (var a in answers) a.clicked = onAnswerClicked;
        var pool = 2 * _config.highestDifficulty.field.Volume;
        var levels = Enumerable.Range(0, _config.maxLevel + 1).Select(l => (l, _config.Interpolate(l / (float)Math.Max(1, _config.maxLevel))));
        FieldCheck.Check(levels.Append((-1, _config.lowestDifficulty)).Append((-1, _config.highestDifficulty)), _config.highestDifficulty.field.Volume, answers.Count);

        answersTween?.Rewind();
        cubesPool = new Queue<CubeCountCube>();
        activeCubes = new List<CubeCountCube>();
        spinner ??= FindObjectOfType<CubeCountSpin>(true);
        cubesPool.Enqueue(cubeTemplate);
        var parent = cubeTemplate.Transform.Parent;
        while (cubesPool.Count < pool) cubesPool.Enqueue(Instantiate(cubeTemplate, parent, false));
        foreach (var cube in cubesPool)
        {
            cube.onCubeHit = OnCubeHit;
            cube.onCubeBounced = OnCubeBounced;
            cube.onCubeStopped = OnCubeStopped;
            cube.GameObject.SetActive(false);
        }
    }

    public override Task PreGameCycleActions()
    {
        stuckCubeTime = 0f;
        CalculateCurrentDifficulty();
        return Task.CompletedTask;
    }

    /// <summary>Builds the round's block in the pool's cubes, still inactive, and the answers.</summary>
    public void SetupTest()
    {
        foreach (var cube in activeCubes)
        {
            cube.GameObject.SetActive(false);
            cubesPool.Enqueue(cube);
        }
        activeCubes.Clear();
        var f = _currentDifficulty.field;
        int w = f.width, l = f.length, h = f.height;
        var holes = RandomExtensions.RandomRange(f.minHoles, f.maxHoles);
        var heights = Holes.Cut(w, l, h, holes, RandomExtensions.RandomRange);
        for (var y = 0; y < h; y++)
        for (var x = 0; x < w; x++)
        for (var z = 0; z < l; z++)
        {
            if (y >= heights[x, z]) continue;
            var cube = cubesPool.Dequeue();
            var n = activeCubes.Count;
            cube.GameObject.Name = string.Create(CultureInfo.InvariantCulture, $"{x:D2} {y:D2} {z:D2}");
            cube.texture = cubeTextures.RandomValue();
            cube.Transform.SetLocalPositionAndRotation(new Vector3((1 - w) * 0.5f + 1.01f * x, 10 + 1.01f * n, (1 - l) * 0.5f + 1.01f * z), Quaternion.Identity);
            activeCubes.Add(cube);
        }
        _answerSlot = RandomExtensions.RandomRange(0, answers.Count);
        SetAnswers();
        trayLeaves?.Close();
        tray!.Enabled = true;
        cubesAsleep = 0;
        _mostAsleep = 0;
        _dropped = false;
        settleTimedOut = false;
    }

    /// <summary>Counts the cubes at rest; when all are, the answers come in and the tray may be turned.</summary>
    public void OnCubeStopped(CubeCountCube? cube, CubeCountCube? other, Vector3 velocity)
    {
        cubesAsleep = activeCubes.Count(c => c.SpeedSquared < CubeCountCube.RestSpeedSquared);
        if (cubesAsleep > _mostAsleep)
        {
            _mostAsleep = cubesAsleep;
            _lastProgressTime = GameTime.Time;
        }
        if (cubesAsleep == activeCubes.Count && currentState == TestState.ShowingTest) BeginAnswering();
    }

    /// <summary>The last block went to the answers because it did not settle in time, not because every cube rested.</summary>
    public bool settleTimedOut;

    /// <summary>
    /// A settled block left alone rests with its tray: once every cube is at rest and ambient motion has stopped (no
    /// input for a while), the physics waits, so the cubes no longer rock in place; the next input sets it going again.
    /// </summary>
    public override Task AfterGameCycleActions()
    {
        var space = spinner?.GetComponent<PhysicsSpace>();
        if (space != null)
            space.Enabled = !(currentState == TestState.AwaitingInput && AmbientMotion.Speed == 0f
                && activeCubes.TrueForAll(c => c.SpeedSquared < CubeCountCube.RestSpeedSquared));
        return base.AfterGameCycleActions();
    }

    private void BeginAnswering()
    {
        if (spinner != null) spinner.canRotate = true;
        answersTween?.PlayForward();
        currentState = TestState.AwaitingInput;
    }

    public void OnCubeHit(CubeCountCube cube, CubeCountCube? other, Vector3 velocity) { }
    public void OnCubeBounced(CubeCountCube cube, CubeCountCube? other, Vector3 velocity) { }

    /// <summary>Judges a tapped answer: once a round, and only while the answers are asked for.</summary>
    public void onAnswerClicked(CubeCountAnswer answer)
    {
        if (currentState != TestState.AwaitingInput) return;
        if (answer.answer == activeCubes.Count)
        {
            currentState = TestState.CorrectAnswer;
            PlayCorrectStreakChord(_stats.currentStreak);
        }
        else
        {
            currentState = TestState.IncorrectAnswer;
            PlayClip(_incorrectClip);
        }
    }

    /// <summary>The buttons' series around the count on the tray, the true count on button min(k, count − 1).</summary>
    private void SetAnswers()
    {
        var values = AnswerSeries.For(activeCubes.Count, _answerSlot, answers.Count);
        for (var i = 0; i < answers.Count; i++) answers[i].answer = values[i];
    }

    /// <summary>
    /// Cubes that fell off the tray leave the round: the count is what the player can see on it, and the buttons are
    /// filled again around it, so the count judged is always on a button.
    /// </summary>
    private void CountOutFallenCubes()
    {
        var before = activeCubes.Count;
        for (var i = activeCubes.Count - 1; i >= 0; i--)
        {
            var cube = activeCubes[i];
            if (cube.Transform.LocalPosition.Y >= FallenBelow) continue;
            cube.GameObject.SetActive(false);
            activeCubes.RemoveAt(i);
            cubesPool.Enqueue(cube);
        }
        if (activeCubes.Count != before) SetAnswers();
    }

    /// <summary>The true count as the game judges it.</summary>
    public int CubesInTray => activeCubes.Count;
}
