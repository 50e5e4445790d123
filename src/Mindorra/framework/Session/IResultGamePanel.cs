using Mindorra.Data;
using Mindorra.Platform.Scene;

namespace Mindorra;

/// <summary>
/// What the session needs of a game scene's result panel. The session opens it one frame after the score
/// is stored, and gives its buttons their actions once the finish report has completed.
/// </summary>
public interface IResultGamePanel
{
    GameObject GameObject { get; }
    /// <summary>Shown and not on its way out.</summary>
    bool IsOpen { get; }
    event Action? OnActivateAction;
    event Action? OnDeactivateAction;
    void ActivateGamePanel();
    void DeactivateGamePanel();
    void AddActionToRestartGameButton(Action action);
    void AddActionToCloseGameButton(Action action);
    /// <summary>Decides the next-game button for a game of this kind (program, pack or catalogue).</summary>
    void InitNextGameButton(GameStorageType gameStorageType);
    /// <summary>The statistic rows the game adds before it asks for the results (none shown by a panel without rows).</summary>
    UI.Game_panels.ResultPanel.ResultInfoUi ResultInfoUi { get; }
    /// <summary>The back key: presses the close button.</summary>
    void PressBackButton();
}
