using Mindorra.Platform.Kit;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Scene;

namespace Games.ZuzivadeVorezud;

/// <summary>A word place on the dragon (its body or a wing): the word shown, and the antonym and lures that go with it.</summary>
public sealed class Target : Behaviour
{
    public KitLabel? text;

    public string CorrectAnswer { get; set; } = "";
    public List<string> Lures { get; set; } = new();

    /// <summary>The word shown.</summary>
    public string SetWord
    {
        set
        {
            CheckRequiredComponents();
            if (text != null) text.Text = value;
        }
    }

    /// <summary>Shows or hides the word.</summary>
    public bool SetVisibility
    {
        set
        {
            CheckRequiredComponents();
            if (text != null) text.Alpha = value ? 1f : 0f;
        }
    }

    /// <summary>The word on screen: its text while shown, else "".</summary>
    public string ShownWord => text != null && text.Alpha > 0f ? text.Text : "";

    protected override void Awake() => CheckRequiredComponents();

    public void CheckRequiredComponents()
    {
        if (text != null) return;
        text = GetComponentInChildren<KitLabel>(true);
        if (text == null) Log.Error($"Target {GameObject.Name}: no label among its children");
    }
}
