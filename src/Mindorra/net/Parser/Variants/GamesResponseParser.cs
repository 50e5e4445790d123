/*
 * Walks the reply's "data" once and writes each element into the game that GamesData already knows
 * under the same "title_internal"; it adds no games of its own. The writes happen during the walk,
 * so an exception midway leaves the earlier games updated. An empty reply counts as success and
 * changes nothing.
 */
using Mindorra.Data;
using Mindorra.Data.TrainingSkillsData;

namespace Mindorra.Parser.Variants;

/// <summary>The games list: catalogue order, skills, names, database ids, best and world-wide scores.</summary>
public sealed class GamesResponseParser(GamesData gamesData) : ReplyParser
{
    protected override bool Parse(string reply, ref string message)
    {
        if (reply.Length == 0) return true;
        var tree = ReplyNode.ReadRequired(reply);
        int i = 0;
        foreach (var element in tree["data"].Elements)
        {
            // Unknown games use up a position too: if the second of three elements is unknown, the
            // others get weights 0 and 2.
            var position = i++;
            var game = gamesData.GetGameDataByMainId(element["title_internal"].OptionalText);
            if (game == null) continue;
            game.IsInit = false;
            game.Weight = position;
            // Emptied first, so a repeated reply does not list the skills twice.
            game.trainingSkillsData.Clear();
            foreach (var skill in element["training_skills"].Elements)
            {
                game.trainingSkillsData.Add(new TrainingSkillData
                {
                    description = skill["description"].OptionalText,
                    dataBaseId = skill["_id"].OptionalText,
                    title = skill["title"].OptionalText,
                    iconId = skill["icon"].OptionalText,
                });
            }
            game.gameName = element["title"].OptionalText;
            game.dataBaseId = element["_id"].OptionalText;
            game.scoreData.bestScore = element["best_score"].Int;
            game.scoreData.worldWideScore = element["max_worldwide_score"].Int;
        }
        return true;
    }
}
