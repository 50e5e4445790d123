using Games.MatchMaker;
using Mindorra.Platform.Testing;
using Mindorra.Tests.GameKit;
using static Mindorra.GameFramework;

namespace Mindorra.Tests.GamePlay;

/// <summary>
/// Plays the card game from the screen with a perfect memory: it notes every picture it sees on a card, fronts while
/// the deal shows them and backs once cards turn, and turns whole sets of one picture (right) or two cards it knows
/// to differ (wrong). The pictures it is after are the family not showing on the cards still in play.
/// </summary>
public sealed class MatchMakerPlayer : IAutoPlayer
{
    private readonly MatchMaker _game;
    private readonly Dictionary<MatchMakerCard, string> _fronts = new(), _backs = new();
    /// <summary>Cards of sets it turned this phase; they stay up.</summary>
    private readonly HashSet<MatchMakerCard> _found = new();
    private bool _seekingBacks;

    /// <summary>Every attempt: whether it was meant right.</summary>
    public readonly List<bool> Attempts = new();

    public MatchMakerPlayer(MatchMaker game)
    {
        _game = game;
        PlayerEyes.Open(Look);
    }

    private static bool IsFront(string picture) => picture.StartsWith(MatchMakerLayout.FrontPrefix, StringComparison.Ordinal);
    private static bool IsBack(string picture) => picture.StartsWith(MatchMakerLayout.BackPrefix, StringComparison.Ordinal);

    private List<MatchMakerCard> Cards => _game._cards.Where(c => c.GameObject.ActiveInHierarchy).ToList();

    private void Look()
    {
        if (_game.currentState == TestState.ShowingTest && _found.Count > 0 || _game.currentState == TestState.Idle)
        {
            _found.Clear();
            _fronts.Clear();
            _backs.Clear();
            _seekingBacks = false;
        }
        foreach (var card in Cards)
        {
            var shown = card.ShownPicture;
            if (IsFront(shown)) _fronts[card] = shown;
            else if (IsBack(shown)) _backs[card] = shown;
        }
        // Every card shows a fruit and none is one the player turned: the fronts are done, the backs come next.
        if (!_seekingBacks && _found.Count > 0 && _game.currentState == TestState.AwaitingInput && !AnyMoving
            && Cards.All(c => IsFront(c.ShownPicture)) && _backs.Count > 0)
        {
            _seekingBacks = true;
            _found.Clear();
        }
    }

    private bool AnyMoving => Cards.Any(c => c.Moving);

    /// <summary>What the player is after on each card still in play.</summary>
    private Dictionary<MatchMakerCard, string> Sought => _seekingBacks ? _backs : _fronts;

    /// <summary>The cards still in play: not turned to the sought side.</summary>
    private List<MatchMakerCard> InPlay => Cards.Where(c => !_found.Contains(c)).ToList();

    private bool ShowsSought(MatchMakerCard c) => _seekingBacks ? IsBack(c.ShownPicture) : IsFront(c.ShownPicture);

    public bool ReadyForAnswer =>
        _game.currentState == TestState.AwaitingInput && !AnyMoving && InPlay is { Count: > 0 } cards
        && cards.All(c => !ShowsSought(c)) && cards.All(c => Sought.ContainsKey(c));

    public bool Answer(TestHost host, bool right)
    {
        var m = _game.currentDifficulty.matchingCards;
        var groups = InPlay.GroupBy(c => Sought[c]).ToList();
        List<MatchMakerCard> pick;
        var meantRight = right;
        if (right || groups.Count < 2)
        {
            pick = groups[0].Take(m).ToList();
            meantRight = true;
        }
        else pick = [groups[0].First(), groups[1].First()];
        if (meantRight) _found.UnionWith(pick);
        Attempts.Add(meantRight);
        foreach (var card in pick) host.Tap(card.GameObject);
        host.Step();
        return meantRight == right;
    }
}
