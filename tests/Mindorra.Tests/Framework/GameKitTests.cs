/*
 * Runs whole games on a test host, and checks the shared helpers they use for result rows and
 * picture folders. The Unreadable game at the top has no data file, so loading its scene leads to
 * the cannot-start card, and tapping that card's button to the menu. Another test opens a real
 * game's pre-game panel to read its science card. The last two call ResultRows and PictureSet
 * directly, without a host.
 */
using System.Globalization;
using Mindorra.GameSetup;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Testing;
using Mindorra.Tests.Framework.Session;

namespace Games.Unreadable
{
    /// <summary>A game whose data file does not exist: it must show the cannot-start card.</summary>
    public sealed class Main : Mindorra.GameFramework<Config, Difficulty>
    {
        public const string SceneName = "unreadable";

        /// <summary>
        /// Passed to SceneManager.Register as the scene's builder. It puts canvas and panels in
        /// place before adding the game component, and hands the component no references; the test
        /// still expects the game to hold its preGamePanel and cannotStartCard.
        /// </summary>
        public static void Build(Scene scene)
        {
            var canvas = Mindorra.GameUi.CreateCanvas();
            Mindorra.GameScenePanels.Build(canvas);
            new GameObject("Unreadable").AddComponent<Main>();
        }
    }

    /// <summary>
    /// Adds nothing to the standard records, because no file is ever read into it; the three types
    /// only satisfy the generic parameters.
    /// </summary>
    public sealed class Config : Mindorra.GameFramework.XmlConfig<Difficulty, Weights> { }
    public sealed class Difficulty : Mindorra.GameFramework.XmlConfig.StandardDifficulty { }
    public sealed class Weights : Mindorra.GameFramework.XmlConfig.StandardWeights { }
}

namespace Mindorra.Tests.Framework
{
    public class GameKitTests
    {
        [Fact]
        public void A_game_whose_data_is_refused_shows_the_cannot_start_card_logs_why_and_its_button_leads_to_the_menu()
        {
            using var host = TestHost.Start();
            SessionSteps.Reset();
            // The session's scenes are needed besides the game's own, since the card's button has
            // to end up in the menu.
            SessionSteps.RegisterScenes();
            SceneManager.Register(Games.Unreadable.Main.SceneName, Games.Unreadable.Main.Build);
            host.LoadScene(Games.Unreadable.Main.SceneName);
            // Gives the scene enough frames to start and fail before the result is inspected.
            host.Step(30);

            var game = SceneObject.FindObjectOfType<Games.Unreadable.Main>()!;
            Assert.Equal("Unreadable", game.NameByConvention);
            Assert.Contains("games/Unreadable/config.json", game.startError);
            // The reason must reach the log as well as startError, so the check wants both the
            // game's name and the file name in one message.
            Assert.Contains(host.Errors, e => e.Message.StartsWith("Unreadable cannot start") && e.Message.Contains("config.json"));
            Assert.False(game.preGamePanel!.IsOpen);
            // The refused game stays in its first state with the pre-game panel closed, so no
            // round can begin behind the card.
            Assert.Equal(GameFramework.TestState.Starting, game.currentState);
            var card = game.cannotStartCard!;
            Assert.True(card.GameObject.ActiveInHierarchy);
            Assert.Contains(card.GetComponentsInChildren<Platform.Ui.Text>(), t => t.Value == "This game can't start");

            host.Tap(card.backButton!.GameObject);
            // The scene change takes some frames, so the test steps until the marker appears and
            // gives up at the limit of 120.
            host.StepUntil(() => host.Find(SessionSteps.MenuMarker) != null, 120, "the menu");
            SessionSteps.Release();
        }

        [Fact]
        public void The_science_card_shows_the_games_text_and_picture()
        {
            using var host = TestHost.Start();
            SessionSteps.Reset();
            // This is static, so data left by another session would otherwise carry over into this
            // game.
            GameFramework.currentGameData = null;
            var game = Mindorra.Tests.GameKit.GameTestKit.Load<Games.VodEvoraro.Main>(host, Games.VodEvoraro.Main.SceneName);
            // The texts and picture are read only after the panel has opened, as the game needs
            // some frames to get there.
            host.StepUntil(() => game.preGamePanel is { IsOpen: true }, 120, "the pre-game panel");
            var science = game.preGamePanel!.sciencePanel!;
            Assert.StartsWith("Holding what you just saw", science.scienceDescription!.Value);
            Assert.Contains("\n", science.scienceDescription.Value); // paragraphs, not a written backslash
            Assert.Equal("Memory", science.titleText!.Value);
            Assert.NotNull(science.scienceImage!.Sprite);
            SessionSteps.Release();
        }

        [Fact]
        public void Result_rows_write_every_number_in_the_players_locale()
        {
            // Saved so that the finally block can put it back even when a check fails; otherwise
            // later code on this thread would format numbers the German way.
            var before = CultureInfo.CurrentCulture;
            try
            {
                // German swaps the separators, 1.250 for a thousand and 1,50 for a fraction, so a
                // row formatted without regard to the locale would stand out.
                CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
                // The three answer counts add up to 2,500, half of them correct. Leaving out the
                // missed ones would give 1250 of 2000, or about 63%, instead of 50%.
                var stats = new CommonStats { correct = 1250, incorrect = 750, missed = 500, longestStreak = 7, roundsCleared = 12 };
                // The mean is (1.25 + 1.75) / 2 = 1.5, written with two decimals as "1,50 s".
                stats.responseTimes.AddRange([1.25f, 1.75f]);
                // Accuracy counts the missed answers: 1,250 of 2,500.
                Assert.Equal(
                    [("Correct", "1.250"), ("Incorrect", "750"), ("Avg Response", "1,50 s"), ("Longest Streak", "7"), ("Accuracy", "50%"), ("Rounds", "12")],
                    Enum.GetValues<ResultRow>().Select(r => (ResultRows.Label(r), ResultRows.Value(r, stats))));
                // As many wrong as right and nothing missed: half.
                Assert.Equal("50%", ResultRows.Value(ResultRow.Accuracy, new CommonStats { correct = 3, incorrect = 3 }));
                // A session without an answer.
                Assert.Equal(["0", "0", "0,00 s", "0", "0%", "0"], Enum.GetValues<ResultRow>().Select(r => ResultRows.Value(r, new CommonStats())));
            }
            finally { CultureInfo.CurrentCulture = before; }
        }

        [Fact]
        public void A_picture_set_too_small_for_the_game_is_refused_naming_the_folder_and_bad_names_are_left_out()
        {
            // Asks for at least 1000 pictures, more than the folder holds, to force the refusal.
            var e = Assert.Throws<InvalidDataException>(() => PictureSet.Load("games/CrazyQuilt/allFractals", ".png", 64, 1000));
            Assert.Contains("games/CrazyQuilt/allFractals", e.Message);
            // The filter sees names without the extension, so EndsWith('0') works on "fractal_10".
            // Names it rejects are dropped without an error as long as the minimum, here 1, is
            // still met.
            var some = PictureSet.Load("games/CrazyQuilt/allFractals", ".png", 64, 1, n => n.EndsWith('0'), "ends in 0");
            Assert.Equal(["fractal_00", "fractal_10", "fractal_20"], some.Names);
            // Names are known before the pictures are loaded. This must be asked before some[1] is
            // used below, since fetching the picture may load it.
            Assert.False(some.IsLoaded(1));
            // Positions count within the filtered set, so 1 is fractal_10, and a picture can be
            // traced back to its name.
            Assert.Equal("fractal_10", some.NameOf(some[1]));
        }
    }
}
