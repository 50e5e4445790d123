using System.Numerics;
using Mindorra.Platform.Scene;

namespace Mindorra.Platform.Input;

/// <summary>
/// Answers "where on screen is this object" for taps by tests and tools. The UI and kit layers each
/// register a locator for the objects they place; the first that knows the object answers.
/// </summary>
public static class ScreenLocator
{
    private static readonly List<Func<GameObject, Vector2?>> Locators = new();

    /// <summary>Adds a locator returning the object's tap point in design pixels (y down), or null when it does not place that object.</summary>
    public static void Register(Func<GameObject, Vector2?> locator)
    {
        lock (Locators) if (!Locators.Contains(locator)) Locators.Add(locator);
    }

    public static void Unregister(Func<GameObject, Vector2?> locator)
    {
        lock (Locators) Locators.Remove(locator);
    }

    public static Vector2? Locate(GameObject target)
    {
        Func<GameObject, Vector2?>[] all;
        lock (Locators) all = Locators.ToArray();
        foreach (var l in all)
            if (l(target) is { } p) return p;
        return null;
    }
}
