using Mindorra.Platform.Logging;
using Mindorra.Platform.Scene;

namespace Mindorra.Platform.Input;

/// <summary>
/// The layers over the screen (a full-screen ad, a card, a dialog), the top-most opened last. While one is
/// up the back key is its own: the top layer gets it as its back action, and the screens beneath see no back
/// key at all. Taps reach the top layer by themselves: each covers the screen with a backdrop that catches them.
/// </summary>
public static class TopLayers
{
    private static readonly List<Layer> Open = new();

    /// <summary>The name of the top-most layer, or null when none is up.</summary>
    public static string? Top => Open.Count == 0 ? null : Open[^1].Name;

    /// <summary>Puts a layer on top; <paramref name="back"/> is what the back key does while it is the top-most (it may do nothing).</summary>
    public static IDisposable Push(string name, Action back)
    {
        var layer = new Layer(name, back);
        Open.Add(layer);
        return layer;
    }

    /// <summary>Gives the back key to the top-most layer; false when none is up and the screen gets it.</summary>
    internal static bool TakeBack()
    {
        if (Open.Count == 0) return false;
        var top = Open[^1];
        try { top.Back(); }
        catch (Exception e) { Log.Exception(e, "[Input] "); }
        return true;
    }

    internal static void Reset() => Open.Clear();

    private sealed class Layer(string name, Action back) : IDisposable
    {
        public string Name { get; } = name;
        public Action Back { get; } = back;
        public void Dispose() => Open.Remove(this);
    }
}

/// <summary>Makes its object a top layer while it is active (see <see cref="TopLayers"/>).</summary>
public sealed class TopLayer : Behaviour
{
    private IDisposable? _open;

    /// <summary>What the back key does while this layer is the top-most; null swallows the key.</summary>
    public Action? Back { get; set; }

    protected override void OnEnable() => _open = TopLayers.Push(GameObject.Name, () => Back?.Invoke());

    protected override void OnDisable()
    {
        _open?.Dispose();
        _open = null;
    }
}
