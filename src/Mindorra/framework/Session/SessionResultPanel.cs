/*
 * Shows the end-of-game screen in its plain form and offers the way on to another game. Create
 * builds the card and hands its labels and buttons to the panel, and the owner then sets data,
 * wires restart and close, and calls InitNextGameButton. The game on show comes from the static
 * GameFramework.currentGameData, which the next-game button also overwrites before it loads a
 * scene. InitNextGameButton needs data to be set by then, since without it no next game is found
 * and the button stays hidden.
 */
using System.Globalization;
using System.Numerics;
using Mindorra.Data;
using Mindorra.Model;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;
using K = Mindorra.LocalizationKeys.GamePanels;

namespace Mindorra;

/// <summary>
/// A plain result view for game scenes without the full result panel: the score, the best score, and the
/// play-again, menu and next-game buttons the session wires.
/// </summary>
public class SessionResultPanel : AnimatedGamePanel, IResultGamePanel
{
    public Text? gameNameText, scoreText, bestScoreText;
    public Button? playNextGameButton, restartGameButton, closeGameButton;
    /// <summary>The app's records (today's program and packs decide the next game).</summary>
    public AppData? data;
    /// <summary>This view shows no statistic rows.</summary>
    public UI.Game_panels.ResultPanel.ResultInfoUi ResultInfoUi { get; } = new();

    /// <summary>
    /// Fills the labels from the current game before the base class shows the panel, so the values
    /// are in place when it opens. With no current game the name is blank and both scores read 0.
    /// The texts are not refreshed afterwards, so the score must be stored before this call.
    /// </summary>
    public override void ActivateGamePanel()
    {
        var game = GameFramework.currentGameData;
        if (gameNameText != null) gameNameText.Value = game?.gameName ?? "";
        if (scoreText != null) scoreText.Value = (game?.scoreData.GetLastScore() ?? 0).ToString(CultureInfo.InvariantCulture);
        if (bestScoreText != null) bestScoreText.Value = (game?.scoreData.bestScore ?? 0).ToString(CultureInfo.InvariantCulture);
        base.ActivateGamePanel();
    }

    /// <summary>
    /// Adds to the button's listeners without clearing earlier ones, unlike InitNextGameButton, so
    /// wire each action once per panel.
    /// </summary>
    public void AddActionToRestartGameButton(Action action) => restartGameButton?.OnClick.AddListener(action);

    public void AddActionToCloseGameButton(Action action) => closeGameButton?.OnClick.AddListener(action);

    /// <summary>The next unfinished game of today's program or of the pack day, when there is one; otherwise no button.</summary>
    public void InitNextGameButton(GameStorageType gameStorageType)
    {
        if (playNextGameButton == null) return;
        // Missing data, a missing pack day and every other storage type end in null, which hides
        // the button below.
        var next = gameStorageType switch
        {
            GameStorageType.TodayProgram => data?.trainingProgramData.GetNotCompleteGame(),
            GameStorageType.Pack => data?.packsData.lastPackDayData?.GetNotCompleteGame(),
            _ => null,
        };
        // The scene must be registered as well as named, so a game whose scene cannot be found by
        // the scene manager is not offered.
        playNextGameButton.GameObject.SetActive(next?.scene != null && SceneManager.IsRegistered(next.scene));
        // Cleared before the early return, so a repeated call neither stacks a second scene load
        // nor leaves the action of an earlier choice behind.
        playNextGameButton.OnClick.RemoveAllListeners();
        if (next?.scene == null) return;
        // The game is picked when InitNextGameButton runs, not at the click; call it again if the
        // program or pack progress changes in between.
        playNextGameButton.OnClick.AddListener(() =>
        {
            // The storage type and current game are set before the load because the new scene's
            // set-up reads currentGameData, for example to choose its accent colour.
            next.gameStorageType = gameStorageType;
            GameFramework.currentGameData = next;
            var transition = SceneTransitionSystem.GetInstance();
            transition.AddNextSceneParam(new PlayNextGameParam());
            transition.LoadScene(next.scene);
        });
    }

    public void PressBackButton() => closeGameButton?.Press();

    /// <summary>Builds the view: a card with the game's name, the score on a coloured disc, the best score and the buttons.</summary>
    public static SessionResultPanel Create(Transform canvasRoot, Color? accent = null)
    {
        var color = accent ?? GameUi.Accent;
        var screen = PanelUi.CardScreen("Result Game Panel", canvasRoot, Vector2.Zero, new Vector2(460, 640));
        var (card, top) = (screen.Card, PanelUi.Top);
        PanelUi.Heading(card, GameTexts.Get(K.ResultTitle), -32, new Vector2(420, 48), 38);
        var name = GameUi.Label(GameUi.Node("Game Name", card, top, new Vector2(0, -84), new Vector2(420, 28)), "", Fonts.Bold, 19, GameUi.Muted);
        var disc = GameUi.Node("Score Disc", card, top, new Vector2(0, -130), new Vector2(190, 190));
        // The radius is half of the 190-unit side, which turns the square into a circle; change
        // both together.
        GameUi.Rounded(disc, color, 95f);
        GameUi.Label(GameUi.Node("Caption", disc, new Vector2(0.5f, 1f), new Vector2(0, -40), new Vector2(180, 22)), GameTexts.Get(K.ResultScore).ToUpperInvariant(), Fonts.Bold, 14, Color.White.WithAlpha(0.85f));
        var score = GameUi.Label(GameUi.Node("Score", disc, new Vector2(0.5f), new Vector2(0, -10), new Vector2(180, 70)), "0", Fonts.Heading, 58, Color.White);
        // Offsets run down from the card's top: the disc ends at 130 + 190 = 320, this tile spans
        // 338 to 402, and the next-game button starts at 428.
        var tile = GameUi.Node("Best", card, top, new Vector2(0, -338), new Vector2(240, 64));
        GameUi.Rounded(tile, PanelUi.Soft, 20f);
        GameUi.Label(GameUi.Node("Caption", tile, new Vector2(0f, 0.5f), new Vector2(20, 0), new Vector2(120, 30), new Vector2(0f, 0.5f)), GameTexts.Get(K.BestScore), Fonts.Bold, 16, GameUi.Muted, TextAnchor.MiddleLeft);
        var best = GameUi.Label(GameUi.Node("Value", tile, new Vector2(1f, 0.5f), new Vector2(-20, 0), new Vector2(100, 40), new Vector2(1f, 0.5f)), "0", Fonts.Heading, 28, GameUi.Ink, TextAnchor.MiddleRight);
        var next = PanelUi.PillButton("Next Game Button", card, top, new Vector2(0, -428), new Vector2(380, 80), color, GameTexts.Get(K.NextGame), "ui/game/play.svg");
        // Hidden until InitNextGameButton finds a game to offer.
        next.GameObject.SetActive(false);
        var restart = PanelUi.SoftButton("Restart Game Button", card, new Vector2(0.5f, 0f), new Vector2(-96, 32), new Vector2(180, 66), GameTexts.Get(K.PlayAgain));
        var close = PanelUi.SoftButton("Close Game Button", card, new Vector2(0.5f, 0f), new Vector2(96, 32), new Vector2(180, 66), GameTexts.Get(K.Menu));
        return screen.Finish<SessionResultPanel>(p =>
        {
            p.gameNameText = name;
            p.scoreText = score;
            p.bestScoreText = best;
            p.playNextGameButton = next;
            p.restartGameButton = restart;
            p.closeGameButton = close;
        });
    }
}
