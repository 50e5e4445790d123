using System.Numerics;
using System.Text.Json.Serialization;

namespace Games.DontLiftFinger;

/// <summary>One figure as its letter file holds it: every curve, and the strokes in tracing order.</summary>
[Serializable]
public sealed class DataLetter
{
    public List<DataCurve> curves = [];
    public DataPath dataPath = new();
}

[Serializable]
public sealed class DataCurve
{
    public DataCurveParams curve = new();

    /// <summary>The same curve run the other way.</summary>
    public void Reverse() => curve.Reverse();
}

/// <summary>
/// A cubic Bézier curve from anchor point01 to anchor point02, with the control point of each anchor; file units,
/// y up. <see cref="length"/> starts at the file's value and grows by the measured length when the chunks are built.
/// </summary>
[Serializable]
public sealed class DataCurveParams
{
    public float curve_pos_x, curve_pos_y;
    public float point01_pos_x, point01_pos_y;
    public float point02_pos_x, point02_pos_y;
    public float ctrl_point01_pos_x, ctrl_point01_pos_y;
    public float ctrl_point02_pos_x, ctrl_point02_pos_y;
    public float length;
    public bool requiredMiddlePoint;

    /// <summary>The collision ribbon, set when the chunks are built; never read from the file.</summary>
    [JsonIgnore, NonSerialized] public RibbonMesh? mesh;

    [JsonIgnore] public Vector3 Point01 { get => new(point01_pos_x, point01_pos_y, 0); set => (point01_pos_x, point01_pos_y) = (value.X, value.Y); }
    [JsonIgnore] public Vector3 Point02 { get => new(point02_pos_x, point02_pos_y, 0); set => (point02_pos_x, point02_pos_y) = (value.X, value.Y); }
    [JsonIgnore] public Vector3 Ctrl01 { get => new(ctrl_point01_pos_x, ctrl_point01_pos_y, 0); set => (ctrl_point01_pos_x, ctrl_point01_pos_y) = (value.X, value.Y); }
    [JsonIgnore] public Vector3 Ctrl02 { get => new(ctrl_point02_pos_x, ctrl_point02_pos_y, 0); set => (ctrl_point02_pos_x, ctrl_point02_pos_y) = (value.X, value.Y); }
    [JsonIgnore] public Vector3 Position { get => new(curve_pos_x, curve_pos_y, 0); set => (curve_pos_x, curve_pos_y) = (value.X, value.Y); }

    /// <summary>Swaps the anchors and the controls: the same curve, run from its other end.</summary>
    public void Reverse()
    {
        (point01_pos_x, point02_pos_x) = (point02_pos_x, point01_pos_x);
        (point01_pos_y, point02_pos_y) = (point02_pos_y, point01_pos_y);
        (ctrl_point01_pos_x, ctrl_point02_pos_x) = (ctrl_point02_pos_x, ctrl_point01_pos_x);
        (ctrl_point01_pos_y, ctrl_point02_pos_y) = (ctrl_point02_pos_y, ctrl_point01_pos_y);
    }

    /// <summary>The point at <paramref name="t"/> running forward (point01 → point02).</summary>
    public Vector3 At(float t) => Utils.GetBezierPoint3D(Point01, Ctrl01, Point02, Ctrl02, t);
}

[Serializable]
public sealed class DataPath
{
    public List<DataPathElement> DataPathElements = [];
}

/// <summary>One stroke ("chunk"): its anchor points in tracing order.</summary>
[Serializable]
public sealed class DataPathElement
{
    public List<DataPoint> points = [];
}

[Serializable]
public sealed class DataPoint
{
    public float x, y;

    [JsonIgnore] public Vector3 Vector => new(x, y, 0);
}
