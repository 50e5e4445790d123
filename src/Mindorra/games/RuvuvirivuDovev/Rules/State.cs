namespace Games.RuvuvirivuDovev;

/// <summary>
/// One node of the vial search: the amount in each vial, the pours on the way here from the empty start, and, when the
/// move was made with history, the moves themselves.
/// </summary>
public sealed class State
{
    /// <summary>The bits the hash code packs every fill into.</summary>
    public const int Offset = 32;

    public int hash;
    public int StepCount;
    public StepOp[]? Steps;
    public int[] Fills;

    public State(int[] fills, int stepCount = 0, StepOp[]? steps = null)
    {
        Fills = fills;
        StepCount = stepCount;
        Steps = steps;
    }

    /// <summary>The empty start: every vial at 0, no moves.</summary>
    public static State Start(int vials) => new(new int[vials], 0, []);

    /// <summary>
    /// The state after one move: <paramref name="dest1"/> at <paramref name="fill1"/> and, for a pour, <paramref name="dest2"/>
    /// at <paramref name="fill2"/>. Only pours add to the step count; with <paramref name="history"/> the move is appended to
    /// a copy of the moves so far, without it the new state keeps none.
    /// </summary>
    public State Step(Operation operation, int dest1, int fill1, int? dest2, int? fill2, bool history)
    {
        var fills = (int[])Fills.Clone();
        fills[dest1] = fill1;
        if (dest2 is { } second) fills[second] = fill2 ?? 0;
        StepOp[]? steps = null;
        if (history) steps = [.. Steps ?? [], new StepOp(operation, dest1, fill1, dest2, fill2)];
        return new State(fills, StepCount + (operation == Operation.Pour ? 1 : 0), steps);
    }

    /// <summary>Every fill packed into 32 bits, vial i shifted by i × (32 div (n + 1)); larger amounts spill into the next slot.</summary>
    public override int GetHashCode()
    {
        var shift = Offset / (Fills.Length + 1);
        var h = 0;
        for (var i = 0; i < Fills.Length; i++) h |= Fills[i] << (i * shift % 32);
        hash = h;
        return h;
    }

    /// <summary>Two states are the same node when every vial holds the same amount, whatever their hash codes say.</summary>
    public override bool Equals(object? obj) => obj is State other && Fills.AsSpan().SequenceEqual(other.Fills);

    public override string ToString() => "{" + string.Join(" ", Fills) + "}";
}
