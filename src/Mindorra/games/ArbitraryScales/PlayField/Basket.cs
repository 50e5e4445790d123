using System.Numerics;
using Mindorra.Platform.Scene;

namespace Games.ArbitraryScales;

/// <summary>One pan of a scale and the weights in it; layout n − 1 places n weights.</summary>
public class Basket : Behaviour
{
    public Layout[] layouts = [];
    public List<ArbitraryWeight> weights = new();

    public int TotalWeight => weights.Sum(w => w.Weight);

    protected override void Start() => weights ??= new List<ArbitraryWeight>();

    /// <summary>Puts <paramref name="weight"/> in the basket at size <paramref name="size"/> and lays the basket's weights out; returns the new total.</summary>
    public int AddWeight(ArbitraryWeight weight, int size)
    {
        var layout = layouts[Math.Min(weights.Count, layouts.Length - 1)];
        weights.Add(weight);
        weight.Init();
        for (var i = 0; i < weights.Count && i < layout.points.Length; i++)
        {
            var t = weights[i].Transform;
            t.SetParent(layout.points[i], false);
            t.LocalPosition = new Vector3(0, size / 2 * 0.75f, 0);
            t.LocalScale = Vector3.One;
            weights[i].Size = size;
        }
        return TotalWeight;
    }

    public void RemoveWeights()
    {
        foreach (var w in weights) Destroy(w.GameObject);
        weights.Clear();
    }
}
