namespace Mindorra.NetworkAPI;

/// <summary>
/// What came back from one API send: whether the server answered with success, the text ("" after a failure)
/// and the HTTP status (0 when no reply arrived).
/// </summary>
public readonly record struct ApiReply(bool Answered, string Text, int Status = 0)
{
    public static readonly ApiReply Failed = new(false, "");
}
