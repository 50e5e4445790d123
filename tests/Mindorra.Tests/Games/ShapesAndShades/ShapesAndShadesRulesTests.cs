/*
 * Checks three pure rules of the game without loading a scene: whether an item matches an answer
 * button, which picture name is cut out of a shape id, and which scene data is refused. The first
 * two call ColoredShape directly with table rows. The refusal test starts from one valid set of
 * four shapes, four colour keys and four colours, and each row spoils part of it, so the start of
 * the exception message shows which field was blamed.
 */
using Games.ShapesAndShades;
using Mindorra.Platform.Rendering;

namespace Mindorra.Tests.GamePlay;

/// <summary>Judging an item against a button, the big picture's name, and the scene data the game refuses.</summary>
public class ShapesAndShadesRulesTests
{
    /// <summary>
    /// White is the game's own "no colour" value, so a white item stands for one without a colour,
    /// not for one painted white.
    /// </summary>
    private static readonly Color Red = Color.FromHex("#e0323c"), Blue = Color.FromHex("#1f4fa8");
    private static readonly Color White = ColoredShape.NoColor;

    /// <summary>
    /// The string "null" as a shape name means no shape. A button carries one attribute and leaves
    /// the other missing, and two missing attributes must not count as a match. The last two rows
    /// bracket the colour tolerance: a difference of 1e-6 in one channel is equal, 1e-3 is not.
    /// </summary>
    public static TheoryData<string, string, Color, string, Color, bool> Judgements => new()
    {
        // item, its colour, test shape, its colour, shares
        { "a colour button of the item's colour", "S_Star", Red, "null", Red, true },
        { "a colour button of another colour", "S_Star", Red, "null", Blue, false },
        { "a shape button of the item's shape", "S_Star", Red, "S_Star", White, true },
        { "a shape button of another shape", "S_Star", Red, "S_Heart", White, false },
        { "a colour button never matches a white item", "S_Star", White, "null", White, false },
        { "a shape button never matches an item without shape", "null", Red, "null", White, false },
        { "the colour counts whatever the item's shape", "S_Cross", Blue, "null", Blue, true },
        { "the shape counts whatever the item's colour", "S_Cross", Blue, "S_Cross", White, true },
        { "a colour within a hair is the same colour", "S_Star", Red, "null", Red with { R = Red.R + 1e-6f }, true },
        { "a colour a step away is another", "S_Star", Red, "null", Red with { R = Red.R + 1e-3f }, false },
    };

    [Theory]
    [MemberData(nameof(Judgements))]
    public void An_item_is_answered_by_its_colour_or_its_shape_and_a_missing_attribute_never_matches(
        string why, string shape, Color colour, string testShape, Color testColour, bool shares) =>
        Assert.True(new ColoredShape(shape, colour).CheckIfSharesAttributes(new ColoredShape(testShape, testColour)) == shares, why);

    /// <summary>
    /// With "Shape_Star_Big" the text between the two underscores gives "star". Without a second
    /// underscore the rest is taken, so "A_" gives an empty name rather than an error.
    /// </summary>
    [Theory]
    [InlineData("ShapesAndShades_Circle", "circle")]
    [InlineData("Shape_Star_Big", "star")]
    [InlineData("A_", "")]
    public void The_big_picture_is_the_part_after_the_first_underscore_to_the_next_in_lower_case(string id, string picture) =>
        Assert.Equal(picture, ColoredShape.BigPictureName(id));

    private static readonly string[] Shapes = ["ShapesAndShades_Circle", "ShapesAndShades_Star", "ShapesAndShades_Heart", "ShapesAndShades_Cross"];
    private static readonly string[] Keys = ["ShapesAndShades_Color_Red", "ShapesAndShades_Color_Orange", "ShapesAndShades_Color_Yellow", "ShapesAndShades_Color_Green"];
    private static readonly Color[] Colours = [Red, Blue, Color.FromHex("#2ba55d"), Color.FromHex("#f2d60f")];

    /// <summary>
    /// The two numbers are the button count and the item count of level 3; 8 and 2 are the accepted
    /// values. Indexes in the reasons count from zero, and for a duplicate colour the later entry
    /// is blamed: Red at 0 and 2 reports colors[2].
    /// </summary>
    public static TheoryData<string, string[], string[], Color[], int, int, string> Refusals => new()
    {
        { "three shapes", Shapes[..3], Keys, Colours, 8, 2, "shapeNames:" },
        { "three colour keys", Shapes, Keys[..3], Colours[..3], 8, 2, "colorNames:" },
        { "fewer colours than keys", Shapes, Keys, Colours[..3], 8, 2, "colors:" },
        { "seven buttons", Shapes, Keys, Colours, 7, 2, "answerButtons:" },
        { "an id without '_'", [.. Shapes[..3], "Cross"], Keys, Colours, 8, 2, "shapeNames: 'Cross'" },
        { "the id null", [.. Shapes[..3], "null"], Keys, Colours, 8, 2, "shapeNames: 'null'" },
        { "two equal ids", [.. Shapes[..3], Shapes[0]], Keys, Colours, 8, 2, "shapeNames: two" },
        { "two equal keys", Shapes, [.. Keys[..3], Keys[0]], Colours, 8, 2, "colorNames: two" },
        { "opaque white", Shapes, Keys, [Red, Blue, White, Colours[3]], 8, 2, "colors[2]: opaque white" },
        { "two equal colours", Shapes, Keys, [Red, Blue, Red, Colours[3]], 8, 2, "colors[2]: the same colour as colors[0]" },
        { "a key without its text", Shapes, [.. Keys[..3], "ShapesAndShades_Color_Nowhere"], Colours, 8, 2, "texts: no text for the key 'ShapesAndShades_Color_Nowhere'" },
        { "a round of no items", Shapes, Keys, Colours, 8, 0, "sequence: level 3 has 0" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void Scene_data_the_round_cannot_use_is_refused_naming_the_field(
        string why, string[] shapes, string[] keys, Color[] colours, int buttons, int sequence, string reason)
    {
        // Colour keys are looked up among the localized texts, so these must be loaded before the
        // check runs.
        LocalizationManager.EnsureLoaded();
        // Level 2 always has one item, so when the last row passes 0 the message has to name level
        // 3, not merely the first level in the list.
        var e = Assert.Throws<InvalidDataException>(() =>
            SceneDataCheck.Check(shapes, keys, colours, buttons, [(2, 1), (3, sequence)]));
        Assert.True(e.Message.StartsWith(reason, StringComparison.Ordinal), $"{why}: {e.Message}");
    }
}
