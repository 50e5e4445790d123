using Mindorra.Platform.Audio;
using Mindorra.Platform.Scene;

namespace Mindorra;

/// <summary>
/// The play field's sounds: a pop as a round appears, a rising chord for the right taps of a round (one step
/// per tap, holding at the top) and a buzz for a wrong tap.
/// </summary>
public class GameAudio : Behaviour
{
    public AudioSource? source;
    /// <summary>One clip per step of a streak; at least one.</summary>
    public AudioClip[] correctAnswer = [];
    public AudioClip? incorrectAnswer;
    public AudioClip? appear;
    public int winStreak;

    /// <summary>A new round: the streak starts again and the appear clip plays.</summary>
    public void PlayAppear()
    {
        winStreak = 0;
        Play(appear);
    }

    /// <summary>
    /// A right tap climbs one step first, so a round's first right tap plays the second clip; the steps stop at
    /// the last clip. A wrong tap plays the buzz and starts the streak again.
    /// </summary>
    public void PlayAnswer(bool correct)
    {
        if (!correct)
        {
            winStreak = 0;
            Play(incorrectAnswer);
            return;
        }
        if (correctAnswer.Length == 0) return;
        winStreak = Math.Min(winStreak + 1, correctAnswer.Length - 1);
        Play(correctAnswer[winStreak]);
    }

    private void Play(AudioClip? clip)
    {
        if (clip != null) source?.PlayOneShot(clip);
    }
}
