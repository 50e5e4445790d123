namespace Mindorra;

/// <summary>A report that can be sent again: its full address and its form, in the order the fields were added.</summary>
public sealed class GameRequest
{
    public readonly string Url;
    public readonly List<FormSection> Data;

    public GameRequest(string url, List<FormSection> data)
    {
        Url = url;
        Data = data;
    }
}
