namespace Mindorra.Platform.Device;

/// <summary>
/// The system clipboard. A window host gives it the desktop's clipboard; without one (headless, tests)
/// the text stays in the process, so a copy can still be read back.
/// </summary>
public static class Clipboard
{
    /// <summary>Puts text on the desktop's clipboard; null while no window is open.</summary>
    public static Action<string>? Writer { get; set; }

    /// <summary>The text copied last in this process.</summary>
    public static string? Text { get; private set; }

    public static void SetText(string text)
    {
        Text = text ?? "";
        Writer?.Invoke(Text);
    }
}
