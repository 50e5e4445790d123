namespace Mindorra.Platform.Ui;

/// <summary>
/// Lays out a few sample texts (styled runs, colours, sizes, wrapping) off the main thread, so the code behind text
/// layout (its lists of value types, which precompiled images cannot hold) is compiled before the first screen lays
/// out its texts on a frame. Safe on any thread: layout only measures.
/// </summary>
public static class TextLayoutWarmUp
{
    public static void Prepare(string font)
    {
        foreach (var (text, width) in new[]
                 {
                     ("Plain words that wrap onto a second line", 120f),
                     ("<b>Bold</b> and <i>italic</i>, <color=#ff8800>coloured</color> and <size=30>large</size>\nand a new line", float.PositiveInfinity),
                 })
            _ = TextLayout.Build(RichText.Parse(text), font, 24, false, false, width, 1.15f);
    }
}
