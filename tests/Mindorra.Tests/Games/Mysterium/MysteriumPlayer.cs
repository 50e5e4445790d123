using Mindorra.Platform.Kit;
using Mindorra.Tests.GameKit;
using Game = Games.Mysterium.Mysterium;

namespace Mindorra.Tests.GamePlay;

/// <summary>
/// Plays Mysterium from the screen: it notes every slide as its shapes start to grow in (the pictures shown, left to
/// right), reads n from the prompt, and says Yes when the slide on screen is the one n slides before it.
/// </summary>
public sealed class MysteriumPlayer(Game game) : PictureNBackPlayer(game, () => game.answer!, () => game.Prompt,
    () => game.DisplaySprites().FirstOrDefault()?.GetComponent<TweenScale>(), () => SlideSeen(game.DisplaySprites()))
{
    /// <summary>The shown shapes, left to right.</summary>
    public static string SlideSeen(IEnumerable<KitSprite> sprites) =>
        string.Join(" ", sprites.Where(s => s.Alpha > 0f).OrderBy(s => s.Transform.LocalPosition.X).Select(s => s.SpriteName));
}
