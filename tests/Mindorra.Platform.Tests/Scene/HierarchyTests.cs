/*
 * Covers the scene tree: transforms and reparenting, sibling order, lookups, messages and paths.
 * Each test that builds objects starts its own TestHost, which supplies the scene and collects
 * logged errors. HierarchyTests deals with placement, rotations, order and lookups by path or
 * component; MessageTests and PathTests check name-based calls and the path text. Tests that
 * provoke an error mute the static Log console first and turn it on again afterwards, while
 * host.Errors still receives the entry.
 */
using System.Numerics;
using Mindorra.Platform.Maths;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Testing;

namespace Mindorra.Platform.Tests.Scene;

public class HierarchyTests
{
    /// <summary>
    /// Compares by distance, because rotation and scaling leave small float errors that exact
    /// equality would reject.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void World_placement_follows_parents_and_survives_reparenting()
    {
        using var host = TestHost.Start();
        var parent = new GameObject("parent").Transform;
        parent.Position = new Vector3(100, 50, 0);
        parent.LocalEulerAngles = new Vector3(0, 0, 90);
        parent.LocalScale = new Vector3(2, 2, 1);
        var child = new GameObject("child").Transform;
        child.SetParent(parent, worldPositionStays: false);
        // Scale, rotation and translation apply in that order: (10, 0) doubles to (20, 0), turns
        // to (0, 20), and lands at (100, 70).
        child.LocalPosition = new Vector3(10, 0, 0);

        // y-up, counter-clockwise: +x of a parent turned 90° points up.
        Near(new Vector3(100, 70, 0), child.Position);
        Near(new Vector3(10, 0, 0), parent.InverseTransformPoint(child.Position));
        Assert.Equal(90f, child.EulerAngles.Z, 2);

        // Without a parent, local and world placement coincide, so the child must take over the
        // parent's 90° turn and its scale of 2.
        child.SetParent(null, worldPositionStays: true);
        Near(new Vector3(100, 70, 0), child.Position);
        Assert.Equal(90f, child.LocalEulerAngles.Z, 2);
        Near(new Vector3(2, 2, 1), child.LocalScale);

        var other = new GameObject("other").Transform;
        other.Position = new Vector3(-30, 0, 0);
        // The world position is kept by default, so the local x becomes 100 - (-30) = 130.
        child.SetParent(other);
        Near(new Vector3(100, 70, 0), child.Position);
        Near(new Vector3(130, 70, 0), child.LocalPosition);

        // Moving the parent later moves the cached world placement of the child.
        other.Position = Vector3.Zero;
        Near(new Vector3(130, 70, 0), child.Position);
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(0, 0, 135)]
    [InlineData(30, 0, 0)]
    [InlineData(0, 200, 0)]
    [InlineData(10, 20, 30)]
    [InlineData(80, 300, 270)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        var q = Rotations.FromEuler(x, y, z);
        var back = Rotations.FromEuler(Rotations.ToEuler(q));
        // A quaternion and its negative describe the same rotation, so the dot product may be
        // close to 1 or -1. Angles are not compared directly, since different triples can give the
        // same rotation.
        Assert.True(MathF.Abs(Quaternion.Dot(q, back)) > 0.99999f, $"({x},{y},{z}) → {Rotations.ToEuler(q)}");
        var e = Rotations.ToEuler(q);
        Assert.InRange(e.X, 0f, 360f);
        Assert.InRange(e.Z, 0f, 360f);
    }

    [Fact]
    public void Children_keep_order_and_sibling_index_moves_them()
    {
        using var host = TestHost.Start();
        var root = new GameObject("root").Transform;
        foreach (var n in new[] { "a", "b", "c" }) new GameObject(n).Transform.SetParent(root);
        // Moving c to the front shifts a and b back by one, which is why b is at index 2
        // afterwards.
        root.Find("c")!.SetSiblingIndex(0);
        Assert.Equal("c a b", string.Join(" ", root.Children.Select(t => t.Name)));
        Assert.Equal(2, root.Find("b")!.SiblingIndex);
        root.Find("c")!.SetAsLastSibling();
        Assert.Equal("a b c", string.Join(" ", root.Children.Select(t => t.Name)));

        var rootB = new GameObject("rootB").Transform;
        rootB.SetAsFirstSibling();
        // Root objects have sibling indices as well, counted among the other roots.
        Assert.Equal(0, rootB.SiblingIndex);

        // A cycle is refused and the hierarchy is left as it was.
        Mindorra.Platform.Logging.Log.ConsoleEnabled = false;
        // Attaching root below its own child would close a loop. The call logs an error instead of
        // throwing, and root stays without a parent.
        root.SetParent(root.GetChild(0));
        Mindorra.Platform.Logging.Log.ConsoleEnabled = true;
        Assert.Null(root.Parent);
        Assert.Contains(host.Errors, e => e.Message.Contains("descendant"));
    }

    private sealed class Marker : Behaviour { }
    private sealed class Other : Behaviour { }

