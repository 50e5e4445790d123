namespace Games.DontLiftFinger;

/// <summary>The game's fixed options: ribbon width, probe radius, collision width.</summary>
public sealed class OptionsData
{
    /// <summary>Width of the outline ribbon and base of the collision width; size of the trail particles and of the ends' touch circles.</summary>
    public int CurveMeshWidth = 30;
    /// <summary>Radius of the touch probe.</summary>
    public int BrushSize = 30;
    /// <summary>Width of the collision ribbon in percent of <see cref="CurveMeshWidth"/>.</summary>
    public int CollidersWidthPercents = 100;
}

/// <summary>The one set of options; nothing changes them.</summary>
public sealed class CurveOptionsManager
{
    public static readonly CurveOptionsManager I = new();
    public readonly OptionsData Options = new();
}

public static class GameConsts
{
    /// <summary>Base scale of the figures (a 16:9 portrait screen).</summary>
    public const float scaleKoeff = 0.55f;
    public const float lengthToAutocomplete = 550.0f;
    public const string lettersFolder = "forms";
}

/// <summary>The fit factors of the figure being loaded.</summary>
public sealed class Teacher
{
    public float scaleKoeff = 2f;
    public float offsetKoeff;
}

/// <summary>The cubic Bézier point.</summary>
public static class Utils
{
    /// <summary>The point at <paramref name="t"/> of the curve A, C1, C2, B; z is 0.</summary>
    public static System.Numerics.Vector3 GetBezierPoint3D(System.Numerics.Vector3 anchor1, System.Numerics.Vector3 control1,
        System.Numerics.Vector3 anchor2, System.Numerics.Vector3 control2, float t)
    {
        // The ends are the anchors themselves, so a curve that starts where another ended meets it exactly.
        if (t <= 0f) return anchor1 with { Z = 0 };
        if (t >= 1f) return anchor2 with { Z = 0 };
        float X(float a, float c1, float c2, float b)
        {
            var e = 3 * (c1 - a);
            var f = 3 * (c2 - c1) - e;
            return a + e * t + f * t * t + (b - a - e - f) * t * t * t;
        }
        return new(X(anchor1.X, control1.X, control2.X, anchor2.X), X(anchor1.Y, control1.Y, control2.Y, anchor2.Y), 0);
    }
}
