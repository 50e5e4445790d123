using Games.CrazyQuilt;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Testing;
using Mindorra.Tests.GameKit;

namespace Mindorra.Tests.GamePlay;

/// <summary>
/// Plays Crazy Quilt from the screen: it remembers the fractal of every tile that comes into the frame (a memorising
/// phase starts when the frame's tile fades in), reads n from the prompt, and says Yes when the tile in the frame shows
/// the fractal of the tile n places before it, however it is turned.
/// </summary>
public sealed class CrazyQuiltPlayer : YesNoPlayer
{
    /// <summary>The n of every answer given, in order.</summary>
    public readonly List<int> NBacks = new();

    private readonly Main _game;
    public NBackMemory Memory { get; }

    public CrazyQuiltPlayer(Main game) : this(game, new NBackMemory()) { }

    private CrazyQuiltPlayer(Main game, NBackMemory memory)
        : base(game, () => game.answer!, () => memory.LastRepeats(NBackMemory.NOf(game.Prompt)), Watcher(game, memory))
    {
        _game = game;
        Memory = memory;
    }

    private static Action Watcher(Main game, NBackMemory memory)
    {
        var (fadingIn, sliding) = (false, false);
        return () =>
        {
            var fade = game.currentTile!.FadeTweener;
            var fadeNow = fade.Enabled && fade.Direction == TweenDirection.Reverse;
            if (fadeNow && !fadingIn)
            {
                memory.Forget();
                memory.Saw(Identity(game.currentTile.Texture));
            }
            var slideNow = game.nextTile!.PosTweener.Enabled;
            if (slideNow && !sliding) memory.Saw(Identity(game.nextTile.Texture));
            (fadingIn, sliding) = (fadeNow, slideNow);
        };
    }

    private static string Identity(Mindorra.Platform.Rendering.ITexture? picture) =>
        picture == null ? "" : System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(picture).ToString();

    public override bool Answer(TestHost host, bool right)
    {
        NBacks.Add(NBackMemory.NOf(_game.Prompt));
        return base.Answer(host, right);
    }
}
