using Mindorra.Platform.Kit;
using Mindorra.Platform.Tasks;

namespace Games.Tourist;

public sealed partial class Tourist
{
    /// <summary>
    /// The thumbnail strip after the tray changed: the scroll bar's track spans the thumbnails shown (plus one step,
    /// never wider than the strip) and its thumb is the tray's visible width at thumbnail scale.
    /// </summary>
    public void updateThumbnails()
    {
        var shown = _thumbnailShapes.Where(t => t.GameObject.ActiveSelf).Sum(t => t.bounds.Size.X);
        if (shown == 0f) return;
        var strip = _thumbnailGrid?.GameObject.GetComponent<Widget>()?.Width ?? 0f;
        var step = _thumbnailGrid?.CellWidth ?? 0f;
        var visible = _answersTween?.GameObject.GetComponent<Widget>()?.Width ?? 0f;
        if (_answersScrollView?.HorizontalScrollBar is { } bar)
        {
            if (bar.Background is { } track) track.Width = TrayMeasure.ForegroundWidth(shown, strip, step);
            if (bar.Foreground?.Transform.ChildCount > 0 && bar.Foreground.Transform.GetChild(0).GameObject.GetComponent<Widget>() is { } thumb && _answersGrid != null)
                thumb.Width = TrayMeasure.ThumbWidth(step, _answersGrid.CellWidth, visible);
        }
        _thumbnailGrid?.Reposition();
        timedRestrict().Forget(nameof(Tourist) + ".timedRestrict");
    }

    /// <summary>Two frames later, the tray springs back within its bounds.</summary>
    public async Task timedRestrict()
    {
        await Frame.NextFrame(DestroyCancellationToken);
        await Frame.NextFrame(DestroyCancellationToken);
        _answersScrollView?.RestrictWithinBounds(false);
        _answersScrollView?.UpdateScrollBars();
    }
}
