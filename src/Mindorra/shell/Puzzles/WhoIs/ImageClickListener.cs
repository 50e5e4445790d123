using System.Globalization;
using System.Numerics;
using Mindorra.Platform.Input;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;

namespace Mindorra.VisualPuzzle.WhoIs;

/// <summary>An event with one picture or screen point.</summary>
public sealed class Vector2Event : UiEvent<Vector2> { }

public interface IClickListener
{
    Vector2Event OnClick { get; }
}

/// <summary>
/// Turns a tap on the shown puzzle picture into pixels of the picture itself (origin top left, y down). The
/// picture keeps its aspect ratio, so its shown height alone gives the scale.
/// </summary>
public class ImageClickListener : Behaviour, IClickListener
{
    public const string PuzzleImageTag = "PuzzleImage";

    public int UILayer;
    public Image? img;
    public Vector2 topLeftCorner;
    public Vector2Event OnClick { get; } = new();
    public Vector2 lastClickedRaw;
    public Vector2 lastClickedImageCoords;
    /// <summary>The picture's own size in pixels (what the answer zones are measured in).</summary>
    public Vector2 pictureSize;

    readonly List<RaycastResult> hits = new();

    protected override void Awake()
    {
        UILayer = 5;
        img ??= GetComponent<Image>();
    }

    /// <summary>A tap at a screen position (design pixels, y up).</summary>
    public void Click(Vector2 screenPosition)
    {
        if (img == null || pictureSize.Y <= 0) return;
        if (!IsPointerOverUIElement(GetEventSystemRaycastResults(screenPosition))) return;
        var rect = img.RectTransform;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(rect, screenPosition, out var local))
        {
            Log.Error("ClickController point out of image bounds?");
            return;
        }
        lastClickedRaw = screenPosition;
        var size = rect.Rect.Size;
        var corner = new Vector2(local.X + rect.Pivot.X * size.X, local.Y + rect.Pivot.Y * size.Y);
        var scale = size.Y / pictureSize.Y;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "img h = {0}, original h = {1}", size.Y, pictureSize.Y));
        var point = new Vector2(corner.X / scale, pictureSize.Y - corner.Y / scale);
        // A tap on the element but off the drawing (a picture shown wider than it is) finds nothing there.
        if (point.X < 0 || point.Y < 0 || point.X > pictureSize.X || point.Y > pictureSize.Y) return;
        lastClickedImageCoords = point;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "From {0} to {1}", corner, point));
        OnClick.Invoke(point);
    }

    /// <summary>
    /// Whether the tap lies on the puzzle picture: the top-most element under it must be the one tagged
    /// "PuzzleImage", so a button lying over the picture keeps its taps.
    /// </summary>
    public static bool IsPointerOverUIElement(IReadOnlyList<RaycastResult> results) =>
        results.Count > 0 && results[0].GameObject is { } top && top.CompareTag(PuzzleImageTag);

    /// <summary>Every element under the screen position, top-most first.</summary>
    public IReadOnlyList<RaycastResult> GetEventSystemRaycastResults(Vector2 screenPosition)
    {
        EventSystem.Current.RaycastAll(DesignSpace.ToYDown(screenPosition), hits);
        return hits;
    }
}

/// <summary>Hands the taps on the puzzle picture to its click listener (a drag that pans the picture is no tap).</summary>
public class PuzzleImageTap : Behaviour, IPointerClickHandler
{
    public ImageClickListener? listener;

    public void OnPointerClick(PointerEventData eventData) => listener?.Click(eventData.Position);
}
