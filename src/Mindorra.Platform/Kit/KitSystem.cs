using System.Numerics;
using Mindorra.Platform.Input;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;

namespace Mindorra.Platform.Kit;

/// <summary>
/// The kit's per-frame housekeeping, on one object kept across scene loads and made on first use:
/// it hooks the kit's draw pass into the engine and its raycaster into the event system, forgets
/// finished touches and reports trigger overlaps.
/// </summary>
public sealed class KitSystem : Behaviour
{
    private static KitSystem? _instance;
    private readonly TriggerTracker _triggers = new();

    public static KitSystem? Instance => _instance is { } i && i ? i : null;

    /// <summary>Makes sure the kit is hooked in; widgets and hit areas call it when enabled.</summary>
    public static void Ensure()
    {
        EventSystem.Current.RegisterRaycaster(KitRaycaster.Instance);
        if (Instance is not null) return;
        // Kit scenes without any canvas still need the event system fed with the pointer.
        UiRenderPass.EnsureRegistered();
        Engine.AddRenderPass(KitRenderPass.Instance);
        ScreenLocator.Register(Locate);
        // A new system means a new engine run: touches and objects of an earlier run are gone.
        KitInput.Reset();
        Widget.LiveList.RemoveAll(w => w.IsDestroyed);
        HitArea.PruneDestroyed();
        var go = new GameObject("(kit system)");
        DontDestroyOnLoad(go);
        _instance = go.AddComponent<KitSystem>();
    }

    protected override void Update() => EventSystem.Current.RegisterRaycaster(KitRaycaster.Instance);

    protected override void LateUpdate()
    {
        KitInput.EndFrame();
        _triggers.Step();
    }

    /// <summary>Where a tap on a kit object lands: the centre of its hit area, else of its widget.</summary>
    private static Vector2? Locate(GameObject go)
    {
        if (go.GetComponent<HitArea>() is { } area) return KitSpace.WorldToDesign(area.WorldCenter);
        if (go.GetComponent<Widget>() is { } w) return KitSpace.WorldToDesign(w.Transform.TransformPoint(w.LocalCenter));
        return null;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
    }
}
