namespace Games.ZiravaVido;

/// <summary>What the horse is doing.</summary>
public enum AnimState
{
    Idle = 0,
    Walking = 1,
    Jumping = 2,
    Landing = 3,
    AvoidingStart = 4,
    AvoidingEnd = 5,
    Crashing = 6,
    Finished = 7,
}
