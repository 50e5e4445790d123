using System.Collections;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tasks;
using Mindorra.Platform.Ui;

namespace Mindorra.UI.Utilities;

/// <summary>Calls an action after a delay (game clock); its label says what is coming.</summary>
public class TransitionWithDelay : Behaviour
{
    public Text? text;

    public IEnumerator DoTransitionWithDelay(float delay, Action? callback)
    {
        yield return new WaitForSeconds(delay);
        callback?.Invoke();
    }
}
