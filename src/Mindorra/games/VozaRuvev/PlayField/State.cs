namespace Games.VozaRuvev;

/// <summary>What the robot's face shows.</summary>
public enum State
{
    Idle = 0,
    HappyAnswer = 1,
    HappyFace = 2,
    SadAnswer = 3,
    SadFace = 4,
}
