using Games.DejaVu;
using Mindorra.Tests.GameKit;
using Game = Games.DejaVu.DejaVu;

namespace Mindorra.Tests.GamePlay;

/// <summary>
/// Plays Deja Vu from the screen: it notes the person in every face as it fades in, reads n from the prompt, and says
/// Yes when the face on screen shows the person n faces back.
/// </summary>
public sealed class DejaVuPlayer(Game game) : PictureNBackPlayer(game, () => game.answer!, () => game.Prompt, () => game._faceAlpha,
    () => game._allFaces!.NameOf(game._face!.Texture) is { } name ? FaceName.PairKey(name) : null);
