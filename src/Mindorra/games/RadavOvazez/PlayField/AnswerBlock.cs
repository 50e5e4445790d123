using Mindorra.Platform.Kit;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Time;
using Mindorra.Platform.Ui;

namespace Games.RadavOvazez;

/// <summary>
/// One number tile of the row: it pops in, lives for a while, can be dragged onto a strip's answer box, flies into
/// the box or back to its place, and pops out when its time is up. It reports to the game; the game judges.
/// </summary>
public sealed class AnswerBlock : DragAndDropItem
{
    public delegate void BlockEventHandler(AnswerBlock block);
    public delegate void BlockDroppedHandler(AnswerBlock block, ExpressionSlot slot);

    public event BlockDroppedHandler? AnswerBlockDropped;
    public event BlockEventHandler? AnswerBlockExpired, AnswerBlockDisappeared, AnswerBlockAppeared;

    public Text? text;
    public float durationTweenPosition = 0.2f;
    public RectTransform? blankLayout;
    public Main? main;
    public TweenScale? scaleUp, scaleDown;
    public TransformMover? posTween;
    /// <summary>The bar that shows how much of its life the tile has left (filled from the left).</summary>
    public Image? lifeBar;
    public ExpressionSlot? container;
    public float timer;
    public bool isVisible;
    public AnswerData? correctAnswerData;
    public int number;
    public bool isAlive;
    public bool answerReleased;
    /// <summary>The life the tile was last given, for its bar.</summary>
    public float lifeSpan;
    private float _age;

    public bool IsVisible
    {
        get => isVisible;
        set
        {
            isVisible = value;
            if (canvasGroup != null) canvasGroup.Alpha = value ? 1f : 0f;
        }
    }

    public AnswerData? CorrectAnswerData
    {
        get => correctAnswerData;
        set
        {
            correctAnswerData = value;
            if (value != null) Number = value.Answer;
        }
    }

    public int Number
    {
        get => number;
        set
        {
            number = value;
            if (text != null) text.Value = value.ToString();
        }
    }

    public bool IsAlive => isAlive;

    /// <summary>Seconds of life left; setting it gives the tile a fresh life of that length.</summary>
    public float Age
    {
        get => _age;
        set
        {
            _age = value;
            lifeSpan = value;
        }
    }

    /// <summary>A flight into a box or back to the row is under way.</summary>
    public bool IsFlying => posTween is { shouldMove: true };

    protected override void Start()
    {
        if (text != null && int.TryParse(text.Value, out var n)) number = n;
        if (main != null && posTween != null && scaleUp != null && scaleDown != null) return;
        main ??= FindObjectOfType<Main>();
        if (main == null) Log.Warning("Main class is not found.");
        posTween ??= GetComponent<TransformMover>();
        var scales = GetComponentsInChildren<TweenScale>(true);
        if (scales.Length == 0) Log.Error("AnswerBlock: no scale tween to pop in and out with");
        scaleUp ??= scales.SingleOrDefault(t => t.Group == 0);
        scaleDown ??= scales.SingleOrDefault(t => t.Group == 1);
    }

    public void PopIn()
    {
        OnAnswerBlockAppeared(this);
        IsVisible = true;
        if (scaleDown != null) scaleDown.Enabled = false;
        if (scaleUp == null)
        {
            isAlive = true;
            return;
        }
        scaleUp.ResetToBeginning();
        scaleUp.PlayForward();
        scaleUp.AddOnFinished(() => isAlive = true, oneShot: true);
    }

    public void PopOut()
    {
        isAlive = false;
        if (scaleDown == null)
        {
            Hide();
            return;
        }
        if (scaleUp != null) scaleUp.Enabled = false;
        scaleDown.ResetToBeginning();
        scaleDown.PlayForward();
        scaleDown.AddOnFinished(Hide, oneShot: true);
    }

    private void Hide()
    {
        IsVisible = false;
        OnAnswerBlockDisappeared(this);
    }

    protected override void Update()
    {
        if (lifeBar != null) lifeBar.FillAmount = isAlive && lifeSpan > 0f ? Math.Clamp(_age / lifeSpan, 0f, 1f) : isVisible ? 1f : 0f;
        if (!isAlive) return;
        _age -= GameTime.DeltaTime;
        if (_age > 0f || IsDraging) return;
        isAlive = false;
        OnAnswerBlockExpired(this);
    }

    public override void StartDrag(PointerEventData eventData)
    {
        // A tile in the air, hidden or on its way out stays where it is.
        if (IsFlying || !isVisible || scaleDown is { Enabled: true }) return;
        base.StartDrag(eventData);
        main?.SetUseDragAnswers(false, this);
        main?.NeedDrag();
        var row = Transform.Parent;
        if (row == null) return;
        if (blankLayout != null)
        {
            blankLayout.SetParent(row, worldPositionStays: false);
            blankLayout.SetSiblingIndex(Transform.SiblingIndex);
            blankLayout.GameObject.SetActive(true);
        }
        Transform.SetParent(row.Parent, worldPositionStays: true);
        Transform.SetAsLastSibling();
        Transform.LocalScale = System.Numerics.Vector3.One;
        Log.Info("Pos " + Transform.Position);
    }

    /// <summary>
    /// A drop on <paramref name="slot"/>: a free slot that shows an equation takes the tile, which flies into its box;
    /// on arrival the game is told, unless the slot has meanwhile shrunk away or moved on to another equation.
    /// </summary>
    public void OnDragDropRelease(ExpressionSlot? slot)
    {
        if (slot == null || slot.Filled || !slot.Active || slot.CorrectAnswer is not { } equation || posTween == null) return;
        posTween.OverwriteDestinationReachedHandler(() =>
        {
            if (slot.Active && !slot.Filled && ReferenceEquals(slot.CorrectAnswer, equation)) OnAnswerBlockDropped(this, slot);
            ReturnInContainer();
            answerReleased = false;
        });
        posTween.StartMove(Transform.Position, slot.GetAnswerBoxPosition(), durationTweenPosition, false);
        answerReleased = true;
    }

    public override void EndDrag(PointerEventData eventData)
    {
        base.EndDrag(eventData);
        if (answerReleased)
        {
            answerReleased = false;
            return;
        }
        SetDrag(false);
        if (posTween == null)
        {
            ReturnInContainer();
            return;
        }
        posTween.OverwriteDestinationReachedHandler(ReturnInContainer);
        posTween.StartMove(Transform.Position, originalPosition, durationTweenPosition, false);
    }

    /// <summary>Back into the row at the place the placeholder kept; every tile can be picked up again.</summary>
    public void ReturnInContainer()
    {
        main?.SetUseDragAnswers(true, null);
        main?.NeedTap();
        if (blankLayout != null && blankLayout.Parent is { } row)
        {
            blankLayout.GameObject.SetActive(false);
            var index = blankLayout.SiblingIndex;
            Transform.SetParent(row, worldPositionStays: false);
            Transform.SetSiblingIndex(index);
            blankLayout.SetParent(row.Parent, worldPositionStays: false);
        }
        Transform.LocalScale = System.Numerics.Vector3.One;
    }

    public void OnAnswerBlockDropped(AnswerBlock block, ExpressionSlot slot) => AnswerBlockDropped?.Invoke(block, slot);
    public void OnAnswerBlockExpired(AnswerBlock block) => AnswerBlockExpired?.Invoke(block);
    public void OnAnswerBlockDisappeared(AnswerBlock block) => AnswerBlockDisappeared?.Invoke(block);
    public void OnAnswerBlockAppeared(AnswerBlock block) => AnswerBlockAppeared?.Invoke(block);
}
