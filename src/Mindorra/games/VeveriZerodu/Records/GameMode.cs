namespace Games.VeveriZerodu;

/// <summary>What the player matches in a round.</summary>
public enum GameMode
{
    /// <summary>The bubble's word names the answer; the buttons are plain colour swatches.</summary>
    MatchWordToColor = 0,
    /// <summary>The bubble's ink is the answer; the buttons are white and carry colour names.</summary>
    MatchColorToWord = 1,
}

/// <summary>What a racing frog is doing.</summary>
public enum AnimState
{
    Idle = 0,
    Jumping = 1,
    Landing = 2,
}
