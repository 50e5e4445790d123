using Mindorra.Platform.Tasks;

namespace Games.VodEvoraro;

/// <summary>The play field's waits: whole milliseconds of scaled time, so they stand still while the game is paused.</summary>
internal static class RoundDelay
{
    public static Task Wait(float seconds, CancellationToken ct) => Frame.Delay((int)(seconds * 1000f) / 1000f, false, ct);
}
