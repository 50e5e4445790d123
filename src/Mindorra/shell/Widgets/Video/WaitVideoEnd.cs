using System.Collections;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tasks;
using Mindorra.Platform.Video;

namespace Mindorra.Utilities;

/// <summary>
/// Keeps an object hidden until the video on this object has had time to play through (on the game clock, so a
/// paused game stretches the wait). It does not watch the player: a clip that starts late or stalls is not noticed.
/// </summary>
public class WaitVideoEnd : Behaviour
{
    public GameObject? objectForActivate;
    public VideoPlayer? video;

    Routine? waiting;

    protected override void Awake()
    {
        video ??= GetComponent<VideoPlayer>();
        objectForActivate?.SetActive(false);
    }

    // Switched on again, the new wait replaces one still running, so the object never shows early.
    protected override void OnEnable()
    {
        StopRoutine(waiting);
        waiting = GameObject.ActiveInHierarchy ? StartRoutine(Wait()) : null;
    }

    protected override void OnDisable()
    {
        StopRoutine(waiting);
        waiting = null;
    }

    IEnumerator Wait()
    {
        yield return new WaitForSeconds((float)(video?.Clip?.Length ?? 0));
        objectForActivate?.SetActive(true);
    }
}
