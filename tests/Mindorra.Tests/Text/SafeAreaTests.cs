using System.Numerics;
using Mindorra.Corvane.Core.Utilities;
using Mindorra.Platform.Device;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Testing;
using Mindorra.Platform.Ui;

namespace Mindorra.Tests.Text;

public class SafeAreaTests : IDisposable
{
    // A tall phone: 60 pixels of gesture bar at the bottom, a 90-pixel notch at the top.
    static readonly RectF PhoneSafeArea = new(0, 60, 1080, 2340 - 150);

    readonly TestHost _host = TestHost.Start();

    public SafeAreaTests() => UISafeArea.ResetForNewProcess();

    public void Dispose()
    {
        DeviceInfo.SetScreen(540, 960);
        UISafeArea.ResetForNewProcess();
        _host.Dispose();
    }

    static T Element<T>(bool withScreenEvent = true, Action<GameObject>? before = null) where T : UISafeArea, new()
    {
        var root = new GameObject("Canvas");
        root.AddComponent<Canvas>();
        var element = new GameObject("Element");
        var rt = element.AddComponent<RectTransform>();
        rt.SetParent(root.Transform, false);
        before?.Invoke(element);
        if (withScreenEvent) element.AddComponent<UISafeAreaScreenEvent>();
        return element.AddComponent<T>();
    }

    [Fact]
    public void Without_insets_a_corrector_covers_the_canvas_and_mover_and_padding_change_nothing()
    {
        DeviceInfo.SetScreen(1080, 2340);
        var corrector = Element<UISafeAreaCorrector>();
        var mover = Element<UISafeAreaMover>();
        mover.GameObject.GetComponent<RectTransform>()!.AnchorMin = new Vector2(0.1f, 0.9f);
        mover.GameObject.GetComponent<RectTransform>()!.AnchorMax = new Vector2(0.3f, 1f);
        var group = Element<UISafeAreaLayoutGroup>(before: go => go.AddComponent<VerticalLayoutGroup>().Padding = new RectOffset(5, 6, 7, 8));
        _host.Step();

        Assert.Equal(Vector2.Zero, corrector.rectTransform!.AnchorMin);
        Assert.Equal(Vector2.One, corrector.rectTransform.AnchorMax);
        Assert.Equal(new Vector2(0.1f, 0.9f), mover.rectTransform!.AnchorMin);
        Assert.Equal(new Vector2(0.3f, 1f), mover.rectTransform.AnchorMax);
        Assert.Equal("(l 5, r 6, t 7, b 8)", group.layoutGroup!.Padding.ToString());
    }

    [Theory]
    [InlineData(SafeAreaType.Vertical, 0, 0, 90, 60)]
    [InlineData(SafeAreaType.TopOnly, 0, 0, 90, 0)]
    [InlineData(SafeAreaType.BottomOnly, 0, 0, 0, 60)]
    [InlineData(SafeAreaType.Horizontal, 0, 0, 0, 0)]
    public void A_layout_group_is_padded_once_by_the_respected_insets(SafeAreaType type, int left, int right, int top, int bottom)
    {
        DeviceInfo.SetScreen(1080, 2340, PhoneSafeArea);
        var group = Element<UISafeAreaLayoutGroup>(before: go => go.AddComponent<VerticalLayoutGroup>().Padding = new RectOffset(10, 10, 10, 10));
        group.safeAreaType = type;
        _host.Step();

        group.ApplySafeArea();

        Assert.Equal(new RectOffset(10 + left, 10 + right, 10 + top, 10 + bottom).ToString(), group.layoutGroup!.Padding.ToString());
    }

    [Theory]
    [InlineData(SafeAreaType.BottomOnly, 0f, 60f / 2340, 1f, 1f)]
    [InlineData(SafeAreaType.TopOnly, 0f, 0f, 1f, 2250f / 2340)]
    [InlineData(SafeAreaType.AllSides, 0f, 60f / 2340, 1f, 2250f / 2340)]
    public void A_corrector_anchors_the_element_to_the_kept_insets(SafeAreaType type, float minX, float minY, float maxX, float maxY)
    {
        DeviceInfo.SetScreen(1080, 2340, PhoneSafeArea);
        var corrector = Element<UISafeAreaCorrector>();
        corrector.safeAreaType = type;
        _host.Step();

        Assert.Equal(minX, corrector.rectTransform!.AnchorMin.X, 5);
        Assert.Equal(minY, corrector.rectTransform.AnchorMin.Y, 5);
        Assert.Equal(maxX, corrector.rectTransform.AnchorMax.X, 5);
        Assert.Equal(maxY, corrector.rectTransform.AnchorMax.Y, 5);
    }

