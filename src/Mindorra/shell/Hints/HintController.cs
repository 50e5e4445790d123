/*
 * Shows one pop-up layer, HintPanel, that holds two cards: an explanatory hint and a yes/no
 * question. The first controller to wake registers itself in SessionServices, so other code can
 * raise a hint by its enum name, and reads the shown flags from the settings into memory.
 * TryShowHint checks those flags and HintScreens before it fills the card, stores the flag and
 * slides the card in. TryShowHintEscape skips both checks and rebinds the two buttons on each
 * call. Closing only deactivates HintPanel, and OnDestroy undoes the registration.
 */
using System.Numerics;
using Mindorra.Platform.Input;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Storage;
using Mindorra.Platform.Ui;
using TweenEngine = Mindorra.Platform.Tweens.Tweens;

namespace Mindorra;

/// <summary>
/// Short explanatory pop-ups, each shown at most once per install, and the yes/no pop-up that asks
/// whether the player really wants to leave the daily training. One controller lives for the process.
/// </summary>
public class HintController : Behaviour
{
    /// <summary>
    /// The enum member's name completes the key, so renaming a Hints member loses its stored flag
    /// and the hint shows again.
    /// </summary>
    public const string ShownKeyPrefix = "isHintShown";
    /// <summary>
    /// Compared with the card's Position.Y, not with the AnchoredPosition that sets its start.
    /// </summary>
    const float PanelRestY = 129f;
    const float BackgroundAlpha = 100f / 255f;

    public static HintController? Instance { get; private set; }

    public GameObject? HintPanel;
    public GameObject? InfoPanelContinue;
    public Text? HintHeaderText;
    public Text? HintMainText;
    public Button? okButton;
    public Button? closeButton;
    public GameObject? InfoPanelYesNo;
    public Text? HintYesNoHeaderText;
    public Text? HintYesNoMainText;
    public Button? yesButton;
    public Button? noButton;
    public Image? BackgroundImage;

    /// <summary>
    /// Filled from the settings in Awake and consulted instead of them afterwards, so a key removed
    /// later is not noticed while this controller lives.
    /// </summary>
    public readonly Dictionary<Hints, bool> isShownHints = new();
    /// <summary>
    /// TryShowHint indexes this directly, so a new Hints member needs an entry here or showing it
    /// throws KeyNotFoundException.
    /// </summary>
    public readonly Dictionary<Hints, (string Header, string Text)> HintsData = new()
    {
        [Hints.NewStart] = ("Let\u2019s Start!", "Welcome to Mindorra! Let\u2019s start by playing three games to set a baseline for your training program."),
        [Hints.NewDifficulty] = ("Difficulty", "Our games are designed to scale to your skill level. As you progress, the games will become more challenging."),
        [Hints.NewDailyWorkouts] = ("Daily Brain Training", "Mindorra will give you a different set of games each day. Complete all of the Daily Training games and track your progress regularly."),
        [Hints.NewExtraWorkouts] = ("Premium Workouts", ExtraWorkoutsText),
        [Hints.NewGamesCatalog] = ("Games Catalog", "Besides Daily Training, you can also play all the games in our catalog anytime."),
        [Hints.NewVisualPuzzles] = ("Visual Puzzles", VisualPuzzlesText),
        [Hints.NewCheckProgress] = ("Check Your Progress", CheckProgressText),
        [Hints.OldStart] = ("Welcome to the Mindorra!", "In this all new version of Mindorra, we\u2019ve added some exciting new features and improvements."),
        [Hints.OldExtraWorkouts] = ("Premium Workouts", ExtraWorkoutsText),
        [Hints.OldGamesCatalog] = ("Games Catalog", "The Mindorra team has listened, and has made many improvements based on your feedback. We hope you enjoy the changes."),
        [Hints.OldVisualPuzzles] = ("Visual Puzzles", VisualPuzzlesText),
        [Hints.OldCheckProgress] = ("Check Your Progress", CheckProgressText),
        [Hints.EscapeTraining] = ("Want to leave?", "Only {num_games} left to finish your brain training program. Are you sure you want to leave?"),
    };

    const string ExtraWorkoutsText = "Target specific cognitive domains for either 7-day or 14-day training period.";
    const string VisualPuzzlesText = "We\u2019ve added a new section of Visual Puzzles which are both challenging and rewarding to solve.";
    const string CheckProgressText = "As you train regularly, you can track your progress with our unique Brain Factor system.";

    public bool IsPopupActive => HintPanel != null && HintPanel.ActiveSelf;

    /// <summary>The settings key of a hint's shown-once flag.</summary>
    public static string Key(Hints hint) => ShownKeyPrefix + hint;

    public bool WasShown(Hints hint) => isShownHints.TryGetValue(hint, out var shown) && shown;

    // The yes/no panel's texts, as the result panel's tests read them.
    public Text? escapeText => HintYesNoMainText;
    public Text? yesButtonText => yesButton?.GetComponentInChildren<Text>(includeInactive: true);
    public Text? noButtonText => noButton?.GetComponentInChildren<Text>(includeInactive: true);

    /// <summary>Forgets the process-wide controller (tests start many engines).</summary>
    internal static void ResetForNewProcess() => Instance = null;

