namespace Games.Puffer;

/// <summary>One line of the riddle list: the clue as shown, the answer in upper case, and its chunks this round.</summary>
public sealed class Riddle
{
    /// <summary>The clue as shown: quotes removed, first letter upper-cased.</summary>
    public string Hint = "";
    /// <summary>The answer in upper case.</summary>
    public string RightAnswer = "";
    /// <summary>Set when a round picks the riddle; cleared only when the window it was drawn from is used up.</summary>
    public bool WasUsed;
    /// <summary>The chunks of the answer in the current round, in order.</summary>
    public List<string> Chunks = new();

    public Riddle() { }

    public Riddle(string hint, string rightAnswer) => (Hint, RightAnswer) = (hint, rightAnswer);

    public override string ToString() => $"{RightAnswer}: {Hint}";
}
