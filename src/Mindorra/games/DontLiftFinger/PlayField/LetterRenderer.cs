using System.Numerics;
using Mindorra.Platform.Assets;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;

namespace Games.DontLiftFinger;

/// <summary>
/// Draws the outline of the current figure once per figure into a picture the size of the screen: every curve as
/// its ribbon of triangles with the ribbon picture laid along it, and a round cap beyond each end. The picture is
/// shown by a kit texture over the whole screen.
/// </summary>
public sealed class LetterRenderer : Behaviour
{
    public const int Segments = 30;
    public KitTexture? outline;
    /// <summary>The folder of the ribbon and cap pictures (ribbon-rim, ribbon-core, cap-rim, cap-core).</summary>
    public string pictures = "";
    public Color meshColor = Color.White;
    /// <summary>The outline objects of the current figure.</summary>
    public readonly List<Curve> curves = [];
    /// <summary>What the last figure's picture was drawn from (tests read it).</summary>
    public readonly DrawList drawn = new();
    private ITexture? _target;
    private IRenderBackend? _backend;
    private DataLetter? _letter;

    protected override void OnEnable()
    {
        _backend = AssetStore.Backend;
        _backend.PixelScaleChanged += Redraw;
    }

    protected override void OnDisable()
    {
        if (_backend != null) _backend.PixelScaleChanged -= Redraw;
    }

    protected override void OnDestroy()
    {
        if (_target != null) _backend?.DestroyTexture(_target);
        _target = null;
    }

    /// <summary>Builds the outline objects of <paramref name="letter"/> and draws them.</summary>
    public void Reset(DataLetter? letter)
    {
        _letter = letter;
        curves.Clear();
        if (letter != null)
            foreach (var c in letter.curves)
            {
                var curve = new Curve(new CurveMesh { capStart = new CurveMeshCap(), capEnd = new CurveMeshCap() });
                curve.curveMesh.width = CurveOptionsManager.I.Options.CurveMeshWidth;
                curve.SetCurveParams(c.curve);
                curve.SetColor(meshColor);
                curves.Add(curve);
            }
        Redraw();
    }

    private void Redraw()
    {
        if (outline == null || _backend == null) return;
        var size = KitSpace.DesignSize;
        if (_target != null && (_target.Width != (int)size.X || _target.Height != (int)size.Y || !ReferenceEquals(_backend, AssetStore.Backend)))
        {
            _backend.DestroyTexture(_target);
            _target = null;
        }
        _backend = AssetStore.Backend;
        _target ??= _backend.CreateRenderTarget("dontLiftFinger-outline", (int)size.X, (int)size.Y);
        BuildDrawList(drawn);
        _backend.RenderToTexture(_target, drawn, Color.Clear);
        outline.Texture = _target;
        outline.Size = size;
    }

    /// <summary>The figure's triangles in design space: every rim (ribbons and caps), then every core over them.</summary>
    public void BuildDrawList(DrawList list)
    {
        list.Clear();
        if (_letter == null) return;
        var scale = AssetStore.Backend.PixelScale;
        var width = CurveOptionsManager.I.Options.CurveMeshWidth;
        ITexture Ribbon(string layer) => AssetStore.LoadTexture($"{pictures}/ribbon-{layer}.svg", (int)MathF.Ceiling(16 * scale), (int)MathF.Ceiling(width * scale));
        ITexture Cap(string layer) => AssetStore.LoadTexture($"{pictures}/cap-{layer}.svg", (int)MathF.Ceiling(width / 2f * scale), (int)MathF.Ceiling(width * scale));
        foreach (var layer in new[] { "rim", "core" })
        {
            var ribbon = Ribbon(layer);
            var cap = Cap(layer);
            foreach (var curve in curves)
            {
                var mesh = curve.curveMesh;
                var points = new Vector2[mesh.Triangles.Count];
                var uvs = new Vector2[points.Length];
                for (var i = 0; i < points.Length; i++)
                {
                    var v = mesh.Triangles[i];
                    points[i] = Design(curve.position + mesh.Vertices[v]);
                    uvs[i] = new Vector2(mesh.Uvs[v].X, 1f - mesh.Uvs[v].Y);
                }
                list.Add(new DrawCommand { Kind = DrawKind.TexturedTriangles, Texture = ribbon, Points = points, Uvs = uvs, Color = mesh.GetColor(), Tag = "Outline " + layer });
                foreach (var c in new[] { mesh.capStart, mesh.capEnd })
                {
                    if (c == null) continue;
                    list.Add(new DrawCommand
                    {
                        Kind = DrawKind.TexturedTriangles, Texture = cap, Color = c.color, Tag = "Outline cap " + layer,
                        Points = CurveMeshCap.Triangles.Select(i => Design(curve.position + c.vertices[i])).ToArray(),
                        Uvs = CurveMeshCap.Triangles.Select(i => new Vector2(CurveMeshCap.Uvs[i].X, 1f - CurveMeshCap.Uvs[i].Y)).ToArray(),
                    });
                }
            }
        }
    }

    /// <summary>A figure point in design space (y down, from the screen's top-left).</summary>
    private Vector2 Design(Vector3 figurePoint) => KitSpace.WorldToDesign(Transform.TransformPoint(figurePoint));
}

/// <summary>The outline object of one curve: its place, its anchors and controls relative to it, and its ribbon.</summary>
public sealed class Curve
{
    public readonly CurveMesh curveMesh;
    public Vector3 position;
    public readonly Vector3[] curvePointsPos = new Vector3[2], controlPointsPos = new Vector3[2];
    public bool isLine;

    public Curve(CurveMesh mesh) => curveMesh = mesh;

    public void SetCurveParams(DataCurveParams data)
    {
        position = data.Position;
        curvePointsPos[0] = data.Point01 - position;
        curvePointsPos[1] = data.Point02 - position;
        controlPointsPos[0] = data.Ctrl01 - position;
        controlPointsPos[1] = data.Ctrl02 - position;
        isLine = false;
        UpdateCurve();
    }

    public void UpdateCurve()
    {
        curveMesh.segments = isLine ? 1 : LetterRenderer.Segments;
        curveMesh.InitCurvesMesh(curvePointsPos[0], controlPointsPos[0], curvePointsPos[1], controlPointsPos[1]);
    }

    public void SetWidth(float width) => curveMesh.width = width;

    public void SetColor(Color col) => curveMesh.SetColor(col);
}
