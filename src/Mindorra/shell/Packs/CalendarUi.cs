using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;

namespace Mindorra.DefaultNamespace.View.UI.Elements.PackPanel;

/// <summary>The row of a pack's day marks.</summary>
public class CalendarUi : Behaviour
{
    public CalendarDayUi? dayTemplate;
    /// <summary>Where the marks go; this object when unset.</summary>
    public Transform? content;
    public Sprite? futureDaySprite, currentDaySprite, lastDaySprite;

    Transform Content => content ?? Transform;

    /// <summary>Adds a mark of <paramref name="type"/>; <paramref name="tap"/> runs on a tap, when given.</summary>
    public CalendarDayUi? AddDayToCalendar(string title, CalendarDayType type, bool? titleState, bool selectAnimation, Action? tap)
    {
        if (dayTemplate == null) return null;
        var mark = Instantiate(dayTemplate.GameObject, Content).GetComponent<CalendarDayUi>()!;
        mark.GameObject.SetActive(true);
        mark.DayType = type;
        mark.AddTitle(title);
        mark.AddImage(SelectDaySprite(type));
        if (titleState is { } state) mark.SwitchTitleColor(state);
        mark.EnableSelectAnimation(selectAnimation);
        if (tap != null) mark.AddActionToButton(tap);
        return mark;
    }

    public void ClearCalendar()
    {
        while (Content.ChildCount > 0) DestroyImmediate(Content.GetChild(0).GameObject);
    }

    public Sprite? SelectDaySprite(CalendarDayType type) => type switch
    {
        CalendarDayType.last => lastDaySprite,
        CalendarDayType.current => currentDaySprite,
        _ => futureDaySprite,
    };
}
