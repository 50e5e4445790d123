using System.Numerics;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tweens;
using static Mindorra.GameSetup.KitSceneBuilder;

namespace Games.LatinSquares;

/// <summary>A tray tile of the two board games: its picture and colour fade, the face the game gives it, the landing bump, the hit area and the drag.</summary>
public static class BoardTiles
{
    /// <summary>Tile <paramref name="index"/> (showing index + 1) in the tray; <paramref name="dress"/> adds the game's face over the picture.</summary>
    public static T Build<T>(Transform tray, int index, Transform dragLayer, string atlas, string picture, int size, Color colour,
        float landScale, Action<T, Transform> dress) where T : LatinSquaresAnswer, new()
    {
        var go = new GameObject((index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
        go.Transform.SetParent(tray, false);
        var sprite = Sprite("Tile", go.Transform, atlas, picture, new Vector2(size, size), 10);
        sprite.Color = colour;
        var fade = sprite.GameObject.AddComponent<TweenColor>();
        fade.Duration = 0.15f;
        fade.Enabled = false;
        var land = go.AddComponent<TweenScale>();
        land.From = Vector3.One;
        land.To = new Vector3(landScale, landScale, 1);
        land.Duration = 0.15f;
        land.Enabled = false;
        var hit = go.AddComponent<BoxHitArea>();
        hit.Size = new Vector3(size, size, 0);
        hit.Center = Vector3.Zero;
        var tile = go.AddComponent<T>();
        tile.HitArea = hit;
        tile.CloneOnDrag = true;
        tile._sprite = sprite;
        tile._colorTween = fade;
        tile._scaleTween = land;
        tile.dragLayer = dragLayer;
        tile.tray = tray;
        dress(tile, go.Transform);
        tile.number = index + 1;
        return tile;
    }
}
