/*
 * Lets a test choose what each framework state returns and how long it waits, then read back the
 * order and frame of the calls. The five state overrides that go through Step log themselves,
 * wait, and then take the scripted result or the base behaviour. GameCompleteState only logs and
 * counts before running the base method. A test fills script and waitFrames before the states run,
 * and calls Initialize to hand the config to the session set-up.
 */
using Mindorra.Platform.Tasks;
using Mindorra.Platform.Time;

namespace Mindorra.Tests.Framework;

/// <summary>A small game for framework tests: its state methods follow a script and record when they ran.</summary>
public sealed class ProbeGame : GameFramework
{
    public sealed class Difficulty : XmlConfig.StandardDifficulty
    {
        public Scoring score = new();
        public Timing time = new();
    }

    public sealed class Weights : XmlConfig.StandardWeights
    {
        public Scoring score = new();
        public Timing time = new();
    }

    public sealed class Config : XmlConfig<Difficulty, Weights> { }

    public Config config = new();
    public Difficulty currentDifficulty = new();
    public int difficultyComputations;

    /// <summary>Per state: what it returns (null: the base behaviour), and how many frames it waits first.</summary>
    public readonly Dictionary<TestState, Func<TestState?>> script = new();
    public readonly Dictionary<TestState, int> waitFrames = new();
    public readonly List<(TestState State, int Frame)> calls = new();
    public int completeCalls;
    public readonly List<int> preGameFrames = new(), afterCycleFrames = new();

    public override void CalculateCurrentDifficulty()
    {
        difficultyComputations++;
        currentDifficulty = config.Interpolate(levelPercentage);
    }

    public override Task PreGameCycleActions()
    {
        preGameFrames.Add(GameTime.FrameCount);
        return Task.CompletedTask;
    }

    public override Task AfterGameCycleActions()
    {
        afterCycleFrames.Add(GameTime.FrameCount);
        return Task.CompletedTask;
    }

    /// <summary>
    /// Passes the difficulty field by reference, so the session set-up can replace the object that
    /// the game reads.
    /// </summary>
    public void Initialize() => InitializeSession(config, ref currentDifficulty);

    private async Task<TestState> Step(TestState state, Func<Task<TestState>> baseMethod)
    {
        // Logged before the wait, so the frame is the one of entry: entered at frame 10 with a
        // wait of 3, the state is recorded at 10.
        calls.Add((state, GameTime.FrameCount));
        if (waitFrames.TryGetValue(state, out var frames))
            for (var i = 0; i < frames; i++) await Frame.NextFrame();
        // A missing entry and a scripted function that returns null both fall through to the base
        // method. The function is called again on each visit, so it can answer differently from
        // one visit to the next.
        if (script.TryGetValue(state, out var next) && next() is { } s) return s;
        return await baseMethod();
    }

    public override Task<TestState> StartingState() => Step(TestState.Starting, base.StartingState);
    public override Task<TestState> IdleState() => Step(TestState.Idle, base.IdleState);
    public override Task<TestState> ShowingTestState() => Step(TestState.ShowingTest, base.ShowingTestState);
    public override Task<TestState> AwaitingInputState() => Step(TestState.AwaitingInput, base.AwaitingInputState);
    public override Task<TestState> CorrectAnswerState() => Step(TestState.CorrectAnswer, base.CorrectAnswerState);

    public override Task<TestState> GameCompleteState()
    {
        completeCalls++;
        calls.Add((TestState.GameComplete, GameTime.FrameCount));
        return base.GameCompleteState();
    }
}
