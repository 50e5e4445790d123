namespace Games.RuvuvirivuDovev;

/// <summary>One kind of move: fill a vial from the source, pour one vial into another, empty a vial.</summary>
public enum Operation
{
    Fill = 1,
    Pour = 2,
    Dump = 3,
}
