using Mindorra.Platform.Ui;

namespace Mindorra.VisualPuzzle;

/// <summary>The yes/no question a game asks before skipping or resetting a round.</summary>
public class GamePopUp : AnimatedGamePanel
{
    public Text? titleText, descriptionText;
    public Button? yesButton, noButton;

    protected override void Start() => noButton?.OnClick.AddListener(DeactivateGamePanel);

    public void AddTitleText(string text)
    {
        if (titleText != null) titleText.Value = text;
    }

    public void AddDescriptionText(string text)
    {
        if (descriptionText != null) descriptionText.Value = text;
    }

    /// <summary>The yes button runs only <paramref name="action"/>, then closes the pop-up.</summary>
    public void AddYesButtonAction(Action action)
    {
        if (yesButton == null) return;
        yesButton.OnClick.RemoveAllListeners();
        yesButton.OnClick.AddListener(action);
        yesButton.OnClick.AddListener(DeactivateGamePanel);
    }

    public void AddNoButtonAction(Action action) => noButton?.OnClick.AddListener(action);
}
