namespace Games.ShapeChef;

/// <summary>The four traits of a cake: its shape, glaze and topping pictures and its size (width and height).</summary>
public readonly record struct CakeLook(string Shape, string Glaze, string Topping, int Size);

/// <summary>One order of a round: what it asks for and how many more times it can be sent.</summary>
public sealed class AnswerCakeData
{
    public string Glaze { get; set; } = "";
    public string Topping { get; set; } = "";
    public string Shape { get; set; } = "";
    public int Size { get; set; }
    public int Count { get; set; }

    public CakeLook Look => new(Shape, Glaze, Topping, Size);

    public static AnswerCakeData Of(CakeLook look) => new() { Shape = look.Shape, Glaze = look.Glaze, Topping = look.Topping, Size = look.Size };
}

/// <summary>Every value each trait can take: the sprite names of the shapes, glazes and toppings, and the cake sizes.</summary>
public sealed record CakeTraits(IReadOnlyList<string> Shapes, IReadOnlyList<string> Glazes, IReadOnlyList<string> Toppings, IReadOnlyList<int> Sizes);
