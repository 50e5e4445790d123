namespace Mindorra;

/// <summary>Observable app state, created anew at each start of the menu scene.</summary>
public class StateData
{
    public enum State
    {
        None = 0,
        Registration = 1,
        MainMenu = 2,
    }

    public ReactiveValue<State> state = new(State.None);
}
