using Mindorra;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tasks;
using Mindorra.Platform.Ui;

namespace Games.RadavOvazez;

/// <summary>
/// The scrolling-equations game. Equations rise up the screen in strips, each with an empty answer box; below them
/// a row of number tiles offers results. The player drags a tile onto the box of an equation it solves before the
/// strip scrolls away. A wrong number and an equation that leaves unanswered both count as incorrect. The level
/// moves by the game's own counters; the session ends with the clock.
/// </summary>
public sealed partial class Main : GameFramework<Config, Difficulty>
{
    public const string GameName = "RadavOvazez";
    public const string SceneName = "radavOvazez";

    public Config Config { get => _config; set => _config = value; }
    public Difficulty currentDifficulty => _currentDifficulty;

    public Sprite? slotCorrectSprite, slotIncorrectSprite;
    public Transform? needsAnswerMark;
    public HorizontalLayoutGroup? layout;
    public float currentTime;
    public AnswerPool pool = new();
    public AnswerBlock[] allAnswers = [];
    public ExpressionSlot[] allSlots = [];
    public Queue<ExpressionSlot> slotsThatNeedAnswers = new();
    public List<AnswerBlock> inactiveAnswers = new();
    public List<AnswerBlock> activeAnswers = new();
    public LevelCounters counters = new();
    /// <summary>The clip of a tile popping in.</summary>
    public Mindorra.Platform.Audio.AudioClip? tilePopClip;

    public List<AnswerData> currentAnswers => pool.Answers;
    public int levelUpCount => counters.levelUpCount;
    public int levelDownCount => counters.levelDownCount;

    protected override void Prepare()
    {
        allAnswers = FindObjectsOfType<AnswerBlock>(true);
        allSlots = FindObjectsOfType<ExpressionSlot>(true);
        if (allAnswers.Length == 0 || allSlots.Length == 0)
            throw new InvalidDataException($"the scene has {allAnswers.Length} tiles and {allSlots.Length} slots; it needs both");
        ConfigCheck.Check(Config, allSlots.Length, allAnswers.Length);
        foreach (var slot in allSlots)
        {
            slot.ScrollBegin += ScrollBeginHandler;
            slot.ScrollFinish += ScrollFinishHandler;
            slot.SlotRequiresAnswer += SlotRequiresAnswerHandler;
            slot.SlotMissed += SlotMissedHandler;
            slot.RequiredAnswerHeight = needsAnswerMark?.LocalPosition.Y ?? 0f;
        }
        foreach (var tile in allAnswers)
        {
            tile.AnswerBlockExpired += AnswerBlockExpiredHandler;
            tile.AnswerBlockDropped += AnswerBlockDroppedHandler;
            tile.AnswerBlockDisappeared += AnswerBlockDisappearedHandler;
            tile.AnswerBlockAppeared += AnswerBlockAppearedHandler;
            tile.main = this;
        }
    }

    /// <summary>A fresh session: an empty pool and counters, every tile hidden and waiting, every strip still.</summary>
    public override void StartGame()
    {
        pool = new AnswerPool();
        slotsThatNeedAnswers.Clear();
        counters = new LevelCounters();
        activeAnswers.Clear();
        inactiveAnswers.Clear();
        foreach (var tile in allAnswers)
        {
            tile.IsVisible = false;
            tile.SetDrag(true);
            inactiveAnswers.Add(tile);
        }
        base.StartGame();
    }

    // ---- the pool ------------------------------------------------------------------------------

    public AnswerData CreateUniqueAnswer() => pool.CreateUniqueAnswer(currentDifficulty.diffLevel, currentDifficulty.maxValue);

    /// <summary>A tile on show carries this answer.</summary>
    public bool Visible(AnswerData answer) => activeAnswers.Any(t => ReferenceEquals(t.CorrectAnswerData, answer));

    /// <summary>Every tile on show with this answer starts a fresh life.</summary>
    public void RestartTimer(AnswerData answer)
    {
        foreach (var tile in activeAnswers)
            if (ReferenceEquals(tile.CorrectAnswerData, answer)) tile.Age = currentDifficulty.answerDuration;
    }

