using Mindorra;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Tasks;

namespace Games.VodEvoraro;

/// <summary>
/// The play field of one round: draws the dots' colours from the colour table, picks the asked-for colour,
/// spreads the dots over the cells, and judges the taps: the first wrong tap loses the round, finding every
/// dot of the colour wins it. The result reaches <see cref="BaseLevel{T}.OnAnswer"/> after <see cref="timeAfterLevel"/>.
/// </summary>
public class VodEvoraroLevel : BaseLevel<VodEvoraroSettings>
{
    /// <summary>One row of the colour draw: a colour of the table and how many more dots may take it.</summary>
    public class CellUsages
    {
        public int SettingsID;
        public int UsagesLeft;

        public CellUsages(int settingsID, int usagesLeft)
        {
            SettingsID = settingsID;
            UsagesLeft = usagesLeft;
        }
    }

    public VodEvoraroTitle? title;
    public VodEvoraroCell[] cells = [];
    /// <summary>The colour table.</summary>
    public CellSettings[] cellSettings = [];
    /// <summary>Seconds from the end of a round to reporting it.</summary>
    public float timeAfterLevel;
    public GameAudio? gameAudio;
    /// <summary>The round's asked-for colour.</summary>
    public CellSettings winnerSettings;
    /// <summary>Dots of the asked-for colour.</summary>
    public int cellsToRememberCount;
    /// <summary>Taps in this round.</summary>
    public int answerCount;

    private bool _subscribed;

    /// <summary>The field stays empty until the first round.</summary>
    protected override void Awake()
    {
        Subscribe();
        foreach (var cell in cells) cell.GameObject.SetActive(false);
    }

    private void Subscribe()
    {
        if (_subscribed) return;
        _subscribed = true;
        foreach (var cell in cells) cell.OnAnswer += GetAnswer;
    }

    public override void CreateLevel(VodEvoraroSettings settings)
    {
        Subscribe();
        answerCount = 0;
        var colors = ChooseSettings(cellSettings, settings.CirclesCount, settings.ColorMaximumUsages);
        if (colors.Count == 0)
        {
            Log.Error("VodEvoraro: the colour table is empty, no round can be built");
            return;
        }
        SetupWinningCells(colors);
        SetupCells(colors, settings.TimeToRemember);
        title?.Initialize(settings, winnerSettings, cellsToRememberCount);
        gameAudio?.PlayAppear();
    }

    /// <summary>
    /// The round's colours in draw order: each draw takes a random row of the table's usage rows, and a row
    /// is dropped once its last use is taken (a cap of 0 or less never runs out). When every row has run
    /// out before <paramref name="count"/> draws, the draw stops there and the round has fewer dots.
    /// </summary>
    public static List<CellSettings> ChooseSettings(IReadOnlyList<CellSettings> table, int count, int maximumUsages)
    {
        var rows = new List<CellUsages>(table.Count);
        for (var i = 0; i < table.Count; i++) rows.Add(new CellUsages(i, maximumUsages));
        var chosen = new List<CellSettings>(Math.Max(0, count));
        for (var n = 0; n < count; n++)
        {
            if (rows.Count == 0)
            {
                Log.DeveloperWarning($"VodEvoraro: the colour table holds {table.Count} colours × {maximumUsages} uses, fewer than {count} dots; the round has {chosen.Count}");
                break;
            }
            var index = RandomExtensions.RandomRange(0, rows.Count);
            var row = rows[index];
            chosen.Add(table[row.SettingsID]);
            if (row.UsagesLeft == 1) rows.RemoveAt(index);
            else row.UsagesLeft--;
        }
        return chosen;
    }

    /// <summary>The asked-for colour: a random dot's, so a colour is asked for as often as it has dots.</summary>
    private void SetupWinningCells(List<CellSettings> colors)
    {
        winnerSettings = colors[RandomExtensions.RandomRange(0, colors.Count)];
        var name = winnerSettings.Name;
        cellsToRememberCount = colors.Count(c => c.Name == name);
    }

    /// <summary>
    /// How many dots each cell gets: as even as possible (the first <c>count mod cells</c> slots one more),
    /// then shuffled so no slot keeps its place.
    /// </summary>
    public static int[] SpreadCounts(int dots, int cells)
    {
        var counts = new int[cells];
        if (cells == 0) return counts;
        int q = dots / cells, r = dots % cells;
        for (var i = 0; i < cells; i++) counts[i] = i < r ? q + 1 : q;
        counts.Shuffle();
        return counts;
    }

    private void SetupCells(List<CellSettings> colors, float timeToRemember)
    {
        var counts = SpreadCounts(colors.Count, cells.Length);
        var next = 0;
        for (var i = 0; i < cells.Length; i++)
        {
            var cell = cells[i];
            var count = counts[i];
            cell.GameObject.SetActive(count > 0);
            if (count == 0) continue;
            cell.Initialize(colors.GetRange(next, count), winnerSettings, timeToRemember);
            next += count;
        }
    }

    /// <summary>Judges a tap: a right one lets the round go on until every asked-for dot is found; a wrong one ends it.</summary>
    public void GetAnswer(bool correct)
    {
        answerCount++;
        gameAudio?.PlayAnswer(correct);
        if (answerCount < cellsToRememberCount && correct) return;
        foreach (var cell in cells) cell.EndRound();
        title?.EndRound().Forget(nameof(VodEvoraroTitle) + ".EndRound");
        CallAnswerAction(correct).Forget(nameof(VodEvoraroLevel) + ".CallAnswerAction");
    }

    private async Task CallAnswerAction(bool won)
    {
        await RoundDelay.Wait(timeAfterLevel, DestroyCancellationToken);
        RaiseOnAnswer(won);
    }

    /// <summary>The round's dots that are shown (tests and the automatic player read them).</summary>
    public IEnumerable<VodEvoraroAnswer> ShownDots =>
        cells.Where(c => c.GameObject.ActiveSelf)
            .SelectMany(c => c.clusters.Where(k => k.GameObject.ActiveSelf))
            .SelectMany(k => k.Answers);
}
