using Mindorra.Platform.Kit;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;

namespace Games.VozaRuvev;

/// <summary>
/// One answer button: its word, how often it was chosen wrongly this round, and its colour, which eases to the right
/// or wrong colour and back. The game judges; the button only shows.
/// </summary>
public sealed class Answer : Behaviour
{
    public int timesChosenWrong;
    public KitLabel? text;
    public Robot? robot;
    public KitSprite? buttonSprite;
    public TweenColor? colorTween;
    public Color rightColor, wrongColor;
    public Color DefaultColor { get; private set; } = Color.White;
    private bool _ready;

    public int NumberOfWrongAnswers
    {
        get => timesChosenWrong;
        set => timesChosenWrong = value;
    }

    public string Text
    {
        get => text?.Text ?? "";
        set { if (text != null) text.Text = value; }
    }

    public Color RightColor => rightColor;
    public Color WrongColor => wrongColor;

    /// <summary>The button's colour now; writing its default eases back to the start colour, another colour eases to it.</summary>
    public Color ButtonColor
    {
        get => buttonSprite?.Color ?? DefaultColor;
        set
        {
            if (colorTween == null) return;
            if (value.Matches(DefaultColor)) colorTween.PlayReverse();
            else
            {
                colorTween.To = value;
                colorTween.PlayForward();
            }
        }
    }

    /// <summary>Whether the button takes taps.</summary>
    public bool Touchable
    {
        get => GetComponent<HitArea>()?.Enabled == true;
        set { if (GetComponent<HitArea>() is { } hit) hit.Enabled = value; }
    }

    protected override void Start() => CheckForRequiredComponent();

    public void CheckForRequiredComponent()
    {
        if (_ready) return;
        _ready = true;
        if (text == null || buttonSprite == null || colorTween == null || robot == null) GetRequiredComponents();
        Initialize();
    }

    public void GetRequiredComponents()
    {
        text ??= GetComponentInChildren<KitLabel>(true);
        if (text == null) Log.Error("Text component not found in children.");
        buttonSprite ??= GetComponent<KitSprite>();
        colorTween ??= GetComponent<TweenColor>();
        robot ??= FindObjectOfType<Robot>(true);
        if (robot == null) Log.Error("Robot were not found.");
    }

    public void Initialize()
    {
        DefaultColor = buttonSprite?.Color ?? Color.White;
        if (colorTween != null) colorTween.From = DefaultColor;
        if (robot == null) return;
        rightColor = robot.HappyColor.WithAlpha(1f);
        wrongColor = robot.SadColor.WithAlpha(1f);
    }
}
