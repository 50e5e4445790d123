using Mindorra.Platform.Logging;

namespace Mindorra.Parser;

/// <summary>Reads one kind of reply into the records; true when the reply counts as a success.</summary>
public interface IParser
{
    bool StartParsing(string? reply, ref string message);
}

/// <summary>
/// The base of the parsers: a reply that a strict rule cannot read fails the parse with a logged
/// warning instead of an exception, and a parser reads everything it needs before it writes, so a
/// failed parse leaves the records as they were.
/// </summary>
public abstract class ReplyParser : IParser
{
    public bool StartParsing(string? reply, ref string message)
    {
        try
        {
            return Parse(reply ?? "", ref message);
        }
        catch (ReplyFormatException e)
        {
            Log.Warning(GetType().Name + ": unreadable reply, " + e.Message);
            return false;
        }
    }

    protected abstract bool Parse(string reply, ref string message);
}
