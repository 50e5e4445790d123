using System.Globalization;
using System.Text;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tasks;
using Mindorra.Platform.Ui;

namespace Mindorra.UI;

/// <summary>The first-name step: the name is cleaned as it is typed and must be 1 to 50 characters long.</summary>
public class LoginName : QuestionStep
{
    public const int MIN_NAME_LENGHT = 1;
    public const int MAX_NAME_LENGHT = 50;
    public const float FocusDelay = 0.4f;

    public Mindorra.Data.UserData? data;
    public InputField? nameField;
    public Button? nextButton;
    public GameObject? warning;
    public TweenPosition? tweenPosition;

    protected override TweenPosition? Slide => tweenPosition;

    protected override void Awake() => nameField?.OnValueChanged.AddListener(OnNameEdit);

    protected override void OnEnable()
    {
        base.OnEnable();
        if (!GameObject.ActiveSelf) return;
        UpdateVisual(nameField?.Text ?? "");
        warning?.SetActive(false);
        StepSlide.FocusLater(this, nameField, FocusDelay);
    }

    protected override void OnDisable() => nameField?.DeactivateInputField();

    public void OnNameEdit(string value)
    {
        var name = CleanInput(value);
        if (data != null) data.guest.name = name.TrimEnd();
        if (nameField != null && nameField.Text != name) nameField.SetTextWithoutNotify(name);
        UpdateVisual(name);
    }

    /// <summary>
    /// Keeps letters and marks of every script, digits, punctuation and single blanks between words; takes
    /// out control and format characters and symbols (emoji among them), and blanks at the start.
    /// </summary>
    public static string CleanInput(string? value)
    {
        if (string.IsNullOrEmpty(value)) return "";
        var sb = new StringBuilder(value.Length);
        foreach (var rune in value.EnumerateRunes())
        {
            switch (Rune.GetUnicodeCategory(rune))
            {
                case UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.Surrogate or UnicodeCategory.PrivateUse
                    or UnicodeCategory.OtherNotAssigned or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator
                    or UnicodeCategory.MathSymbol or UnicodeCategory.CurrencySymbol or UnicodeCategory.ModifierSymbol
                    or UnicodeCategory.OtherSymbol:
                    continue;
                case UnicodeCategory.SpaceSeparator:
                    if (sb.Length > 0 && sb[^1] != ' ') sb.Append(' ');
                    continue;
                default:
                    sb.Append(rune.ToString());
                    break;
            }
        }
        return sb.ToString();
    }

    /// <summary>The length that counts: characters (not UTF-16 units), blanks at the end left out.</summary>
    public static int NameLength(string value) => value.TrimEnd().EnumerateRunes().Count();

    public void UpdateVisual(string value)
    {
        var length = NameLength(value);
        var valid = length >= MIN_NAME_LENGHT && length <= MAX_NAME_LENGHT;
        if (nextButton != null) nextButton.Interactable = valid;
        warning?.SetActive(!valid);
    }
}
