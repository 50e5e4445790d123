using Mindorra.Platform.Tasks;

namespace Mindorra.Plugins;

/// <summary>
/// The countdown of the session time in whole seconds. Once activated, it takes its first second on the
/// first frame it is not held (<see cref="Pause"/>) and each further second after one second of game time
/// (which stands still while the time scale is 0); it stops one second after showing 00:00.
/// </summary>
public class Timer
{
    /// <summary>Raised after every second taken.</summary>
    public event Action? OnTimeChange;
    /// <summary>Holds the countdown (from the countdown panel until play begins, and while paused).</summary>
    public bool Pause;

    public Timer(float seconds)
    {
        LevelDuration = (int)seconds;
        Minute = LevelDuration / 60;
        Second = LevelDuration % 60;
    }

    public int Minute { get; private set; }
    public int Second { get; private set; }
    /// <summary>The session length in whole seconds.</summary>
    public int LevelDuration { get; }
    /// <summary>True once the countdown has ended.</summary>
    public bool IsFinished { get; private set; }

    public float GetTimeInSec() => Minute * 60 + Second;

    /// <summary>Starts the countdown; it runs on the frame loop until it ends or <paramref name="ct"/> is cancelled.</summary>
    public void Activate(CancellationToken ct = default) => Run(ct).Forget("Timer");

    private async Task Run(CancellationToken ct)
    {
        while (true)
        {
            await Frame.WaitUntil(() => !Pause, ct);
            if (Second == 0)
            {
                if (Minute == 0) break;
                Minute--;
                Second = 60;
            }
            Second--;
            OnTimeChange?.Invoke();
            await Frame.Delay(1f, false, ct);
        }
        IsFinished = true;
    }
}
