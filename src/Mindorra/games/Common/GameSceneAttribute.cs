namespace Mindorra.GameSetup;

/// <summary>
/// Marks a game's scene builder: a static class with <c>public static void Build(Scene scene)</c>, registered
/// under <see cref="SceneName"/> by <see cref="GameScenes.RegisterAll"/>.
/// </summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = false)]
public sealed class GameSceneAttribute(string sceneName) : Attribute
{
    public string SceneName { get; } = sceneName;
}