    protected override void Awake()
    {
        // A second controller leaves the hooks with the first one, yet still loads its own flags
        // and parks its own cards below.
        if (Instance == null)
        {
            Instance = this;
            DontDestroyOnLoad(GameObject);
            // The in-game panels ask for hints by name.
            SessionServices.HintHandler = name => { if (Enum.TryParse<Hints>(name, out var h)) Instance?.TryShowHint(h); };
            SessionServices.HintPopupActive = () => Instance?.IsPopupActive ?? false;
            SceneManager.SceneLoaded += OnSceneLoaded;
        }
        // Only a stored 1 counts as shown; a missing key reads as 0.
        foreach (var hint in Enum.GetValues<Hints>())
            isShownHints[hint] = SettingsStore.GetInt(ShownKeyPrefix + hint, 0) == 1;
        if (InfoPanelContinue != null) InfoPanelContinue.Transform.LocalPosition = new Vector3(0, -1000, 0);
        if (InfoPanelYesNo != null) InfoPanelYesNo.Transform.LocalPosition = new Vector3(0, -1000, 0);
        // Replaces any image assigned earlier with the one on HintPanel itself; if there is none,
        // TryShowHint skips the fade.
        BackgroundImage = HintPanel?.GetComponent<Image>();
    }

    // A hint belongs to the screen that raised it: a new scene closes it, so it never blocks the next one.
    void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        // An additively loaded scene leaves the pop-up open.
        if (mode == LoadSceneMode.Single) HideAll();
    }

    protected override void OnDestroy()
    {
        // A controller that never registered must stop here, or its destruction would cut the
        // hooks of the live one.
        if (Instance != this) return;
        SceneManager.SceneLoaded -= OnSceneLoaded;
        Instance = null;
        SessionServices.HintHandler = null;
        SessionServices.HintPopupActive = null;
    }

    public void TryShowHint(Hints hint)
    {
        InfoPanelContinue?.SetActive(true);
        InfoPanelYesNo?.SetActive(false);
        if (isShownHints.TryGetValue(hint, out var shown) && shown) return;
        // Kept for later, unspent, while the screen it introduces is not built.
        if (!HintScreens.Exists(hint)) return;
        // Marked in memory at once and in the settings below, so a repeated request in this
        // session returns early without reading the settings.
        isShownHints[hint] = true;
        var (header, text) = HintsData[hint];
        if (HintHeaderText != null) HintHeaderText.Value = header;
        if (HintMainText != null) HintMainText.Value = text;
        HintPanel?.SetActive(true);
        SettingsStore.SetInt(ShownKeyPrefix + hint, 1);
        if (BackgroundImage != null)
        {
            // Starts from transparent on each showing and reaches an alpha of about 0.39 in half a
            // second; the card sets off after 0.4 s, when the dimming is nearly done.
            BackgroundImage.Color = BackgroundImage.Color.WithAlpha(0f);
            TweenEngine.Fade(BackgroundImage, BackgroundAlpha, 0.5f);
        }
        SlideIn(InfoPanelContinue, 0.4f);
    }

    /// <summary>
    /// Neither reads nor writes a shown flag, so the question can be asked any number of times. The
    /// caller supplies the noun with the number: "2 games" gives "Only 2 games left to finish your
    /// brain training program."
    /// </summary>
    public void TryShowHintEscape(string gamesLeft, string yesBtnText, Action yesBtnAction, string noBtnText, Action noBtnAction)
    {
        InfoPanelContinue?.SetActive(false);
        InfoPanelYesNo?.SetActive(true);
        var (header, text) = HintsData[Hints.EscapeTraining];
        if (HintYesNoHeaderText != null) HintYesNoHeaderText.Value = header;
        if (HintYesNoMainText != null) HintYesNoMainText.Value = text.Replace("{num_games}", gamesLeft);
        HintPanel?.SetActive(true);
        Rebind(yesButton, yesBtnAction, yesBtnText);
        Rebind(noButton, noBtnAction, noBtnText);
        SlideIn(InfoPanelYesNo, 0f);
    }

    void Rebind(Button? button, Action action, string caption)
    {
        if (button == null) return;
        // The buttons are reused, so without this the actions of an earlier question would run
        // again along with the new one.
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(action);
        // Whatever the answer, the question goes away.
        button.OnClick.AddListener(CloseHint);
        var label = button.GetComponentInChildren<Text>(includeInactive: true);
        if (label != null) label.Value = caption;
    }

    public void CloseHint() => HintPanel?.SetActive(false);

    public void HideAll() => CloseHint();

    static void SlideIn(GameObject? panel, float delay)
    {
        if (panel == null) return;
        var rt = panel.GetComponent<RectTransform>();
        // Puts the card back below on every call, since an earlier showing left it at its resting
        // height.
        if (rt != null) rt.AnchoredPosition = new Vector2(0, -1000);
        var t = panel.Transform;
        TweenEngine.Float(() => t.Position.Y, y => t.Position = t.Position with { Y = y }, PanelRestY, 0.4f, t).SetDelay(delay);
    }

    protected override void LateUpdate()
    {
        // Goes through the close button's listeners, so on the yes/no card the back key dismisses
        // the question without running either answer's action.
        if (InputState.BackPressed && closeButton != null) closeButton.OnClick.Invoke();
    }
}
