/*
 * Turns the RadialRing on its own object by changing the start angle each frame, and does nothing
 * without one.
 */
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Time;
using Mindorra.Platform.Ui;

namespace Mindorra.UI;

/// <summary>A turning arc while the first test is being made ready.</summary>
public class UploadSpinner : Behaviour
{
    public float degreesPerSecond = 300f;
    RadialRing? ring;

    protected override void Awake()
    {
        ring = GetComponent<RadialRing>();
        if (ring == null) return;
        ring.FillAmount = 0.28f;
        ring.Thickness = 8f;
        ring.TrackColor = Color.FromHex("#e4ddff");
    }

    protected override void Update()
    {
        // Unscaled time keeps the turn independent of the time scale; at 300 degrees per second, a
        // 0.02 s frame moves it 6 degrees.
        if (ring != null) ring.StartAngle = (ring.StartAngle - degreesPerSecond * GameTime.UnscaledDeltaTime) % 360f;
    }
}
