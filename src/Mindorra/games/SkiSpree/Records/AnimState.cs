/*
 * Gives each phase of the skier's run a fixed, explicit number.
 */
namespace Games.SkiSpree;

/// <summary>The skier's motion state.</summary>
public enum AnimState
{
    Idle = 0,
    Forward = 1,
    LeftEnd = 2,
    RightEnd = 3,
    Crashing = 4,
    Clearing = 5,
    Finishing = 6,
    Finished = 7,
}
