namespace Games.VozaRuvev;

/// <summary>One word of the list: its type, its difficulty rating and its definition.</summary>
public sealed record WordDefinition(string Type, int Difficulty, string Definition)
{
    public override string ToString() => Type + ": " + Difficulty + ": " + Definition;
}
