using Games.DejaVu;
using Mindorra.Platform.Kit;
using Mindorra.Tests.GameKit;
using Game = Games.DejaVu.DejaVu;

namespace Mindorra.Tests.GamePlay;

/// <summary>
/// Plays Deja Vu from the screen: it notes the person in every face as it fades in, reads n from the prompt, and says
/// Yes when the face on screen shows the person n faces back.
/// </summary>
public sealed class DejaVuPlayer : YesNoPlayer
{
    /// <summary>The n of every answer given, in order, and whether the face then on screen repeated the person n back.</summary>
    public readonly List<int> NBacks = new();
    public readonly List<bool> Repeats = new();

    public DejaVuPlayer(Game game) : this(game, new NBackMemory()) { }

    private DejaVuPlayer(Game game, NBackMemory memory) : base(game, () => game.answer!, () => SeesRepeat(game, memory), Watcher(game, memory))
    {
        Memory = memory;
        _game = game;
    }

    private readonly Game _game;
    public NBackMemory Memory { get; }

    private static bool SeesRepeat(Game game, NBackMemory memory) => memory.LastRepeats(NBackMemory.NOf(game.Prompt));

    /// <summary>A face that starts to fade in is a new face: its person is remembered.</summary>
    private static Action Watcher(Game game, NBackMemory memory)
    {
        var fadingIn = false;
        return () =>
        {
            var fade = game._faceAlpha!;
            var now = fade.Enabled && fade.Direction == TweenDirection.Forward;
            if (now && !fadingIn && game._allFaces!.NameOf(game._face!.Texture) is { } name) memory.Saw(FaceName.PairKey(name));
            fadingIn = now;
        };
    }

    public override bool Answer(Mindorra.Platform.Testing.TestHost host, bool right)
    {
        NBacks.Add(NBackMemory.NOf(_game.Prompt));
        Repeats.Add(Memory.LastRepeats(NBacks[^1]));
        return base.Answer(host, right);
    }
}
