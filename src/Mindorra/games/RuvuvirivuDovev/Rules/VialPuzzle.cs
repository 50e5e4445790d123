namespace Games.RuvuvirivuDovev;

/// <summary>A round's puzzle: the capacities of the vials, the amount to leave in one of them, and the fills of a state that shows it.</summary>
public sealed record VialPuzzle(int[] Capacities, int Target, int[] SolutionFills, int Attempts);
