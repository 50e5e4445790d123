namespace Mindorra.Server.Web;

/// <summary>A request the server refuses; turned into a short plain-text reply with its status.</summary>
public sealed class Rejection(int status, string reason) : Exception(reason)
{
    public int Status { get; } = status;

    public static Rejection BadRequest(string reason) => new(StatusCodes.Status400BadRequest, reason);
    public static Rejection NotFound(string reason) => new(StatusCodes.Status404NotFound, reason);
}
