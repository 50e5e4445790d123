namespace Games.ZuzivadeVorezud;

/// <summary>One line of the word file: the dragon's word, its antonym and its lures; <see cref="Used"/> once drawn this game.</summary>
public sealed class Question(string word, string antonym, List<string> lures)
{
    public string Word { get; } = word;
    public string Antonym { get; } = antonym;
    public List<string> Lures { get; } = lures;
    public bool Used { get; set; }
}
