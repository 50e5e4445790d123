using Mindorra.Platform.Scene;

namespace Games.NestingBirds;

/// <summary>A bough of the tree: the nests among its children, in child order.</summary>
public sealed class NestingBranch : Behaviour
{
    public NestingNest[] _nests = [];

    public NestingNest[] nests => _nests;

    protected override void Awake() => Collect();

    public void Collect()
    {
        var found = new List<NestingNest>();
        for (var i = 0; i < Transform.ChildCount; i++)
            if (Transform.GetChild(i).GameObject.GetComponent<NestingNest>() is { } nest) found.Add(nest);
        _nests = found.ToArray();
    }

    /// <summary>Switches the taps on every nest of the branch on or off.</summary>
    public void SetColliders(bool on)
    {
        foreach (var nest in _nests) nest.Collider = on;
    }
}
