using System.Globalization;

namespace Mindorra.Data;

/// <summary>The user's statistics: brain factor, a thirty-day month of daily scores and three game lists.</summary>
public class Stats
{
    public const int MonthDays = 30;

    public BrainFactor brainFactor;
    public Month month;
    public List<HighestRankedGame> highestRankedGames;
    public List<MostPlayedGame> mostPlayedGames;
    public List<RecentlyPlayedGame> recentlyPlayedGames;

    public Stats() : this(DateTime.Today) { }

    /// <summary>Builds the record as of <paramref name="today"/> (the last day of the month).</summary>
    public Stats(DateTime today)
    {
        highestRankedGames = new();
        mostPlayedGames = new();
        recentlyPlayedGames = new();
        brainFactor = new BrainFactor();
        month = new Month(MonthDays, today);
    }

    /// <summary>Six domain scores; readers and writers use <see cref="list"/> at index game type - 1.</summary>
    public class DomainScores
    {
        public const int VALUE_BY_DEFAULT = 80;

        public int memory, attention, visual, language, problemSolving, criticalThinking;
        public List<int> list;

        public DomainScores(int value = VALUE_BY_DEFAULT)
        {
            memory = attention = visual = language = problemSolving = criticalThinking = value;
            list = new List<int> { memory, attention, visual, language, problemSolving, criticalThinking };
        }
    }

    public class BrainFactor
    {
        public int brainFactor = 75;
        public DomainScores scores = new(80);

        /// <summary>The share of domain <paramref name="index"/> in the sum of all domain scores.</summary>
        public float GetAmount(int index)
        {
            float sum = 0;
            foreach (var s in scores.list) sum += s;
            return scores.list[index] / sum;
        }
    }

    public class Day
    {
        public DateTime date;
        public DomainScores scores = new(80);
        public int brainScore = 80;
    }

    /// <summary>Daily scores; day i is dated today - 29 + i, whatever the number of days.</summary>
    public class Month
    {
        const int FirstDayOffset = 29;

        public Day[] days;

        public Month(int dayCount) : this(dayCount, DateTime.Today) { }

        public Month(int dayCount, DateTime today)
        {
            days = new Day[dayCount];
            var first = today.Date.AddDays(-FirstDayOffset);
            for (int i = 0; i < dayCount; i++) days[i] = new Day { date = first.AddDays(i) };
        }

        int L => days.Length;

        public List<float> GetWeekDomainScores(int index) => Series(L - 7, d => d.scores.list[index]);
        public List<float> GetMonthlyDomainScores(int index) => Series(0, d => d.scores.list[index]);
        public List<float> GetWeekBrainScores() => Series(L - 7, d => d.brainScore);
        public List<float> GetMonthlyBrainScores() => Series(0, d => d.brainScore);

        /// <summary>Axis labels "month/day" of the first, middle and last day of the month.</summary>
        public List<string> GetMonthDates() => new() { Label(L - 30), Label(L - 15), Label(L - 1) };

        /// <summary>Axis labels of the week chart: its first day, day L-4 and today.</summary>
        public List<string> GetWeekDates() => new() { Label(L - 7), Label(L - 4), Label(L - 1) };

        List<float> Series(int from, Func<Day, int> pick)
        {
            var result = new List<float>(L - from);
            for (int k = from; k < L; k++) result.Add(pick(days[k]));
            return result;
        }

        string Label(int index)
        {
            var d = days[index].date;
            return string.Format(CultureInfo.InvariantCulture, "{0}/{1}", d.Month, d.Day);
        }
    }

    public class StatGame
    {
        /// <summary>The game's mainId.</summary>
        public string? key;
        public string? name;
        public string? domain;
    }

    public class HighestRankedGame : StatGame
    {
        public int highScore;
        public int level;
    }

    public class MostPlayedGame : StatGame
    {
        public int count;
        public DateTime lastPlayed;
    }

    public class RecentlyPlayedGame : StatGame
    {
        public int lastScore;
        public DateTime lastPlayed;
    }
}
