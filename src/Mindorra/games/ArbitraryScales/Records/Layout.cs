using Mindorra.Platform.Scene;

namespace Games.ArbitraryScales;

/// <summary>Where the weights of a basket sit when it holds <c>points.Length</c> of them.</summary>
[Serializable]
public sealed class Layout
{
    /// <summary>Not read by the game; the number of weights the layout is drawn for.</summary>
    public int size;
    public Transform[] points = [];
}
