using System.Globalization;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;

namespace Mindorra.UI;

/// <summary>
/// The age step: a whole number from 13 up to the age of someone born in <see cref="EarliestBirthYear"/> lets
/// the user go on, so every birth date it gives is one the server takes.
/// </summary>
public class LoginAge : QuestionStep
{
    public const int MIN_AGE = 13;
    public const int EarliestBirthYear = 1900;

    /// <summary>The oldest age whose birth year (this year less the age) is not before <see cref="EarliestBirthYear"/>.</summary>
    public static int MAX_AGE => DateTime.Today.Year - EarliestBirthYear;

    public Mindorra.Data.UserData? data;
    public InputField? ageField;
    public Button? nextButton;
    public GameObject? warning;
    public TweenPosition? ageTweenPosition;

    protected override TweenPosition? Slide => ageTweenPosition;

    protected override void Awake()
    {
        ageField?.OnValueChanged.AddListener(OnAgeEdit);
        warning?.SetActive(false);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (!GameObject.ActiveSelf) return;
        StepSlide.FocusLater(this, ageField, LoginName.FocusDelay);
        OnAgeEdit(ageField?.Text ?? "");
    }

    protected override void OnDisable() => ageField?.DeactivateInputField();

    public void OnAgeEdit(string value)
    {
        if (string.IsNullOrWhiteSpace(value)
            || !int.TryParse(value.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var age))
        {
            if (nextButton != null) nextButton.Interactable = false;
            return;
        }
        data?.guest.SetAge(age);
        UpdateVisual(age);
    }

    public void UpdateVisual(int age)
    {
        var valid = age >= MIN_AGE && age <= MAX_AGE;
        if (nextButton != null) nextButton.Interactable = valid;
        warning?.SetActive(!valid);
    }
}
