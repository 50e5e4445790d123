using System.Globalization;
using Mindorra;
using Mindorra.Platform.Assets;
using Mindorra.Platform.Audio;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tasks;

namespace Games.JuiceBoxHero;

/// <summary>
/// The colour-interference game against the clock. A customer appears with a speech bubble: the bubble has a colour,
/// it holds a tinted fruit and a colour word written in a colour. The prompt says which of the four the customer
/// wants (the word's ink, the bubble, the fruit, or the colour the word names) and the player taps the juice box of
/// that colour. One mode runs for a number of rounds, then another is drawn; every answer moves the level at once.
/// </summary>
public sealed partial class JuiceBoxHero : GameFramework<JuiceBoxHero.Config, JuiceBoxHero.Config.Difficulty>
{
    public const string GameName = "JuiceBoxHero";
    public const string SceneName = "juiceBoxHero";
    public const string VerbosePromptKey = LocalizationKeys.JuiceBoxHero.PromptJuiceBoxHeroVerbose;
    public const string HappySuffix = "_happy", SadSuffix = "_sad";
    public const string JuiceSoldRow = "Juice Sold";

    // Scene references.
    public KitSprite? face, bigBubble, bigBubbleFruit;
    public KitLabel? bigBubbleText;
    public TweenAlpha? bigBubbleTween, faceTween;
    /// <summary>Tweens that play along with the fades (the bubble's pop, the customer stepping up).</summary>
    public List<TweenComponent> companionTweens = new();
    public JuiceBox[] juiceBoxes = [];
    public AudioClip? bubbleClip;
    /// <summary>Where the fruit and face pictures are.</summary>
    public string pictureAtlas = "";

    /// <summary>The colour, tint, fruit, face and prompt tables.</summary>
    public JuiceTable tables = new();

    // Round state.
    public float faceTweenDuration;
    public GameMode gameMode = GameMode.Default;
    public string correctAnswer = "";
    /// <summary>Set by the session's first right answer and never cleared within it.</summary>
    public bool answeredCorrect;
    public StimulusColors stimulus;
    public readonly PromptLine prompt = new();

    private readonly HashSet<JuiceBox> _listening = new();

    public Config.Difficulty currentDifficulty => _currentDifficulty;
    public string[] colorNames => tables.colorNames;
    public Color[] colorTints => tables.colorTints;
    public Color[] bubbleTints => tables.bubbleTints;
    public string[] fruitNames => tables.fruitNames;
    public string[] faceNames => tables.faceNames;
    public string[] modeText => tables.modeText;
    public bool promptChanged => prompt.promptChanged;
    public string basePrompt => prompt.basePrompt;
    public string newPromptText => prompt.newPromptText;

    protected override void Prepare()
    {
        var problems = TableCheck.Problems(tables, juiceBoxes.Select(b => b.colorName).ToList(), KitLocalization.Exists,
            p => AssetStore.Exists($"{pictureAtlas}/{p}.svg"));
        if (face == null || bigBubble == null || bigBubbleFruit == null || bigBubbleText == null) problems.Add("the customer or the bubble is missing from the scene");
        if (problems.Count > 0) throw new InvalidDataException(string.Join("; ", problems.Take(6)));
        bigBubbleTween ??= bigBubble!.Transform.Parent?.GameObject.GetComponent<TweenAlpha>();
        faceTween ??= face!.GameObject.GetComponent<TweenAlpha>();
        foreach (var tween in new TweenComponent?[] { bigBubbleTween, faceTween }.Concat(companionTweens)) tween?.Rewind();
        faceTweenDuration = faceTween?.Duration ?? 0f;
        foreach (var box in juiceBoxes)
        {
            box.interactable = false;
            if (_listening.Add(box)) box.Tapped += b => OnBoxClicked(b.GameObject);
        }
    }

    /// <summary>A new session starts with no mode, the verbose prompt and nothing answered right yet.</summary>
    public override void StartGame()
    {
        answeredCorrect = false;
        gameMode = GameMode.Default;
        prompt.basePrompt = "";
        prompt.promptChanged = true;
        base.StartGame();
    }

    // ---- building a round -----------------------------------------------------------------------

    /// <summary>Builds a round: the mode, a customer, the stimulus's colours, the prompt and the right answer.</summary>
    public void SetupTest()
    {
        var d = _currentDifficulty;
        gameMode = ModeDraw.Next(gameMode, ref _stats.moves, d);
        face!.SpriteName = faceNames.RandomValue();

        stimulus = ColorSteps.Draw(colorNames.Length, d.modes);
        bigBubble!.Color = bubbleTints[stimulus.Bubble];
        bigBubbleFruit!.SpriteName = fruitNames[stimulus.Ink];
        bigBubbleFruit.Color = colorTints[stimulus.Fruit];
        bigBubbleText!.Text = LocalizationManager.Get(TableCheck.WordKey(colorNames[stimulus.Meaning])).ToUpper(CultureInfo.CurrentCulture);
        bigBubbleText.Color = colorTints[stimulus.Ink];

        prompt.Take(LocalizationManager.Get(modeText[(int)gameMode]), answeredCorrect, LocalizationManager.Get(VerbosePromptKey));
        if (!prompt.promptChanged)
            descriptionPanelsManager?.SetTextForTopDescriptionPanel(prompt.newPromptText, false).Forget(nameof(JuiceBoxHero) + ".Prompt");

        correctAnswer = colorNames[stimulus.Asked(gameMode)];
        PlayClip(bubbleClip);
    }

    /// <summary>Fades the bubble and the customer in (<paramref name="forward"/>) or out, with their companions.</summary>
    public void StartTweens(bool forward)
    {
        foreach (var tween in new TweenComponent?[] { bigBubbleTween, faceTween }.Concat(companionTweens))
            tween?.Play(forward);
    }

    private void SetBoxes(bool on)
    {
        foreach (var box in juiceBoxes) box.interactable = on;
    }

    // ---- answers -------------------------------------------------------------------------------

    /// <summary>A tap on a juice box while the game waits: right when the box's colour is the one asked for.</summary>
    public void OnBoxClicked(GameObject source)
    {
        if (currentState != TestState.AwaitingInput) return;
        SetBoxes(false);
        var score = _currentDifficulty.score;
        int points;
        if (correctAnswer == source.Name)
        {
            answeredCorrect = true;
            if (!OnCorrectAnswer()) return;
            points = score.correct;
        }
        else
        {
            if (!OnIncorrectAnswer()) return;
            points = score.incorrect;
        }
        OnScoreEvent(bigBubble?.GameObject, points, showGraphic: true, returnHome: false, vibrate: true);
    }

    /// <summary>The customer beams and leaves with the bubble.</summary>
    public bool OnCorrectAnswer() => Answer(TestState.CorrectAnswer, HappySuffix);

    /// <summary>The customer frowns and leaves with the bubble, to a buzz.</summary>
    public bool OnIncorrectAnswer()
    {
        if (!Answer(TestState.IncorrectAnswer, SadSuffix)) return false;
        PlayClip(_incorrectClip);
        return true;
    }

    private bool Answer(TestState state, string mood)
    {
        if (currentState != TestState.AwaitingInput) return false;
        StartTweens(false);
        currentState = state;
        if (face != null) face.SpriteName += mood;
        return true;
    }
}
