namespace Games.ReredaZidado;

/// <summary>One line of the word file: a definition, the word it defines and the word's type, with its place in the re-ask queue.</summary>
public sealed class Question
{
    /// <summary>Questions still to be answered before a missed question comes back.</summary>
    public const int ReaskAfter = 5;

    public string question;
    public string answer;
    public string type;
    public bool used;
    public int countdown = ReaskAfter;
    public int correctCount;

    public Question(string question, string answer, string type)
    {
        this.question = question;
        this.answer = answer;
        this.type = type;
    }

    /// <summary>The definition shown.</summary>
    public string Quesction => question;
    public string Answer => answer;
    public string Type => type;
    public bool Used { get => used; set => used = value; }
    public int Countdown { get => countdown; set => countdown = value; }
    public int CorrectCount { get => correctCount; set => correctCount = value; }

    public override string ToString() => $"{answer} ({type}): {question}";
}
