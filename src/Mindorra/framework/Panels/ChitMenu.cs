using System.Globalization;
using Mindorra;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;

namespace Games;

/// <summary>The testers' level menu: level up and down, and the current level.</summary>
public class ChitMenu : Behaviour
{
    public Button? levelUpButton, levelDownButton;
    public Text? levelNumberText;
    public GameFramework? gameFramework;

    protected override void Awake() => gameFramework = FindObjectOfType<GameFramework>();

    protected override void Start()
    {
        levelUpButton?.OnClick.AddListener(() => gameFramework?.UpCurrentLevel());
        levelDownButton?.OnClick.AddListener(() => gameFramework?.DownCurrentLevel());
    }

    protected override void Update()
    {
        // Built with the panels, before the game component: the game is found when the menu first runs.
        if (gameFramework == null) gameFramework = FindObjectOfType<GameFramework>();
        if (levelNumberText != null && gameFramework != null)
            levelNumberText.Value = gameFramework.currentLevel.ToString(CultureInfo.InvariantCulture);
    }
}