    /// <summary>Brings a hidden tile in: with the answer of the first strip that waits for one, else with an answer not on show.</summary>
    public void ShowRandomAnswer()
    {
        if (inactiveAnswers.Count == 0 || currentAnswers.Count == 0) return;
        AnswerData answer;
        var waiting = NextWaitingAnswer();
        if (waiting != null) answer = waiting;
        else
        {
            var hidden = currentAnswers.Where(a => !Visible(a)).ToList();
            answer = (hidden.Count > 0 ? hidden : currentAnswers).RandomValue();
        }
        var tile = inactiveAnswers.RandomValue();
        tile.Age = currentDifficulty.answerDuration;
        tile.CorrectAnswerData = answer;
        tile.PopIn();
        PlayClip(tilePopClip);
    }

    /// <summary>The answer of the first queued strip that still shows it; strips that moved on leave the queue.</summary>
    private AnswerData? NextWaitingAnswer()
    {
        while (slotsThatNeedAnswers.Count > 0)
        {
            var slot = slotsThatNeedAnswers.Dequeue();
            if (slot.CorrectAnswer is { } answer && currentAnswers.Contains(answer)) return answer;
        }
        return null;
    }

    // ---- strips --------------------------------------------------------------------------------

    public void ScrollBeginHandler(ExpressionSlot slot)
    {
        var free = currentAnswers.Where(a => !a.Assigned).ToList();
        var shown = free.Where(Visible).ToList();
        var candidates = shown.Count > 0 ? shown : free;
        // No free answer (the pool is never smaller than the slots, so only broken data gets here): this pass stays blank.
        if (candidates.Count == 0) return;
        var answer = candidates.RandomValue();
        answer.Assigned = true;
        slot.CorrectAnswer = answer;
        RestartTimer(answer);
    }

    public void SlotRequiresAnswerHandler(ExpressionSlot slot)
    {
        if (slot.CorrectAnswer is not { } answer) return;
        if (Visible(answer))
        {
            if (!slot.Filled) RestartTimer(answer);
        }
        else if (!slotsThatNeedAnswers.Contains(slot)) slotsThatNeedAnswers.Enqueue(slot);
    }

    public void ScrollFinishHandler(ExpressionSlot slot)
    {
        if (slot.CorrectAnswer is { } answer && currentAnswers.Contains(answer))
            pool.Replace(answer, currentDifficulty.diffLevel, currentDifficulty.maxValue);
        if (currentState != TestState.GameComplete) slot.Begin();
    }

    // ---- tiles ---------------------------------------------------------------------------------

    public void AnswerBlockAppearedHandler(AnswerBlock tile)
    {
        inactiveAnswers.Remove(tile);
        if (!activeAnswers.Contains(tile)) activeAnswers.Add(tile);
    }

    public void AnswerBlockDisappearedHandler(AnswerBlock tile)
    {
        activeAnswers.Remove(tile);
        if (!inactiveAnswers.Contains(tile)) inactiveAnswers.Add(tile);
    }

    public void AnswerBlockExpiredHandler(AnswerBlock tile)
    {
        if (activeAnswers.Contains(tile)) tile.PopOut();
    }

    /// <summary>Whether every tile but <paramref name="except"/> can be picked up.</summary>
    public void SetUseDragAnswers(bool use, AnswerBlock? except)
    {
        foreach (var tile in allAnswers)
            if (tile != except) tile.SetDrag(use);
    }

    public void NeedDrag() => ShowPrompt(LocalizationManager.Get(LocalizationKeys.RadavOvazez.PromptRadavOvazezTapNumberToSlot), animate: false).Forget(nameof(NeedDrag));

    public void NeedTap() => ShowPrompt(LocalizationManager.Get(LocalizationKeys.RadavOvazez.PromptRadavOvazezDragNumber), animate: false).Forget(nameof(NeedTap));
}
