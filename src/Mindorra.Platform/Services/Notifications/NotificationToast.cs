using System.Numerics;
using Mindorra.Platform.Assets;
using Mindorra.Platform.Input;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Time;
using Mindorra.Platform.Ui;

namespace Mindorra.Platform.Services.Notifications;

/// <summary>
/// A notification shown inside the window: a card that slides down from the top edge with the
/// program's icon, the title and the body, stays a few seconds and slides away; a tap sends it away at
/// once. Several at a time wait their turn. Its canvas is kept across scenes, above every screen.
/// </summary>
public sealed class NotificationToast : Behaviour
{
    public const int SortOrder = 960;
    public const float ShowSeconds = 5f;
    const float SlideSeconds = 0.35f;
    const float Margin = 14f, CardWidth = 512f, CardHeight = 112f;

    static readonly Queue<(string Title, string Body)> waiting = new();
    static NotificationToast? current;

    RectTransform? card;
    CanvasGroup? group;
    float age;
    bool leaving;
    float leaveAge;

    /// <summary>The toast on screen now, if any.</summary>
    public static NotificationToast? Current => current;

    public string Title { get; private set; } = "";
    public string Body { get; private set; } = "";

    /// <summary>Shows a toast now, or after the ones on screen and waiting.</summary>
    public static void Show(string title, string body)
    {
        if (current != null) waiting.Enqueue((title, body));
        else Build(title, body);
        FramePacer.RequestFrame();
    }

    /// <summary>Takes away the toast on screen and those waiting.</summary>
    public static void DismissAll()
    {
        waiting.Clear();
        var shown = current;
        current = null;
        if (shown != null) Destroy(shown.GameObject);
    }

    static void Build(string title, string body)
    {
        var root = new GameObject("Notification Toast");
        DontDestroyOnLoad(root);
        var canvas = root.AddComponent<Canvas>();
        canvas.SortOrder = SortOrder;
        var x = (DesignSpace.Width - CardWidth) / 2f;

        var holder = UiBuilder.At("Card", canvas.RectTransform, x, Margin, CardWidth, CardHeight);
        var group = holder.GameObject.AddComponent<CanvasGroup>();
        UiBuilder.Rounded("Shadow", holder, 0, 5, CardWidth, CardHeight, new Color(0.1f, 0.08f, 0.25f, 0.16f), 24);
        var face = UiBuilder.Rounded("Face", holder, 0, 0, CardWidth, CardHeight, Color.White, 24);
        face.RaycastTarget = true;
        var button = face.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        if (AssetStore.Exists(DesktopNotifier.IconAsset)) UiBuilder.At("Icon", holder, 18, 24, 64, 64).AddPicture(DesktopNotifier.IconAsset);
        var heading = UiBuilder.Label("Title", holder, 98, 16, CardWidth - 116, 30, title, 21, new Color(0.17f, 0.14f, 0.31f), TextAnchor.MiddleLeft, Fonts.Heading);
        heading.HorizontalOverflow = HorizontalWrapMode.Overflow;
        var text = UiBuilder.Label("Body", holder, 98, 48, CardWidth - 116, 52, body, 17, new Color(0.42f, 0.4f, 0.55f), TextAnchor.UpperLeft);
        text.LineSpacing = 1.1f;

        var toast = root.AddComponent<NotificationToast>();
        toast.card = holder;
        toast.group = group;
        toast.Title = title;
        toast.Body = body;
        button.OnClick.AddListener(toast.Leave);
        current = toast;
        toast.Place();
    }

    /// <summary>Starts sliding away (a tap, or when its time is up).</summary>
    public void Leave()
    {
        if (leaving) return;
        leaving = true;
        leaveAge = age;
    }

    protected override void Update()
    {
        age += GameTime.UnscaledDeltaTime;
        if (!leaving && age >= SlideSeconds + ShowSeconds) Leave();
        Place();
        if (leaving && age - leaveAge >= SlideSeconds) Finish();
    }

    void Place()
    {
        if (card == null || group == null) return;
        // In with a little overshoot, out with a plain ease.
        var t = leaving ? 1f - Math.Clamp((age - leaveAge) / SlideSeconds, 0f, 1f) : Math.Clamp(age / SlideSeconds, 0f, 1f);
        var shown = leaving ? t * t : EaseOutBack(t);
        var hidden = -(CardHeight + Margin + 8);
        card.AnchoredPosition = new Vector2(card.AnchoredPosition.X, -(hidden + (Margin - hidden) * shown));
        group.Alpha = Math.Clamp(t * 1.5f, 0f, 1f);
    }

    static float EaseOutBack(float t)
    {
        const float c1 = 1.3f, c3 = c1 + 1f;
        var u = t - 1f;
        return 1f + c3 * u * u * u + c1 * u * u;
    }

    void Finish()
    {
        if (current == this) current = null;
        Destroy(GameObject);
        if (current == null && waiting.TryDequeue(out var next)) Build(next.Title, next.Body);
    }

    protected override void OnDestroy()
    {
        if (current == this) current = null;
    }
}
