using System.Reflection;
using Mindorra.Platform.Assets;
using Mindorra.Platform.Scene;

namespace Mindorra.GameSetup;

/// <summary>
/// Registers every game scene builder marked with <see cref="GameSceneAttribute"/>, so no game edits a shared list; each
/// scene's pictures are read on workers before its build, so its first frame only draws them, and so is the data of a
/// scene type with a <c>public static Task Prepare()</c> (its level files, read and checked once).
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
            var data = type.GetMethod("Prepare", BindingFlags.Public | BindingFlags.Static, Type.EmptyTypes)?.CreateDelegate<Func<Task>>();
            SceneManager.Register(mark.SceneName, build.CreateDelegate<Action<Scene>>(),
                data == null ? () => AssetStore.PreparePictures([pictures]) : () => Task.WhenAll(AssetStore.PreparePictures([pictures]), data()));
            names.Add(mark.SceneName);
        }
        return names;
    }
}
