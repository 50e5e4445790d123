using System.Numerics;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;

namespace Games.RadavOvazez;

/// <summary>
/// One equation strip: it rises along its scroll tween, grows in at one height, asks for a tile at another and
/// shrinks away at a third, counting as missed when it leaves unfilled. A tile dropped on it is handed to the tile.
/// It shows and reports; the game judges.
/// </summary>
public sealed class ExpressionSlot : Behaviour, IDropHandler
{
    public delegate void SlotEventHandler(ExpressionSlot slot);

    public event SlotEventHandler? ScrollBegin, ScrollFinish, SlotRequiresAnswer, SlotMissed;

    public TweenScale? scaleOut, scaleIn;
    public Sprite? emptySlotSprite;
    public Text? equationText, answerText;
    public Image? answerSprite;
    /// <summary>The box's bounce when it shows a verdict.</summary>
    public TweenScale? boxPop;
    public Transform? popIn, popOut;
    public bool filled;
    public TweenPosition? scrollTween;
    public bool visible;
    public AnswerData? correctAnswer;
    public int currentNumber;
    public float timer;
    public bool active;
    public bool askedForAnswer;

    public float RequiredAnswerHeight { get; set; }

    public AnswerData? CorrectAnswer
    {
        get => correctAnswer;
        set
        {
            if (value == null) return;
            filled = false;
            correctAnswer = value;
            if (equationText != null) equationText.Value = value.Text;
            Number = 0;
        }
    }

    public int Number
    {
        get => currentNumber;
        set
        {
            currentNumber = value;
            if (answerText != null) answerText.Value = value > 0 ? value.ToString() : "";
        }
    }

    /// <summary>Seconds of a whole pass.</summary>
    public float Speed
    {
        get => scrollTween?.Duration ?? 0f;
        set { if (scrollTween != null) scrollTween.Duration = value; }
    }

    public Sprite? Sprite
    {
        set { if (answerSprite != null) answerSprite.Sprite = value; }
    }

    public bool Filled { get => filled; set => filled = value; }

    /// <summary>The box shows a verdict's picture with a bounce.</summary>
    public void ShowVerdict(Sprite? sprite)
    {
        Sprite = sprite;
        if (boxPop == null) return;
        boxPop.ResetToBeginning();
        boxPop.PlayForward();
    }

    /// <summary>Rising and not yet shrunk away.</summary>
    public bool Active => active;

    protected override void Start()
    {
        scrollTween ??= GetComponent<TweenPosition>();
    }

    /// <summary>A new pass from the start: empty box, no equation until the game gives one, hidden until it grows in.</summary>
    public void Begin()
    {
        filled = askedForAnswer = visible = false;
        active = true;
        correctAnswer = null;
        if (equationText != null) equationText.Value = "";
        Number = 0;
        if (scaleOut != null) scaleOut.Enabled = false;
        scaleIn?.ResetToBeginning();
        if (scrollTween != null)
        {
            scrollTween.ResetToBeginning();
            scrollTween.PlayForward();
            scrollTween.AddOnFinished(() => OnScrollFinish(this), oneShot: true);
        }
        Sprite = emptySlotSprite;
        OnScrollBegin(this);
    }

    /// <summary>Stands still where it is.</summary>
    public void Stop()
    {
        if (scrollTween != null) scrollTween.Enabled = false;
    }

    public Vector3 GetAnswerBoxPosition() => (answerSprite?.Transform ?? Transform).Position;

    protected override void Update()
    {
        if (!active) return;
        var y = Transform.LocalPosition.Y;
        if (y >= RequiredAnswerHeight && !filled && !askedForAnswer)
        {
            askedForAnswer = true;
            OnSlotRequiresAnswer(this);
        }
        if (popIn != null && y >= popIn.LocalPosition.Y && !visible)
        {
            scaleIn?.PlayForward();
            visible = true;
            return;
        }
        if (popOut != null && y >= popOut.LocalPosition.Y && visible)
        {
            if (scaleOut != null)
            {
                scaleOut.ResetToBeginning();
                scaleOut.PlayForward();
            }
            visible = active = false;
            if (!filled) OnSlotMissed(this);
        }
    }

    public void OnDrop(PointerEventData eventData)
    {
        var block = eventData.PointerDrag?.GetComponent<AnswerBlock>();
        block?.OnDragDropRelease(this);
    }

    public void OnScrollBegin(ExpressionSlot slot) => ScrollBegin?.Invoke(slot);
    public void OnScrollFinish(ExpressionSlot slot) => ScrollFinish?.Invoke(slot);
    public void OnSlotRequiresAnswer(ExpressionSlot slot) => SlotRequiresAnswer?.Invoke(slot);
    public void OnSlotMissed(ExpressionSlot slot) => SlotMissed?.Invoke(slot);
}
