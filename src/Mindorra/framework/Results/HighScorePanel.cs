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
    /// The drawn scores, oldest first: the newest <paramref name="count"/> of the history, with one
    /// 0 in front when fewer are known (however many are missing).
    /// </summary>
    public static List<int> LastScoresToShow(IReadOnlyList<int> history, int count)
    {
        var result = history.Skip(Math.Max(0, history.Count - count)).ToList();
        if (result.Count < count) result.Insert(0, 0);
        return result;
    }

    /// <summary>
    /// The curve's points: (step × k, score k) for the drawn scores and one more at step × count
    /// with the last score, step = <paramref name="toShow"/> / (count − 1). A size of 0 means no marker.
    /// </summary>
    public static List<ChartPoint> CurvePoints(IReadOnlyList<int> scores, int toShow, float defaultPointSize)
    {
        var points = new List<ChartPoint>();
        int count = scores.Count;
        if (count == 0) return points;
        float step = count > 1 ? toShow / (float)(count - 1) : toShow;
        points.Add(new ChartPoint(0, scores[0], 0));
        for (int k = 1; k < toShow && k < count; k++)
            points.Add(new ChartPoint(step * k, scores[k], k == count - 1 ? defaultPointSize : 0));
        points.Add(new ChartPoint(step * count, scores[count - 1], defaultPointSize));
        return points;
    }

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
        float step = count > 1 ? numLastScoresToShow / (float)(count - 1) : numLastScoresToShow;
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
        for (int i = 0; i < numLastScoresToShow && i < count; i++)
        {
            paddingTween?.Complete();
            float target = maskWidth - maskWidth * step * i / count;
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
