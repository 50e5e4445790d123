using Mindorra.Platform.Logging;

namespace Mindorra.Platform.Services.Links;

public enum LinkMatchStrength { None, Weak, Strong, Perfect }

public sealed class ReceivedDynamicLink
{
    public ReceivedDynamicLink(Uri url, LinkMatchStrength matchStrength)
    {
        Url = url;
        MatchStrength = matchStrength;
    }

    public Uri Url { get; }
    public LinkMatchStrength MatchStrength { get; }
}

public sealed class ReceivedDynamicLinkEventArgs : EventArgs
{
    public ReceivedDynamicLinkEventArgs(ReceivedDynamicLink link) => ReceivedDynamicLink = link;

    public ReceivedDynamicLink ReceivedDynamicLink { get; }
}

/// <summary>
/// The dynamic-link receiver. A link comes from the command line ("mindorra://…") or at run time
/// through <see cref="Receive"/>; links that arrive before anyone listens are kept and handed to the
/// first listener, as a link that opened the app is.
/// </summary>
public static class DynamicLinks
{
    public const string Scheme = "mindorra";

    static EventHandler<ReceivedDynamicLinkEventArgs>? handlers;
    static readonly List<ReceivedDynamicLink> waiting = new();
    static readonly List<string> received = new();

    /// <summary>Every link accepted, in order (tests).</summary>
    public static IReadOnlyList<string> Received => received;

    public static event EventHandler<ReceivedDynamicLinkEventArgs>? DynamicLinkReceived
    {
        add
        {
            handlers += value;
            if (value == null || waiting.Count == 0) return;
            var links = waiting.ToArray();
            waiting.Clear();
            foreach (var link in links) Deliver(link);
        }
        remove => handlers -= value;
    }

    /// <summary>True for text that is one of this app's links (mindorra://… or an https address).</summary>
    public static bool IsLink(string? text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var uri) && (uri.Scheme == Scheme || uri.Scheme == Uri.UriSchemeHttps);

    /// <summary>Hands a link to the listeners; false when the text is not a link of this app.</summary>
    public static bool Receive(string url, LinkMatchStrength strength = LinkMatchStrength.Perfect)
    {
        if (!IsLink(url))
        {
            Log.Warning("dynamic links: ignored a text that is not a link of this app");
            return false;
        }
        var link = new ReceivedDynamicLink(new Uri(url), strength);
        received.Add(url);
        if (handlers == null) waiting.Add(link);
        else Deliver(link);
        return true;
    }

    public static void Reset()
    {
        handlers = null;
        waiting.Clear();
        received.Clear();
    }

    static void Deliver(ReceivedDynamicLink link)
    {
        try { handlers?.Invoke(null, new ReceivedDynamicLinkEventArgs(link)); }
        catch (Exception e) { Log.Exception(e); }
    }
}
