using Mindorra.Platform.Http;

namespace Mindorra.NetworkAPI;

/// <summary>
/// Sends a request from a worker thread: building and writing it, reading the JSON tree of its reply
/// (see <see cref="Parser.ReplyNode.Prepare"/>) and redacting it for the log happen off the frame. The code awaiting the reply still
/// resumes on its own thread, as many frames later as before.
/// </summary>
public static class SendAside
{
    public static async Task<HttpReply> Run(Func<Task<HttpReply>> send)
    {
        var reply = await Task.Run(send).ConfigureAwait(false);
        if (reply.Success)
        {
            Parser.ReplyNode.Prepare(reply.Text);
            LogRedaction.Prepare(reply.Text);
        }
        return reply;
    }
}
