/*
 * The base class owns the reading: it fills key, name and domain of each record, lets the subclass
 * add its own fields through ReadFields, and finally refills the list that Target names. A
 * subclass therefore supplies only those two members. Since the records are gathered apart, an
 * exception in any element keeps the old list whole.
 */
using Mindorra.Data;

namespace Mindorra.Parser.Variants;

/// <summary>The three statistics lists share one algorithm: read every element of "data", then replace the list.</summary>
public abstract class StatisticsListParser<T> : ReplyParser where T : Stats.StatGame, new()
{
    protected readonly GamesData gamesData;
    protected readonly UserData userData;

    protected StatisticsListParser(GamesData gamesData, UserData userData)
    {
        this.gamesData = gamesData;
        this.userData = userData;
    }

    /// <summary>
    /// Has to return the live list in the user's statistics, because Parse clears and refills it in
    /// place; a copy would lose the result.
    /// </summary>
    protected abstract List<T> Target { get; }

    /// <summary>
    /// Runs once per element, after the shared fields are set and before the record joins the new
    /// list.
    /// </summary>
    protected abstract void ReadFields(ReplyNode element, T record);

    protected override bool Parse(string reply, ref string message)
    {
        if (reply.Length == 0) return false;
        var tree = ReplyNode.ReadRequired(reply);
        var records = new List<T>();
        foreach (var element in tree["data"].Elements)
        {
            var record = new T
            {
                key = element["key"].OptionalText,
                name = element["name"].OptionalText,
                domain = element["domain"].OptionalText,
            };
            ReadFields(element, record);
            records.Add(record);
        }
        // Reached only when all elements were read; a reply with no elements empties the list.
        Target.Clear();
        Target.AddRange(records);
        return true;
    }

    /// <summary>"lastPlayed": milliseconds since 1970-01-01 UTC as a whole number.</summary>
    protected static DateTime ReadLastPlayed(ReplyNode element)
    {
        // For example, 86400000 gives 2 January 1970, 00:00 UTC.
        var ms = element["lastPlayed"].StrictLong;
        // Values beyond the years 1 to 9999 make the conversion throw; this is turned into the
        // reply's own format exception.
        try
        {
            return DateTimeOffset.FromUnixTimeMilliseconds(ms).UtcDateTime;
        }
        catch (ArgumentOutOfRangeException)
        {
            throw new ReplyFormatException($"lastPlayed {ms} is out of range");
        }
    }
}

/// <summary>
/// Reads no "lastPlayed", so a time out of range cannot fail this list as it can the other two.
/// </summary>
public sealed class HighestRankedResponseParser(GamesData gamesData, UserData userData)
    : StatisticsListParser<Stats.HighestRankedGame>(gamesData, userData)
{
    protected override List<Stats.HighestRankedGame> Target => userData.stats.highestRankedGames;

    protected override void ReadFields(ReplyNode element, Stats.HighestRankedGame record)
    {
        record.highScore = element["highScore"].Int;
        record.level = element["level"].Int;
    }
}

public sealed class MostPlayedResponseParser(GamesData gamesData, UserData userData)
    : StatisticsListParser<Stats.MostPlayedGame>(gamesData, userData)
{
    protected override List<Stats.MostPlayedGame> Target => userData.stats.mostPlayedGames;

    protected override void ReadFields(ReplyNode element, Stats.MostPlayedGame record)
    {
        record.count = element["count"].Int;
        record.lastPlayed = ReadLastPlayed(element);
    }
}

public sealed class RecentlyPlayedResponseParser(GamesData gamesData, UserData userData)
    : StatisticsListParser<Stats.RecentlyPlayedGame>(gamesData, userData)
{
    protected override List<Stats.RecentlyPlayedGame> Target => userData.stats.recentlyPlayedGames;

    protected override void ReadFields(ReplyNode element, Stats.RecentlyPlayedGame record)
    {
        record.lastScore = element["lastScore"].Int;
        record.lastPlayed = ReadLastPlayed(element);
    }
}
