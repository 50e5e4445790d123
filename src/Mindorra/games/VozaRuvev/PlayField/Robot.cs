using Mindorra.Platform.Kit;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tasks;

namespace Games.VozaRuvev;

/// <summary>
/// The robot at the belt. Its head holds the face screen, the antenna lights and the label that shows the chosen word.
/// Writing <see cref="State"/> changes the face: idle; the chosen word in the happy or sad colour while the face fades
/// out; then the happy or sad frame animation. It shows and never judges.
/// </summary>
public sealed class Robot : Behaviour
{
    public KitSprite? head;
    public string idleFrame = "face_idle";
    public Color idleColor = Color.White;
    public string happyFrame = "face_happy_";
    public int happyNumFrames = 6;
    public float happyFrameRate = 10f;
    public Color happyColor = Color.White;
    public string sadFrame = "face_sad_";
    public int sadNumFrames = 6;
    public float sadFrameRate = 10f;
    public Color sadColor = Color.White;
    public string frameFormat = "00";
    public Color idleAntennaColor = Color.White;
    public KitLabel? text;
    public TweenAlpha? textTween;
    public KitSprite? face;
    public TweenAlpha? faceTween;
    public List<TweenColor> antennaTweens = new();
    public State state;

    private int _animation;
    private bool _found;

    public string Text
    {
        get => text?.Text ?? "";
        set { if (text != null) text.Text = value; }
    }

    public Color SadColor => sadColor;
    public Color HappyColor => happyColor;

    /// <summary>The frame animation on screen, for the eyes of a player or a test.</summary>
    public string FaceFrame => face?.SpriteName ?? "";

    protected override void Start()
    {
        FindParts();
        State = State.Idle;
    }

    /// <summary>The face (the last picture under the head with a fade), the antenna lights, the label and their fades.</summary>
    public void FindParts()
    {
        if (_found) return;
        _found = true;
        if (head == null)
        {
            Log.Error("Robot has no head.");
            return;
        }
        face = head.GetComponentsInChildren<KitSprite>(true).LastOrDefault(s => s != head && s.GetComponent<TweenAlpha>() != null) ?? face;
        antennaTweens = head.GetComponentsInChildren<TweenColor>(true).ToList();
        text = head.GetComponentInChildren<KitLabel>(true) ?? text;
        textTween = text?.GetComponent<TweenAlpha>();
        faceTween = face?.GetComponent<TweenAlpha>();
    }

    public State State
    {
        get => state;
        set
        {
            state = value;
            switch (value)
            {
                case State.Idle: ToIdle(); break;
                case State.HappyAnswer: ShowAnswer(happyColor); break;
                case State.SadAnswer: ShowAnswer(sadColor); break;
                case State.HappyFace: ShowFace(happyColor, happyFrame, happyNumFrames, happyFrameRate); break;
                case State.SadFace: ShowFace(sadColor, sadFrame, sadNumFrames, sadFrameRate); break;
            }
        }
    }

    private void ToIdle()
    {
        _animation++;
        Text = "";
        if (face != null)
        {
            face.SpriteName = idleFrame;
            face.Color = idleColor.WithAlpha(face.Alpha);
        }
        textTween?.ResetToBeginning();
        if (textTween != null) textTween.Enabled = false;
        foreach (var antenna in antennaTweens)
        {
            antenna.From = idleColor.WithAlpha(1f);
            antenna.ResetToBeginning();
            antenna.Enabled = false;
        }
        if (faceTween != null) faceTween.Value = 1f;
    }

    private void ShowAnswer(Color colour)
    {
        if (text != null) text.Color = colour.WithAlpha(text.Alpha);
        foreach (var antenna in antennaTweens)
        {
            antenna.From = antenna.Value;
            antenna.To = colour.WithAlpha(1f);
            antenna.ResetToBeginning();
            antenna.PlayForward();
        }
        textTween?.PlayForward();
        faceTween?.PlayReverse();
    }

    private void ShowFace(Color colour, string prefix, int frames, float rate)
    {
        textTween?.PlayReverse();
        faceTween?.PlayForward();
        if (face != null) face.Color = colour.WithAlpha(face.Alpha);
        AnimRunner(prefix, frames, rate).Forget(nameof(Robot) + ".AnimRunner");
    }

    /// <summary>Shows frame 0 … frames − 1 of <paramref name="prefix"/>, one per 1 / <paramref name="frameDelay"/> s of game time; a later face change stops it.</summary>
    public async Task AnimRunner(string prefix, int frames, float frameDelay)
    {
        var run = ++_animation;
        for (var frame = 0; frame < frames; frame++)
        {
            if (run != _animation || face == null) return;
            face.SpriteName = prefix + frame.ToString(frameFormat);
            await Frame.Delay(1f / frameDelay, false, DestroyCancellationToken);
        }
    }
}
