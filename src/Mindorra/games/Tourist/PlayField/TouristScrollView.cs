using System.Numerics;
using Mindorra.Platform.Kit;

namespace Games.Tourist;

/// <summary>
/// The tray: a horizontal scroll view whose content bounds are the line of its active pieces, from the first
/// piece's left edge to the last one's right edge with one padding on either side, measured again after each layout
/// of the tray (see <see cref="ResetBound"/>) in the content's own space and carried along as the content scrolls.
/// A line shorter than the window counts as wide as the window around its middle, so it rests centred.
/// </summary>
public sealed class TouristScrollView : KitScrollView
{
    private bool _calculated;
    private KitBounds _line;

    /// <summary>The bounds are measured again on the next read.</summary>
    public void ResetBound() => _calculated = false;

    public override KitBounds ContentBounds
    {
        get
        {
            var content = ContentTransform;
            if (content == null) return base.ContentBounds;
            if (!_calculated)
            {
                var pieces = content.GameObject.GetComponentsInChildren<TouristShape>().Where(p => p.GameObject.ActiveInHierarchy).ToList();
                if (pieces.Count == 0 || pieces[0].bounds.Size.X == 0f) return base.ContentBounds;
                var grid = content.GameObject.GetComponent<TouristAnswerGrid>();
                var padding = grid?._cellPadding ?? 0f;
                var line = pieces.Sum(p => p.bounds.Size.X + padding) - padding;
                var left = pieces.Min(p => p.Transform.LocalPosition.X) - padding;
                var height = base.ContentBounds.Size.Y;
                _line = new KitBounds(new Vector3(left, -height / 2, 0), new Vector3(left + line + 2 * padding, height / 2, 0));
                _calculated = true;
            }
            var at = content.LocalPosition;
            var scale = content.LocalScale;
            var shown = new KitBounds(at + _line.Min * scale, at + _line.Max * scale);
            // A line shorter than the window is held in its middle rather than at its left edge.
            var (min, max) = PanelRect;
            var spare = (max.X - min.X) - shown.Size.X;
            if (spare <= 0f) return shown;
            return new KitBounds(shown.Min - new Vector3(spare / 2, 0, 0), shown.Max + new Vector3(spare / 2, 0, 0));
        }
    }
}
