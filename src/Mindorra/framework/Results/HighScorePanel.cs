using System.Collections;
using System.Globalization;
using System.Numerics;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tasks;
using Mindorra.Platform.Tweens;
using Mindorra.Platform.Ui;
using Mindorra.Platform.Ui.Charts;
using Tween = Mindorra.Platform.Tweens.Tween;
using TweenApi = Mindorra.Platform.Tweens.Tweens;

namespace Mindorra.UI.Game_panels.ResultPanel;

/// <summary>
/// The score-history graph: a smoothed curve of the player's last scores, revealed from left to
/// right point by point, then a label with the last score above the curve's end.
/// </summary>
public class HighScorePanel : Behaviour
{
    const float MaskPad = -20f;

    public LineChart? highscoreGraph;
    public int numLastScoresToShow = 7;
    public Text? lastScoreText;
    public ChartMaterial FillMaterial = new();
    public ChartMaterial LineMaterial = new();
    public ChartMaterial PointMaterial = new();
    public RectMask2D? graphMask;
    public RectTransform? ScorePanel;
    public Image? LastScoreLine;
    public string categoryName = "Highscores";
    public List<int> lastScores = new();
    public float maskWidth;

    Tween? paddingTween;

    /// <summary>True once the reveal has ended and the last-score label is placed.</summary>
    public bool Revealed { get; private set; }

    /// <summary>
    /// The drawn scores, oldest first: the newest <paramref name="count"/> of the history. Only real scores are drawn:
    /// no made-up 0 stands in front of a short history.
    /// </summary>
    public static List<int> LastScoresToShow(IReadOnlyList<int> history, int count) =>
        history.Skip(Math.Max(0, history.Count - count)).ToList();

    /// <summary>
    /// The curve's points. A single score is one marked point at the right edge (x = <paramref name="toShow"/>), where
    /// its label stands; from two scores on, (step × k, score k) with step = <paramref name="toShow"/> / (count − 1), so
    /// the newest lands on the right edge, and one more point a step further out keeps the curve level as it leaves
    /// the view. Only the newest score has a marker (<paramref name="defaultPointSize"/>; 0 means none).
    /// </summary>
    public static List<ChartPoint> CurvePoints(IReadOnlyList<int> scores, int toShow, float defaultPointSize)
    {
        var points = new List<ChartPoint>();
        int count = scores.Count;
        if (count == 0) return points;
        if (count == 1)
        {
            points.Add(new ChartPoint(toShow, scores[0], defaultPointSize));
            return points;
        }
        float step = Step(count, toShow);
        points.Add(new ChartPoint(0, scores[0], 0));
        for (int k = 1; k < count; k++)
            points.Add(new ChartPoint(step * k, scores[k], k == count - 1 ? defaultPointSize : 0));
        points.Add(new ChartPoint(step * count, scores[count - 1], 0));
        return points;
    }

    /// <summary>The horizontal distance between two drawn scores.</summary>
    public static float Step(int count, int toShow) => count > 1 ? toShow / (float)(count - 1) : toShow;

    /// <summary>How much of the chart's width stays masked once the reveal has reached drawn score <paramref name="index"/>.</summary>
    public static float HiddenShare(int index, int count, int toShow) =>
        count <= 1 ? 0f : Math.Clamp(1f - Step(count, toShow) * index / toShow, 0f, 1f);

    public void ActivateHighScoreGraphic(Color c)
    {
        var game = GameFramework.currentGameData;
        var chart = highscoreGraph;
        if (lastScoreText != null) lastScoreText.Value = (game?.scoreData.GetLastScore() ?? 0).ToString(CultureInfo.InvariantCulture);
        lastScores = LastScoresToShow(game?.scoreData.scores.Select(s => s.score).ToList() ?? new List<int>(), numLastScoresToShow);

        FillMaterial.ColorFrom = c.WithAlpha(0.12f);
        FillMaterial.ColorTo = c;
        LineMaterial.ColorFrom = LineMaterial.ColorTo = c;
        PointMaterial.ColorFrom = PointMaterial.ColorTo = c;

        if (chart != null)
        {
            chart.ClearCategory(categoryName);
            var category = chart.Category(categoryName);
            category.IsBezierCurve = true;
            category.FillMaterial = FillMaterial;
            category.StretchFill = false;
            category.LineMaterial = LineMaterial;
            category.LineThickness = 5;
            category.LineTiling = false;
            category.LineTilingFactor = 10;
            category.PointMaterial = PointMaterial;
            category.PointSize = 20;
            category.PointHoleColor = Color.White;
        }
        maskWidth = graphMask?.RectTransform.Rect.Width ?? 0;
        ScorePanel?.GameObject.SetActive(false);
        LastScoreLine?.GameObject.SetActive(false);
        Revealed = false;
        StartRoutine(Reveal());
    }

    IEnumerator Reveal()
    {
        yield return null;
        var chart = highscoreGraph;
        int count = lastScores.Count;
        if (chart != null)
        {
            chart.StartBatch();
            chart.AutomaticVerticalView = false;
            chart.AutomaticVerticalViewGap = 0;
            chart.VerticalViewOrigin = 0;
            chart.VerticalViewSize = 1.2f * (count == 0 ? 0 : lastScores.Max());
            chart.HorizontalViewOrigin = 0;
            chart.HorizontalViewSize = numLastScoresToShow;
            var category = chart.Category(categoryName);
            var points = CurvePoints(lastScores, numLastScoresToShow, -1);
            if (points.Count > 0)
            {
                chart.SetCurveInitialPoint(categoryName, points[0].X, points[0].Y, points[0].PointSize);
                for (int i = 1; i < points.Count; i++) chart.AddLinearCurveToCategory(categoryName, points[i].X, points[i].Y, points[i].PointSize);
            }
            chart.MakeCurveCategorySmooth(categoryName, 0.25f);
            chart.EndBatch();
        }

        if (graphMask != null)
        {
            graphMask.Enabled = true;
            graphMask.Padding = new Vector4(MaskPad, MaskPad, maskWidth, MaskPad);
        }
        for (int i = 0; i < count; i++)
        {
            paddingTween?.Complete();
            float target = maskWidth * HiddenShare(i, count, numLastScoresToShow);
            if (graphMask != null)
            {
                var mask = graphMask;
                paddingTween = TweenApi.Float(() => mask.Padding.Z, v => mask.Padding = mask.Padding with { Z = v }, target, 0.5f, mask);
            }
            yield return new WaitForSeconds(0.55f);
        }
        if (graphMask != null) graphMask.Padding = new Vector4(MaskPad);
        paddingTween?.Complete();
        if (graphMask != null) graphMask.Padding = new Vector4(MaskPad);

        float y = chart?.GetLastPoint(categoryName)?.Y ?? 0;
        float h = chart == null ? 0 : chart.HeightOf(y);
        if (ScorePanel != null) ScorePanel.AnchoredPosition = new Vector2(0, h + 30);
        if (LastScoreLine != null && LastScoreLine.Transform is RectTransform line) line.SizeDelta = line.SizeDelta with { Y = h };
        if (graphMask != null) graphMask.Enabled = false;
        ScorePanel?.GameObject.SetActive(true);
        LastScoreLine?.GameObject.SetActive(true);
        Revealed = true;
    }
}
