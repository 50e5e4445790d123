using Mindorra.Data;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;

namespace Mindorra.View;

// The catalogue's side of a game tile: the warning mark, and the overlay over games that cannot be
// picked (already in today's program while choosing a replacement, or not playable in this build).
public partial class GameUiPanel
{
    public Image? warningIcon;
    public GameData? gameData;
    public bool gameDataIsColorblind;
    public bool isFluentEnglish;
    public TrainingProgramData? trainingProgramData;
    /// <summary>The overlay; it holds <see cref="iconNotAvailable"/> and <see cref="iconLocked"/>.</summary>
    public GameObject? locker;
    /// <summary>"In today's program": the game cannot replace a program game.</summary>
    public GameObject? iconNotAvailable;
    /// <summary>"Coming soon": the game cannot be played in this build.</summary>
    public GameObject? iconLocked;
    /// <summary>Turns a game into the tile's picture, drawn off the frame; the scene sets it up.</summary>
    public Func<GameData, Task<Sprite>>? pictureLoader;

    /// <summary>The game cannot be played in this build.</summary>
    public bool IsLocked => gameData is { isAvailable: false };

    /// <summary>Fills the tile for <paramref name="game"/>; in the swap flow the games of today's program are marked.</summary>
    public void Construct(GameData game, bool colorBlindWarning, bool fluentEnglishWarning, bool swapFlow, TrainingProgramData? program)
    {
        gameData = game;
        trainingProgramData = program;
        gameDataIsColorblind = colorBlindWarning;
        isFluentEnglish = fluentEnglishWarning;
        if (pictureLoader != null) gameIcon?.ShowWhenDrawn(pictureLoader(game));
        AddGameName(game.gameName);
        ActivateWarning(colorBlindWarning, fluentEnglishWarning);
        if (!swapFlow) locker?.SetActive(false);
        else ActivateNotAvailable(program?.GetAllGamesData().Any(g => g != null && g.dataBaseId == game.dataBaseId) ?? false);
        if (IsLocked) ActivateLocked();
    }

    public void ActivateWarning(bool colorBlindWarning, bool fluentEnglishWarning)
    {
        gameDataIsColorblind = colorBlindWarning;
        isFluentEnglish = fluentEnglishWarning;
        warningIcon?.GameObject.SetActive(colorBlindWarning || fluentEnglishWarning);
    }

    public void ActivateNotAvailable(bool notAvailable)
    {
        iconLocked?.SetActive(false);
        iconNotAvailable?.SetActive(true);
        locker?.SetActive(notAvailable);
    }

    /// <summary>The "Coming soon" look of a game this build cannot play.</summary>
    void ActivateLocked()
    {
        iconNotAvailable?.SetActive(false);
        iconLocked?.SetActive(true);
        locker?.SetActive(true);
    }
}
