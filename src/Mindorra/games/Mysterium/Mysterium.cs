using Mindorra;
using Mindorra.GameSetup;
using Mindorra.Platform.Assets;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Scene;

namespace Games.Mysterium;

/// <summary>
/// The shape n-back game. Slides of one to three shapes appear one after another; after an opening run of n slides
/// that are only watched, the player says for every new slide whether it is the same as the slide n before it: the
/// same shapes in the same places. The session runs on the level timer; a level change that brings another n or
/// another number of shapes starts a new sequence with a new opening run.
/// </summary>
public sealed partial class Mysterium : GameFramework<Mysterium.Config, Mysterium.Config.Difficulty>
{
    public const string GameName = "Mysterium";
    public const string SceneName = "mysterium";
    public const string SpriteAtlas = "games/Mysterium/sprites";

    /// <summary>The names of the shape pictures slides are drawn from.</summary>
    public string[] _allShapeNames = [];
    /// <summary>Every slide of the current sequence, oldest first; the slide on screen joins it once answered.</summary>
    public List<MysteriumSlide> _pastSlides = new();
    /// <summary>The question slide on screen.</summary>
    public MysteriumSlide? _currentSlide;
    /// <summary>Holds the three shape sprites "shape0", "shape1" and "shape2", each with a grow and a turn tween.</summary>
    public GameObject? _displayContainer;
    /// <summary>The Yes and No buttons; their tween brings them in (forward) and takes them out (backward).</summary>
    public YesNoAnswer? answer;
    public TweenPosition? _buttonTween => answer?.tween;
    /// <summary>The opening run of the current sequence has been shown (or is under way).</summary>
    public bool _startSequenceShown;
    /// <summary>The level at the last difficulty check.</summary>
    public int prevLevel;

    public int nBackValue => _currentDifficulty.nBackValue;

    /// <summary>The slide the question refers to: n slides before the one on screen.</summary>
    public MysteriumSlide? ReferenceSlide =>
        _pastSlides.Count - nBackValue is var i && i >= 0 && i < _pastSlides.Count ? _pastSlides[i] : null;

    /// <summary>Whether the slide on screen is the same as the slide n back (Yes is the right answer).</summary>
    public bool CurrentIsMatch => _currentSlide != null && ReferenceSlide is { } reference && _currentSlide.compareSlide(reference);

    protected override void Prepare()
    {
        var atlas = AssetStore.List(SpriteAtlas, ".svg").Select(Path.GetFileNameWithoutExtension).OfType<string>().ToList();
        var problems = MysteriumData.Problems(_config, _allShapeNames, atlas);
        if (DisplaySprites().Count != MysteriumData.Places) problems.Add($"the display holds {DisplaySprites().Count} shape sprites, not {MysteriumData.Places}");
        if (problems.Count > 0) throw new InvalidDataException(string.Join("; ", problems));
        foreach (var sprite in DisplaySprites())
        {
            sprite.GetComponent<TweenScale>()?.ResetToBeginning();
            sprite.GetComponent<TweenRotation>()?.ResetToBeginning();
            sprite.Alpha = 0f;
        }
        _buttonTween?.ResetToBeginning();
        answer?.HideNow();
        if (answer != null) answer.Pressed += yes => { if (yes) onYesAnswer(_displayContainer); else onNoAnswer(_displayContainer); };
    }

    public override void StartGame()
    {
        _startSequenceShown = false;
        _pastSlides = new List<MysteriumSlide>();
        base.StartGame();
    }

    /// <summary>n back as the how-to-play pages say it.</summary>
    protected override string FillHowToPlay(string text) =>
        text.Replace("{back}", CountedPrompt.Get(nBackValue, "HowTo_Mysterium_Back1", "HowTo_Mysterium_BackN"), StringComparison.Ordinal);

    // ---- slides --------------------------------------------------------------------------------

    /// <summary>A new opening run when none is shown yet: the history starts again with n random slides.</summary>
    public void setupTest()
    {
        if (_startSequenceShown) return;
        _pastSlides.Clear();
        for (var i = 0; i < nBackValue; i++) _pastSlides.Add(generateNextSlide());
    }

