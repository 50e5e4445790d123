using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;

namespace Mindorra.View;

/// <summary>A game tile: name, picture and the button that launches it.</summary>
public partial class GameUiPanel : Behaviour
{
    public Text? gameName;
    public Button? button;
    public Image? gameIcon;

    public void AddGameName(string? name)
    {
        if (gameName != null && name != null) gameName.Value = name;
    }

    public void AddGameIcon(Sprite? sprite)
    {
        if (gameIcon != null && sprite != null) gameIcon.Sprite = sprite;
    }

    public void AddListener(Action? action)
    {
        if (action != null && button != null) button.OnClick.AddListener(action);
    }
}

/// <summary>A tile of today's program or a pack day: adds the domain and the done marks.</summary>
public class TodayGameUiPanel : GameUiPanel
{
    public Text? gameType;
    public GameObject? gameStatus;
    public GameObject? gameStatusComplete;

    public void AddGameType(string? type)
    {
        if (gameType != null && type != null) gameType.Value = type.ToUpperInvariant();
    }

    public void ChangeGameStatusToComplete()
    {
        gameStatus?.SetActive(false);
        gameStatusComplete?.SetActive(true);
    }
}
