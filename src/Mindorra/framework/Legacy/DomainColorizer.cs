/*
 * Publishes one component's colour list through static tables, so a lookup by domain needs no
 * reference to the component but finds its entries only after Start has run.
 */
using Mindorra.OldScript;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;

namespace Mindorra;

/// <summary>The older graphs' domain colours: its list is copied into four tables by domain when it starts.</summary>
public class DomainColorizer : Behaviour
{
    [Serializable]
    public class DomainColors
    {
        public DomainCategory domain;
        public Color normal = Color.White, darker = Color.White, lighter = Color.White, text = Color.White;
    }

    /// <summary>
    /// Shared by all instances; nothing in this class removes entries, so they outlast the
    /// component that wrote them.
    /// </summary>
    public static readonly Dictionary<DomainCategory, Color> domainColors = new();
    public static readonly Dictionary<DomainCategory, Color> domainColorsDark = new();
    public static readonly Dictionary<DomainCategory, Color> domainColorsLight = new();
    public static readonly Dictionary<DomainCategory, Color> domainColorsText = new();

    public List<DomainColors> colors = new();

    protected override void Start()
    {
        foreach (var c in colors)
        {
            // The indexer overwrites where Add would throw, so a domain listed twice, or by a
            // second instance, takes the later colours.
            domainColors[c.domain] = c.normal;
            domainColorsDark[c.domain] = c.darker;
            domainColorsLight[c.domain] = c.lighter;
            domainColorsText[c.domain] = c.text;
        }
    }
}