    /// <summary>The next slide of the sequence (see <see cref="SlideMaker"/>).</summary>
    public MysteriumSlide generateNextSlide()
    {
        var d = _currentDifficulty;
        return SlideMaker.Next(_pastSlides, d.nBackValue, d.numShapes, d.shapeSimilarPercent, _allShapeNames).Slide;
    }

    public string randomShapeName() => SlideMaker.RandomShapeName(_allShapeNames);

    /// <summary>The three shape sprites, "shape0" to "shape2", under the display.</summary>
    public List<KitSprite> DisplaySprites()
    {
        var sprites = new List<KitSprite>();
        if (_displayContainer == null) return sprites;
        for (var i = 0; i < MysteriumData.Places; i++)
            if (_displayContainer.Transform.Find("shape" + i)?.GameObject.GetComponent<KitSprite>() is { } sprite) sprites.Add(sprite);
        return sprites;
    }

    /// <summary>Puts <paramref name="slide"/> on screen: its shapes grow and turn in at their places; unused places stay empty.</summary>
    public void ShowSlide(MysteriumSlide slide)
    {
        var sprites = DisplaySprites();
        var count = Math.Min(_currentDifficulty.numShapes, slide.shapes.Count);
        var places = MysteriumLayout.Places(count);
        var grow = 0.7f * _currentDifficulty.blankTime;
        for (var i = 0; i < sprites.Count; i++)
        {
            var sprite = sprites[i];
            if (i >= count)
            {
                sprite.Alpha = 0f;
                continue;
            }
            sprite.Alpha = 1f;
            sprite.SpriteName = slide.shapes[i].shape;
            sprite.Transform.LocalPosition = places[i];
            foreach (var tween in new TweenComponent?[] { sprite.GetComponent<TweenScale>(), sprite.GetComponent<TweenRotation>() })
            {
                if (tween == null) continue;
                tween.Duration = grow;
                tween.PlayForward();
            }
        }
    }

    /// <summary>Shows the question slide and waits while its shapes grow in.</summary>
    public async Task DisplayNextSlide()
    {
        if (_currentSlide != null) ShowSlide(_currentSlide);
        await Wait(0.7f * _currentDifficulty.blankTime);
    }

    /// <summary>The shapes shrink away; once they are gone their turn is set back for the next slide.</summary>
    public async Task HideSlide()
    {
        var shrink = 0.3f * _currentDifficulty.blankTime;
        var sprites = DisplaySprites();
        foreach (var sprite in sprites)
            if (sprite.GetComponent<TweenScale>() is { } scale)
            {
                scale.Duration = shrink;
                scale.PlayReverse();
            }
        await Wait(shrink);
        foreach (var sprite in sprites) sprite.GetComponent<TweenRotation>()?.ResetToBeginning();
    }

    // ---- answers -------------------------------------------------------------------------------

    public void onYesAnswer(GameObject? source)
    {
        if (currentState == TestState.AwaitingInput) processAnswer(source, true);
    }

    public void onNoAnswer(GameObject? source)
    {
        if (currentState == TestState.AwaitingInput) processAnswer(source, false);
    }

    /// <summary>Judges the slide on screen against the slide n back: Yes is right when they are the same.</summary>
    public void processAnswer(GameObject? source, bool correct)
    {
        if (_currentSlide == null || ReferenceSlide is not { } reference) return;
        var score = _currentDifficulty.score;
        if (_currentSlide.compareSlide(reference) == correct)
        {
            OnScoreEvent(_displayContainer, score.correct, showGraphic: true, returnHome: false, vibrate: true);
            currentState = TestState.CorrectAnswer;
            PlayCorrectStreakChord(_stats.currentStreak);
            return;
        }
        OnScoreEvent(_displayContainer, score.incorrect, showGraphic: true, returnHome: false, vibrate: true);
        currentState = TestState.IncorrectAnswer;
        PlayClip(_incorrectClip);
    }
}
