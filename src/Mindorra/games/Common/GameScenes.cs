using System.Reflection;
using Mindorra.Platform.Assets;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tasks;

namespace Mindorra.GameSetup;

/// <summary>
/// Registers every game scene builder marked with <see cref="GameSceneAttribute"/>, so no game edits a shared list; each
/// scene's pictures are read on workers before its build, so its first frame only draws them, and so is the data of a
/// scene type with a <c>public static Task Prepare()</c> (its level files, read and checked once), and the game's
/// configuration (<see cref="GameConfigLoader.Prepare"/>, taken by its main component when it wakes). The code of the
/// game's namespace is readied there too (<see cref="CodeWarmUp"/>), and the code all games share once per process by
/// the start-up's warm-up (<see cref="PrepareSharedCode"/>), so the first build and frames of a game compile nothing.
/// </summary>
public static class GameScenes
{
    /// <summary>The namespace of the games' own code: one namespace under it per game.</summary>
    public const string GamesNamespace = "Games";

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
            var ns = type.Namespace ?? "";
            var game = GameNaming.GameNameOf(type);
            Task Code() => Task.WhenAll(
                Task.Run(() => { if (ConfigRecordOf(ns) is { } record) GameConfigLoader.Prepare(record, game); }),
                Task.Run(() => CodeWarmUp.Prepare(typeof(GameScenes).Assembly, ns)));
            SceneManager.Register(mark.SceneName, build.CreateDelegate<Action<Scene>>(),
                data == null ? () => Task.WhenAll(AssetStore.PreparePictures([pictures]), Code()) : () => Task.WhenAll(AssetStore.PreparePictures([pictures]), data(), Code()));
            names.Add(mark.SceneName);
        }
        return names;
    }

    /// <summary>
    /// Readies the code every game scene runs (the platform, the framework and its panels, and the rest of the app
    /// outside the games' own namespaces) on the calling thread; a worker's job, once per process (a second call finds
    /// it all done).
    /// </summary>
    public static void PrepareSharedCode()
    {
        CodeWarmUp.Prepare(CodeWarmUp.TypesOf(typeof(AssetStore).Assembly));
        CodeWarmUp.Prepare(CodeWarmUp.TypesOf(typeof(GameScenes).Assembly).Where(t => !IsOneGamesCode(t)));
    }

    static readonly System.Collections.Concurrent.ConcurrentDictionary<string, Type?> ConfigRecords = new(StringComparer.Ordinal);

    /// <summary>The configuration record of the main component of the game in namespace <paramref name="ns"/> (its <c>GameFramework&lt;TConfig, TDifficulty&gt;</c>), if it has one.</summary>
    static Type? ConfigRecordOf(string ns) => ConfigRecords.GetOrAdd(ns, static ns =>
    {
        foreach (var type in CodeWarmUp.TypesOf(typeof(GameScenes).Assembly))
        {
            if (type.Namespace != ns || type.IsAbstract) continue;
            for (var t = type.BaseType; t != null; t = t.BaseType)
                if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(GameFramework<,>)) return t.GetGenericArguments()[0];
        }
        return null;
    });

    /// <summary>A type of one game's own namespace (<c>Games.&lt;Game&gt;</c> or under it), not of the shared <c>Games</c> one.</summary>
    static bool IsOneGamesCode(Type type) => CodeWarmUp.InNamespace(type, GamesNamespace) && type.Namespace != GamesNamespace;
}