    [Fact]
    public void An_unknown_corrector_type_is_refused()
    {
        var corrector = Element<UISafeAreaCorrector>();
        corrector.safeAreaType = (SafeAreaType)9;
        var r = new RectF(0, 0, 10, 10);
        Assert.Throws<InvalidOperationException>(() => corrector.SetupSafeArea(ref r));
    }

    [Theory]
    [InlineData(90, 0.5f, -45f / 2340)]
    [InlineData(90, 1f, -90f / 2340)]
    [InlineData(1, 1f, 0f)]
    public void A_mover_shifts_a_top_element_down_by_its_share_of_the_inset(int topInset, float deltaY, float expectedShift)
    {
        DeviceInfo.SetScreen(1080, 2340, new RectF(0, 0, 1080, 2340 - topInset));
        var mover = Element<UISafeAreaMover>();
        mover.deltaY = deltaY;
        mover.rectTransform = mover.GameObject.GetComponent<RectTransform>();
        mover.rectTransform!.AnchorMin = new Vector2(0.2f, 0.9f);
        mover.rectTransform.AnchorMax = new Vector2(0.8f, 1f);
        _host.Step();

        Assert.Equal(1f + expectedShift, mover.rectTransform.AnchorMax.Y, 5);
        Assert.Equal(0.9f + expectedShift, mover.rectTransform.AnchorMin.Y, 5);
        Assert.Equal(expectedShift, mover.verticalOffset, 5);
    }

    [Fact]
    public void A_layout_element_shrinks_by_the_insets_once_and_a_component_without_screen_event_goes_after_applying()
    {
        DeviceInfo.SetScreen(1080, 2340, PhoneSafeArea);
        var element = Element<UISafeAreaLayoutElement>(withScreenEvent: false,
            before: go => { var e = go.AddComponent<LayoutElement>(); e.PreferredHeight = 300; e.PreferredWidth = 200; });
        element.deltaHeight = 0.5f;
        var layout = element.GameObject.GetComponent<LayoutElement>()!;
        _host.Step(2);

        Assert.Equal(300 - 75, layout.PreferredHeight);
        Assert.Equal(200, layout.PreferredWidth);
        Assert.Null(layout.GameObject.GetComponent<UISafeAreaLayoutElement>());
    }

    [Fact]
    public void A_screen_turn_reapplies_through_the_screen_event()
    {
        DeviceInfo.SetScreen(1080, 2340, PhoneSafeArea);
        var group = Element<UISafeAreaLayoutGroup>(before: go => go.AddComponent<VerticalLayoutGroup>());
        group.safeAreaType = SafeAreaType.Vertical;
        _host.Step();
        var screenEvent = group.GameObject.GetComponent<UISafeAreaScreenEvent>()!;

        DeviceInfo.SetScreen(2340, 1080, new RectF(90, 0, 2340 - 150, 1080));
        screenEvent.OnRectTransformDimensionsChange();

        Assert.Equal(ScreenOrientation.Landscape, screenEvent.lastScreenOrientation);
        Assert.Equal("(l 0, r 0, t 0, b 0)", group.layoutGroup!.Padding.ToString());
    }

    [Theory]
    [InlineData(1080, 2340, 0f)]
    [InlineData(1536, 2048, 1f)]
    public void The_match_corrector_follows_the_width_on_tall_narrow_screens_only(int width, int height, float match)
    {
        DeviceInfo.SetScreen(width, height);
        var go = new GameObject("Canvas");
        go.AddComponent<Canvas>();
        var scaler = go.AddComponent<CanvasScaler>();
        scaler.MatchWidthOrHeight = 0.5f;
        go.AddComponent<UISafeAreaScreenEvent>();
        go.AddComponent<UIMatchCorrector>();
        _host.Step();

        Assert.Equal(match, scaler.MatchWidthOrHeight);
    }
}
