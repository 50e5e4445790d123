using Mindorra.MultiBehavior;
using Mindorra.Platform.Ui;

namespace Mindorra.UI.Utilities;

/// <summary>A panel with one help text.</summary>
public class HelpPanel : BaseUiElement
{
    public Text? text;

    public void SetText(string value)
    {
        if (text != null) text.Value = value ?? "";
    }
}
