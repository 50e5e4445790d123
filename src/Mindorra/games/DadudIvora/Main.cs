using System.Numerics;
using Mindorra;
using Mindorra.Platform.Audio;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;

namespace Games.DadudIvora;

/// <summary>
/// The brick-tower detection game. The prompt names a target brick, a colour and a shape; rows of bricks then come one
/// after another, and for each the player says whether the target is in it. Half the rows of a target (rounded down)
/// hold it, once. A right answer builds the tower a step higher (once it is high, the tower bounces and the scenery
/// scrolls down while the sky changes colour); a wrong one takes a step back, never below the start. When the clock
/// runs out the tower's height is counted up in feet.
/// </summary>
public sealed partial class Main : GameFramework<Config, Difficulty>
{
    public const string GameName = "DadudIvora";
    public const string SceneName = "dadudIvora";
    public const string IconPrefix = "icon_";
    /// <summary>Seconds a row's bricks fade, seconds of a tower step, and the scroll of a step as a share of a layer's height.</summary>
    public const float FadeTime = 0.1f, GrowTime = 0.2f, Factor = 0.013f;
    /// <summary>Heights of the tower's object from which a right answer scrolls the scenery, and above which a wrong one lowers the tower.</summary>
    public const float ScrollFrom = 60f, LowerAbove = 20f;
    /// <summary>The fastest the final count ticks.</summary>
    public const float CountTickInterval = 0.05f;

    public Config Config { get => _config; set => _config = value; }
    public Difficulty CurrentDifficulty { get => _currentDifficulty; set => _currentDifficulty = value; }

    public string[] shapeNames = [];
    public string[] colorNames = [];
    public Color[] colorTints = [];
    /// <summary>Kept with the scene's settings; they change nothing in play.</summary>
    public Color[] colorBorders = [];
    public string correctAnswerPrefix = "";

    public KitSprite? tower;
    /// <summary>Slides the answer buttons in and out.</summary>
    public TweenPosition? buttonsTween;
    public Layer? foreground, midground, background;
    public Background? backgroundColor;
    public AudioClip? countClip;
    /// <summary>The building sound that greets each new target.</summary>
    public AudioClip? effectsClip;
    /// <summary>Faded away just before the result panel opens.</summary>
    public TweenAlpha[] resultsTweens = [];
    /// <summary>Where the height label ends its count.</summary>
    public GameObject? marker;
    public KitGrid? shapeGrid;
    public Shape[] shapes = [];
    public TweenPosition? towerTween;
    public Vector3 towerTweenStart, towerTweenAdvance;
    public TweenPosition? scoreTweenOut, scoreTweenDown;
    public KitLabel? scoreLabel;
    /// <summary>One fade per answer button; the button's hit area is on the same object.</summary>
    public List<TweenAlpha> buttonsFadeTweens = new();
    /// <summary>The present and absent buttons.</summary>
    public GameObject? presentButton, absentButton;

    public List<int> availableColors = new(), availableShapes = new(), currentColors = new(), currentShapes = new();
    public List<bool> currentSequence = new();
    public int currentSequenceIter;
    public int correctColor, correctShape;
    /// <summary>The target is in the row on show.</summary>
    public bool correctVisible;
    public string currentPrompt = "";
    public bool paused;
    /// <summary>The target and its rows on show.</summary>
    public TargetSequence? target;
    /// <summary>The height the final count reached, in feet.</summary>
    public float finalHeight;

    /// <summary>The localized unit after the height.</summary>
    public string tower_short_foot => LocalizationManager.Get(LocalizationKeys.DadudIvora.TowerShortFoot);

    protected override TestState FirstState => TestState.Idle;

    protected override void Prepare()
    {
        if (shapes.Length == 0) shapes = FindObjectsOfType<Shape>(true);
        shapeGrid ??= shapes.FirstOrDefault()?.Transform.Parent?.GameObject.GetComponent<KitGrid>();
        BrickDataCheck.Check(Config, shapes.Length, shapeNames, colorNames, colorTints);
        if (foreground?.widget is { } ground) towerTweenAdvance = new Vector3(0, ground.Height * Factor, 0);
        if (tower != null)
        {
            towerTweenStart = tower.Transform.LocalPosition;
            var moves = tower.GetComponentsInChildren<TweenPosition>(true);
            towerTween ??= moves.FirstOrDefault(t => t.Group == 0 && t.GameObject == tower.GameObject);
            scoreTweenOut ??= moves.FirstOrDefault(t => t.Group == 1);
            scoreTweenDown ??= moves.FirstOrDefault(t => t.Group == 2);
            scoreLabel ??= tower.GetComponentInChildren<KitLabel>(true);
        }
        foreach (var shape in shapes) shape.Hide();
        paused = false;
        buttonsTween?.ResetToBeginning();
        foreach (var button in new[] { presentButton, absentButton })
            if (button?.GetComponent<TweenAlpha>() is { } fade && !buttonsFadeTweens.Contains(fade)) buttonsFadeTweens.Add(fade);
        SetButtonsTouchable(false);
        OnPauseLaunch += () => paused = true;
    }

    public override void OptionalResumeAction()
    {
        paused = false;
        base.OptionalResumeAction();
    }

    // ---- targets and rows ------------------------------------------------------------------

