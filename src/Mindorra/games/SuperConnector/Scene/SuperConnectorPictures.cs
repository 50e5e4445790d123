using System.Numerics;
using Mindorra.Platform.Rendering;

namespace Games.SuperConnector;

/// <summary>Positions (kit world units: design pixels, y up, origin at the screen centre), sizes, colours and pictures.</summary>
public static class SuperConnectorPictures
{
    public const string SpriteAtlas = "games/SuperConnector/sprites";
    /// <summary>The shapes, each with its own outline, so no two differ by colour alone.</summary>
    public static readonly string[] ShapeNames = ["shape_circle", "shape_square", "shape_triangle", "shape_star", "shape_heart", "shape_diamond", "shape_hexagon", "shape_cross"];
    public const int MaxPieceLength = 6;
    public const int MaxCells = 100, MaxPieces = 12;

    /// <summary>One board cell, and one shape of a piece, before the board's scale.</summary>
    public const float CellSize = 48f;
    public const float PiecePadding = 12f;
    /// <summary>The board never grows past this, nor its cells past <see cref="MaxBoardScale"/>.</summary>
    public const float BoardSpan = 450f, MaxBoardScale = 1.5f;
    public static readonly Vector3 BoardRest = new(0, 120, 0), BoardRestCrowded = new(0, 135, 0), BoardAway = new(-620, 120, 0);
    public static readonly Vector3 TrayRest = new(0, -300, 0), TrayAway = new(0, -820, 0);
    public static readonly Vector2 TraySize = new(520, 250);
    public const float TrayScale = 0.7f, TrayGap = 18f, TrayRowHeight = 78f;
    /// <summary>The room inside the tray picture for the rows of pieces, in design pixels.</summary>
    public const float TrayInnerWidth = 490f, TrayInnerHeight = 220f;
    public const float SlideSeconds = 0.45f;

    public static readonly Color Inactive = Color.FromHex("#6f94bf"), Slot = Color.FromHex("#ffffff"), Highlight = Color.FromHex("#ffe08a");
    /// <summary>The pieces' bars: one soft colour per piece, cycled.</summary>
    public static readonly Color[] PieceColours = [Color.FromHex("#7cc6fe"), Color.FromHex("#ffb4a2"), Color.FromHex("#b8e0a8"), Color.FromHex("#d7b8f3"), Color.FromHex("#ffd58a"), Color.FromHex("#9fe3e0")];

    public static string PieceBackground(int length) => $"piece_{Math.Clamp(length, 1, MaxPieceLength)}";

    /// <summary>Cell (x, y) of a width × height board, row 0 at the top, about the board's centre.</summary>
    public static Vector3 CellPosition(int x, int y, int width, int height) =>
        new((x - (width - 1) * 0.5f) * CellSize, ((height - 1) * 0.5f - y) * CellSize, 0);

    public static float BoardScale(int width, int height) => MathF.Min(MaxBoardScale, BoardSpan / (CellSize * Math.Max(width, height)));

    public static Vector2 BoardSize(int width, int height) => new(width * CellSize + 20, height * CellSize + 20);

    public static float PieceWidth(int length) => length * CellSize + PiecePadding;

    /// <summary>
    /// Lays the pieces in centred rows across the tray, in order, at the largest scale (up to <see cref="TrayScale"/>)
    /// at which every row fits inside the tray; returns that scale.
    /// </summary>
    public static float LayTray(IReadOnlyList<SuperWord> pieces)
    {
        for (var scale = TrayScale; ; scale -= 0.02f)
            if (LayRows(pieces, TrayInnerWidth / scale) * TrayRowHeight * scale <= TrayInnerHeight || scale < 0.3f) return scale;
    }

    private static int LayRows(IReadOnlyList<SuperWord> pieces, float rowWidth)
    {
        var rows = new List<List<SuperWord>> { new() };
        var used = 0f;
        foreach (var piece in pieces)
        {
            var w = PieceWidth(piece.size);
            if (rows[^1].Count > 0 && used + TrayGap + w > rowWidth)
            {
                rows.Add(new List<SuperWord>());
                used = 0f;
            }
            used += (rows[^1].Count > 0 ? TrayGap : 0f) + w;
            rows[^1].Add(piece);
        }
        for (var r = 0; r < rows.Count; r++)
        {
            var row = rows[r];
            var total = row.Sum(p => PieceWidth(p.size)) + TrayGap * (row.Count - 1);
            var x = -total / 2f;
            var y = ((rows.Count - 1) * 0.5f - r) * TrayRowHeight;
            foreach (var piece in row)
            {
                var w = PieceWidth(piece.size);
                piece.Transform.LocalPosition = new Vector3(x + w / 2f, y, 0);
                x += w + TrayGap;
            }
        }
        return rows.Count;
    }
}
