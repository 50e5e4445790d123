using System.Numerics;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tasks;
using Mindorra.Platform.Time;

namespace Games.VizuZudu;

/// <summary>One answer cube: the drawn cube, the spin on its holder, its grow, and its pictures by face. It reports taps; the game judges.</summary>
public sealed class Cube : Behaviour, IKitClickHandler
{
    public KitCube? cube;
    public Spin? spin;
    public TweenScale? scale;
    public FaceCube? Faces { get; set; }

    /// <summary>Raised when the cube is tapped, with its object.</summary>
    public event Action<GameObject>? Clicked;

    protected override void Awake()
    {
        cube ??= GetComponent<KitCube>();
        spin ??= Transform.Parent?.GameObject.GetComponent<Spin>();
        scale ??= GetComponent<TweenScale>();
        if (cube != null) Faces = new FaceCube(cube, FaceLookup.Table(cube.SlotNames));
    }

    /// <summary>A fresh spin: the holder square on, then turning (x, y, z) times a second; the cube back to its size.</summary>
    public void SetVelocity(float x, float y, float z)
    {
        if (spin == null) return;
        spin.Enabled = false;
        spin.Transform.LocalRotation = Quaternion.Identity;
        spin.Enabled = true;
        spin.RotationsPerSecond = new Vector3(x, y, z);
        scale?.Rewind();
    }

    /// <summary>The cube grows over <paramref name="duration"/> while its spin speeds up.</summary>
    public void RampSpeed(float duration)
    {
        if (scale != null)
        {
            scale.Duration = duration;
            scale.PlayForward();
        }
        SpeedRamp(duration).Forget("VizuZudu.SpeedRamp");
    }

    /// <summary>The spin, made one turn a second, gains 15 % every tenth of a second for <paramref name="duration"/>.</summary>
    public async Task SpeedRamp(float duration)
    {
        if (spin == null) return;
        var turns = spin.RotationsPerSecond;
        spin.RotationsPerSecond = turns.Length() <= 1e-5f ? Vector3.Zero : Vector3.Normalize(turns);
        for (var t = 0f; t < duration; t += 0.1f)
        {
            spin.RotationsPerSecond *= 1.15f;
            await Mindorra.Platform.Tasks.Frame.Delay(0.1f, false, DestroyCancellationToken);
        }
    }

    public void OnClick()
    {
        if (GameTime.TimeScale == 0f) return;
        Clicked?.Invoke(GameObject);
    }
}

/// <summary>The net: six pictures laid out as the cube unfolded round its front, found by their objects' face names.</summary>
public sealed class UnwrapCube : Behaviour
{
    public KitTexture[] textures = [];
    public UnwrapFaceCube? Faces { get; private set; }

    protected override void Awake()
    {
        if (textures.Length == 0) textures = GetComponentsInChildren<KitTexture>(true);
        Faces = new UnwrapFaceCube(textures, FaceLookup.Table(textures.Select(t => t.GameObject.Name).ToList()));
    }
}
