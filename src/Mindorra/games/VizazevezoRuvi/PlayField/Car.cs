using System.Numerics;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Scene;

namespace Games.VizazevezoRuvi;

/// <summary>
/// A car of the race. A right answer's burst (boost flame, nose up, a lurch forward) and a wrong answer's stumble
/// (smoke, nose down, a drop back) play on its parts. The opponent's place is two moves added up: its own progress
/// (this object) and the player's progress as seen against it (the object above); the player's car reports 0.
/// </summary>
public sealed class Car : Behaviour
{
    /// <summary>This is the opponent.</summary>
    public bool isEnemy;
    public TweenAlpha? correctAlpha, incorrectAlpha;
    public TweenRotation? correctRotate, incorrectRotate;
    public TweenPosition? correctPosition, incorrectPosition, correctShadow, incorrectShadow;
    public TweenScale? shadowScale;
    /// <summary>The opponent's own progress (on this object).</summary>
    public TweenPosition? enemyMoveTween;
    /// <summary>The player's progress: on the object above the opponent, on this object for the player's car.</summary>
    public TweenPosition? playerMoveTween;
    public Vector3 initialPosition;

    protected override void Awake() => initialPosition = Transform.LocalPosition;

    public void Accelerate() => Burst(correctAlpha, correctRotate, correctPosition, correctShadow);

    public void Decelerate() => Burst(incorrectAlpha, incorrectRotate, incorrectPosition, incorrectShadow);

    private void Burst(params TweenComponent?[] tweens)
    {
        foreach (var tween in tweens) tween?.Replay();
        shadowScale?.Replay();
    }

    /// <summary>The opponent drives <paramref name="distance"/> on (ahead when positive) and shows it.</summary>
    public void MoveEnemy(float distance)
    {
        if (!isEnemy || enemyMoveTween == null) return;
        Move(enemyMoveTween, distance);
        if (distance > 0f) Accelerate();
        else Decelerate();
    }

    /// <summary>The player's progress moves by <paramref name="distance"/>.</summary>
    public void MovePlayer(float distance)
    {
        if (playerMoveTween != null) Move(playerMoveTween, distance);
    }

    private static void Move(TweenPosition tween, float distance)
    {
        var at = tween.Transform.LocalPosition;
        tween.From = at;
        tween.To = at + new Vector3(distance, 0, 0);
        tween.Replay();
    }

    /// <summary>How far the opponent is ahead of the player (negative: behind); 0 for the player's car.</summary>
    public float GetPosition() =>
        isEnemy ? (playerMoveTween?.Transform.LocalPosition.X ?? 0f) + Transform.LocalPosition.X : 0f;

    /// <summary>Both moves are done.</summary>
    public bool IsSettled => enemyMoveTween is not { Enabled: true } && playerMoveTween is not { Enabled: true };

    public void Reset()
    {
        if (isEnemy)
        {
            if (playerMoveTween != null)
            {
                playerMoveTween.Enabled = false;
                playerMoveTween.Transform.LocalPosition = Vector3.Zero;
            }
            if (enemyMoveTween != null) enemyMoveTween.Enabled = false;
            Transform.LocalPosition = initialPosition;
            return;
        }
        if (playerMoveTween == null) return;
        playerMoveTween.Enabled = false;
        playerMoveTween.Transform.LocalPosition = initialPosition;
    }
}
