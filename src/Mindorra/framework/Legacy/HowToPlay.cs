using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;

namespace Mindorra;

/// <summary>The older slides' page dots: when it starts, one copy of the first dot per page after the first, beside it.</summary>
public class HowToPlay : Behaviour
{
    public ScrollRect? scrollView;
    /// <summary>The first page dot; its parent holds the dots.</summary>
    public GameObject? pageDot;

    protected override void Start()
    {
        var content = scrollView?.Content;
        if (content == null || pageDot == null) return;
        for (var i = 1; i < content.ChildCount; i++)
        {
            var dot = Instantiate(pageDot, pageDot.Transform.Parent);
            dot.Name = pageDot.Name + " " + i;
        }
    }
}
