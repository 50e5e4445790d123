namespace Games.Puffer;

/// <summary>What the fish's text does once a chunk has joined it.</summary>
public enum Verdict
{
    /// <summary>Not judged yet: fewer chunks than the longest unsolved word has.</summary>
    KeepGoing,
    /// <summary>One of the round's unfound words.</summary>
    Accepted,
    /// <summary>As many chunks as the longest unsolved word and no word: the chunks go back.</summary>
    Rejected,
}

/// <summary>
/// Judges the fish's text: any chunks that spell an unfound answer count, whichever chunks the round cut it from; a
/// wrong text is judged only once it holds as many chunks as the longest unsolved word.
/// </summary>
public static class WordJudge
{
    public static Verdict Judge(string text, int chunksJoined, IReadOnlyCollection<string> unfoundAnswers, int longestUnsolved)
    {
        if (text.Length == 0) return Verdict.KeepGoing;
        if (unfoundAnswers.Contains(text)) return Verdict.Accepted;
        return chunksJoined >= longestUnsolved ? Verdict.Rejected : Verdict.KeepGoing;
    }

    /// <summary>The chunk count of the longest unsolved word among the shown prompts: (chunk count, answered) pairs.</summary>
    public static int LongestUnsolved(IEnumerable<(int ChunksCount, bool IsAnswered)> prompts) =>
        prompts.Where(p => !p.IsAnswered).Select(p => p.ChunksCount).DefaultIfEmpty(0).Max();

    /// <summary>
    /// A round's points: the timed round score times the share of chunk bubbles cleared by found words, truncated;
    /// 0 when no bubble held a chunk.
    /// </summary>
    public static int RoundPoints(int cleared, int remaining, int roundScore) =>
        cleared + remaining == 0 ? 0 : (int)((float)cleared / (remaining + cleared) * roundScore);
}
