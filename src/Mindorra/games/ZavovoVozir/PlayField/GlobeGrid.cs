using System.Numerics;
using Mindorra.Platform.Scene;

namespace Games.ZavovoVozir;

/// <summary>
/// The board's globes (its child globes, in child order): lays the first width × height of them out in lines of
/// <c>width</c>, centred, and lets them fall away one after another.
/// </summary>
public sealed class GlobeGrid : Behaviour
{
    public int startingDepth = 10;
    /// <summary>A globe's edge and the gap between globes, in design pixels.</summary>
    public int size = 100, padding = 12;
    private int width = 1, height = 1;
    private float fallTweenDelay = 0.04f;
    public ZavovoVozirNumber[] numbers = [];

    public int Width => width;
    public int Height => height;
    public float FallTweenDelay { get => fallTweenDelay; set => fallTweenDelay = value; }
    public ZavovoVozirNumber this[int i] => numbers[i];

    /// <summary>The globes that take part in the board.</summary>
    public IEnumerable<ZavovoVozirNumber> Active => numbers.Take(Math.Min(numbers.Length, width * height));

    protected override void Awake()
    {
        if (numbers.Length == 0) numbers = GetComponentsInChildren<ZavovoVozirNumber>(true).ToArray();
    }

    /// <summary>Lays out <paramref name="w"/> × <paramref name="h"/> globes (each at least 1); the others are hidden.</summary>
    public void Reposition(int w, int h)
    {
        width = Math.Max(1, w);
        height = Math.Max(1, h);
        var count = width * height;
        var cell = size + padding;
        for (var k = 0; k < numbers.Length; k++)
        {
            var globe = numbers[k];
            var active = k < count;
            globe.GameObject.SetActive(active);
            if (!active) continue;
            var (column, line) = (k % width, k / width);
            globe.Transform.LocalPosition = new Vector3((column - (width - 1) / 2f) * cell, ((height - 1) / 2f - line) * cell, 0);
            if (globe.buttonSprite != null) globe.buttonSprite.Size = new Vector2(size, size);
            globe.SetRestingDepth(startingDepth + 2 * k);
            globe.GameObject.Name = "number " + k.ToString("D3");
            if (globe.fallOffTween != null) globe.fallOffTween.Delay = fallTweenDelay * (count - k);
        }
    }

    /// <summary>Every globe falls away, the last first, one <see cref="FallTweenDelay"/> after another (more while still dropping in).</summary>
    public void StartFallOff()
    {
        var delay = 0f;
        for (var i = numbers.Length - 1; i >= 0; i--)
        {
            var globe = numbers[i];
            if (globe.CurrentState == State.Appearing) delay += fallTweenDelay;
            if (globe.fallOffTween != null) globe.fallOffTween.Delay = delay;
            globe.CurrentState = State.Disappearing;
        }
    }

    /// <summary>Seconds until the last active globe has landed or fallen away.</summary>
    public float FallSeconds => Active.Select(g => g.FallSeconds).DefaultIfEmpty(0f).Max();
}
