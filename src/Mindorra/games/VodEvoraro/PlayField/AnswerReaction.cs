using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;
using TweenAlpha = Mindorra.CanvasTweens.TweenAlpha;

namespace Mindorra;

/// <summary>The tick or cross that marks a tapped dot.</summary>
public class AnswerReaction : Behaviour
{
    public Sprite? correctAnswer;
    public Sprite? incorrectAnswer;
    /// <summary>The image that shows one of the two.</summary>
    public Image? answer;
    /// <summary>Fades <see cref="answer"/>.</summary>
    public TweenAlpha? tweenAnimation;

    /// <summary>Hidden at once whenever the mark is switched on.</summary>
    protected override void OnEnable()
    {
        if (tweenAnimation == null) return;
        tweenAnimation.Enabled = false;
        tweenAnimation.Factor = 0f;
        tweenAnimation.value = 0f;
    }

    /// <summary>Shows the tick (true) or the cross (false), fading in.</summary>
    public void AnswerShow(bool correct)
    {
        if (answer != null) answer.Sprite = correct ? correctAnswer : incorrectAnswer;
        tweenAnimation?.PlayForward();
    }

    public void AnswerHide() => tweenAnimation?.PlayReverse();
}
