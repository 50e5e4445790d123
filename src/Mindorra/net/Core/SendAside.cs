using Mindorra.Platform.Http;

namespace Mindorra.NetworkAPI;

/// <summary>
/// Sends a request from a worker thread: building and writing it, reading the JSON tree of its reply
/// (see <see cref="Parser.ReplyNode.Prepare"/>) and redacting it for the log happen off the frame. The code awaiting the reply still
/// resumes on its own thread, as many frames later as before.
/// </summary>
public static class SendAside
{
    /// <param name="logPrefix">The fixed start of the line that will log the reply, if any: that line is made ahead too.</param>
    public static async Task<HttpReply> Run(Func<Task<HttpReply>> send, string? logPrefix = null)
    {
        var reply = await Task.Run(send).ConfigureAwait(false);
        if (reply.Success)
        {
            Parser.ReplyNode.Prepare(reply.Text);
            LogRedaction.Prepare(reply.Text);
            if (logPrefix != null) LogRedaction.PrepareLine(logPrefix, reply.Text);
        }
        return reply;
    }
}
