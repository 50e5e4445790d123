/*
 * Shows a percentile as two complementary fills, two percentage texts and a turned half circle,
 * all driven by the percentile property. The owner calls reset to blank the chart and find an
 * audio source, then runs animatePercentile as a coroutine, which raises the percentile and the
 * score together from zero over about a second. The target comes from the age group's statistics
 * through Clamped; without statistics only the score appears.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Mindorra.OldScript;
using Mindorra.Platform.Audio;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Time;
using Mindorra.Platform.Ui;

namespace Mindorra;

/// <summary>A half-circle chart of where a score stands among players of the same age, counted up when shown.</summary>
public class PercentileChart : Behaviour
{
    public const float Lowest = 0.01f, Highest = 0.99f;

    public Image? _filled, _unfilled;
    public Text? _filledText, _unfilledText, _pivotText, _blurb;
    public Graphic? _chartBackground, _chartForeground, _pinElement;
    public AudioClip[] _tickerClips = [];
    public AudioSource? _audioPlayer;
    float _percentile;

    public float percentile
    {
        get => _percentile;
        set
        {
            // Math.Clamp lets NaN through, so a value that is not finite is turned into 0 before
            // it can reach the fills and the rotation.
            _percentile = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
            var p = _percentile;
            if (_filled != null) _filled.FillAmount = p;
            if (_unfilled != null) _unfilled.FillAmount = 1 - p;
            if (_filledText != null) _filledText.Value = Percent(p);
            if (_unfilledText != null) _unfilledText.Value = Percent(1 - p);
            // A full share is half a turn: 0.25 turns the chart by 45 degrees.
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, p * MathF.PI);
            if (_chartBackground != null) _chartBackground.Transform.LocalRotation = turn;
            if (_chartForeground != null) _chartForeground.Transform.LocalRotation = turn;
        }
    }

    static string Percent(float p) => (p * 100).ToString("N2", CultureInfo.CurrentCulture) + "%";

    /// <summary>The share of the age group's players below <paramref name="score"/>, held within 1 % … 99 %.</summary>
    public static float Clamped(GameData.Demographic bucket, int score) =>
        Math.Clamp(bucket.calculatePercentile(score) is var p && float.IsFinite(p) ? p : 0.5f, Lowest, Highest);

    public void reset()
    {
        // Without this step the ticking in animatePercentile is silent unless a source was
        // assigned.
        _audioPlayer ??= GetComponentInParent<AudioSource>() ?? GameObject.AddComponent<AudioSource>();
        percentile = 0;
        if (_blurb != null) _blurb.Value = "";
        if (_pivotText != null) _pivotText.Value = "";
        _unfilled?.GameObject.SetActive(false);
        _filled?.GameObject.SetActive(false);
        _pinElement?.GameObject.SetActive(false);
    }

    public IEnumerator animatePercentile(GameData.DemographicInfo? demographics, float averageScore, DomainCategory category)
    {
        // With no domain, or none on record, the colours stay as they are.
        if (category != DomainCategory.None && DomainDataHolder.GetDomainData(category) is { } look)
        {
            if (_chartBackground != null) _chartBackground.Color = look.darkerColor;
            if (_chartForeground != null) _chartForeground.Color = look.lighterColor;
            if (_pinElement != null) _pinElement.Color = look.lighterColor;
        }
        var user = UserDataManager.instance;
        // The first training day changes only the wording here; the statistics are the ones the
        // caller passes.
        bool dayOne = user.firstTrainingDay;
        var blurb = LocalizationManager.Get(dayOne ? "ResultsPanel_DayOneBlurb" : "ResultsPanel_Percentile_Blurb");
        var score = LocalizationManager.Get(dayOne ? "ResultsPanel_DayOneBlurb_Score" : "ResultsPanel_Percentile_Score");
        _unfilled?.GameObject.SetActive(true);
        _filled?.GameObject.SetActive(true);
        _pinElement?.GameObject.SetActive(true);
        if (demographics == null)
        {
            // The percentile and the blurb keep what they had, which after reset is 0 and empty.
            SetPivot(score, averageScore);
            yield break;
        }
        int rounded = (int)Math.Round(averageScore, MidpointRounding.ToEven);
        float p = Clamped(demographics[user.demographics.yearsOld], rounded);
        float t = 0;
        int frame = 0;
        while (true)
        {
            // Unscaled time lets the count run even while game time is paused or slowed.
            t += GameTime.UnscaledDeltaTime;
            percentile = p * MathF.Min(t, 1);
            SetPivot(score, averageScore * MathF.Min(t, 1));
            if (_blurb != null) _blurb.Value = Format(blurb, percentile * 100);
            // Sounds on frames 0, 8, 16 and so on, so the pace follows the frame rate.
            if (frame++ % 8 == 0 && _tickerClips.Length > 0 && _tickerClips[0] != null) _audioPlayer?.PlayOneShot(_tickerClips[0]);
            // Checked after drawing, so the last pass has already shown the full values.
            if (t > 1) break;
            yield return null;
        }
        SetPivot(score, averageScore);
    }

    void SetPivot(string format, float value)
    {
        if (_pivotText != null) _pivotText.Value = Format(format, (int)value);
    }

    static string Format(string format, object value)
    {
        // Fractions are cut, not rounded: 37.8 reads 37. A translation with broken placeholders is
        // shown as it is instead of ending the animation.
        try { return string.Format(CultureInfo.CurrentCulture, format, value is float f ? (int)f : value); }
        catch (FormatException) { return format; }
    }
}
