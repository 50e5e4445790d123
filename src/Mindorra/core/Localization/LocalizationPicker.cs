using Mindorra.Platform.Kit;
using Mindorra.Platform.Scene;
using Text = Mindorra.Platform.Ui.Text;

namespace Mindorra.Assets.Scripts.UI.Utilities;

/// <summary>Fills the rich-text label on its object with the text of <see cref="key"/> when it starts.</summary>
public class LocalizationPicker : Behaviour
{
    public Text? text;
    public string key = "";

    protected override void Awake() => text ??= GetComponent<Text>();

    protected override void Start()
    {
        if (!string.IsNullOrEmpty(key)) SetLocalization(key);
    }

    public void SetLocalization(string localizationKey)
    {
        key = localizationKey;
        text ??= GetComponent<Text>();
        if (text != null) text.Value = KitLocalization.Get(localizationKey);
    }
}
