using Mindorra;

namespace Games.MatchMaker;

/// <summary>The pictures of one card: the numbers of its front and of its back picture.</summary>
public readonly record struct CardFaces(int Front, int Back);

/// <summary>
/// Which card of a deal gets which pictures: the sets' front pictures and, drawn on their own, the back pictures, each
/// number repeated once per card of a set and shuffled by itself, so a card's front says nothing about its back.
/// </summary>
public static class Deal
{
    /// <summary>
    /// The faces of <paramref name="area"/> cards in sets of <paramref name="matchingCards"/>, out of
    /// <paramref name="maxCardFaces"/> pictures per side; every order equally likely.
    /// </summary>
    public static List<CardFaces> Draw(int area, int matchingCards, int maxCardFaces)
    {
        if (matchingCards < 2 || area < matchingCards || area % matchingCards != 0)
            throw new ArgumentOutOfRangeException(nameof(area), area, $"{area} cards cannot be dealt in sets of {matchingCards}");
        var sets = area / matchingCards;
        if (maxCardFaces < sets)
            throw new ArgumentOutOfRangeException(nameof(maxCardFaces), maxCardFaces, $"{sets} sets but only {maxCardFaces} pictures");
        var fronts = Repeated(new List<int>().RandomSubsetUniform(sets, maxCardFaces), matchingCards);
        var backs = Repeated(new List<int>().RandomSubsetUniform(sets, maxCardFaces), matchingCards);
        return fronts.Zip(backs, (f, b) => new CardFaces(f, b)).ToList();
    }

    private static List<int> Repeated(List<int> pictures, int times)
    {
        var all = new List<int>(pictures.Count * times);
        for (var k = 0; k < times; k++) all.AddRange(pictures);
        all.ShuffleUniform();
        return all;
    }

    /// <summary>A picture's sprite name: the prefix and the number in two digits ("fruit_07").</summary>
    public static string PictureName(string prefix, int number) => prefix + number.ToString("00");

    /// <summary>The card size of a board <paramref name="width"/> cards wide: large up to <paramref name="upscaleCount"/>.</summary>
    public static int CardSize(int width, int upscaleCount, int defaultSize, int largeSize) =>
        upscaleCount < width ? defaultSize : largeSize;
}
