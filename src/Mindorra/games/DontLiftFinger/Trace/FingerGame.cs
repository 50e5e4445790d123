using Mindorra.Platform.Maths;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tasks;

namespace Games.DontLiftFinger;

/// <summary>
/// The figure cycle: loads the current figure, draws its outline, builds its chunks and opens a trace; 1.5 s after
/// the trace is over it starts the next figure, until the session stops it. Every won or lost trace raises
/// <see cref="OnLevelWin"/> or <see cref="OnLevelLose"/>.
/// </summary>
public sealed class FingerGame : Behaviour
{
    public const float OpenDelay = 0.1f, NextFigureDelay = 1.5f;

    public CurveLetterManager letters = new([]);
    public readonly Player player = new();
    public readonly PathChunksManager chunks = new();
    public readonly ParticleManager particles = new();
    public PathVizualizerPro trail = null!;
    public TraceQuest quest = null!;
    public LetterRenderer? leterRenderer;
    public event Action? OnLevelWin, OnLevelLose;
    private CancellationTokenSource? _cycle;
    private bool _stopped;

    /// <summary>Figures set up so far (each <see cref="Reset"/>).</summary>
    public int figuresShown;

    public FingerGame()
    {
        trail = new PathVizualizerPro(particles);
        quest = new TraceQuest(chunks, trail);
        quest.figure = () => (letters.Letter(player.CurrentLetter)!, player.CurrentLetter);
        quest.redrawOutline = () => leterRenderer?.Reset(letters.Letter(player.CurrentLetter));
    }

    public void SetColors(IEnumerable<Color> colors) => quest.colors = colors.ToList();

    protected override void OnEnable()
    {
        quest.OnLose += Lose;
        quest.OnWin += Win;
    }

    protected override void OnDisable()
    {
        quest.OnLose -= Lose;
        quest.OnWin -= Win;
    }

    protected override void OnDestroy() => _cycle?.Cancel();

    public void Win()
    {
        if (!_stopped) OnLevelWin?.Invoke();
    }

    public void Lose()
    {
        if (!_stopped) OnLevelLose?.Invoke();
    }

    /// <summary>Sets up the current figure and starts its cycle.</summary>
    public void Reset()
    {
        if (_stopped) return;
        letters.ReLoad();
        chunks.ClearChunks();
        trail.ClearMidpoints();
        _cycle?.Cancel();
        particles.FreeAll();
        _cycle = CancellationTokenSource.CreateLinkedTokenSource(DestroyCancellationToken);
        Cycle(_cycle.Token).Forget(nameof(FingerGame) + ".Cycle");
        figuresShown++;
        quest.Reset();
    }

    private async Task Cycle(CancellationToken ct)
    {
        await Frame.Delay(OpenDelay, false, ct);
        quest.StartQuest();
        await Frame.WaitUntil(() => quest.IsQuestFinished, ct);
        await Frame.Delay(NextFigureDelay, false, ct);
        Reset();
    }

    /// <summary>The session is over: no further figure, and a trace still open ends unjudged.</summary>
    public void Stop()
    {
        _stopped = true;
        _cycle?.Cancel();
        quest.Stop();
    }

    public bool Stopped => _stopped;

    /// <summary>The figure level (clamped to 1..12) and a random figure of it.</summary>
    public void ResetLevel(int level)
    {
        player.SetCurrentLetterLevel(level);
        player.number = Rand.Range(0, Player.Numbers) + 1;
    }

    /// <summary>The figure level follows the game level: level + 1, with the next figure of it.</summary>
    public void FollowLevel(int gameLevel)
    {
        player.SetCurrentLetterLevel(gameLevel + 1);
        player.SetNextLetterNumber();
    }

    public void IncreaseLevel() => player.SetNextLetterLevel(true);

    public void DecreaseLevel()
    {
        player.level = Math.Max(player.level - 1, 1);
        player.SetNextLetterNumber();
    }
}
