/*
 * Plays six seeded sessions for each case and checks the share of repeats over all their faces
 * together. The session data is static, so each round resets the services and sets that data
 * before the scene loads, then clears it at the end.
 */
using Mindorra.Data;
using Mindorra.Model;
using Mindorra.Platform.Testing;
using Mindorra.Tests.Core;
using Mindorra.Tests.GameKit;
using static Mindorra.GameFramework;
using Game = Games.DejaVu.DejaVu;

namespace Mindorra.Tests.GamePlay;

/// <summary>How often a face repeats the person n back in real play: often enough that always saying No does not pay.</summary>
public class DejaVuMatchRateTests(Xunit.Abstractions.ITestOutputHelper output)
{
    [Theory]
    [InlineData(0, 0.9f)]
    [InlineData(8, 0.7f)]
    [InlineData(14, 0.9f)]
    [InlineData(24, 0.8f)]
    public void About_one_face_in_three_repeats_the_person_n_back_whatever_the_level_and_the_players_accuracy(int lastLevel, float accuracy)
    {
        var repeats = new List<bool>();
        for (var seed = 1; seed <= 6; seed++)
        {
            using var host = TestHost.Start(seed: seed);
            SceneTransitionSystem.ResetForNewProcess();
            SessionServices.ResetForNewProcess();
            currentGameData = new MemoryGameData
            {
                gameName = "Deja Vu", mainId = "32", dataBaseId = "1032", scene = Game.SceneName, lastLevel = lastLevel, isShowHTP = true,
            };
            // Both ends of the difficulty range get 60 seconds, so the interpolated time is the
            // same at whatever level the session reaches.
            var game = GameTestKit.Load<Game>(host, Game.SceneName, g => g._config.lowestDifficulty.levelTime = g._config.highestDifficulty.levelTime = 60f);
            var player = new DejaVuPlayer(game);
            // The plan has a generator of its own, so drawing it takes no numbers from the host's
            // seeded stream.
            var draws = new SeededRandom(seed * 31);
            // At an accuracy of 0.9 about 54 of the 60 planned answers are right.
            var plan = Enumerable.Range(0, 60).Select(_ => draws.Value < accuracy).ToList();
            GameTestKit.PlayFromPreGame(host, game);
            GameTestKit.PlaySession(host, game, player, plan);
            repeats.AddRange(player.Repeats);
            currentGameData = null;
        }
        var rate = repeats.Count(r => r) / (float)repeats.Count;
        output.WriteLine($"level {lastLevel}, {accuracy:P0} right: {repeats.Count} faces, {rate:P1} repeats");
        // The band surrounds one third and leaves room for chance.
        Assert.InRange(rate, 0.27f, 0.42f);
    }
}
