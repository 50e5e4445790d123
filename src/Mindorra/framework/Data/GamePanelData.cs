/*
 * Holds the background picture and main colour of each game domain and works out which of them
 * apply to the game being played. CurrentGamePanelData.Init reads GameFramework.currentGameData,
 * turns its type and name into texts, and looks up the matching GamePanelData in its own
 * GamePanelDataList. The results stay in fields that the read-only properties expose, so they are
 * a snapshot: after the current game changes, Init has to run again before they follow it.
 */
using Mindorra.Platform.Rendering;

namespace Mindorra.Data;

/// <summary>The looks of one domain's game panels: background picture (asset path) and main colour.</summary>
[Serializable]
public class GamePanelData
{
    public string? backSprite;
    public Color mainColor = Color.White;

    /// <summary>
    /// Leaves the picture path null and the colour white.
    /// </summary>
    public GamePanelData() { }

    public GamePanelData(string? backSprite, Color mainColor)
    {
        this.backSprite = backSprite;
        this.mainColor = mainColor;
    }

    public string? BackSprite => backSprite;
    public Color MainColor => mainColor;
}

/// <summary>One <see cref="GamePanelData"/> per domain.</summary>
[Serializable]
public class GamePanelDataList
{
    public GamePanelData memoryGamePanel = new("ui/game/backgrounds/memory.svg", Color.FromHex("#ff7aa2"));
    public GamePanelData attentionGamePanel = new("ui/game/backgrounds/attention.svg", Color.FromHex("#ffa64d"));
    public GamePanelData visualGamePanel = new("ui/game/backgrounds/visual.svg", Color.FromHex("#f2c230"));
    public GamePanelData languageGamePanel = new("ui/game/backgrounds/language.svg", Color.FromHex("#4cbb6c"));
    public GamePanelData problemSolvingGamePanel = new("ui/game/backgrounds/problem-solving.svg", Color.FromHex("#29a8e6"));
    public GamePanelData criticalThinkingGamePanel = new("ui/game/backgrounds/critical-thinking.svg", Color.FromHex("#7c5cff"));

    /// <summary>The panel record of a domain (1..6), none for any other type.</summary>
    public GamePanelData? GetPanelDataByGameType(GameType t) => t switch
    {
        GameType.Memory => memoryGamePanel,
        GameType.Attention => attentionGamePanel,
        GameType.Visual => visualGamePanel,
        GameType.Language => languageGamePanel,
        GameType.ProblemSolving => problemSolvingGamePanel,
        GameType.CriticalThinking => criticalThinkingGamePanel,
        _ => null,
    };
}

/// <summary>The looks of the game being played (<see cref="GameFramework.currentGameData"/>), read once by <see cref="Init"/>.</summary>
[Serializable]
public class CurrentGamePanelData
{
    public GamePanelDataList gamePanelDataList = new();
    public string currentGameName = "";
    public string currentGameType = "";
    public Color currentMainColor = Color.White;
    /// <summary>Asset path of the background picture.</summary>
    public string? currentMainBackground;

    public string CurrentGameName => currentGameName;
    public string CurrentGameType => currentGameType;
    public Color CurrentMainColor => currentMainColor;
    public string? CurrentMainBackground => currentMainBackground;

    /// <summary>
    /// The four steps write separate fields and each reads the current game itself, so none depends
    /// on another having run. For a Memory game they give "Memory", the game's name, the memory.svg
    /// path and #ff7aa2.
    /// </summary>
    public void Init()
    {
        SelectGameTypeText();
        SelectGameNameText();
        SelectBackgroundImage();
        SelectIndividualButtonsColor();
    }

    public virtual void SelectGameTypeText()
    {
        // The texts are not simply the enum names: ProblemSolving becomes "Problem Solving". With
        // no current game the switch sees null and falls to the empty text, as it does for an
        // unlisted type.
        currentGameType = GameFramework.currentGameData?.gameType switch
        {
            GameType.Memory => "Memory",
            GameType.Attention => "Attention",
            GameType.Visual => "Visual",
            GameType.Language => "Language",
            GameType.ProblemSolving => "Problem Solving",
            GameType.CriticalThinking => "Critical Thinking",
            _ => "",
        };
    }

    public virtual void SelectGameNameText() => currentGameName = GameFramework.currentGameData?.gameName ?? "";

    /// <summary>
    /// Null when there is no current game or its type has no record. Otherwise it is the list's own
    /// instance, not a copy, so changing it changes the list.
    /// </summary>
    public GamePanelData? SelectGamePanelData() =>
        GameFramework.currentGameData is { } game ? gamePanelDataList.GetPanelDataByGameType(game.gameType) : null;

    public virtual void SelectBackgroundImage()
    {
        // Without a matching record the field keeps its earlier value, unlike the name and type
        // texts, which become empty.
        if (SelectGamePanelData() is { } data) currentMainBackground = data.BackSprite;
    }

    public virtual void SelectIndividualButtonsColor()
    {
        // Here too a missing record leaves the field alone: white before any successful lookup,
        // afterwards the last colour found.
        if (SelectGamePanelData() is { } data) currentMainColor = data.MainColor;
    }
}
