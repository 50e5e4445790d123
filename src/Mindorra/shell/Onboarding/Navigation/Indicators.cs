using Mindorra.Platform.Audio;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;
using Tween = Mindorra.Platform.Tweens.Tweens;

namespace Mindorra.UI;

/// <summary>The progress bar over the question steps: glides to the share of pages reached.</summary>
public class RootViewSlider : Behaviour
{
    public const float Duration = 0.5f;

    public RootView? view;
    Slider? slider;
    float target = -1f;

    protected override void Awake() => slider = GetComponent<Slider>();

    protected override void Update()
    {
        if (view == null || slider == null || view.ViewsCount == 0) return;
        var value = (view.CurrentViewID + 1) / (float)view.ViewsCount;
        // A new tween only when the goal moves; the running one already heads there.
        if (value == target) return;
        target = value;
        Tween.Kill(slider);
        var s = slider;
        Tween.Float(() => s.Value, v => s.Value = v, value, Duration, s);
    }
}

/// <summary>Colours a toggle's picture by its state and clicks when it changes.</summary>
public class ToggleUI : Behaviour
{
    public Graphic? image;
    public Color unselectedColor = Color.White;
    public Color selectedColor = Color.FromHex("#7c5cff");
    public AudioSource? source;
    public AudioClip? clickSound;

    protected override void Awake()
    {
        var toggle = GetComponent<Toggle>();
        if (toggle == null) return;
        toggle.OnValueChanged.AddListener(Changed);
        if (image != null) image.Color = toggle.IsOn ? selectedColor : unselectedColor;
    }

    void Changed(bool on)
    {
        if (source != null && clickSound != null) source.PlayOneShot(clickSound);
        if (image != null) image.Color = on ? selectedColor : unselectedColor;
    }
}

/// <summary>Page dots of a snapping carousel: each button click moves the indicator once, on the next page change.</summary>
public class ScrollSnapDots : Behaviour
{
    public PageScrollView? scrollSnap;
    public Scrollbar? scroll;
    public List<GameObject> dots = new();
    public int currentPage;

    public ScrollSnapDots() => Setup();

    // The dots follow every page change, swipes and the back key included, not only those after a button click.
    protected override void Awake() => scrollSnap?.OnPageChanged.AddListener(Follow);

    void Follow(int page) => OnPageChangedHandler(page);

    protected virtual void Setup() => currentPage = -1;

    public void OnButtonClicked() => scrollSnap?.OnPageChanged.AddListener(OnPageChangedHandler);

    public virtual void OnPageChangedHandler(int page)
    {
        if (page == currentPage) return;
        currentPage = page;
        // The last dot is at the far end of the bar: page / (dots - 1).
        var fraction = dots.Count < 2 ? 0f : page / (float)(dots.Count - 1);
        Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "newVal: {0}", fraction));
        if (scroll != null) scroll.Value = fraction;
        scrollSnap?.OnPageChanged.RemoveListener(OnPageChangedHandler);
    }

    protected override void OnDestroy()
    {
        scrollSnap?.OnPageChanged.RemoveListener(OnPageChangedHandler);
        scrollSnap?.OnPageChanged.RemoveListener(Follow);
    }
}
