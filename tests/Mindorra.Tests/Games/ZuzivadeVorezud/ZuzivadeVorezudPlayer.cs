using Games.ZuzivadeVorezud;
using Mindorra.Platform.Assets;
using Mindorra.Platform.Testing;
using Mindorra.Tests.GameKit;
using static Mindorra.GameFramework;

namespace Mindorra.Tests.GamePlay;

/// <summary>
/// The dragon game's automatic player, playing from the screen: it reads the word shown on the dragon, recalls its
/// opposite from its own vocabulary (the word list, read the way a player knows English), finds the knight whose banner
/// shows that word and taps him, or, on purpose, a knight with another word. It answers only while no arrow is in the
/// air and every banner on show stands still and takes taps.
/// </summary>
public sealed class ZuzivadeVorezudPlayer : IAutoPlayer
{
    private readonly Main game;
    private readonly Dictionary<string, string> opposites = new(StringComparer.Ordinal);

    public ZuzivadeVorezudPlayer(Main game)
    {
        this.game = game;
        foreach (var line in AssetStore.ReadText(WordFile.AssetPath).Split('\n'))
        {
            var fields = line.TrimEnd('\r').Split(',');
            if (fields.Length < 2) continue;
            opposites.TryAdd(fields[0], fields[1]);
            opposites.TryAdd(fields[1], fields[0]);
        }
    }

    /// <summary>The word on the dragon, or "" when none shows.</summary>
    public string ShownWord => game.dragonTargets.Select(t => t.ShownWord).FirstOrDefault(w => w.Length > 0) ?? "";

    /// <summary>The knights on the field whose banner is up, with its word.</summary>
    public List<Knight> KnightsWithBanners() =>
        game.knights.Where(k => k.sprite is { Alpha: > 0f } && k.banner is { FinalAlpha: > 0f }).ToList();

    private bool ArrowInTheAir => game.knights.Any(k => k.projectile?.GetComponent<Mindorra.Platform.Kit.KitSprite>() is { Alpha: > 0f });

    public bool ReadyForAnswer
    {
        get
        {
            if (game.currentState != TestState.AwaitingInput || ShownWord.Length == 0 || ArrowInTheAir) return false;
            var up = KnightsWithBanners();
            return up.Count > 0 && up.All(k => k.banner!.Alpha >= 1f && k.Selectable) && Right() != null;
        }
    }

    /// <summary>The knight whose banner shows the opposite of the dragon's word.</summary>
    public Knight? Right() =>
        opposites.TryGetValue(ShownWord, out var opposite) ? KnightsWithBanners().FirstOrDefault(k => k.Text == opposite) : null;

    public bool Answer(TestHost host, bool right)
    {
        var knight = right ? Right() : KnightsWithBanners().FirstOrDefault(k => k != Right());
        if (knight == null) return false;
        host.Tap(knight.GameObject);
        return true;
    }
}