    [Fact]
    public void Look_ups_respect_inactive_objects_paths_and_scenes()
    {
        using var host = TestHost.Start();
        // The builder runs when the scene is loaded, not here, so both scenes can be registered
        // before either exists.
        SceneManager.Register("one", _ =>
        {
            var panel = new GameObject("Panel");
            var button = new GameObject("Button");
            button.Transform.SetParent(panel.Transform);
            button.AddComponent<Marker>();
            var hidden = new GameObject("Hidden");
            hidden.Transform.SetParent(panel.Transform);
            hidden.AddComponent<Marker>();
            // Deactivated after its Marker is added, so the lookups below differ only in whether
            // they include inactive objects.
            hidden.SetActive(false);
        });
        // Reuses the name "Button" with another component, so a search by bare name has two
        // candidates.
        SceneManager.Register("two", _ => new GameObject("Button").AddComponent<Other>());
        host.LoadScene("one");
        // Additive loading keeps scene "one" in place, so both are searched below.
        SceneManager.LoadScene("two", LoadSceneMode.Additive);

        var panel = GameObject.Find("Panel")!;
        Assert.NotNull(panel.GetComponentInChildren<Marker>());
        Assert.Single(panel.GetComponentsInChildren<Marker>());
        Assert.Equal(2, panel.GetComponentsInChildren<Marker>(includeInactive: true).Length);
        Assert.Same(panel.Transform.Find("Button")!.GameObject, GameObject.Find("Panel/Button"));
        Assert.Same(panel.Transform.Find("Button")!.GameObject, GameObject.Find("/Panel/Button"));
        // A leading slash anchors the path at a root object. Scene "two" does have a root Button,
        // but it has no child Panel.
        Assert.Null(GameObject.Find("/Button/Panel"));
        Assert.Null(GameObject.Find("Hidden"));
        // GameObject.Find skips the inactive object above, while the host's own Find reaches it by
        // its path.
        Assert.NotNull(host.Find("Panel/Hidden"));
        // Scenes are searched in load order.
        Assert.Equal("one", GameObject.Find("Button")!.Scene.Name);

        var button = GameObject.Find("Panel/Button")!;
        Assert.Same(panel.Transform, button.Transform.Parent);
        // The search upwards begins at the object itself, so Button's own Marker is found first.
        Assert.Same(button.GetComponent<Marker>(), button.GetComponentInParent<Marker>());
        Assert.Equal(2, SceneObject.FindObjectsOfType<Marker>(includeInactive: true).Length);
        Assert.Single(SceneObject.FindObjectsOfType<Marker>());
        Assert.NotNull(SceneObject.FindObjectOfType<Other>());
        Assert.Equal("one", button.Scene.Name);
    }
}

public class MessageTests
{
    private sealed class Receiver : Behaviour
    {
        public readonly List<string> Got = new();
        /// <summary>
        /// Private on purpose of the check: messages find their method by name, whatever its access
        /// level.
        /// </summary>
        private void OnLocalize() => Got.Add("localize");
        public void OnScore(int points) => Got.Add($"score {points}");
    }

    [Fact]
    public void Messages_reach_live_behaviours_of_the_object_and_broadcasts_its_active_descendants()
    {
        using var host = TestHost.Start();
        var root = new GameObject("root");
        var a = root.AddComponent<Receiver>();
        var child = new GameObject("child");
        child.Transform.SetParent(root.Transform);
        var b = child.AddComponent<Receiver>();
        var hidden = new GameObject("hidden");
        hidden.Transform.SetParent(root.Transform);
        var c = hidden.AddComponent<Receiver>();
        hidden.SetActive(false);

        // SendMessage stays on this object, so the child's list holds no score; BroadcastMessage
        // goes down to the active descendants too.
        root.SendMessage("OnScore", 5);
        root.BroadcastMessage("OnLocalize");
        Assert.Equal(new[] { "score 5", "localize" }, a.Got);
        Assert.Equal(new[] { "localize" }, b.Got);
        Assert.Empty(c.Got);

        Mindorra.Platform.Logging.Log.ConsoleEnabled = false;
        // With requireReceiver a missing method is logged as an error that names it. The finally
        // restores the console even if the call throws.
        try { root.SendMessage("Nobody", requireReceiver: true); }
        finally { Mindorra.Platform.Logging.Log.ConsoleEnabled = true; }
        Assert.Contains(host.Errors, e => e.Message.Contains("'Nobody'"));
    }
}

public class PathTests
{
    [Fact]
    public void Paths_follow_renames_and_moves()
    {
        using var host = TestHost.Start();
        var a = new GameObject("A");
        var b = new GameObject("B");
        var leaf = new GameObject("leaf");
        leaf.Transform.SetParent(a.Transform);
        // Reading the path before the rename matters: a value cached here must not survive the
        // changes that follow, including a rename of an ancestor.
        Assert.Equal("A/leaf", leaf.Path);
        a.Name = "Panel";
        Assert.Equal("Panel/leaf", leaf.Path);
        leaf.Transform.SetParent(b.Transform);
        Assert.Equal("B/leaf", leaf.Path);
        leaf.Transform.SetParent(null);
        Assert.Equal("leaf", leaf.Path);
    }
}
