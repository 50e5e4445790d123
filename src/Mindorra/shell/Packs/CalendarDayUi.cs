using Mindorra.MultiBehavior;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;

namespace Mindorra.DefaultNamespace.View.UI.Elements.PackPanel;

public enum CalendarDayType
{
    future = 0,
    current = 1,
    last = 2,
}

/// <summary>One day mark of a pack's calendar: its picture, its number and its tap.</summary>
public class CalendarDayUi : Behaviour
{
    public Button? button;
    public Image? image;
    public Text? title;
    /// <summary>The title's two looks: true for the day shown, false for a day still ahead.</summary>
    public MultiBehaviorObject? titleState;
    public CalendarDayType dayType;

    public CalendarDayType DayType { get => dayType; set => dayType = value; }

    public void AddImage(Sprite? sprite)
    {
        if (image != null && sprite != null) image.Sprite = sprite;
    }

    public void AddTitle(string text)
    {
        if (title != null) title.Value = text;
    }

    public void SwitchTitleColor(bool state) => titleState?.Switch(state);

    public void AddActionToButton(Action action) => button?.OnClick.AddListener(action);

    /// <summary>A colour tint while pressed, or no press feedback at all.</summary>
    public void EnableSelectAnimation(bool enable)
    {
        if (button != null) button.Transition = enable ? Selectable.TransitionKind.ColorTint : Selectable.TransitionKind.None;
    }
}
