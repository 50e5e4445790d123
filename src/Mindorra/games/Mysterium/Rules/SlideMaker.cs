using Mindorra;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Maths;
using static Games.Mysterium.Mysterium;

namespace Games.Mysterium;

/// <summary>How a slide was made: at random (the history is still shorter than n), as a copy of the slide n back, or similar to it.</summary>
public enum SlideKind { Random, Copy, Similar }

/// <summary>A made slide, how it was made, and for a similar slide how many attempts it took (1 to 101).</summary>
public readonly record struct SlideDraw(MysteriumSlide Slide, SlideKind Kind, int Attempts);

/// <summary>
/// Makes the next slide of a sequence. While the history is shorter than n the slide is random; after that it is,
/// with an even chance, an exact copy of the slide n back, or else a similar slide: each shape of the slide n back is
/// kept with the similarity chance and the rest drawn again, and the slide is made again, up to 100 more times, until
/// it differs. A similar slide that still equals the slide n back after its last attempt stands as it is, and is then
/// a match like a copy.
/// </summary>
public static class SlideMaker
{
    /// <summary>Remakes of a similar slide that equals the slide n back, after the first attempt.</summary>
    public const int MaxRemakes = 100;

    public static SlideDraw Next(IReadOnlyList<MysteriumSlide> past, int nBackValue, int numShapes, float shapeSimilarPercent, IReadOnlyList<string> shapeNames)
    {
        var draw = Make(past, nBackValue, numShapes, shapeSimilarPercent, shapeNames);
        if (draw.Slide.shapes.Count == 0) Log.DeveloperWarning("you somehow made an empty slide, check out generateNextSlide()");
        return draw;
    }

    private static SlideDraw Make(IReadOnlyList<MysteriumSlide> past, int n, int numShapes, float similar, IReadOnlyList<string> names)
    {
        var c = past.Count;
        if (c < n)
        {
            var slide = new MysteriumSlide();
            for (var i = 0; i < numShapes; i++) slide.shapes.Add(new MysteriumShape(RandomShapeName(names)));
            return new SlideDraw(slide, SlideKind.Random, 1);
        }
        var reference = past[c - n];
        if (RandomExtensions.RandomUnit() < 0.5f) return new SlideDraw(reference.Copy(), SlideKind.Copy, 1);

        WorkCounter.Step();
        var similarSlide = Similar(reference, similar, names);
        var remakes = 0;
        while (remakes < MaxRemakes && similarSlide.compareSlide(reference))
        {
            WorkCounter.Step();
            similarSlide = Similar(reference, similar, names);
            remakes++;
        }
        if (remakes == MaxRemakes) Log.DeveloperWarning($"generating a slide similar to {reference} went a little overboard");
        return new SlideDraw(similarSlide, SlideKind.Similar, remakes + 1);
    }

    /// <summary>Each shape of <paramref name="reference"/> kept with chance <paramref name="similar"/>, else drawn again (possibly the same name).</summary>
    private static MysteriumSlide Similar(MysteriumSlide reference, float similar, IReadOnlyList<string> names)
    {
        var slide = new MysteriumSlide();
        foreach (var shape in reference.shapes)
            slide.shapes.Add(RandomExtensions.RandomUnit() < similar ? shape : new MysteriumShape(RandomShapeName(names)));
        return slide;
    }

    /// <summary>A shape name at a random index of <paramref name="names"/>.</summary>
    public static string RandomShapeName(IReadOnlyList<string> names) => names[RandomExtensions.RandomRange(0, names.Count)];
}
