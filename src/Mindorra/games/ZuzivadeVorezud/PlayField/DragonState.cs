namespace Games.ZuzivadeVorezud;

/// <summary>What the dragon is doing. A dying dragon keeps Idle; Dying is never set.</summary>
public enum DragonState
{
    Idle = 0,
    Landing = 1,
    BreathingFire = 2,
    FlyingAway = 3,
    Dying = 4,
}
