using System.Globalization;
using System.Numerics;
using Mindorra.OldScript;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;

namespace Mindorra;

/// <summary>One domain's segment of the brain-score gauge, with its label (or, when selected, its score and change).</summary>
public class BrainDomainGauge : Behaviour
{
    /// <summary>Carries the label; placed beside the middle of the segment.</summary>
    public RectTransform? _pivot;
    public Text? _scoreText;
    public RadialRing? _gauge;
    public DomainCategory _category;
    public GameObject? domainSelectedPanel;
    public Text? domainSelectedScoreText;
    public Text? deltaScoreText;
    public Color deltaPositiveColor = Color.FromHex("#3fae5f");
    public Color deltaNegativeColor = Color.FromHex("#e5484d");
    /// <summary>Distance from the gauge's centre to the label (0 = the label stays where it was built).</summary>
    public float labelRadius;
    /// <summary>Ring width of a plain and of the selected segment.</summary>
    public float thickness = 14f, selectedThickness = 22f;
    /// <summary>Gap left at the end of every segment, in degrees, so neighbours read apart.</summary>
    public float gapDegrees = 1.6f;

    /// <summary>The segment as last drawn: fractions of the full circle, clockwise from the top, and the shown score.</summary>
    public float Min { get; private set; }
    public float Max { get; private set; }
    public float Level { get; private set; }
    public bool Selected { get; private set; }

    public void mainmenuSetGauge(float min, float max, string domain, float level)
    {
        DrawSegment(min, max, domain, level, thickness);
        Selected = false;
        _scoreText?.GameObject.SetActive(true);
        domainSelectedPanel?.SetActive(false);
        if (_scoreText != null) _scoreText.Value = LabelText(level);
    }

    public void mainmenuSetGaugeSelected(float min, float max, string domain, float level, float delta)
    {
        DrawSegment(min, max, domain, level, selectedThickness);
        Selected = true;
        _scoreText?.GameObject.SetActive(false);
        domainSelectedPanel?.SetActive(true);
        if (domainSelectedScoreText != null) domainSelectedScoreText.Value = LabelText(level);
        if (deltaScoreText != null)
        {
            deltaScoreText.Value = DeltaText(delta);
            deltaScoreText.Color = delta >= 0 ? deltaPositiveColor : deltaNegativeColor;
        }
    }

    /// <summary>"+n" for a rise or no change, "-n" for a fall; a change that is not a number reads "+0".</summary>
    public static string DeltaText(float delta)
    {
        if (!float.IsFinite(delta)) delta = 0;
        var number = delta.ToString(CultureInfo.InvariantCulture);
        return delta >= 0 ? "+" + number : number;
    }

    /// <summary>The skill's name over its figure; a skill not played yet (a level that is not a number) reads a dash.</summary>
    string LabelText(float level) =>
        string.Format(CultureInfo.InvariantCulture, "{0}\n {1}", GetCorrectCategory(_category),
            float.IsNaN(level) ? NotPlayed : ((int)Math.Clamp(level, 0, BrainFactorController.ShownMax)).ToString(CultureInfo.InvariantCulture));

    public const string NotPlayed = "\u2013";

    void DrawSegment(float min, float max, string domain, float level, float width)
    {
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Set gauge, domain='{0}', level = '{1}'", domain, level));
        Min = min;
        Max = max;
        Level = level;
        _gauge ??= GetComponent<RadialRing>();
        if (_gauge != null)
        {
            float span = Math.Max(max - min, 0);
            float gap = Math.Min(gapDegrees / 360f, span * 0.25f);
            _gauge.StartAngle = 90f - min * 360f;
            _gauge.Clockwise = true;
            _gauge.FillAmount = span - gap;
            _gauge.Thickness = width;
        }
        else Log.Error(string.Format(CultureInfo.InvariantCulture, "{0} Gauge Image == null!", _category));
        if (_pivot != null)
        {
            if (labelRadius > 0)
            {
                float mid = (min + max) * MathF.PI;
                _pivot.AnchoredPosition = new Vector2(MathF.Sin(mid), MathF.Cos(mid)) * labelRadius;
            }
            _pivot.GameObject.SetActive(level > 0 || float.IsNaN(level));
        }
    }

    public static string GetCorrectCategory(DomainCategory category) => category switch
    {
        DomainCategory.Memory => "Memory",
        DomainCategory.Attention => "Attention",
        DomainCategory.VisualSpatial => "Visual",
        DomainCategory.Language => "Language",
        DomainCategory.ProblemSolving => "Problem \nSolving",
        DomainCategory.ExecutiveFunctions => "Critical \nThinking",
        _ => "",
    };
}
