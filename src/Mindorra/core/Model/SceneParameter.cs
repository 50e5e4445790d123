using Mindorra.Data;

namespace Mindorra.Model;

public enum SceneParameterType
{
    GameLaunchSource = 0,
    RestartGame = 1,
    PlayNextGame = 2,
    PlayOnce = 3,
}

/// <summary>A typed parameter handed to the next scene.</summary>
public abstract class SceneParameter
{
    public SceneParameterType Type { get; }

    protected SceneParameter(SceneParameterType type) => Type = type;
}

/// <summary>The menu screen that launched the game; travels with every load until removed.</summary>
public class GameLaunchSourceParam : SceneParameter
{
    public UIData.MenuType GameLaunchSource { get; }

    public GameLaunchSourceParam(UIData.MenuType gameLaunchSource) : base(SceneParameterType.GameLaunchSource) =>
        GameLaunchSource = gameLaunchSource;
}

/// <summary>The scene is the same game started again; reaches one load only.</summary>
public class RestartGameParam : SceneParameter
{
    public RestartGameParam() : base(SceneParameterType.RestartGame) { }
}

/// <summary>The scene is the next game of the day; reaches one load only.</summary>
public class PlayNextGameParam : SceneParameter
{
    public PlayNextGameParam() : base(SceneParameterType.PlayNextGame) { }
}

/// <summary>A finished pack day played again; travels with every load until removed.</summary>
public class PlayOnlyOnceGameParam : SceneParameter
{
    public PlayOnlyOnceGameParam() : base(SceneParameterType.PlayOnce) { }
}
