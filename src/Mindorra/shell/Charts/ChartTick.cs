/*
 * Finds its label on first use, on its own object before its children; without one, reads give ""
 * and writes are dropped.
 */
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;

namespace Mindorra;

/// <summary>One axis label of a chart.</summary>
public class ChartTick : Behaviour
{
    public Text? text;

    public string Text
    {
        get => Label()?.Value ?? "";
        set { if (Label() is { } t) t.Value = value; }
    }

    Text? Label() => text ??= GetComponent<Text>() ?? GetComponentInChildren<Text>(true);
}
