using System.Text;
using Mindorra.Platform.Maths;

namespace Games.RuvuvirivuDovev;

/// <summary>
/// The breadth-first search that decides whether a set of capacities makes a puzzle and which amount becomes its target.
/// It widens level by level (one level per move of any kind) from the empty vials; the amount that becomes known last
/// needs the longest line of play and is the usual target. An amount is known from the start when it is 0, a capacity
/// or a multiple of one; the search ends when every amount up to the largest capacity is known, or, with a pour limit,
/// at the states that reach it.
/// </summary>
public static class VialSolver
{
    /// <summary>
    /// Solves the capacities with a limit of <paramref name="maxMoves"/> pours (0 or less: none). Returns −1 when no state
    /// was recorded, else the fewest pours among the recorded states (0 means a state without a pour still waited, and the
    /// set makes no puzzle). <paramref name="fills"/> are the fills of a state that shows the target, <paramref name="target"/>
    /// the amount (−1 for none). <paramref name="log"/> takes the search's diagnostic lines.
    /// </summary>
    public static int Solve(int maxMoves, int[] capacities, out int[] fills, out int target, Action<string>? log = null)
    {
        var n = capacities.Length;
        var solution = new int[n];
        var found = -1;
        var queue = new Queue<State>();
        queue.Enqueue(State.Start(n));
        var visited = new HashSet<State>();
        int tries = 0, recorded = 0, best = int.MaxValue, deepest = int.MinValue, lastNew = -1, lastSeenLogged = -1;
        var largest = n == 0 ? 0 : capacities.Max();
        var known = KnownFromStart(capacities, largest);
        var unknownLeft = known.Skip(1).Count(k => !k);

        while (queue.Count > 0)
        {
            WorkCounter.Step();
            tries++;
            var s = queue.Dequeue();
            if (unknownLeft == 0)
            {
                Record(s, complete: true);
                continue;
            }
            var smallestUnknown = SmallestUnknown(s.Fills, known);
            if (smallestUnknown >= 0)
            {
                lastNew = smallestUnknown;
                // Every queued state that holds it would say so; once per amount is enough to follow the search.
                if (lastNew != lastSeenLogged) log?.Invoke($"{lastNew} first seen: {s.StepCount}, tries: {tries}");
                lastSeenLogged = lastNew;
            }
            if (maxMoves >= 1 && s.StepCount == maxMoves)
            {
                Record(s, complete: false);
                continue;
            }
            if (!visited.Add(s)) continue;

            for (var i = 0; i < n; i++)
            {
                int f = s.Fills[i], c = capacities[i];
                if (f < c) queue.Enqueue(s.Step(Operation.Fill, i, c, null, null, false));
                if (f >= 1) queue.Enqueue(s.Step(Operation.Dump, i, 0, null, null, false));
                for (var k = 0; k < n; k++)
                {
                    if (k == i) continue;
                    var g = s.Fills[k];
                    var poured = Math.Min(f, capacities[k] - g);
                    if (poured != 0) queue.Enqueue(s.Step(Operation.Pour, i, f - poured, k, g + poured, false));
                }
                if (!known[f])
                {
                    lastNew = f;
                    log?.Invoke($"{f} first used: {s.StepCount}, tries: {tries}: {Joined(s.Fills)}");
                    known[f] = true;
                    unknownLeft--;
                }
            }
            Array.Copy(s.Fills, solution, n);
            deepest = Math.Max(deepest, s.StepCount);
        }

        log?.Invoke($"entropy: {tries}, solutions: {recorded}, iterations: {visited.Count}, best: {best}, target: {found}");
        fills = solution;
        target = found;
        return recorded == 0 ? -1 : best;

        void Record(State s, bool complete)
        {
            recorded++;
            var any = false;
            foreach (var amount in s.Fills)
                if (!known[amount])
                {
                    found = amount;
                    any = true;
                }
            if (any) Array.Copy(s.Fills, solution, n);
            if (complete) found = lastNew;
            else if (found == -1 && lastNew != -1 && known[lastNew])
            {
                found = lastNew;
                best = deepest;
            }
            best = Math.Min(best, s.StepCount);
        }
    }

    /// <summary>One flag per amount 0 … <paramref name="largest"/>: 0, every capacity and every multiple of a capacity above 0.</summary>
    public static bool[] KnownFromStart(int[] capacities, int largest)
    {
        var known = new bool[largest + 1];
        known[0] = true;
        foreach (var c in capacities)
        {
            if (c <= 0) continue;
            for (var a = c; a <= largest; a += c) known[a] = true;
        }
        return known;
    }

    private static int SmallestUnknown(int[] fills, bool[] known)
    {
        var smallest = -1;
        foreach (var f in fills)
            if (!known[f] && (smallest < 0 || f < smallest)) smallest = f;
        return smallest;
    }

    public static string Joined(int[] fills)
    {
        var text = new StringBuilder();
        foreach (var f in fills) text.Append(f).Append(' ');
        return text.ToString();
    }
}
