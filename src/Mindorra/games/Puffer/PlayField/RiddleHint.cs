using Mindorra.Platform.Kit;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Time;

namespace Games.Puffer;

/// <summary>One prompt of the panel: a clue, its word's chunk count ("x3"), and a line that strikes it through when found.</summary>
public sealed class RiddleHint : Behaviour
{
    public const float StrikeSeconds = 0.5f;

    /// <summary>"Label": the chunk count.</summary>
    public KitLabel? label;
    /// <summary>The strike-through line, filled from the left.</summary>
    public KitSprite? strike;
    /// <summary>"Clue".</summary>
    public KitLabel? Clue;
    public TweenScale? clueScaleTween;
    public List<string> Chunks = new();
    public int ChunksCount;
    public bool IsAnswered;
    /// <summary>The answer in upper case.</summary>
    public string Answer = "";

    private float _strikeTime = -1f;
    private bool _found;

    public string ClueText
    {
        get { Find(); return Clue?.Text ?? ""; }
        set { Find(); if (Clue != null) Clue.Text = value; }
    }

    public string SetNumberOfChunksText
    {
        set { Find(); if (label != null) label.Text = value; }
    }

    /// <summary>The chunk count as shown ("x3").</summary>
    public string NumberOfChunksText => label?.Text ?? "";

    /// <summary>How far the strike-through has been drawn, 0 … 1.</summary>
    public float StrikeFill => strike?.FillAmount ?? 0f;

    protected override void Start() => Find();

    public void Find()
    {
        if (_found) return;
        _found = true;
        foreach (var l in GameObject.GetComponentsInChildren<KitLabel>(true))
        {
            if (l.GameObject.Name == "Label") label ??= l;
            else if (l.GameObject.Name == "Clue") Clue ??= l;
        }
        strike ??= GameObject.GetComponentsInChildren<KitSprite>(true).FirstOrDefault(s => s.FillDirection != FillDirection.None);
        clueScaleTween ??= Clue?.GameObject.GetComponent<TweenScale>();
    }

    public void Reset()
    {
        Find();
        _strikeTime = -1f;
        if (strike != null) strike.FillAmount = 0f;
        IsAnswered = false;
    }

    /// <summary>Found: the clue is struck through over half a second.</summary>
    public void OnAnswered()
    {
        Find();
        IsAnswered = true;
        _strikeTime = 0f;
    }

    protected override void Update()
    {
        if (_strikeTime < 0f || strike == null) return;
        _strikeTime += GameTime.DeltaTime;
        strike.FillAmount = Math.Clamp(2f * _strikeTime, 0f, 1f);
        if (_strikeTime >= StrikeSeconds)
        {
            strike.FillAmount = 1f;
            _strikeTime = -1f;
        }
    }

    public void Enlarge() => clueScaleTween?.PlayForward();

    public void Shrink() => clueScaleTween?.PlayReverse();
}
