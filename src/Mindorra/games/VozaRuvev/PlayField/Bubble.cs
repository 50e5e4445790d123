/*
 * Wraps one label behind Text, which the round code writes; the label is looked up once, on the
 * first call from Start or the game's Prepare.
 */
using Mindorra.Platform.Kit;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Scene;

namespace Games.VozaRuvev;

/// <summary>The speech bubble on the belt: its label shows the definition, scrambled or plain.</summary>
public sealed class Bubble : Behaviour
{
    public KitLabel? labelText;
    private bool _checked;

    public string Text
    {
        get => labelText?.Text ?? "";
        set { if (labelText != null) labelText.Text = value; }
    }

    protected override void Start() => CheckRequiredComponents();

    public void CheckRequiredComponents()
    {
        if (_checked) return;
        // Set before the search, so a failed search is logged once and not repeated; Text then
        // reads as empty and drops writes.
        _checked = true;
        if (labelText == null) GetRequiredComponents();
    }

    public void GetRequiredComponents()
    {
        labelText = GetComponentInChildren<KitLabel>(true);
        if (labelText == null) Log.Error("Could not find component in game objects children.");
    }
}
