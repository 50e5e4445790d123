using Mindorra;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;

namespace Games.ShapesAndShades;

/// <summary>
/// One answer button: a coloured shape with a label that names either its colour (a colour button) or its shape (a
/// shape button). It shows and reports; the game judges.
/// </summary>
public sealed class Answer : Behaviour
{
    public KitLabel? label;
    /// <summary>The button's coloured shape.</summary>
    public KitSprite? sprite;
    public TweenAlpha? alphaTween;
    public HitArea? currentCollider;
    public string shapeStringId = "";

    /// <summary>True for a colour button, false for a shape button.</summary>
    public bool IsThisIsAColor { get; set; }

    /// <summary>The text key of the button's colour name.</summary>
    public string ColorStringId { get; set; } = "";

    /// <summary>Whether the button takes taps (its hit area is on).</summary>
    public bool IsInputEnabled
    {
        get => currentCollider is { Enabled: true };
        set { if (currentCollider != null) currentCollider.Enabled = value; }
    }

    /// <summary>The colour of the button's shape.</summary>
    public Color Color
    {
        get => sprite?.Color ?? ColoredShape.NoColor;
        set { if (sprite != null) sprite.Color = value; }
    }

    /// <summary>The button's shape id; it also names the shape's picture.</summary>
    public string ShapeStringId
    {
        get => shapeStringId;
        set
        {
            shapeStringId = value;
            if (sprite != null) sprite.SpriteName = value;
        }
    }

    /// <summary>The button can be seen: its fade stands above 0.</summary>
    public bool IsVisible => alphaTween != null && alphaTween.Value > 0f;

    /// <summary>Makes the button a colour or a shape button and labels it with the colour's or the shape's name, upper-cased.</summary>
    public void SetAnswerLabel(bool isItColor)
    {
        IsThisIsAColor = isItColor;
        if (label != null) label.Text = LocalizationManager.Get(isItColor ? ColorStringId : shapeStringId).ToUpperInvariant();
    }

    public void FadeObject(bool fadeIn) => alphaTween?.Play(fadeIn);

    /// <summary>Back to its start: faded out, no label.</summary>
    public void Initialize()
    {
        alphaTween?.ResetToBeginning();
        if (label != null) label.Text = "";
    }

    protected override void Start()
    {
        FindParts();
        Initialize();
    }

    /// <summary>Looks up the parts when any is missing: its own hit area and fade, the first label and sprite among its children.</summary>
    public void FindParts()
    {
        if (currentCollider != null && label != null && sprite != null && alphaTween != null) return;
        currentCollider ??= GetComponent<HitArea>();
        alphaTween ??= GetComponent<TweenAlpha>();
        label ??= GetComponentsInChildren<KitLabel>().FirstOrDefault();
        sprite ??= GetComponentsInChildren<KitSprite>().FirstOrDefault(s => s.GameObject != GameObject);
    }
}
