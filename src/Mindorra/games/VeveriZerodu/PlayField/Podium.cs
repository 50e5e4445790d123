using System.Numerics;
using Mindorra;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tasks;

namespace Games.VeveriZerodu;

/// <summary>
/// The three-step podium that slides in when the race ends: the frogs stand on it in their finishing order and blink,
/// and confetti falls over the player's step.
/// </summary>
public sealed class Podium : Behaviour
{
    public const string GreenFrog = "GreenFrog";

    public KitSprite? firstPlaceSprite, secondPlaceSprite, thirdPlaceSprite;
    /// <summary>The "You" tag of the race; it moves over the player's frog on the podium.</summary>
    public KitSprite? playerLabel;
    public Vector3 playerLabelOffset;
    public Widget? confettiContainer;
    public string idleFrameSuffix = "_podium", blinkFrameSuffix = "_blink";
    public float blinkFrequencyMin = 1.5f, blinkFrequencyMax = 3.5f;
    public float blinkClosedTime = 0.15f;
    public Confetti[]? confetties;
    public TweenComponent[]? tweeners;
    public string firstPlace = "", secondPlace = "", thirdPlace = "";
    public bool showing;
    public readonly string greenFrog = GreenFrog;

    protected override void Awake() => CheckRequiredComponents();

    /// <summary>Shows the frogs named in finishing order, confetti at the player's step, and slides the podium in.</summary>
    public void ShowPodium(string first, string second, string third)
    {
        showing = true;
        var playerStep = first == greenFrog ? firstPlaceSprite : second == greenFrog ? secondPlaceSprite : thirdPlaceSprite;
        if (confettiContainer != null && playerStep != null) confettiContainer.Transform.LocalPosition = playerStep.Transform.LocalPosition;
        if (playerLabel != null && playerStep != null) MoveLabelOnto(playerLabel, playerStep);
        foreach (var piece in confetties ?? []) piece.Fire();
        firstPlace = first;
        secondPlace = second;
        thirdPlace = third;
        Show(firstPlaceSprite, first + idleFrameSuffix);
        Show(secondPlaceSprite, second + idleFrameSuffix);
        Show(thirdPlaceSprite, third + idleFrameSuffix);
        foreach (var tween in tweeners ?? []) tween.PlayForward();
    }

    /// <summary>The slide has ended: every frog starts blinking.</summary>
    public void SlideFinishedHandler()
    {
        if (firstPlaceSprite != null) FrogBlinker(firstPlaceSprite, firstPlace).Forget(nameof(FrogBlinker));
        if (secondPlaceSprite != null) FrogBlinker(secondPlaceSprite, secondPlace).Forget(nameof(FrogBlinker));
        if (thirdPlaceSprite != null) FrogBlinker(thirdPlaceSprite, thirdPlace).Forget(nameof(FrogBlinker));
    }

    public async Task FrogBlinker(KitSprite sprite, string prefix)
    {
        var token = DestroyCancellationToken;
        while (showing && !token.IsCancellationRequested)
        {
            Show(sprite, prefix + idleFrameSuffix);
            var open = blinkFrequencyMin + (blinkFrequencyMax - blinkFrequencyMin) * RandomExtensions.RandomUnit();
            await Frame.Delay(open, false, token);
            Show(sprite, prefix + blinkFrameSuffix);
            await Frame.Delay(blinkClosedTime, false, token);
        }
    }

    /// <summary>Puts the tag over the frog on the step, drawn in front of the podium.</summary>
    private void MoveLabelOnto(KitSprite label, KitSprite step)
    {
        label.Transform.SetParent(step.Transform, false);
        label.Transform.LocalPosition = playerLabelOffset;
        var lift = step.Depth + 4 - label.Depth;
        foreach (var widget in label.GetComponentsInChildren<Widget>(includeInactive: true)) widget.Depth += lift;
    }

    private static void Show(KitSprite? sprite, string name)
    {
        if (sprite != null) sprite.SpriteName = name;
    }

    public void CheckRequiredComponents()
    {
        if (confetties == null || tweeners == null || confetties.Length == 0) GetRequiredComponents();
    }

    public void GetRequiredComponents()
    {
        tweeners = GameObject.GetComponents<TweenComponent>();
        if (confettiContainer == null)
        {
            Log.Error("confettiContainer is null");
            return;
        }
        confetties = confettiContainer.GetComponentsInChildren<Confetti>(includeInactive: true);
        if (confetties.Length == 0) Log.Error("No confetti scripts were found in confetti container.");
    }
}