    /// <summary>A new target with its rows; the buttons come in, not yet touchable.</summary>
    public void SetupTest()
    {
        target = TargetSequence.Draw(CurrentDifficulty, colorNames.Length, shapeNames.Length);
        currentColors = target.currentColors;
        currentShapes = target.currentShapes;
        availableColors = target.availableColors;
        availableShapes = target.availableShapes;
        currentSequence = target.currentSequence;
        currentSequenceIter = 0;
        (correctColor, correctShape) = (target.correctColor, target.correctShape);
        currentPrompt = LocalizationManager.Get(PromptKey(colorNames[correctColor], shapeNames[correctShape]));
        if (towerTween != null) towerTween.Duration = GrowTime;
        SetButtonsTouchable(false);
        buttonsTween?.PlayForward();
    }

    public static string PromptKey(string color, string shape) => LocalizationKeys.DadudIvora.PromptDadudIvoraPrefix + color + "_" + shape;

    /// <summary>The next row of bricks fades in.</summary>
    public void SpawnShapes()
    {
        correctVisible = currentSequence.Count > 0 && currentSequence[currentSequenceIter % currentSequence.Count];
        currentSequenceIter++;
        var slots = CurrentDifficulty.numStreams;
        var bricks = target!.Presentation(correctVisible, slots, CurrentDifficulty.stimulus.decoy);
        for (var b = 0; b < shapes.Length; b++)
        {
            var active = b < slots;
            shapes[b].GameObject.SetActive(active);
            if (!active) continue;
            shapes[b].SetShape(shapeNames[bricks[b].Shape], colorTints[bricks[b].Color]);
            shapes[b].FadeIn(FadeTime);
        }
        shapeGrid?.Reposition();
        PlayClip(_appearClip);
    }

    public void OnCorrectButtonClicked() => ValidateAnswer(true, false);

    public void OnIncorrectButtonClicked() => ValidateAnswer(false, false);

    /// <summary>Judges a press: right when it says what the row holds.</summary>
    public void ValidateAnswer(bool correctPressed, bool missed)
    {
        if (currentState != TestState.AwaitingInput) return;
        SetButtonsTouchable(false);
        var score = CurrentDifficulty.score;
        var source = buttonsTween?.GameObject;
        if (!missed && correctPressed == correctVisible)
        {
            PlayClip(_correctClip);
            OnScoreEvent(source, score.correct, showGraphic: true, returnHome: false, vibrate: true);
            currentState = TestState.CorrectAnswer;
        }
        else
        {
            PlayClip(_incorrectClip);
            OnScoreEvent(source, score.incorrect, showGraphic: true, returnHome: false, vibrate: true);
            currentState = TestState.IncorrectAnswer;
        }
    }

    public void SetButtonsTouchable(bool on)
    {
        foreach (var fade in buttonsFadeTweens)
            if (fade.GameObject.GetComponent<HitArea>() is { } hit) hit.Enabled = on;
    }

    public bool ButtonsTouchable => buttonsFadeTweens.Count > 0 && buttonsFadeTweens.All(f => f.GameObject.GetComponent<HitArea>() is { Enabled: true });

    // ---- the tower --------------------------------------------------------------------------

    public float TowerY => tower?.Transform.LocalPosition.Y ?? 0f;

    /// <summary>Moves the tower from where it stands to <paramref name="to"/> over <paramref name="seconds"/>.</summary>
    private void MoveTower(Vector3 to, float seconds)
    {
        if (tower == null) return;
        if (towerTween == null)
        {
            tower.Transform.LocalPosition = to;
            return;
        }
        towerTween.From = tower.Transform.LocalPosition;
        towerTween.To = to;
        towerTween.Duration = seconds;
        towerTween.Replay();
    }

    /// <summary>A step up, or at the top a bounce with the scenery scrolling down.</summary>
    public async Task StepUp()
    {
        if (TowerY < ScrollFrom)
        {
            MoveTower(tower!.Transform.LocalPosition + towerTweenAdvance, GrowTime);
            await Wait(0.1f);
            return;
        }
        await AdvanceTower();
        ShiftScenery(+Factor);
    }

    /// <summary>A step down, never below the start; high up the scenery scrolls back instead.</summary>
    public async Task StepDown()
    {
        if (TowerY > LowerAbove || foreground == null || foreground.Factor <= 0f)
        {
            var to = tower!.Transform.LocalPosition - towerTweenAdvance;
            to.Y = Math.Max(to.Y, towerTweenStart.Y);
            MoveTower(to, GrowTime);
            await Wait(0.1f);
            return;
        }
        await AdvanceTower();
        ShiftScenery(-Factor);
    }

    /// <summary>The tower bounces: half a step up, then back down (not waited for).</summary>
    public async Task AdvanceTower()
    {
        if (tower == null) return;
        MoveTower(tower.Transform.LocalPosition + 0.5f * towerTweenAdvance, 0.1f);
        await Wait(0.1f);
        MoveTower(tower.Transform.LocalPosition - 0.5f * towerTweenAdvance, 0.2f);
    }

    private void ShiftScenery(float factor)
    {
        foreach (var layer in new[] { foreground, midground, background }) layer?.Shift(0.2f, factor);
        backgroundColor?.Shift(0.2f, factor);
    }
}
