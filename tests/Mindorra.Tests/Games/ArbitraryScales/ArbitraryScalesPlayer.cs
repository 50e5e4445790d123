using System.Numerics;
using Games.ArbitraryScales;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Testing;
using Mindorra.Tests.GameKit;
using static Mindorra.GameFramework;

namespace Mindorra.Tests.GamePlay;

/// <summary>
/// The balance-scales game's automatic player, playing from the screen: once every brace has gone and every beam has
/// settled, it reads the shapes in each basket from their pictures and each beam's tilt, tries every order of masses
/// 1 … n over the shapes it sees, and taps the answer that is the heaviest of the row in every order the tilts allow
/// (a wrong answer: another shape of the row).
/// </summary>
public sealed class ArbitraryScalesPlayer : IAutoPlayer
{
    private const string PicturePrefix = "weight_";
    private readonly Main game;

    /// <summary>How many rows the player found certain, and how many not.</summary>
    public int Certain, Uncertain;

    public ArbitraryScalesPlayer(Main game) => this.game = game;

    private IEnumerable<Scale> ShownScales => game.allScales.Where(s => s.GameObject.ActiveInHierarchy);

    private List<KitSprite> ShownAnswers =>
        game.weightsGrid!.Transform.Children.Select(t => t.GameObject)
            .Where(go => go.ActiveInHierarchy).Select(go => go.GetComponent<KitSprite>()!).ToList();

    public bool ReadyForAnswer =>
        game.currentState == TestState.AwaitingInput
        && game.answerTween is { Enabled: false, Factor: >= 1f }
        && ShownScales.Any()
        && ShownScales.All(s => s.brace?.fadeTween?.Value <= 0f && s.pivotRotation is { Enabled: false })
        && ShownAnswers.All(a => Vector3.Distance(a.Transform.LocalScale, Vector3.One) < 0.01f);

    /// <summary>The shapes of a basket as their pictures show them.</summary>
    private static List<string> Shapes(Basket basket) =>
        basket.GameObject.GetComponentsInChildren<KitSprite>().Select(s => s.SpriteName)
            .Where(n => n.StartsWith(PicturePrefix, StringComparison.Ordinal)).ToList();

    /// <summary>The picture of the answer that the tilts single out, or null when they leave more than one.</summary>
    public KitSprite? Heaviest()
    {
        var answers = ShownAnswers;
        var index = new Dictionary<string, int>();
        int Of(string picture) => index.TryGetValue(picture, out var i) ? i : index[picture] = index.Count;
        var scales = ShownScales.Select(s => new SeenTilt(
            Shapes(s.LeftBasket).Select(Of).ToList(), Shapes(s.RightBasket).Select(Of).ToList(),
            s.ShownAngle > 0.5f ? 1 : s.ShownAngle < -0.5f ? -1 : 0)).ToList();
        var candidates = answers.Select(a => Of(a.SpriteName)).ToList();
        var possible = TiltReading.PossibleHeaviest(index.Count, scales, candidates);
        if (possible.Count != 1)
        {
            Uncertain++;
            return null;
        }
        Certain++;
        return answers[candidates.IndexOf(possible[0])];
    }

    public bool Answer(TestHost host, bool right)
    {
        var heaviest = Heaviest();
        var answers = ShownAnswers;
        var pick = right ? heaviest ?? answers[0] : answers.First(a => a != heaviest);
        host.Tap(pick.GameObject);
        host.Step();
        return answers.Count > 1 || right;
    }
}
