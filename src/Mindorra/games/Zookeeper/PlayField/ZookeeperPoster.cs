using Mindorra.Platform.Kit;
using Mindorra.Platform.Scene;

namespace Games.Zookeeper;

/// <summary>The poster that names the round's one or two types: it unrolls, shows their pictures, fades, rolls up.</summary>
public sealed class ZookeeperPoster : Behaviour
{
    public KitSprite? _poster;
    /// <summary>Slot 0 for one named type, slots 1 and 2 for two.</summary>
    public KitSprite[] _animals = [];
    /// <summary>Label 1 is the joining word between two types.</summary>
    public KitLabel[] _labels = [];
    public TweenAlpha? _alpha, _rollAlpha;
    public TweenHeight? _posterHeight, _rollHeight;
    public TweenPosition? _rollPosition;

    protected override void Awake()
    {
        _alpha?.Rewind();
        foreach (var t in new TweenComponent?[] { _posterHeight, _rollHeight, _rollAlpha, _rollPosition }) t?.Rewind();
    }

    public void Unravel()
    {
        foreach (var t in new TweenComponent?[] { _posterHeight, _rollHeight, _rollAlpha, _rollPosition }) t?.PlayForward();
    }

    public void Ravel()
    {
        foreach (var t in new TweenComponent?[] { _posterHeight, _rollHeight, _rollAlpha, _rollPosition }) t?.PlayReverse();
    }

    public void Hide() => _alpha?.PlayReverse();

    public void Show(IReadOnlyList<string> animalStrings)
    {
        foreach (var a in _animals) a.Alpha = 0f;
        if (animalStrings.Count == 1)
        {
            Picture(0, animalStrings[0]);
            if (_labels.Length > 1) _labels[1].Alpha = 0f;
        }
        else if (animalStrings.Count >= 2)
        {
            Picture(1, animalStrings[0]);
            Picture(2, animalStrings[1]);
            if (_labels.Length > 1) _labels[1].Alpha = 1f;
        }
        _alpha?.PlayForward();
    }

    private void Picture(int slot, string type)
    {
        if (slot >= _animals.Length) return;
        _animals[slot].SpriteName = ZookeeperAnimal.SpriteOf(type);
        _animals[slot].Alpha = 1f;
    }

    /// <summary>The pictures the poster shows now.</summary>
    public IEnumerable<string> Shown => _animals.Where(a => a.Alpha > 0f).Select(a => a.SpriteName);
}
