using Mindorra.Platform.Kit;
using Mindorra.Platform.Scene;

namespace Games.ShapeChef;

/// <summary>
/// A cake on the tray or on the order track: the cake picture (its shape) with the glaze and the topping drawn over
/// it at the same size, and the fade that hides it (forward) or shows it (reverse).
/// </summary>
public class BaseCake : Behaviour
{
    public KitSprite? glaze, topping, cake;
    public TweenAlpha? alphaTween;

    public string Glaze { get => glaze?.SpriteName ?? ""; set { if (glaze != null) glaze.SpriteName = value; } }
    public string Topping { get => topping?.SpriteName ?? ""; set { if (topping != null) topping.SpriteName = value; } }
    public string Shape { get => cake?.SpriteName ?? ""; set { if (cake != null) cake.SpriteName = value; } }

    /// <summary>The cake picture's width: its size trait.</summary>
    public int Width => (int)MathF.Round(cake?.Width ?? 0f);

    /// <summary>The cake is fading or hidden.</summary>
    public bool IsNotEntirelyVisible => (cake?.Alpha ?? 0f) < 1f;

    /// <summary>Any of the cake shows.</summary>
    public bool IsVisible => MathF.Abs(cake?.Alpha ?? 0f) > float.Epsilon;

    /// <summary>What the cake shows: its three pictures and its size.</summary>
    public CakeLook Look => new(Shape, Glaze, Topping, Width);

    protected override void Start() => CheckRequiredComponents();

    public void CheckRequiredComponents()
    {
        if (cake == null || alphaTween == null) GetRequiredComponents();
    }

    public virtual void GetRequiredComponents()
    {
        cake = GameObject.GetComponent<KitSprite>();
        alphaTween = GameObject.GetComponent<TweenAlpha>();
    }

    /// <summary>Shows the look's pictures at its size.</summary>
    public void Show(CakeLook look)
    {
        Shape = look.Shape;
        Glaze = look.Glaze;
        Topping = look.Topping;
        SetCakeSize(look.Size);
    }

    /// <summary>The cake and the pictures over it become <paramref name="value"/> wide and high.</summary>
    public void SetCakeSize(int value)
    {
        foreach (var sprite in new[] { cake, glaze, topping })
            if (sprite != null) sprite.Size = new System.Numerics.Vector2(value, value);
        if (GameObject.GetComponent<BoxHitArea>() is { } hit) hit.FitToWidget();
    }

    /// <summary>Hides the cake (true) or shows it (false) by its fade.</summary>
    public void ChangeVisibility(bool shouldHide)
    {
        if (shouldHide) alphaTween?.PlayForward();
        else alphaTween?.PlayReverse();
    }
}
