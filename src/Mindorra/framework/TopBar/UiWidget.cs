using System.Globalization;
using System.Numerics;
using Mindorra.Platform.Tweens;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;

namespace Mindorra.UI.Game_panels;

/// <summary>The base of the top bar's number widgets.</summary>
public class UiWidget : Behaviour
{
    public virtual void ActivateWidget(bool status) => GameObject.SetActive(status);
}

/// <summary>The session score.</summary>
public class ScoreUiWidget : UiWidget
{
    public Text? score;
    private Tween? _punch;

    /// <summary>Writes the score; a changed score gives the number a short bounce.</summary>
    public void UpdateWidget(string text)
    {
        if (score == null) return;
        var changed = score.Value != text;
        score.Value = text;
        if (!changed) return;
        var t = score.Transform;
        _punch?.Kill();
        t.LocalScale = Vector3.One;
        _punch = Tweens.Vector3(() => t.LocalScale, s => t.LocalScale = s, new Vector3(1.18f, 1.18f, 1f), 0.12f, t).SetLoops(2, LoopType.Yoyo);
    }
}

/// <summary>The current and the last round.</summary>
public class RoundUiWidget : UiWidget
{
    public Text? roundCurrent;
    public Text? roundMax;

    public void UpdateWidget(string current, string max)
    {
        if (roundCurrent != null) roundCurrent.Value = current;
        if (roundMax != null) roundMax.Value = max;
    }
}

/// <summary>Minutes and seconds left, turning from light to deep red over the last seconds.</summary>
public class TimeUiWidget : UiWidget
{
    public Text? timeMinutes;
    public Text? timeSeparator;
    public Text? timeSeconds;
    public int secondsToChangeColor = 10;
    public Color startColorRimeOut = new(1f, 0.3585535f, 0.3349057f, 1f);
    public Color finishColorTimeOut = new(0.9150943f, 0.06099379f, 0.0302154f, 1f);

    public void Init(int minute, int second, int secondsToChangeColor)
    {
        this.secondsToChangeColor = secondsToChangeColor;
        UpdateWidget(minute, second);
    }

    public void UpdateWidget(int minute, int second)
    {
        if (timeMinutes != null) timeMinutes.Value = minute.ToString("00", CultureInfo.InvariantCulture);
        if (timeSeconds != null) timeSeconds.Value = second.ToString("00", CultureInfo.InvariantCulture);
        SetTextColor(GetColor(minute, second));
    }

    /// <summary>White above <see cref="secondsToChangeColor"/> seconds, then blending toward the finish colour at 0.</summary>
    public Color GetColor(int minute, int second)
    {
        var t = minute * 60 + second;
        if (t > secondsToChangeColor) return Color.White;
        var f = secondsToChangeColor <= 0 ? 1f : Math.Clamp(1f - (float)t / secondsToChangeColor, 0f, 1f);
        return Color.Lerp(startColorRimeOut, finishColorTimeOut, f);
    }

    public void SetTextColor(Color color)
    {
        if (timeMinutes != null) timeMinutes.Color = color;
        if (timeSeparator != null) timeSeparator.Color = color;
        if (timeSeconds != null) timeSeconds.Color = color;
    }
}
