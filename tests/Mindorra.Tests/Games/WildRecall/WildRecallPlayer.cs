using Mindorra.Tests.GameKit;
using Game = Games.WildRecall.WildRecall;

namespace Mindorra.Tests.GamePlay;

/// <summary>
/// Plays Wild Recall from the screen: it knows the animal in every picture as it fades in, whatever its pose or place,
/// reads n from the prompt, and says Yes when the picture on screen shows the animal n pictures back. It tells the
/// animal by the letters its picture's name begins with ("bear" in bear2_MN), read its own way.
/// </summary>
public sealed class WildRecallPlayer(Game game) : PictureNBackPlayer(game, () => game.answer!, () => game.Prompt, () => game._animalAlpha,
    () => game._allAnimals!.NameOf(game._animal!.Texture) is { } name ? Animal(name) : null)
{
    private static string? Animal(string pictureName)
    {
        var letters = new string(pictureName.TakeWhile(char.IsAsciiLetterLower).ToArray());
        return letters.Length > 0 ? letters : null;
    }
}
