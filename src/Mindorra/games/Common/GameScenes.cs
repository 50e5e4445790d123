using System.Reflection;
using Mindorra.Platform.Assets;
using Mindorra.Platform.Scene;

namespace Mindorra.GameSetup;

/// <summary>
/// Registers every game scene builder marked with <see cref="GameSceneAttribute"/>, so no game edits a shared list; each
/// scene's pictures are read on workers before its build, so its first frame only draws them.
/// </summary>
public static class GameScenes
{
    /// <summary>Scene names of the registered games.</summary>
    public static IReadOnlyList<string> RegisterAll()
    {
        var names = new List<string>();
        foreach (var type in typeof(GameScenes).Assembly.GetTypes())
        {
            if (type.GetCustomAttribute<GameSceneAttribute>() is not { } mark) continue;
            var build = type.GetMethod("Build", BindingFlags.Public | BindingFlags.Static, [typeof(Scene)])
                ?? throw new InvalidOperationException($"{type.FullName} is marked as a game scene but has no public static Build(Scene)");
            var pictures = "games/" + GameNaming.GameNameOf(type) + "/sprites";
            SceneManager.Register(mark.SceneName, build.CreateDelegate<Action<Scene>>(), () => AssetStore.PreparePictures([pictures]));
            names.Add(mark.SceneName);
        }
        return names;
    }
}
