using Mindorra.Platform.Kit;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;

namespace Mindorra.UI.Utilities;

/// <summary>
/// A label that fills itself from the text table: by its key, or by its design-time text when it has none.
/// It looks its text up again at start, on every showing after that and when the language changes.
/// </summary>
public class UITextLocalize : Behaviour
{
    public string key = "";
    public bool _started;

    Text? label;

    public string? value
    {
        set
        {
            if (value != null && label != null) label.Value = value;
        }
    }

    protected override void Awake() => label = GetComponent<Text>();

    protected override void Start()
    {
        _started = true;
        OnLocalize();
    }

    protected override void OnEnable()
    {
        KitLocalization.Localized += OnLocalize;
        if (_started) OnLocalize();
    }

    protected override void OnDisable() => KitLocalization.Localized -= OnLocalize;

    /// <summary>Also the message the kit sends its objects when the language changes.</summary>
    public void OnLocalize()
    {
        if (string.IsNullOrEmpty(key)) key = label?.Value ?? "";
        if (!string.IsNullOrEmpty(key)) value = KitLocalization.Get(key);
    }
}
