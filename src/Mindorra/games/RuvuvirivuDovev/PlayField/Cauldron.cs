using Mindorra;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Scene;

namespace Games.RuvuvirivuDovev;

/// <summary>The cauldron: it empties the vials dropped on it, shows the amount to measure on its plate and holds the droplet.</summary>
public sealed class Cauldron : Behaviour
{
    public Droplet? droplet;
    public KitLabel? targetLabel;

    /// <summary>The amount to measure, written on the plate.</summary>
    public int Target
    {
        set
        {
            if (targetLabel != null)
                targetLabel.Text = string.Format(System.Globalization.CultureInfo.CurrentCulture,
                    LocalizationManager.Get(LocalizationKeys.RuvuvirivuDovev.PromptRuvuvirivuDovevFillTo), value);
        }
    }

    /// <summary>The cauldron glows while a vial hangs over it.</summary>
    public void Highlight(bool on)
    {
        if (GetComponent<KitSprite>() is { } pot) pot.Color = on ? RuvuvirivuDovevLayout.HoverTint : Mindorra.Platform.Rendering.Color.White;
    }

    protected override void Start()
    {
        targetLabel ??= GetComponentInChildren<KitLabel>();
        droplet ??= GetComponentInChildren<Droplet>();
        if (targetLabel == null) Log.Error("Cauldron: no label for the target");
        if (droplet == null)
        {
            Log.Error("Cauldron: no droplet");
            return;
        }
        droplet.Enabled = true;
        droplet.Draggable = true;
    }
}
