using Games.JuiceBoxHero;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Testing;
using Mindorra.Tests.GameKit;
using static Mindorra.GameFramework;

namespace Mindorra.Tests.GamePlay;

/// <summary>
/// Serves the juice stand from the screen: it reads the prompt to know what is asked, looks at the bubble as drawn
/// (its tint, the fruit's tint, the word and its ink), names the asked colour by the nearest tint of the stand's tables
/// or by the word's text, and taps the box of that colour (right) or another box (wrong).
/// </summary>
public sealed class JuiceBoxHeroPlayer : IAutoPlayer
{
    private readonly JuiceBoxHero _game;

    /// <summary>Every answer: the level before it and whether the box tapped was the one the player read as asked.</summary>
    public readonly List<(int Level, bool MeantRight)> Answers = new();

    public JuiceBoxHeroPlayer(JuiceBoxHero game) => _game = game;

    public bool ReadyForAnswer =>
        _game.currentState == TestState.AwaitingInput && _game.juiceBoxes.All(b => b.interactable)
        && _game.bigBubble!.FinalAlpha > 0.99f && _game.face!.FinalAlpha > 0.99f;

    /// <summary>The mode the prompt on screen names: the mode whose prompt it ends with.</summary>
    public JuiceBoxHero.GameMode? AskedMode()
    {
        var shown = _game.Prompt;
        for (var m = 0; m < _game.modeText.Length; m++)
            if (shown.EndsWith(LocalizationManager.Get(_game.modeText[m]), StringComparison.Ordinal)) return (JuiceBoxHero.GameMode)m;
        return null;
    }

    /// <summary>The colour the customer asks for, as the screen shows it; null when the screen does not tell.</summary>
    public string? AskedColour()
    {
        var names = _game.colorNames;
        int? index = AskedMode() switch
        {
            JuiceBoxHero.GameMode.BubbleColor => Nearest(_game.bubbleTints, _game.bigBubble!.Color),
            JuiceBoxHero.GameMode.FruitColor => Nearest(_game.colorTints, _game.bigBubbleFruit!.Color),
            JuiceBoxHero.GameMode.WordColor => Nearest(_game.colorTints, _game.bigBubbleText!.Color),
            JuiceBoxHero.GameMode.BubbleWord => Array.FindIndex(names, n => string.Equals(n, _game.bigBubbleText!.Text.Trim(), StringComparison.OrdinalIgnoreCase)),
            _ => null,
        };
        return index is >= 0 ? names[index.Value] : null;
    }

    private static int Nearest(IReadOnlyList<Color> tints, Color shown)
    {
        static float Distance(Color a, Color b) => (a.R - b.R) * (a.R - b.R) + (a.G - b.G) * (a.G - b.G) + (a.B - b.B) * (a.B - b.B);
        var best = 0;
        for (var i = 1; i < tints.Count; i++)
            if (Distance(tints[i], shown) < Distance(tints[best], shown)) best = i;
        return best;
    }

    public bool Answer(TestHost host, bool right)
    {
        var asked = AskedColour();
        var box = right && asked != null
            ? _game.juiceBoxes.First(b => b.colorName == asked)
            : _game.juiceBoxes.First(b => b.colorName != asked);
        Answers.Add((_game.currentLevel, box.colorName == asked));
        host.Tap(box.GameObject);
        host.Step();
        return (box.colorName == asked) == right;
    }
}
