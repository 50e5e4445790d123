using Mindorra.OldScript;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;

namespace Mindorra;

/// <summary>Shows the user's first and last name, kept up to date while it lives.</summary>
public class FullName : Behaviour
{
    public Text? text;
    UserDataManager? store;

    protected override void Start()
    {
        text ??= GetComponent<Text>();
        store = UserDataManager.instance;
        store.OnFirstNameUpdated += Refresh;
        store.OnLastNameUpdated += Refresh;
        Refresh();
    }

    void Refresh()
    {
        if (text != null && store != null) text.Value = store.displayFirstName + " " + store.displayLastName;
    }

    protected override void OnDestroy()
    {
        if (store == null) return;
        store.OnFirstNameUpdated -= Refresh;
        store.OnLastNameUpdated -= Refresh;
    }
}
