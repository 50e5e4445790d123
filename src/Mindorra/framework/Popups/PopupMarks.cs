namespace Mindorra;

/// <summary>The pictures of the score marks, shared by every kind of score pop-up.</summary>
public static class PopupMarks
{
    /// <summary>The picture set (asset folder) of the marks.</summary>
    public const string Atlas = "ui/game";
    public const string Checkmark = "checkmark_circle";
    public const string Cross = "x_circle";

    public static string PathOf(string sprite) => $"{Atlas}/{sprite}.svg";
}
