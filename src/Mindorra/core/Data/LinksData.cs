namespace Mindorra;

/// <summary>Outside links of the app.</summary>
[Serializable]
public class LinksData
{
    public string brainEncyclopediaLink = "";
    public string androidAppLink = "";
    public string iosAppLink = "";
}
