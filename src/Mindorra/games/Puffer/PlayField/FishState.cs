namespace Games.Puffer;

/// <summary>What the answer fish is doing: it takes a word's judgement or a clear only while Idle.</summary>
public enum FishState
{
    Idle = 0,
    /// <summary>A pressed bubble is on its way.</summary>
    Waiting = 1,
    /// <summary>Its width is changing after a found word, a clear or during the show-down.</summary>
    Animating = 2,
}
