namespace Games.RuvuvirivuDovev;

/// <summary>One recorded move: the vial it changed and its new amount, and for a pour the second vial and its amount.</summary>
public readonly record struct StepOp(Operation Operation, int Dest1, int Fill1, int? Dest2, int? Fill2)
{
    public override int GetHashCode() =>
        ((Fill2 ?? 0) << 16) | (Fill1 << 24) | (Dest1 << 12) | ((Dest2 ?? 0) << 8) | (int)Operation;
}
