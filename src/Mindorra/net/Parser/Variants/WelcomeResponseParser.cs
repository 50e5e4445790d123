/*
 * Copies the user's record into UserData, settles the played-games count, then updates the games
 * GamesData knows by main id and skips the rest. Values are written as they are read, so an
 * exception midway leaves the earlier ones in place. An empty reply succeeds without changes.
 */
using Mindorra.Data;
using Score = Mindorra.OldScript.GameData.User.Score;

namespace Mindorra.Parser.Variants;

/// <summary>The welcome reply: the user's record and the per-game history.</summary>
public sealed class WelcomeResponseParser(GamesData gamesData, UserData userData) : ReplyParser
{
    protected override bool Parse(string reply, ref string message)
    {
        if (reply.Length == 0) return true;
        var tree = ReplyNode.ReadRequired(reply);
        var user = tree["user"];
        userData.guest.name = user["name"].Text;
        userData.userName = user["username"].Text;
        userData.Email = user["email"].Text;
        userData.Created = user["created"].Int;

        // A fresh install that has played a game or two keeps its own count until the server catches up.
        var playCount = tree["play_count"].Int;
        if (playCount == 0 || userData.PlayedGamesCount > 2) userData.PlayedGamesCount = playCount;

        foreach (var element in tree["game_user_data"].Elements)
        {
            var game = gamesData.GetGameDataByMainId(element["name"].OptionalText);
            if (game == null) continue;
            game.playCount = element["playCount"].Int;
            game.lastLevel = element["difficultyLevel"].Int;
            game.scoreData.bestScore = element["bestScore"].Int;
            // A new list per game, so the history is replaced by the reply's and not added to.
            var scores = new List<Score>();
            foreach (var s in element["scores"].Elements)
            {
                // Seconds since 1970 are cut to the start of their UTC day: 90000 is 01:00 on 2
                // January 1970 and becomes 00:00.
                var end = DateTimeOffset.FromUnixTimeSeconds(s["_end"]["sec"].Int).UtcDateTime.Date;
                scores.Add(new Score(s["score"].Int, s["level"].Int, DateTime.SpecifyKind(end, DateTimeKind.Utc), false));
            }
            game.scoreData.scores = scores;
        }
        return true;
    }
}
