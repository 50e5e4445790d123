using System.Numerics;
using Mindorra.OldScript;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;
using Mindorra.View;

namespace Mindorra;

/// <summary>Builds the brain-score gauge: domain segments outside, the score ring with its dots inside, the number in the middle.</summary>
public static class BrainScoreGaugeFactory
{
    /// <summary>The domains clockwise from the top.</summary>
    public static readonly DomainCategory[] Order =
    {
        DomainCategory.Memory, DomainCategory.Attention, DomainCategory.VisualSpatial,
        DomainCategory.Language, DomainCategory.ProblemSolving, DomainCategory.ExecutiveFunctions,
    };

    static readonly Vector2 Centre = new(0.5f);

    /// <summary>
    /// A gauge of <paramref name="diameter"/> whose centre sits at <paramref name="position"/> from <paramref name="anchor"/>.
    /// With <paramref name="labels"/> each segment carries its domain and score outside the ring; without, only the
    /// selected domain's score and change show, under the ring.
    /// </summary>
    public static BrainScoreGauge Build(Transform parent, Vector2 anchor, Vector2 position, float diameter, bool labels)
    {
        var root = GameUi.Node("Brain Score Gauge", parent, anchor, position, new Vector2(diameter, diameter), Centre);
        var gauge = root.GameObject.AddComponent<BrainScoreGauge>();
        float segment = diameter * 0.06f;

        var segments = GameUi.Fill("Domain Segments", root);
        var gauges = new List<BrainDomainGauge>();
        foreach (var category in Order)
            gauges.Add(Segment(segments, category, diameter, segment, labels));
        gauge.domainGauges = gauges.ToArray();

        float inner = diameter - 2 * (segment * 1.6f + diameter * 0.05f);
        gauge.brainScoreGauge = ScoreRing(root, inner, diameter * 0.07f);

        var number = GameUi.Node("Brain Score", root, Centre, new Vector2(0, diameter * 0.04f), new Vector2(inner, diameter * 0.26f));
        gauge.brainScoreText = GameUi.Label(number, "", Fonts.Heading, diameter * 0.22f, MenuStyle.Ink);
        var caption = GameUi.Node("Caption", root, Centre, new Vector2(0, -diameter * 0.13f), new Vector2(inner, diameter * 0.1f));
        GameUi.Label(caption, LocalizationManager.Get("ResultsPanel_BrainScore"), Fonts.Bold, Math.Max(13, diameter * 0.065f), MenuStyle.Muted);
        return gauge;
    }

    static BrainDomainGauge Segment(RectTransform parent, DomainCategory category, float diameter, float width, bool labels)
    {
        var color = DomainDataHolder.GetDomainData(category)?.mainColor ?? MenuStyle.Accent;
        var rt = GameUi.Fill("Segment " + category, parent);
        var ring = rt.GameObject.AddComponent<RadialRing>();
        ring.Color = color;
        ring.Thickness = width;
        ring.RoundCaps = false;
        var domain = rt.GameObject.AddComponent<BrainDomainGauge>();
        domain._gauge = ring;
        domain._category = category;
        domain.thickness = width;
        domain.selectedThickness = width * 1.7f;

        var pivot = GameUi.Node("Pivot", rt, Centre, labels ? Vector2.Zero : new Vector2(0, -diameter / 2 - 40), new Vector2(112, 58), Centre);
        domain._pivot = pivot;
        domain.labelRadius = labels ? diameter / 2 + 42 : 0;
        if (labels)
        {
            domain._scoreText = GameUi.Label(GameUi.Fill("Score", pivot), "", Fonts.Bold, 15, Color.Lerp(color, MenuStyle.Ink, 0.35f));
            domain._scoreText.LineSpacing = 0.95f;
        }

        var selected = GameUi.Node("Selected", pivot, Centre, Vector2.Zero, new Vector2(labels ? 112 : 200, labels ? 64 : 52));
        GameUi.Rounded(selected, color, labels ? 16 : 26);
        var text = GameUi.Node("Score", selected, labels ? new Vector2(0.5f, 0.62f) : new Vector2(0.38f, 0.5f), Vector2.Zero, new Vector2(labels ? 104 : 120, labels ? 40 : 36));
        domain.domainSelectedScoreText = GameUi.Label(text, "", Fonts.Bold, labels ? 14 : 16, Color.White);
        domain.domainSelectedScoreText.LineSpacing = 0.95f;
        if (!labels) domain.domainSelectedScoreText.HorizontalOverflow = HorizontalWrapMode.Overflow;
        var badge = GameUi.Node("Delta", selected, labels ? new Vector2(0.5f, 0) : new Vector2(1, 0.5f), labels ? new Vector2(0, 2) : new Vector2(-8, 0), new Vector2(54, 24), labels ? new Vector2(0.5f, 0) : new Vector2(1, 0.5f));
        GameUi.Rounded(badge, Color.White, 12);
        domain.deltaScoreText = GameUi.Label(badge, "", Fonts.Heading, 15, domain.deltaPositiveColor);
        selected.GameObject.SetActive(false);
        domain.domainSelectedPanel = selected.GameObject;
        return domain;
    }

    static FillRound ScoreRing(RectTransform root, float diameter, float width)
    {
        var rt = GameUi.Node("Score Ring", root, Centre, Vector2.Zero, new Vector2(diameter, diameter));
        var track = rt.GameObject.AddComponent<RadialRing>();
        track.Color = MenuStyle.AccentSoft;
        track.Thickness = width;
        track.RoundCaps = false;
        var fillRt = GameUi.Fill("Fill", rt);
        var fill = fillRt.GameObject.AddComponent<RadialRing>();
        fill.Color = MenuStyle.Accent;
        fill.Thickness = width;
        fill.RoundCaps = false;
        fill.FillAmount = 0;
        float radius = diameter / 2 - width / 2;
        var start = Dot(rt, "Start Dot", radius, width, MenuStyle.Accent);
        var end = Dot(rt, "End Dot", radius, width + 8, Color.White);
        var core = GameUi.Node("Core", end.RectTransform, Centre, Vector2.Zero, new Vector2(width - 2, width - 2));
        GameUi.Rounded(core, MenuStyle.Accent, (width - 2) / 2);
        var round = rt.GameObject.AddComponent<FillRound>(f =>
        {
            f.ImgFill = fill;
            f.ImgStartDot = start;
            f.ImgEndDot = end;
        });
        round.ImgsFD = rt.GameObject.AddComponent<AnimatedFill>(a => a.ring = fill);
        return round;
    }

    static Image Dot(RectTransform ring, string name, float radius, float size, Color color)
    {
        var rt = GameUi.Node(name, ring, Centre, new Vector2(0, radius), new Vector2(size, size));
        return GameUi.Rounded(rt, color, size / 2);
    }
}
