using System.Globalization;
using System.Numerics;
using Mindorra;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tasks;
using Mindorra.Platform.Tweens;
using Mindorra.Platform.Ui;
using TweenAlpha = Mindorra.CanvasTweens.TweenAlpha;

namespace Games.VodEvoraro;

/// <summary>
/// The prompt line: "Remember the colours!" while the dots show, then the question, the count and the
/// colour's text ("3 orange dots"), growing in with a springy ease.
/// </summary>
public class VodEvoraroTitle : Behaviour
{
    public const string rememberKey = LocalizationKeys.VodEvoraro.rememberKey;
    public const string PromptVodEvoraroPrefix = LocalizationKeys.VodEvoraro.PromptVodEvoraroPrefix;
    public const string DotsPostfix = LocalizationKeys.VodEvoraro.DotsSuffix;
    public const string DotPostfix = LocalizationKeys.VodEvoraro.DotSuffix;

    public Text? title;
    public TweenAlpha? titleTween;
    /// <summary>Seconds from the end of a round to fading the prompt out.</summary>
    public float timeAfterLevel;
    public float scaleDuration = 1f;

    private Tween? _grow;

    protected override void Awake()
    {
        if (title != null) title.Value = "";
        if (titleTween == null) return;
        titleTween.Factor = 0f;
        titleTween.value = 0f;
        titleTween.PlayReverse();
    }

    /// <summary>The text key of the question for <paramref name="count"/> dots of <paramref name="winner"/>'s colour.</summary>
    public static string QuestionKey(CellSettings winner, int count) =>
        PromptVodEvoraroPrefix + winner.Name + (count > 1 ? DotsPostfix : DotPostfix);

    /// <summary>The question as shown: the count, a blank and the colour's text.</summary>
    public static string QuestionText(CellSettings winner, int count) =>
        count.ToString(CultureInfo.InvariantCulture) + " " + LocalizationManager.Get(QuestionKey(winner, count));

    /// <summary>Starts <see cref="PrepareVisual"/> without waiting for it.</summary>
    public void Initialize(VodEvoraroSettings settings, CellSettings winner, int count) =>
        PrepareVisual(settings, winner, count).Forget(nameof(VodEvoraroTitle) + ".PrepareVisual");

    /// <summary>The remember prompt for the time to remember, then the question.</summary>
    public async Task PrepareVisual(VodEvoraroSettings settings, CellSettings winner, int count)
    {
        var ct = DestroyCancellationToken;
        SetText(LocalizationManager.Get(rememberKey));
        titleTween?.PlayForward();
        if (titleTween != null) titleTween.value = 1f;
        Transform.LocalScale = Vector3.One;

        await RoundDelay.Wait(settings.TimeToRemember, ct);
        titleTween?.PlayReverse();
        await RoundDelay.Wait(titleTween?.Duration ?? 0f, ct);

        SetText(QuestionText(winner, count));
        titleTween?.PlayForward();
        _grow = SpringScale.Grow(_grow, Transform, 0f, scaleDuration, Ease.OutElastic, this);
    }

    /// <summary>Fades the prompt out after <see cref="timeAfterLevel"/>.</summary>
    public async Task EndRound()
    {
        await RoundDelay.Wait(timeAfterLevel, DestroyCancellationToken);
        titleTween?.PlayReverse();
    }

    /// <summary>The prompt as it reads now.</summary>
    public string Text => title?.Value ?? "";

    private void SetText(string text)
    {
        if (title != null) title.Value = text;
    }
}
