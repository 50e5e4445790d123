using System.Numerics;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Testing;
using Mindorra.Platform.Ui;

namespace Mindorra.Tests.Shell.Widgets;

/// <summary>A headless host with one design-pixel canvas to put single widgets on.</summary>
public sealed class WidgetRig : IDisposable
{
    public TestHost Host { get; }
    public RectTransform Root { get; }

    public WidgetRig()
    {
        Host = TestHost.Start();
        EventSystem.Current.ResetPointer();
        Root = GameUi.CreateCanvas("Widgets").RectTransform;
    }

    /// <summary>A rectangle placed by its centre in the canvas (y down from the top-left corner).</summary>
    public RectTransform Box(string name, Vector2 centre, Vector2 size, Transform? parent = null) =>
        GameUi.Node(name, parent ?? Root, new Vector2(0, 1), new Vector2(centre.X, -centre.Y), size, new Vector2(0.5f));

    public Button Button(string name, Vector2 centre, Vector2 size, Color? face = null)
    {
        var rt = Box(name, centre, size);
        var image = GameUi.Rounded(rt, face ?? Color.White, 8, raycast: true);
        var button = rt.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        return button;
    }

    public Toggle Toggle(string name, Vector2 centre)
    {
        var rt = Box(name, centre, new Vector2(60, 40));
        GameUi.Rounded(rt, Color.White, 8, raycast: true);
        return rt.GameObject.AddComponent<Toggle>();
    }

    public void Dispose() => Host.Dispose();
}
