using Mindorra.Tests.GameKit;
using Game = Games.DejaVu.DejaVu;

namespace Mindorra.Tests.GamePlay;

/// <summary>
/// Plays Deja Vu from the screen: it notes the person in every face as it fades in (the person's tag that leads the
/// picture's name, "p28" in "p28_beige_long_none_red_1"), reads n from the prompt, and says Yes when the face on
/// screen shows the person n faces back.
/// </summary>
public sealed class DejaVuPlayer(Game game) : PictureNBackPlayer(game, () => game.answer!, () => game.Prompt, () => game._faceAlpha,
    () => game._allFaces!.NameOf(game._face!.Texture) is { } name ? name.Split('_')[0] : null);
