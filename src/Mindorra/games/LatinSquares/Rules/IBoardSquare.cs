namespace Games.LatinSquares;

/// <summary>What the board rules read and change of a board square (the number game's and the fruit game's squares).</summary>
public interface IBoardSquare
{
    int rowIndex { get; }
    int columnIndex { get; }
    int colorIndex { get; }
    /// <summary>The value shown; 0 when open.</summary>
    int number { get; set; }
    /// <summary>The square is shown (squares past the board are hidden).</summary>
    bool IsShown { get; }
    /// <summary>Fixes the square: it takes no more values or taps.</summary>
    void bake();
    void DisableTaps();
}
