using Games.ReredaZidado;
using Mindorra.Platform.Testing;
using Mindorra.Tests.GameKit;
using static Mindorra.GameFramework;

namespace Mindorra.Tests.GamePlay;

/// <summary>
/// Plays the bubbles from the screen: it knows the word list as a reader knows words, reads the definition on the panel
/// and the words on the bubbles that have risen and bob, and taps the bubble whose word the definition describes (right)
/// or another bubble (wrong).
/// </summary>
public sealed class ReredaZidadoPlayer : IAutoPlayer
{
    private readonly Main _game;

    /// <summary>What a reader knows: for each definition, the words it describes.</summary>
    public static readonly Lazy<ILookup<string, string>> Vocabulary = new(() =>
        WordFileReader.Lines(Main.WordsAsset, fields: 3).Where(l => l.Length == 3).ToLookup(l => l[2].Replace("\"", ""), l => l[0]));

    public ReredaZidadoPlayer(Main game) => _game = game;

    /// <summary>The bubbles on screen that take a tap, with their words.</summary>
    public List<SoapBubble> BubblesOnScreen() =>
        _game.bubbles.Where(b => b.GameObject.ActiveInHierarchy && !b.Hidden && b.InputAllowed && !b.Popped).ToList();

    /// <summary>The definition on the panel, once the panel has opened.</summary>
    public string DefinitionShown =>
        _game.definitionScaleTween is { Enabled: false } grow && grow.Transform.LocalScale.X >= 0.99f ? _game.definition?.Text ?? "" : "";

    /// <summary>The bubbles whose words the shown definition describes.</summary>
    public static List<SoapBubble> Fitting(string definition, IEnumerable<SoapBubble> bubbles) =>
        bubbles.Where(b => b.LabelText.Length > 0 && Vocabulary.Value[definition].Contains(b.LabelText)).ToList();

    public bool ReadyForAnswer => _game.currentState == TestState.AwaitingInput && DefinitionShown.Length > 0 && BubblesOnScreen().Count > 0;

    public bool Answer(TestHost host, bool right)
    {
        var bubbles = BubblesOnScreen();
        var fitting = Fitting(DefinitionShown, bubbles);
        var others = bubbles.Except(fitting).ToList();
        var pick = right ? fitting.FirstOrDefault() : others.FirstOrDefault();
        var asked = pick != null;
        pick ??= right ? others.FirstOrDefault() : fitting.FirstOrDefault();
        if (pick == null) return false;
        host.Tap(pick.sprite!.GameObject);
        host.Step();
        return asked;
    }
}
