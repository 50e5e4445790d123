using Mindorra.Platform.Scene;
using Mindorra.Platform.Storage;
using Mindorra.Platform.Ui;

namespace Mindorra;

/// <summary>The one-time hints of the app.</summary>
public enum Hints
{
    NewStart = 0,
    NewDifficulty = 1,
    EscapeTraining = 12,
}

/// <summary>
/// Shows one-time hints (remembered in the settings store under "isHintShown" + the hint's name)
/// and the yes/no pop-up asked before leaving a training with games left.
/// </summary>
public class HintController : Behaviour
{
    public static HintController? Instance { get; private set; }

    public GameObject? hintPanel;
    public Text? headerText;
    public Text? descriptionText;
    public GameObject? escapePanel;
    public Text? escapeText;
    public Button? yesButton;
    public Text? yesButtonText;
    public Button? noButton;
    public Text? noButtonText;

    /// <summary>The escape text with its "{num_games}" place.</summary>
    public string escapeTemplate = "You have {num_games} left in today's training. Do you really want to stop?";

    readonly HashSet<Hints> shown = new();

    public bool IsPopupActive => (hintPanel?.ActiveSelf ?? false) || (escapePanel?.ActiveSelf ?? false);

    public static string Key(Hints hint) => "isHintShown" + hint;

    protected override void Awake()
    {
        Instance = this;
        GameObject.DontDestroyOnLoad(GameObject);
        // The in-game panels ask for hints by name.
        SessionServices.HintHandler = name => { if (Enum.TryParse<Hints>(name, out var hint)) TryShowHint(hint); };
        SessionServices.HintPopupActive = () => IsPopupActive;
        SceneManager.SceneLoaded += OnSceneLoaded;
    }

    // A hint belongs to the screen that raised it: a new scene closes it, so it never blocks the next one.
    void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        if (mode == LoadSceneMode.Single) HideAll();
    }

    protected override void OnDestroy()
    {
        SceneManager.SceneLoaded -= OnSceneLoaded;
        if (Instance != this) return;
        Instance = null;
        SessionServices.HintHandler = null;
        SessionServices.HintPopupActive = null;
    }

    public bool WasShown(Hints hint) => shown.Contains(hint) || SettingsStore.GetInt(Key(hint)) == 1;

    public void TryShowHint(Hints hint)
    {
        if (WasShown(hint)) return;
        shown.Add(hint);
        SettingsStore.SetInt(Key(hint), 1);
        // Each hint's texts are the table's "Hint_<name>_Header" and "Hint_<name>_Text".
        if (headerText != null) headerText.Value = Platform.Kit.KitLocalization.Get("Hint_" + hint + "_Header");
        if (descriptionText != null) descriptionText.Value = Platform.Kit.KitLocalization.Get("Hint_" + hint + "_Text");
        hintPanel?.SetActive(true);
    }

    public void TryShowHintEscape(string gamesLeft, string yesText, Action yesAction, string noText, Action noAction)
    {
        if (escapeText != null) escapeText.Value = escapeTemplate.Replace("{num_games}", gamesLeft, StringComparison.Ordinal);
        if (yesButton != null)
        {
            yesButton.OnClick.RemoveAllListeners();
            yesButton.OnClick.AddListener(() => { escapePanel?.SetActive(false); yesAction(); });
        }
        if (noButton != null)
        {
            noButton.OnClick.RemoveAllListeners();
            noButton.OnClick.AddListener(() => { escapePanel?.SetActive(false); noAction(); });
        }
        if (yesButtonText != null) yesButtonText.Value = yesText;
        if (noButtonText != null) noButtonText.Value = noText;
        escapePanel?.SetActive(true);
    }

    public void HideAll()
    {
        hintPanel?.SetActive(false);
        escapePanel?.SetActive(false);
    }
}
