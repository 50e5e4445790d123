using Mindorra.Platform.Scene;
using Mindorra.Platform.Storage;
using Mindorra.Platform.Ui;

namespace Mindorra;

/// <summary>The one-time hints of the app.</summary>
public enum Hints
{
    None = 0,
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
    public string newDifficultyHeader = "New difficulty";
    public string newDifficultyText = "Games adapt to you: the better you play, the harder the next round gets.";

    readonly HashSet<Hints> shown = new();

    public bool IsPopupActive => (hintPanel?.ActiveSelf ?? false) || (escapePanel?.ActiveSelf ?? false);

    public static string Key(Hints hint) => "isHintShown" + hint;

    protected override void Awake()
    {
        Instance = this;
        GameObject.DontDestroyOnLoad(GameObject);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public bool WasShown(Hints hint) => shown.Contains(hint) || SettingsStore.GetInt(Key(hint)) == 1;

    public void TryShowHint(Hints hint)
    {
        if (WasShown(hint)) return;
        shown.Add(hint);
        SettingsStore.SetInt(Key(hint), 1);
        if (headerText != null) headerText.Value = newDifficultyHeader;
        if (descriptionText != null) descriptionText.Value = newDifficultyText;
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
