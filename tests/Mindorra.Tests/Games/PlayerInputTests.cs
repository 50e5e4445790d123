/*
 * Drives PlayerInput through a test host and logs its events as text, so that their order and
 * their offsets are checked in one comparison, then loads another scene to see that the same
 * instance lives on.
 */
using System.Numerics;
using InputSystem;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Testing;

namespace Mindorra.Tests.GameKit;

public class PlayerInputTests
{
    [Fact]
    public void The_joystick_reports_the_press_the_offset_from_the_press_point_every_frame_and_the_release_and_outlives_a_scene()
    {
        using var host = TestHost.Start();
        var input = PlayerInput.Instance;
        Assert.Same(input, PlayerInput.Instance);
        var events = new List<string>();
        input.OnClickDown += () => events.Add("down");
        input.OnDrag += d => events.Add($"drag {d.X} {d.Y}");
        input.OnClickUp += () => events.Add("up");

        host.Press(new Vector2(100, 200));
        host.MoveTo(new Vector2(103, 202));
        host.Step(); // held still: the offset stays
        host.MoveTo(new Vector2(60, 190));
        host.Release();
        host.Step();
        // Offsets count from the press at (100, 200), not from the last position: (60, 190) gives
        // -40 and -10. The step after the release adds no event.
        Assert.Equal(["down", "drag 0 0", "drag 3 2", "drag 3 2", "drag -40 -10", "up"], events);

        SceneManager.Register("Other", _ => new GameObject("Other"));
        SceneManager.LoadScene("Other");
        host.Step();
        Assert.Same(input, PlayerInput.Instance);
        Assert.Single(SceneObject.FindObjectsOfType<PlayerInput>(includeInactive: true));
    }
}
