namespace Mindorra.DefaultNamespace.View.UI;

/// <summary>A screen with an error line that the account systems write to.</summary>
public interface IViewWithErrorMessage
{
    void ActivateErrorMessage(string message);
    void DeactivateErrorMessage();
}
