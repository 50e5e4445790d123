namespace Games.WildRecall;

/// <summary>
/// What the game reads from an animal picture's name: the animal key, one variant character, '_', the type letter
/// and the background letter, then anything (<c>lion2_CS</c>: a lion, big cat, on the savannah). The first '_'
/// separates. The letter <see cref="None"/> as type or background shares that property with no other picture.
/// </summary>
public readonly record struct AnimalName(string Key, char Type, char Background)
{
    /// <summary>The letter of a picture that has no type or no background to share.</summary>
    public const char None = 'X';

    public const string Rule = "an animal picture is named key + variant + '_' + type letter + background letter (lion2_CS)";

    public bool HasType => Type != None;
    public bool HasBackground => Background != None;

    /// <summary>The parts of <paramref name="name"/>, or none when it breaks the pattern.</summary>
    public static AnimalName? Parse(string name)
    {
        var cut = name.IndexOf('_');
        if (cut < 1 || name.Length < cut + 3) return null;
        return new AnimalName(name[..(cut - 1)], name[cut + 1], name[cut + 2]);
    }

    public static bool IsValid(string name) => Parse(name) != null;
}
