using System.Numerics;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;

namespace Mindorra;

/// <summary>
/// What a player sees when a game's data is refused: a short message over the dimmed scene and one button back
/// to the menu. The reason goes to the log, not on screen.
/// </summary>
public sealed class GameCannotStartCard : Behaviour
{
    public const string TitleKey = "Game_CannotStart_Title";
    public const string BodyKey = "Game_CannotStart_Body";
    public const string ButtonKey = "Game_CannotStart_Button";
    public const int SortOrder = 900;

    public Button? backButton;

    /// <summary>Builds and shows the card on a canvas of its own, above every panel of the scene; the button loads the menu.</summary>
    public static GameCannotStartCard Show(Action backToMenu)
    {
        LocalizationManager.EnsureLoaded();
        var canvas = GameUi.CreateCanvas("Cannot Start", SortOrder);
        var screen = PanelUi.CardScreen("Cannot Start Card", canvas.Transform, new Vector2(0, 20), new Vector2(460, 520));
        var card = screen.Card;
        GameUi.Icon(GameUi.Node("Icon", card, PanelUi.Top, new Vector2(0, -50), new Vector2(76, 76)), "ui/game/caution.svg", PanelUi.CautionInk);
        PanelUi.Heading(card, LocalizationManager.Get(TitleKey), -140, new Vector2(400, 50), 34);
        PanelUi.Paragraph(GameUi.Node("Body", card, PanelUi.Top, new Vector2(0, -210), new Vector2(390, 130)),
            LocalizationManager.Get(BodyKey), 24, GameUi.Muted);
        var button = PanelUi.PillButton("Back To Menu Button", card, new Vector2(0.5f, 0f), new Vector2(0, 40), new Vector2(300, 76),
            GameUi.Accent, LocalizationManager.Get(ButtonKey));
        button.OnClick.AddListener(backToMenu);
        var shown = screen.Root.GameObject.AddComponent<GameCannotStartCard>();
        shown.backButton = button;
        return shown;
    }
}
