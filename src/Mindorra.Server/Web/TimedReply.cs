using System.Diagnostics;

namespace Mindorra.Server.Web;

/// <summary>A reply that is the same for every caller, built again only once it is older than its age.</summary>
public sealed class TimedReply(TimeSpan maxAge, Func<TextReply> build)
{
    private readonly Lock _gate = new();
    private TextReply? _reply;
    private long _builtAt;

    public TextReply Get()
    {
        lock (_gate)
        {
            if (_reply is null || Stopwatch.GetElapsedTime(_builtAt) >= maxAge)
            {
                _reply = build();
                _builtAt = Stopwatch.GetTimestamp();
            }
            return _reply;
        }
    }
}
