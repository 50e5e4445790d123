namespace Games.WildRecall;

/// <summary>
/// The animal pictures by name, in set order, and how they relate. Every relation is a list of picture indices over
/// the whole set, in set order: the same animal (the picture itself included), a different animal, the same type and
/// the same background (both empty for a picture whose letter is <see cref="AnimalName.None"/>).
/// </summary>
public sealed class AnimalSet
{
    private readonly AnimalName[] _parts;

    public IReadOnlyList<string> Names { get; }

    /// <summary>A set over <paramref name="names"/>; a name off the pattern is refused, naming it.</summary>
    public AnimalSet(IReadOnlyList<string> names)
    {
        Names = names;
        _parts = names.Select(n => AnimalName.Parse(n) ?? throw new InvalidDataException($"'{n}': {AnimalName.Rule}")).ToArray();
    }

    public int Count => Names.Count;

    public AnimalName this[int index] => _parts[index];

    /// <summary>How many different animals the set shows.</summary>
    public int AnimalCount => _parts.Select(p => p.Key).Distinct().Count();

    public bool SameAnimal(int a, int b) => _parts[a].Key == _parts[b].Key;

    public List<int> sameAnimalTextures(int picture) => Where(i => SameAnimal(i, picture));

    public List<int> differentAnimalTextures(int picture) => Where(i => !SameAnimal(i, picture));

    public List<int> sameTypeTextures(int picture) =>
        _parts[picture].HasType ? Where(i => _parts[i].Type == _parts[picture].Type) : [];

    public List<int> sameBackgroundTextures(int picture) =>
        _parts[picture].HasBackground ? Where(i => _parts[i].Background == _parts[picture].Background) : [];

    private List<int> Where(Func<int, bool> keep)
    {
        var found = new List<int>();
        for (var i = 0; i < _parts.Length; i++)
            if (keep(i)) found.Add(i);
        return found;
    }
}
