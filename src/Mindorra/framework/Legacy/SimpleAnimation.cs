/*
 * Start fills in an unusable format or rate, takes the sprite from its own object and starts Run,
 * a routine that shows one frame per wait through ShowFrame, which asks FrameName for the name.
 */
using System.Collections;
using System.Globalization;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tasks;

namespace Mindorra;

/// <summary>A frame-by-frame animation of a kit sprite: it switches the sprite's name through numbered pictures of its set.</summary>
public class SimpleAnimation : Behaviour
{
    public KitSprite? _sprite;
    public string _prefix = "";
    public string _frameFormat = "D2";
    /// <summary>
    /// Shifts where a cycle begins, not which pictures it uses: with 3 here and 5 frames, FrameName
    /// wraps to 03, 04, 00, 01, 02.
    /// </summary>
    public int _startFrame;
    public int _numFrames = 1;
    public float _framesPerSecond = 1f;
    public float _repeatDelay;
    public bool _playOnce;
    public bool _matchHeight;

    protected override void Start()
    {
        if (string.IsNullOrEmpty(_frameFormat)) _frameFormat = "D2";
        if (_framesPerSecond <= 0f) _framesPerSecond = 1f;
        _sprite = GetComponent<KitSprite>();
        StartRoutine(Run());
    }

    /// <summary>The sprite name of frame <paramref name="i"/> of a cycle.</summary>
    public string FrameName(int i) =>
        _prefix + ((i + _startFrame) % Math.Max(1, _numFrames)).ToString(_frameFormat, CultureInfo.InvariantCulture);

    private IEnumerator Run()
    {
        while (true)
        {
            for (var i = 0; i < _numFrames; i++)
            {
                ShowFrame(i);
                yield return new WaitForSeconds(1f / _framesPerSecond);
            }
            if (_playOnce) yield break;
            // With a frame count of 0 this is the only yield the loop reaches, so it must stay
            // even for a delay of 0.
            yield return new WaitForSeconds(_repeatDelay);
        }
    }

    private void ShowFrame(int i)
    {
        if (_sprite == null) return;
        _sprite.SpriteName = FrameName(i);
        if (!_matchHeight) return;
        // Read before MakePixelPerfect resizes the sprite, so only the height follows the picture.
        var width = _sprite.Size.X;
        _sprite.MakePixelPerfect();
        _sprite.Size = new System.Numerics.Vector2(width, _sprite.Size.Y);
    }
}
