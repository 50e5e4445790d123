using Mindorra.Platform.Logging;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Time;

namespace Games.RudOzor;

/// <summary>One slat of a belt: it circulates along the path for ever at the belt's pace, keeping its place among the others.</summary>
public sealed class Tread : Behaviour
{
    public Conveyor? conveyor;
    /// <summary>Place on the path, 0…1; −1 until started.</summary>
    public float life = -1f;

    public void Init(float t)
    {
        life = t;
        Log.Info("Init for " + GameObject.Name + ", _life = " + t);
        Place();
    }

    protected override void Update()
    {
        var belt = conveyor;
        if (belt == null || life < 0f || belt.deactivateTime > 0f || belt.SecondsToEnd < 1) return;
        life += GameTime.SmoothDeltaTime / belt.SecondsToEnd;
        if (life >= 1f) life -= 1f;
        Place();
    }

    private void Place()
    {
        if (conveyor == null) return;
        Transform.LocalPosition = conveyor.GetPoint(life);
        Transform.LocalRotation = conveyor.HeadingAt(life);
    }
}
