using Mindorra.GameSetup;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Testing;

namespace Mindorra.Tests.GameKit;

/// <summary>
/// The player of an n-back game that brings each picture in with a tween (a fade, a grow): when the tween starts
/// forward it notes what the picture on screen shows (<paramref name="identityOnScreen"/>: the person, the animal, the
/// shapes in their places), reads n from the prompt, and says Yes when the picture repeats what was shown n pictures back.
/// </summary>
public class PictureNBackPlayer : YesNoPlayer
{
    /// <summary>The n of every answer given, in order, and whether the picture then on screen repeated the one n back.</summary>
    public readonly List<int> NBacks = new();
    public readonly List<bool> Repeats = new();

    private readonly Func<string> _prompt;

    public NBackMemory Memory { get; }

    protected PictureNBackPlayer(GameFramework game, Func<YesNoAnswer> buttons, Func<string> prompt, Func<TweenComponent?> fade, Func<string?> identityOnScreen)
        : this(game, buttons, prompt, fade, identityOnScreen, new NBackMemory()) { }

    private PictureNBackPlayer(GameFramework game, Func<YesNoAnswer> buttons, Func<string> prompt, Func<TweenComponent?> fade, Func<string?> identityOnScreen, NBackMemory memory)
        : base(game, buttons, () => memory.LastRepeats(NBackMemory.NOf(prompt())), Watcher(fade, identityOnScreen, memory))
    {
        Memory = memory;
        _prompt = prompt;
    }

    /// <summary>A picture that starts to come in is a new picture: what it shows is remembered.</summary>
    private static Action Watcher(Func<TweenComponent?> fade, Func<string?> identityOnScreen, NBackMemory memory)
    {
        var fadingIn = false;
        return () =>
        {
            if (fade() is not { } tween) return;
            var now = tween.Enabled && tween.Direction == TweenDirection.Forward;
            if (now && !fadingIn && identityOnScreen() is { } identity) memory.Saw(identity);
            fadingIn = now;
        };
    }

    public override bool Answer(TestHost host, bool right)
    {
        NBacks.Add(NBackMemory.NOf(_prompt()));
        Repeats.Add(Memory.LastRepeats(NBacks[^1]));
        return base.Answer(host, right);
    }
}
