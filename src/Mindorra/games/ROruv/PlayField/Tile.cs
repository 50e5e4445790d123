using System.Numerics;
using Mindorra;
using Mindorra.Platform.Input;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tasks;
using Mindorra.Platform.Ui;

namespace Games.ROruv;

/// <summary>
/// One square of the grid. It reports presses, releases and drags over it (each pointer event once), takes touches
/// on the full square or on a forgiving circle, lights up while the path is shown, glows while it is the tile to go
/// on from, and flips over like a card to show its path piece in the colour of the outcome.
/// </summary>
public sealed class Tile : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler
{
    public delegate void TilePressedHandler(Tile tile);
    public delegate void TileReleasedHandler(Tile tile);
    public delegate void TileDraggedOverHandler(Tile tile);

    public event TilePressedHandler? TilePressed;
    public event TileReleasedHandler? TileReleased;
    public event TileDraggedOverHandler? TileDraggedOver;

    public const string START = "start", END = "end", STRAIGHT = "straight", ELBOW = "elbow";
    public const string DEFAULT_TILE = "Tile", SHOW_PATH_TILE = "Tile_orange", CORRECT_PATH_TILE = "Tile_green", INCORRECT_PATH_TILE = "Tile_red";

    /// <summary>The face's picture (drawn in greys, tinted by the colour state).</summary>
    public string defaultSpriteTile = "";
    /// <summary>Face colour per colour state: 0 plain, 1 green, 2 orange, 3 red.</summary>
    public List<Color> titleColors = new();
    public KitSprite? sprite;
    public KitSprite? pathSprite;
    public Color correctColor = Color.White;
    public Color incorrectColor = Color.White;
    public Color initialPathTint = Color.White;
    public PathTile? pathTile;
    /// <summary>The tile's own picture: its width is the tile's size.</summary>
    public KitSprite? background;
    public TweenRotation? rotationTween;
    public TweenColor? colorTween;
    public TweenScale? scaleTween;
    public TweenAlpha? alphaTween;
    public BoxHitArea? boxCollider;
    public SphereHitArea? sphereCollider;

    /// <summary>The card has been flipped over this round (it shows its piece for good).</summary>
    public bool isFlipped;

    /// <summary>Seconds of the fades while the path is shown.</summary>
    public const float PathFade = 0.25f;

    protected override void Awake()
    {
        background ??= GetComponent<KitSprite>();
        boxCollider ??= GetComponent<BoxHitArea>();
        sphereCollider ??= GetComponent<SphereHitArea>();
        rotationTween ??= GetComponent<TweenRotation>();
        colorTween ??= sprite?.GetComponent<TweenColor>();
        scaleTween ??= GetComponent<TweenScale>();
        if (scaleTween != null) scaleTween.To = new Vector3(1.1f, 1.1f, 1f);
        pathTile ??= pathSprite?.GetComponent<PathTile>();
    }

    // ---- input ------------------------------------------------------------------------------------

    public void OnPointerDown(PointerEventData eventData) => TilePressed?.Invoke(this);
    public void OnPointerUp(PointerEventData eventData) => TileReleased?.Invoke(this);

    /// <summary>Entering the tile counts as a drag over it only while the pointer is held down.</summary>
    public void OnPointerEnter(PointerEventData eventData)
    {
        if (InputState.PointerHeld) TileDraggedOver?.Invoke(this);
    }

    /// <summary>True when either hit area takes touches; true gives the forgiving circle, false switches both off.</summary>
    public bool InputAllowed
    {
        get => boxCollider is { Enabled: true } || sphereCollider is { Enabled: true };
        set
        {
            if (value) { EnableForgivingInput(); return; }
            if (boxCollider != null) boxCollider.Enabled = false;
            if (sphereCollider != null) sphereCollider.Enabled = false;
        }
    }

    /// <summary>The full square takes touches.</summary>
    public void EnableAccurateInput()
    {
        if (boxCollider != null) boxCollider.Enabled = true;
        if (sphereCollider != null) sphereCollider.Enabled = false;
    }

    /// <summary>A circle of half the size takes touches, so a finger sliding past a corner does not catch the tile.</summary>
    public void EnableForgivingInput()
    {
        if (sphereCollider != null) sphereCollider.Enabled = true;
        if (boxCollider != null) boxCollider.Enabled = false;
    }

    /// <summary>The tile's size in pixels: its picture's width; the face, the piece and both hit areas follow it.</summary>
    public int Size
    {
        get => (int)(background?.Width ?? 0f);
        set
        {
            if (value == Size) return;
            var size = new Vector2(value);
            foreach (var picture in new[] { background, sprite, pathSprite })
                if (picture != null) picture.Size = size;
            if (boxCollider != null) boxCollider.Size = new Vector3(value, value, 0);
            if (sphereCollider != null) sphereCollider.Radius = MathF.Round(value * 0.5f, MidpointRounding.ToEven);
        }
    }

