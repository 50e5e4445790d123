namespace Mindorra.NetworkAPI;

/// <summary>What came back from one API send: whether the server answered with success, and the text ("" after a failure).</summary>
public readonly record struct ApiReply(bool Answered, string Text)
{
    public static readonly ApiReply Failed = new(false, "");
}
