using System.Globalization;
using System.Numerics;
using Mindorra;
using Mindorra.GameSetup;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Scene;

namespace Games.VodaRuruvoz;

/// <summary>
/// An endless number scroll beside a fruit picture: the player drags it and it snaps to the nearest number. Each label
/// is named with its value (zero-padded, so name order is value order), and the value is read back from the name of
/// the label it snapped to. It slides in from the left and out to the right.
/// </summary>
public sealed class AnswerWheel : Behaviour
{
    /// <summary>How far beyond half a screen the wheel waits off screen.</summary>
    public const float OffScreenMargin = 100f;

    public Fruit? fruit;
    /// <summary>The number labels; after sorting, label i stands for the value i.</summary>
    public KitLabel[] labels = [];
    public KitWrapContent? wrapContents;
    public KitCenterOnChild? childCenterer;
    /// <summary>The wheel's own position tweens: group 0 brings it in, any other takes it out.</summary>
    public TweenPosition[] tweenPositions = [];
    public KitScrollView? scrollView;
    public TweenPosition? enterTween, exitTween;
    public int chosenValue;
    private bool _initialized;

    public Fruit? Fruit => fruit;
    public int ChosenValue => chosenValue;
    /// <summary>From the start of a drag until the next snap has finished.</summary>
    public bool IsDragging { get; private set; }

    /// <summary>The labels on the wheel now, in value order.</summary>
    public IEnumerable<KitLabel> ActiveLabels => labels.Where(l => l.GameObject.ActiveSelf);

    protected override void Start() => Initialize();

    /// <summary>Looks up what is missing, then listens to the snaps and drags and sorts the labels.</summary>
    public void Initialize()
    {
        if (_initialized) return;
        _initialized = true;
        if (wrapContents == null || childCenterer == null || scrollView == null || labels.Length == 0 || tweenPositions.Length < 2)
        {
            wrapContents ??= GetComponentInChildren<KitWrapContent>(true);
            childCenterer ??= GetComponentInChildren<KitCenterOnChild>(true);
            scrollView ??= GetComponentInChildren<KitScrollView>(true);
            if (wrapContents == null) Log.Error("wrapContents is null.");
            else if (labels.Length == 0) labels = wrapContents.GetComponentsInChildren<KitLabel>(true);
            if (tweenPositions.Length < 2) tweenPositions = GetComponents<TweenPosition>();
        }
        if (childCenterer != null) childCenterer.OnFinished = () =>
        {
            chosenValue = ValueOf(childCenterer.CenteredObject);
            IsDragging = false;
        };
        if (scrollView != null) scrollView.OnDragStarted = () => IsDragging = true;
        labels = labels.OrderBy(l => l.GameObject.Name, StringComparer.Create(CultureInfo.InvariantCulture, false)).ToArray();
        enterTween = tweenPositions.FirstOrDefault(t => t.Group == 0);
        exitTween = tweenPositions.FirstOrDefault(t => t.Group != 0);
        enterTween?.Rewind();
    }

    /// <summary>The value a label's name gives; 0 for a name that is not a number.</summary>
    public static int ValueOf(GameObject? label) =>
        label != null && int.TryParse(label.Name, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : 0;

    /// <summary>Slides in after <paramref name="delay"/>; returns when it stands in place.</summary>
    public float Show(float delay) => Play(enterTween, delay);

    /// <summary>Slides out after <paramref name="delay"/>; returns when it has gone.</summary>
    public float Hide(float delay) => Play(exitTween, delay);

    private static float Play(TweenPosition? tween, float delay)
    {
        if (tween == null) return delay;
        tween.Rewind();
        tween.Delay = delay;
        tween.PlayForward();
        return delay + tween.Duration;
    }

    /// <summary>
    /// Ready for a puzzle whose wheels offer <paramref name="min"/> … <paramref name="max"/> (cut to the labels there are):
    /// waiting off screen to the left, those labels on the wheel and the others off it, snapped to a random number
    /// below the top of the range.
    /// </summary>
    public void SetInitialState(int min, int max)
    {
        Initialize();
        var x = Transform.LocalPosition.X;
        var halfScreen = KitSceneBuilder.ScreenSize.X * 0.5f + OffScreenMargin;
        if (exitTween != null)
        {
            exitTween.From = exitTween.From with { X = x };
            exitTween.To = exitTween.To with { X = x + halfScreen };
            exitTween.Rewind();
        }
        if (enterTween != null)
        {
            enterTween.From = enterTween.From with { X = x - halfScreen };
            enterTween.To = enterTween.To with { X = x };
            enterTween.Rewind();
        }
        max = Math.Min(max, labels.Length);
        for (var i = 0; i < labels.Length; i++)
        {
            var on = i >= min && i <= max;
            labels[i].Transform.SetParent(on && wrapContents != null ? wrapContents.Transform : Transform, false);
            labels[i].GameObject.SetActive(on);
        }
        if (wrapContents == null || min >= labels.Length) return;
        wrapContents.Transform.LocalPosition = Vector3.Zero;
        wrapContents.SortAndPlace();
        var r = RandomExtensions.RandomRange(min, Math.Max(min + 1, Math.Min(max, labels.Length)));
        IsDragging = true;
        childCenterer?.CenterOn(labels[r].Transform);
        wrapContents.WrapContent();
    }
}