    // ---- colour states --------------------------------------------------------------------------

    /// <summary>The colour state's index: "Tile" 0, "Tile_green" 1, "Tile_orange" 2, "Tile_red" 3, any other name 0.</summary>
    public static int ColorIndex(string state) => state switch
    {
        CORRECT_PATH_TILE => 1,
        SHOW_PATH_TILE => 2,
        INCORRECT_PATH_TILE => 3,
        _ => 0,
    };

    /// <summary>Gives <paramref name="image"/> the face picture in the colour of <paramref name="state"/>.</summary>
    public void Set(KitSprite? image, string state)
    {
        if (image == null) return;
        image.SpriteName = defaultSpriteTile;
        var index = ColorIndex(state);
        if (index < titleColors.Count) image.Color = titleColors[index];
    }

    /// <summary>The tile glows: its face runs to the highlight colour.</summary>
    public void Highlight()
    {
        if (colorTween == null) return;
        colorTween.To = correctColor;
        colorTween.PlayForward();
    }

    public void StopHighlight()
    {
        if (colorTween is not { Enabled: true }) return;
        colorTween.Enabled = false;
        if (sprite != null) sprite.Color = Color.White;
    }

    /// <summary>The picture a wrong tile shows over its red face, so it differs by picture as well as by colour.</summary>
    public string incorrectMark = "";

    /// <summary>The wrong tile: a red face with its cross.</summary>
    public void MarkIncorrect()
    {
        Set(sprite, INCORRECT_PATH_TILE);
        if (pathSprite == null || incorrectMark.Length == 0) return;
        pathSprite.SpriteName = incorrectMark;
        pathSprite.Transform.LocalRotation = Quaternion.Identity;
        pathSprite.Alpha = 1f;
    }

    /// <summary>Back to a plain face, unturned, without a piece and without input.</summary>
    public void ResetTile()
    {
        StopHighlight();
        colorTween?.ResetToBeginning();
        Set(sprite, DEFAULT_TILE);
        if (sprite != null) sprite.Color = Color.White;
        if (rotationTween != null)
        {
            rotationTween.ClearOnFinished();
            rotationTween.From = rotationTween.To = Vector3.Zero;
            rotationTween.ResetToBeginning();
            rotationTween.Enabled = false;
        }
        Transform.LocalRotation = Quaternion.Identity;
        isFlipped = false;
        InputAllowed = false;
        if (pathSprite != null)
        {
            pathSprite.SpriteName = "";
            TweenAlpha.Begin(pathSprite.GameObject, 1f, 0f);
            pathSprite.Transform.LocalRotation = Quaternion.Identity;
        }
    }

    // ---- the card flip and the path show -------------------------------------------------------

    /// <summary>
    /// Flips the tile over the way the path leaves it (or enters it, at the end); at the half turn the piece appears,
    /// in green, or in orange with its bright picture when <paramref name="failed"/>.
    /// </summary>
    public void Rotate(RotateDirection wayOut, RotateDirection wayIn, bool failed)
    {
        var way = PieceAngles.FlipWay(wayOut, wayIn);
        if (way == RotateDirection.None || rotationTween == null) return;
        isFlipped = true;
        var (half, full) = PieceAngles.FlipRotations(way);
        var tween = rotationTween;
        tween.ClearOnFinished();
        tween.From = Vector3.Zero;
        tween.To = half;
        tween.AddOnFinished(() =>
        {
            pathTile?.ShowNode(wayOut, wayIn, !failed, true);
            Set(sprite, failed ? SHOW_PATH_TILE : CORRECT_PATH_TILE);
            if (pathSprite != null) pathSprite.Alpha = 1f;
            tween.From = half;
            tween.To = full;
            tween.Replay();
        }, oneShot: true);
        tween.Replay();
    }

    /// <summary>Lights the tile with its bright piece while the path is shown, and puts it out after <paramref name="fadeDelay"/> seconds.</summary>
    public async Task DisplayAndFadePath(RotateDirection wayOut, RotateDirection wayIn, float fadeDelay)
    {
        var token = DestroyCancellationToken;
        pathTile?.ShowNode(wayOut, wayIn, false, false);
        Set(sprite, SHOW_PATH_TILE);
        if (pathSprite != null) TweenAlpha.Begin(pathSprite.GameObject, PathFade, 1f);
        await Frame.Delay(fadeDelay + PathFade, false, token);
        if (pathSprite != null) TweenAlpha.Begin(pathSprite.GameObject, PathFade, 0f);
        await Frame.Delay(PathFade, false, token);
        Set(sprite, DEFAULT_TILE);
    }
}
