using System.Numerics;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;

namespace Mindorra;

/// <summary>A ring filled part-way round from the top, clockwise, with a dot at each end of the fill.</summary>
public class FillRound : Behaviour
{
    /// <summary>The ring's radius: from its centre to the start dot.</summary>
    public float distance;
    public RadialRing? ImgFill;
    public Image? ImgStartDot;
    public Image? ImgEndDot;
    /// <summary>An optional animated fill whose current value places the end dot.</summary>
    public AnimatedFill? ImgsFD;

    /// <summary>The fill last given to <see cref="SetFill"/>.</summary>
    public float Amount { get; private set; }

    protected override void Awake()
    {
        distance = Measure();
        Log.Info("Gauge distance = " + distance);
    }

    // The dots are children of the ring, so the ring's centre is their local origin.
    float Measure() => ImgStartDot == null ? 0 : ImgStartDot.Transform.LocalPosition.Length();

    public void SetFill(float amount)
    {
        if (distance <= 0)
        {
            distance = Measure();
            Log.Info("Reset gauge distance = " + distance);
        }
        Amount = amount;
        if (ImgFill != null) ImgFill.FillAmount = amount;
        ImgsFD?.Play(amount);
        RefreshAngle();
    }

    protected override void Update()
    {
        if (ImgsFD != null && ImgsFD.IsRunning) RefreshAngle();
    }

    /// <summary>Puts the start dot at the top of the ring and the end dot where the fill ends.</summary>
    public void RefreshAngle()
    {
        float x = ImgsFD != null ? ImgsFD.Current : ImgFill?.FillAmount ?? 0;
        Place(ImgStartDot, 0);
        Place(ImgEndDot, GetAngle(x));
    }

    void Place(Image? dot, float clockwiseDegrees)
    {
        if (dot == null) return;
        float rad = clockwiseDegrees * MathF.PI / 180f;
        dot.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -rad);
        if (dot.Transform is RectTransform rt) rt.AnchoredPosition = new Vector2(MathF.Sin(rad), MathF.Cos(rad)) * distance;
    }

    public float GetAngle(float amount) => amount * 360f;
}
