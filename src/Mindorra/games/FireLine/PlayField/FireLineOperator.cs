/*
 * Turns a click on an operator button into a call to the game and holds the button's power-up
 * state. The game rolls power-ups after each match, calling makeNormal first and then at most one
 * of the other two.
 */
using Mindorra.Platform.Kit;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Time;

namespace Games.FireLine;

/// <summary>An operator button: its type comes from its label; it may carry a power-up, shown by colour and a mark.</summary>
public sealed class FireLineOperator : Mindorra.Platform.Scene.Behaviour, IKitClickHandler
{
    public Main? _app;
    public KitSprite? sprite;
    public KitLabel? label;
    public KitSprite? explosiveMark, frozenMark;
    public TweenScale? bump;
    public Color _defaultColor = Color.White;
    public string _operatorType = "";
    public bool isExplosive { get; private set; }
    public bool isFrozen { get; private set; }

    protected override void Start()
    {
        // The label's text is the operator itself, and ResumeGame compares it with "÷" and "x", so
        // changing the label changes which buttons can get power-ups.
        if (label != null) _operatorType = label.Text;
    }

    public void makeNormal()
    {
        if (sprite != null) sprite.Color = _defaultColor;
        isExplosive = isFrozen = false;
        Marks();
    }

    public void makeExplosive(Color colour)
    {
        if (sprite != null) sprite.Color = colour;
        // isFrozen is not cleared here, so without makeNormal beforehand both marks could show.
        isExplosive = true;
        Marks();
        bump?.Replay();
    }

    public void makeFrozen(Color colour)
    {
        if (sprite != null) sprite.Color = colour;
        isFrozen = true;
        Marks();
        bump?.Replay();
    }

    private void Marks()
    {
        explosiveMark?.GameObject.SetActive(isExplosive);
        frozenMark?.GameObject.SetActive(isFrozen);
    }

    public void OnClick()
    {
        // Clicks are ignored while game time is stopped.
        if (GameTime.TimeScale == 0f) return;
        _app?.OnPressOperator(GameObject);
    }
}
