using Mindorra.Data;
using Mindorra.DefaultNamespace.View.UI.Elements.PackPanel;
using Mindorra.Model.AppSystems;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;
using Mindorra.View;

namespace Mindorra.DefaultNamespace.View.UI.Menues;

/// <summary>A pack's page: title, description, the row of day marks, the day's game tiles and Play.</summary>
public class PackView : ScreenMenuView
{
    public Text? packTitle;
    /// <summary>The header's band, picture and domain line, in the pack's domain look.</summary>
    public Image? headerImage;
    public Image? domainIcon;
    public Text? packDomain;
    public Text? packDescription;
    public TweenPosition? tweenPosition;
    public CalendarUi? calendarUi;
    public TodayGamesUiContainer? todayGamesUiContainer;
    public Image? backgroundImage;
    public PackSystem? packSystem;
    /// <summary>The page's own back arrow; the pack system plays the slide out before the page closes.</summary>
    public Button? closeButton;
    /// <summary>Shown instead of the tiles when the day has no game to play.</summary>
    public GameObject? noGamesNotice;
    /// <summary>The card of the day marks, which grows by a row for each seven days; the tiles follow below it.</summary>
    public RectTransform? daysCard;
    public float dayRowHeight;
    public int daysPerRow = 7;

    public TweenPosition? TweenPosition => tweenPosition;

    public PackView() => backDueAndroidButton = true;

    public override void Close()
    {
        base.Close();
        ReleaseView();
    }

    public override void OnBackButton()
    {
        if (backDueAndroidButton) closeButton?.Press();
    }

    public void AddGamesToTodayGames(GameData?[] games, IGameStorageData storage, Action? extra, Action? play, bool alreadyCompleted)
    {
        if (todayGamesUiContainer == null) return;
        todayGamesUiContainer.AddTodayGames(games, storage, GameStorageType.Pack, extra, alreadyCompleted);
        todayGamesUiContainer.SetPlayAction(play);
    }

    public CalendarDayUi? AddDayToCalendar(string title, CalendarDayType type, bool? titleState, bool selectAnimation, Action? tap) =>
        calendarUi?.AddDayToCalendar(title, type, titleState, selectAnimation, tap);

    public void AddPackTitle(string? title)
    {
        if (packTitle != null) packTitle.Value = (title ?? "").ToUpperInvariant();
    }

    public void AddPackDescription(string? description)
    {
        if (packDescription != null) packDescription.Value = description ?? "";
    }

    public void AddPackBackgroundSprite(Sprite? sprite)
    {
        if (backgroundImage != null && sprite != null) backgroundImage.Sprite = sprite;
    }

    /// <summary>The header in the pack's domain colour and picture, with its domain and length.</summary>
    public void AddPackLook(PackData pack)
    {
        var domain = PackLook.Domain(pack);
        if (headerImage != null) headerImage.Color = PackLook.Colour(domain);
        if (domainIcon != null) domainIcon.Sprite = Sprite.Load(PackLook.Icon(domain), 128, 128);
        if (packDomain != null)
            packDomain.Value = ((pack.domain ?? "") + "  \u00b7  " + pack.daysCount.ToString(System.Globalization.CultureInfo.InvariantCulture) + " " + (pack.daysCount == 1 ? "DAY" : "DAYS")).ToUpperInvariant();
    }

    public void ShowNoGames(bool show) => noGamesNotice?.SetActive(show);

    public void UpdateLayouts()
    {
        FitDays();
        foreach (var rect in new[] { GetCalendarRectTransform(), GetTodayGamesRectTransform() })
            if (rect != null)
                foreach (var group in rect.GameObject.GetComponentsInChildren<LayoutGroup>())
                    LayoutRebuilder.ForceRebuildLayoutImmediate(group.RectTransform);
    }

    // One row of marks fits the card as built; each further row makes it and the tile column's place lower.
    void FitDays()
    {
        if (daysCard == null || calendarUi == null) return;
        var marks = GetCalendarRectTransform();
        int count = marks?.ChildCount ?? 0;
        int rows = Math.Max(1, (count + daysPerRow - 1) / Math.Max(1, daysPerRow));
        float grow = (rows - 1) * dayRowHeight;
        if (builtCardHeight < 0) builtCardHeight = daysCard.SizeDelta.Y;
        daysCard.SizeDelta = new System.Numerics.Vector2(daysCard.SizeDelta.X, builtCardHeight + grow);
        if (marks != null) marks.SizeDelta = new System.Numerics.Vector2(marks.SizeDelta.X, rows * dayRowHeight - 8);
        float top = daysCard.AnchoredPosition.Y - builtCardHeight - grow - 20;
        foreach (var below in new[] { GetTodayGamesRectTransform(), noGamesNotice?.Transform as RectTransform })
            if (below != null) below.AnchoredPosition = new System.Numerics.Vector2(below.AnchoredPosition.X, top);
    }

    float builtCardHeight = -1;

    public void ReleaseView()
    {
        calendarUi?.ClearCalendar();
        todayGamesUiContainer?.ClearTodayGames();
    }

    public RectTransform? GetCalendarRectTransform() => (calendarUi?.content ?? calendarUi?.Transform) as RectTransform;

    public RectTransform? GetTodayGamesRectTransform() => (todayGamesUiContainer?.content ?? todayGamesUiContainer?.Transform) as RectTransform;
}
