namespace Mindorra.NetworkAPI;

/// <summary>The success and failure callbacks a caller hands to a server operation; either may be absent.</summary>
public class AfterRequestActions
{
    public Action<string?>? afterCorrectRequestAction;
    public Action<string?>? afterInCorrectRequestAction;

    public AfterRequestActions(Action<string?>? afterCorrectRequestAction, Action<string?>? afterInCorrectRequestAction)
    {
        this.afterCorrectRequestAction = afterCorrectRequestAction;
        this.afterInCorrectRequestAction = afterInCorrectRequestAction;
    }

    public void ExecuteAction(bool isCorrectRequest, string? parserReturnValue)
    {
        var action = isCorrectRequest ? afterCorrectRequestAction : afterInCorrectRequestAction;
        action?.Invoke(parserReturnValue);
    }
}
