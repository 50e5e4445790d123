using Games.WildRecall;
using Mindorra.Tests.GameKit;
using Game = Games.WildRecall.WildRecall;

namespace Mindorra.Tests.GamePlay;

/// <summary>
/// Plays Wild Recall from the screen: it knows the animal in every picture as it fades in, whatever its pose or place,
/// reads n from the prompt, and says Yes when the picture on screen shows the animal n pictures back.
/// </summary>
public sealed class WildRecallPlayer(Game game) : PictureNBackPlayer(game, () => game.answer!, () => game.Prompt, () => game._animalAlpha,
    () => game._allAnimals!.NameOf(game._animal!.Texture) is { } name ? AnimalName.Parse(name)?.Key : null);
