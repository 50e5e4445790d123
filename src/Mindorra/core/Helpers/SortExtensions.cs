using Mindorra.Platform.Scene;

namespace Mindorra;

/// <summary>Sorts scene objects by their object name (culture-sensitive; equal names end in no fixed order).</summary>
public static class SortExtensions
{
    public static void SortByName<T>(this List<T> list) where T : class => list.Sort(Compare);

    public static void SortByName<T>(this T[] array) where T : class => Array.Sort(array, Compare);

    public static int Compare<T>(T left, T right) where T : class =>
        string.Compare(NameOf(left), NameOf(right), StringComparison.CurrentCulture);

    static string? NameOf(object? o) => o switch
    {
        SceneObject s => s.Name,
        null => null,
        _ => o.ToString(),
    };
}
