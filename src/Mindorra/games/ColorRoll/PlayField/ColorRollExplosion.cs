using Mindorra;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Time;

namespace Games.ColorRoll;

/// <summary>
/// A burst of sparks where a matched ball was: one spark per wedge colour, each a copy of the scene's template, turned at
/// random, playing its frames once and removing itself when they have run.
/// </summary>
public sealed class ColorRollExplosion : Behaviour
{
    public KitSprite? _sprite;
    public SimpleAnimation? _animation;
    /// <summary>Game clock at which the spark removes itself; 0 while it has not played.</summary>
    public float _endTime;
    public static ColorRollExplosion? _prototype;
    /// <summary>The palette the colour texts index.</summary>
    public static IReadOnlyList<Color> palette = [];

    protected override void Awake()
    {
        _sprite ??= GetComponent<KitSprite>();
        _animation ??= GetComponent<SimpleAnimation>();
        if (_prototype == null || !_prototype) _prototype = this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_prototype, this)) _prototype = null;
    }

    /// <summary>One spark per character of <paramref name="colorData"/>, each read as a colour index.</summary>
    public static void Create(GameObject obj, string colorData)
    {
        foreach (var ch in colorData)
        {
            var index = ch - '0';
            if (index >= 0 && index < palette.Count) Create(obj, palette[index]);
        }
    }

    public static ColorRollExplosion? Create(GameObject obj, Color color)
    {
        if (_prototype == null || !_prototype) return null;
        var copy = Instantiate(_prototype.GameObject, obj.Transform.Parent);
        copy.Transform.Position = obj.Transform.Position;
        copy.SetActive(true);
        var spark = copy.GetComponent<ColorRollExplosion>()!;
        spark.Play(color);
        return spark;
    }

    public void Play(Color color)
    {
        if (_sprite != null) _sprite.Color = color;
        Transform.LocalEulerAngles = new System.Numerics.Vector3(0, 0, RandomExtensions.RandomRange(0, 360));
        if (_animation != null)
        {
            _animation.Enabled = true;
            _endTime = GameTime.Time + SparkSeconds(_animation._numFrames, _animation._framesPerSecond);
        }
    }

    /// <summary>How long the frames run: frames ÷ frames per second.</summary>
    public static float SparkSeconds(int frames, float framesPerSecond) => framesPerSecond <= 0f ? frames : frames / framesPerSecond;

    protected override void Update()
    {
        if (_endTime > 0f && GameTime.Time > _endTime) Destroy(GameObject);
    }
}
