using System.Numerics;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Maths;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Time;

namespace Games.Puffer;

/// <summary>
/// The puffer fish that spells the word being built: its body widens with the word (tail, eyes and mouth ride its
/// ends), its mouth shows its state, it blinks now and then, swims in and out of the play field, and sends a found word
/// floating up.
/// </summary>
public sealed class AnswerFish : Behaviour
{
    public const string MouthIdle = "idle", MouthOpen = "open", MouthHappy = "happy", MouthSad = "sad";

    public KitSprite? fishSprite, fishEyes, fishMouth, fishTail;
    /// <summary>"answer label": the word being built; "correct label": the template of the floating word.</summary>
    public KitLabel? label, correctLabel;
    public TweenWidth? fishWidthTween;
    public TweenPosition? fallOffTween, angerTween;
    public Vector3 defaultFallOff, fallOffStart;
    public GameObject? prevCorrectLabel;
    /// <summary>Added to the word's width to give the body's width; the body is never narrower than <see cref="minimumWidth"/>.</summary>
    public float widthPadding = 85f, minimumWidth = 150f;
    public float floatSeconds = 0.25f, floatRise = 85f;

    private FishState _state;
    private float _nextBlink, _blinkEnds;
    private bool _found;

    public FishState State
    {
        get => _state;
        set
        {
            _state = value;
            SetMouth(value == FishState.Idle ? MouthIdle : MouthOpen);
        }
    }

    public string Text
    {
        get => label?.Text ?? "";
        set { if (label != null) label.Text = value; }
    }

    /// <summary>The mouth picture on show ("idle", "open", "happy", "sad").</summary>
    public string Mouth => fishMouth?.SpriteName ?? "";

    protected override void Start() => Find();

    /// <summary>Finds its parts and takes its place off screen, ready to swim in.</summary>
    public void Find()
    {
        if (_found) return;
        _found = true;
        foreach (var l in GameObject.GetComponentsInChildren<KitLabel>(true))
        {
            if (l.GameObject.Name == "answer label") label ??= l;
            else if (l.GameObject.Name == "correct label") correctLabel ??= l;
        }
        fallOffTween ??= GameObject.GetComponent<TweenPosition>();
        angerTween ??= GameObject.GetComponentsInChildren<TweenPosition>(true).FirstOrDefault(t => t.Group == 1 && t.GameObject != GameObject);
        fishWidthTween ??= GameObject.GetComponentInChildren<TweenWidth>(true);
        fallOffStart = Transform.LocalPosition;
        if (fallOffTween != null)
        {
            defaultFallOff = fallOffTween.From;
            fallOffTween.From = fallOffStart + defaultFallOff;
            fallOffTween.To = fallOffStart;
            Transform.LocalPosition = fallOffTween.From;
        }
        _nextBlink = GameTime.Time + Rand.Range(2f, 5f);
    }

    protected override void Update()
    {
        // Blinking: eyes shut for 0.05 s every 2 to 5 s.
        var now = GameTime.Time;
        if (fishEyes == null) return;
        if (now >= _nextBlink)
        {
            fishEyes.Alpha = 0f;
            _blinkEnds = now + 0.05f;
            _nextBlink = now + 0.05f + Rand.Range(2f, 5f);
        }
        else if (now >= _blinkEnds) fishEyes.Alpha = 1f;
    }

    protected override void LateUpdate() => PlaceParts();

    /// <summary>The tail on the body's left end, the eyes and mouth on its right end.</summary>
    public void PlaceParts()
    {
        if (fishSprite == null) return;
        var half = fishSprite.Width / 2f;
        var centre = fishSprite.Transform.LocalPosition;
        if (fishTail != null) fishTail.Transform.LocalPosition = centre + new Vector3(-half - fishTail.Width * 0.22f, 0, 0);
        if (fishEyes != null) fishEyes.Transform.LocalPosition = centre + new Vector3(half - 34f, 20f, 0);
        if (fishMouth != null) fishMouth.Transform.LocalPosition = centre + new Vector3(half - 6f, -14f, 0);
    }

    /// <summary>Swims in from off screen to its resting place.</summary>
    public void Show()
    {
        Find();
        if (fallOffTween == null) return;
        fallOffTween.From = fallOffStart + defaultFallOff;
        fallOffTween.To = fallOffStart;
        Transform.LocalPosition = fallOffTween.From;
        fallOffTween.PlayFromStart();
    }

    /// <summary>Swims off from wherever it is, after <paramref name="delay"/> seconds.</summary>
    public void FallOff(float delay)
    {
        Find();
        if (fallOffTween == null) return;
        fallOffTween.From = Transform.LocalPosition;
        fallOffTween.To = Transform.LocalPosition + defaultFallOff;
        fallOffTween.PlayFromStart(delay);
    }

    /// <summary>Widens (or narrows) the body to fit its text, after <paramref name="delay"/> seconds.</summary>
    public void Grow(float delay)
    {
        Find();
        if (fishWidthTween == null || fishSprite == null) return;
        fishWidthTween.From = fishSprite.Width;
        fishWidthTween.To = TargetWidth;
        fishWidthTween.PlayFromStart(delay);
    }

    /// <summary>The body's width for the current text.</summary>
    public float TargetWidth => MathF.Max(minimumWidth, (label?.PrintedWidth ?? 0f) + widthPadding);

    public void Happy()
    {
        SetMouth(MouthHappy);
        _state = FishState.Animating;
    }

    public void Angry()
    {
        SetMouth(MouthSad);
        _state = FishState.Animating;
        angerTween?.PlayFromStart();
    }

    /// <summary>The end of the width tween: an animating fish is idle again, and the last floating word goes.</summary>
    public void OnGrowEnd()
    {
        if (_state == FishState.Animating) State = FishState.Idle;
        if (prevCorrectLabel != null) Destroy(prevCorrectLabel);
        prevCorrectLabel = null;
    }

    /// <summary>A copy of the word rises from the fish, pulses and fades.</summary>
    public void FloatCorrectWord()
    {
        Find();
        if (correctLabel == null || label == null) return;
        var copy = Instantiate(correctLabel.GameObject, correctLabel.Transform.Parent);
        copy.SetActive(true);
        copy.Transform.LocalScale = Vector3.One;
        var word = copy.GetComponent<KitLabel>()!;
        word.Text = label.Text;
        word.Alpha = 1f;
        prevCorrectLabel = copy;
        var move = copy.GetComponent<TweenPosition>()!;
        var scale = copy.GetComponent<TweenScale>()!;
        var fade = copy.GetComponent<TweenAlpha>()!;
        move.Duration = scale.Duration = fade.Duration = floatSeconds;
        move.From = label.Transform.LocalPosition;
        move.To = move.From + new Vector3(0, floatRise, 0);
        move.AddOnFinished(() =>
        {
            scale.AddOnFinished(() =>
            {
                scale.PlayBackFromEnd();
                fade.AddOnFinished(() => { if (copy) Destroy(copy); }, true);
                fade.PlayFromStart();
            }, true);
            scale.PlayFromStart();
        }, true);
        move.PlayFromStart();
    }

    private void SetMouth(string mouth)
    {
        if (fishMouth != null) fishMouth.SpriteName = mouth;
    }
}
