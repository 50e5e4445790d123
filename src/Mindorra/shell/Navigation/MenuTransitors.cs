using System.Numerics;
using Mindorra.Platform.Scene;
using TweenEngine = Mindorra.Platform.Tweens.Tweens;

namespace Mindorra;

/// <summary>A screen-to-screen animation that screens may use.</summary>
public class BaseMenuTransitor : Behaviour
{
    public float timeToAnimate = 0.3f;

    public virtual void Animate(MenuView? prevMenu, MenuView? curMenu) { }

    public virtual void Reset(MenuView[] views) { }
}

/// <summary>Slides the coming view (and the going one before it) by <see cref="delta"/>.</summary>
public class MenuTranslateTransitor : BaseMenuTransitor
{
    public Vector3 delta = new(540, 0, 0);

    // The first argument is the view that comes, the second the one that goes (may be absent).
    public override void Animate(MenuView? curMenu, MenuView? prevMenu)
    {
        if (prevMenu != null) Slide(prevMenu.Transform);
        if (curMenu != null) Slide(curMenu.Transform);
    }

    void Slide(Transform t)
    {
        var to = t.LocalPosition - delta;
        TweenEngine.Vector3(() => t.LocalPosition, v => t.LocalPosition = v, to, timeToAnimate, t);
    }

    public override void Reset(MenuView[] views)
    {
        foreach (var view in views) view.Transform.Position += delta;
    }
}
