namespace Mindorra.Parser.Variants;

/// <summary>Replies that only say yes or no: an "error" member fails them and becomes the message.</summary>
public abstract class ErrorMessageParser : ReplyParser
{
    protected override bool Parse(string reply, ref string message)
    {
        if (reply.Length == 0) return false;
        var tree = ReplyNode.ReadRequired(reply);
        var error = tree["error"];
        if (!error.Exists) return true;
        message = error.Text;
        return false;
    }
}

public sealed class PasswordRecoverResponseParser : ErrorMessageParser;

public sealed class DeleteAccountResponseParser : ErrorMessageParser;

public sealed class ChangeGameResponseParser : ErrorMessageParser;
