namespace Mindorra.Platform.Services.Review;

/// <summary>
/// Stand-in for the store's in-app review prompt. The desktop has no store: the app draws its own
/// card when <see cref="Requested"/> fires, and the rating the player gives stays on the machine.
/// </summary>
public static class StoreReview
{
    static int requests;
    static readonly List<int> ratings = new();

    /// <summary>Raised at each request; the app shows its rating card.</summary>
    public static event Action? Requested;

    public static int Requests => requests;

    /// <summary>The stars given, in order; 0 stands for "not now".</summary>
    public static IReadOnlyList<int> Ratings => ratings;

    public static void RequestReview()
    {
        requests++;
        Requested?.Invoke();
    }

    /// <summary>Records the player's answer to the prompt.</summary>
    public static void Record(int stars) => ratings.Add(Math.Clamp(stars, 0, 5));

    public static void Reset()
    {
        requests = 0;
        ratings.Clear();
        Requested = null;
    }
}
