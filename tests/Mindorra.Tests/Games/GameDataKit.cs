using System.Reflection;
using Mindorra.Data;
using Mindorra.GameSetup;
using Mindorra.Platform.Kit;
using static Mindorra.GameFramework;

namespace Mindorra.Tests.GameKit;

/// <summary>Checks of a game's data that every game's tests share.</summary>
public static class GameDataKit
{
    /// <summary>
    /// Runs <paramref name="check"/> on the difficulty of every level, 0 … maxLevel, and fails once with every level whose
    /// check failed, each with its reason. Returns the levels' difficulties, lowest first, for checks of the curve.
    /// </summary>
    public static List<TDifficulty> EachLevel<TDifficulty>(XmlConfig config, Func<float, TDifficulty> interpolate, Action<int, TDifficulty> check)
    {
        var levels = new List<TDifficulty>();
        var failures = new List<string>();
        for (var level = 0; level <= config.maxLevel; level++)
        {
            var d = interpolate(config.maxLevel == 0 ? 0f : (float)level / config.maxLevel);
            levels.Add(d);
            try { check(level, d); }
            catch (Exception e) { failures.Add($"level {level}: {e.Message.ReplaceLineEndings(" ")}"); }
        }
        Assert.True(failures.Count == 0, string.Join("\n", failures));
        return levels;
    }

    /// <summary><see cref="EachLevel{TDifficulty}(XmlConfig, Func{float, TDifficulty}, Action{int, TDifficulty})"/> over a configuration with curves.</summary>
    public static List<TDifficulty> EachLevel<TDifficulty>(IInterpolatedConfig<TDifficulty> config, Action<int, TDifficulty> check) =>
        EachLevel((XmlConfig)config, config.Interpolate, check);

    /// <summary>The catalogue's playable games with the main component type of each.</summary>
    public static IEnumerable<(GameData Entry, Type Main)> AvailableGames()
    {
        var types = typeof(GameScenes).Assembly.GetTypes();
        foreach (var entry in GameCatalogue.Load().EnumerateGames().Where(g => g.isAvailable))
        {
            var name = GameCatalogue.ClassName(entry.scene!);
            var main = types.SingleOrDefault(t => t.Namespace == "Games." + name && !t.IsAbstract && GenericBase(t) != null);
            yield return (entry, main!);
        }
    }

    /// <summary>The <c>GameFramework&lt;TConfig, TDifficulty&gt;</c> a game's main type derives from, or null.</summary>
    public static Type? GenericBase(Type type)
    {
        for (var t = type.BaseType; t != null; t = t.BaseType)
            if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(GameFramework<,>)) return t;
        return null;
    }

    /// <summary>Loads a game's configuration by its main type, as the game does.</summary>
    public static XmlConfig LoadConfig(Type main)
    {
        var configType = GenericBase(main)!.GetGenericArguments()[0];
        var load = typeof(GameConfigLoader).GetMethod(nameof(GameConfigLoader.Load))!.MakeGenericMethod(configType);
        try { return (XmlConfig)load.Invoke(null, [GameNaming.GameNameOf(main)])!; }
        catch (TargetInvocationException e) when (e.InnerException != null) { throw e.InnerException; }
    }

    /// <summary>The difficulty of every level of a configuration loaded by <see cref="LoadConfig"/>.</summary>
    public static List<XmlConfig.StandardDifficulty> Levels(XmlConfig config)
    {
        var interpolate = config.GetType().GetMethod("Interpolate")!;
        return Enumerable.Range(0, config.maxLevel + 1)
            .Select(l => (XmlConfig.StandardDifficulty)interpolate.Invoke(config, [config.maxLevel == 0 ? 0f : (float)l / config.maxLevel])!)
            .ToList();
    }

    /// <summary>The text keys a configuration names: the values of its string fields named "…Text…" that read as a key (no blanks).</summary>
    public static IEnumerable<(string Field, string Key)> TextKeys(XmlConfig config) =>
        config.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => f.FieldType == typeof(string) && f.Name.Contains("Text", StringComparison.Ordinal))
            .Select(f => (f.Name, (string)f.GetValue(config)!))
            .Where(p => !string.IsNullOrEmpty(p.Item2) && !p.Item2.Any(char.IsWhiteSpace));

    public static bool HasText(string key)
    {
        LocalizationManager.EnsureLoaded();
        return KitLocalization.Exists(key);
    }
}
