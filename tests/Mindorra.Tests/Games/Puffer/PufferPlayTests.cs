using Games.Puffer;
using Mindorra.Data;
using Mindorra.Model;
using Mindorra.Platform.Testing;
using Mindorra.Tests.GameKit;
using static Mindorra.GameFramework;

namespace Mindorra.Tests.GamePlay;

/// <summary>The judging and the skip in the scene, on rounds written for the test.</summary>
public class PufferPlayTests
{
    private static TestHost Start()
    {
        var host = TestHost.Start(seed: 11);
        SceneTransitionSystem.ResetForNewProcess();
        SessionServices.ResetForNewProcess();
        currentGameData = new MemoryGameData { gameName = "Puffer", mainId = "1", dataBaseId = "1001", scene = Main.SceneName, lastLevel = 5, isShowHTP = true };
        return host;
    }

    /// <summary>The game at its first round, which is then replaced by one with these answers and bubbles.</summary>
    private static Main PlayRound(TestHost host, (string Answer, string Chunks)[] riddles, string bubbles, Action<Main>? beforeStart = null)
    {
        var game = GameTestKit.Load(host, Main.SceneName, beforeStart);
        var player = new PufferPlayer(game);
        GameTestKit.PlayFromPreGame(host, game);
        host.StepUntil(() => player.ReadyForAnswer, 600, "the first round");
        game.activePrompts.Clear();
        for (var i = 0; i < game.prompts.Count; i++)
        {
            var prompt = game.prompts[i];
            prompt.GameObject.SetActive(i < riddles.Length);
            if (i >= riddles.Length) continue;
            prompt.Answer = riddles[i].Answer;
            prompt.Chunks = riddles[i].Chunks.Split('|').ToList();
            prompt.ChunksCount = prompt.Chunks.Count;
            prompt.SetNumberOfChunksText = "x" + prompt.ChunksCount;
            prompt.Reset();
            game.activePrompts.Add(prompt);
        }
        game.currentAnswers = riddles.Select(r => r.Answer).ToList();
        var texts = bubbles.Split('|');
        for (var i = 0; i < game.letters.Count; i++)
        {
            var bubble = game.letters[i];
            bubble.LettersText = i < texts.Length ? texts[i] : "";
            bubble.IsVisible = i < texts.Length;
        }
        return game;
    }

    private static ChunkBubble Bubble(Main game, string text) => game.letters.First(b => b.LettersText == text && b.TakesInput);

    /// <summary>Taps a bubble and waits for it to reach the fish.</summary>
    private static void Tap(TestHost host, Main game, string text)
    {
        host.Tap(Bubble(game, text).GameObject);
        host.StepUntil(() => game.slottedLetters.Any(b => b.LettersText == text) || game.currentState != TestState.AwaitingInput, 60, "the chunk " + text);
    }

    [Fact]
    public void Any_chunks_that_spell_an_unfound_answer_count_a_short_wrong_text_waits_and_a_clear_counts_a_wrong_try_once()
    {
        using var host = Start();
        var game = PlayRound(host, [("CARPET", "CAR|PET"), ("DOGMA", "DOG|MA")], "CA|RPET|CAR|PET|DOG|MA|XY");

        Tap(host, game, "CA");
        Tap(host, game, "RPET"); // not the chunks the round was cut into
        Assert.Equal(TestState.CorrectAnswer, game.currentState);
        host.StepUntil(() => game.currentState == TestState.AwaitingInput && game.answerFishFish!.State == FishState.Idle, 120, "the word to float off");
        Assert.Equal((1, 0), (game._stats.correct, game._stats.incorrect));
        Assert.Equal(["DOGMA"], game.currentAnswers);
        Assert.True(game.prompts[0].IsAnswered);
        host.StepUntil(() => game.prompts[0].StrikeFill == 1f, 40, "the strike-through drawn over half a second");
        Assert.Equal("", game.letters[0].LettersText);

        Tap(host, game, "XY"); // one chunk; the longest unsolved word has two: not judged
        host.Step(60);
        Assert.Equal("XY", game.answerFishFish!.Text);
        Assert.Equal(0, game._stats.incorrect);

        host.Tap(game.clearButton!);
        Assert.Equal((0, "", 1), (game.slottedLetters.Count, game.answerFishFish.Text, game._stats.incorrect));
        host.StepUntil(() => game.answerFishFish.State == FishState.Idle && Bubble(game, "XY").IsVisible, 120, "the bubble back");
        host.Tap(game.clearButton!); // an empty fish: nothing to clear
        Assert.Equal(1, game._stats.incorrect);

        Tap(host, game, "MA");
        Tap(host, game, "DOG"); // two chunks and no word: they turn red and spring back, pressable again once home
        host.Step(35);
        Assert.Equal(ChunkBubble.Red, game.letters[4].Picture);
        Assert.False(game.letters[4].TakesInput);
        host.StepUntil(() => game.letters[4].Picture == ChunkBubble.White && game.letters[4].TakesInput, 120, "the spring back");
        Assert.Equal(2, game._stats.incorrect);
    }

    [Fact]
    public void Two_prompts_with_one_answer_are_both_struck_and_the_round_waits_for_the_word_again()
    {
        using var host = Start();
        var game = PlayRound(host, [("RAIN", "RA|IN"), ("RAIN", "RA|IN")], "RA|IN|RA|IN");
        Tap(host, game, "RA");
        Tap(host, game, "IN");
        host.StepUntil(() => game.currentState == TestState.AwaitingInput, 120, "the next word");
        Assert.True(game.prompts[0].IsAnswered && game.prompts[1].IsAnswered);
        Assert.Equal(["RAIN"], game.currentAnswers);
    }

    [Fact]
    public void A_bubble_arriving_while_a_word_is_accepted_goes_back_and_takes_presses_again()
    {
        using var host = Start();
        var game = PlayRound(host, [("RAIN", "RA|IN"), ("DOGMA", "DOG|MA")], "RA|IN|DOG|MA");
        Tap(host, game, "RA");
        host.Tap(Bubble(game, "IN").GameObject);
        host.Step(4);
        host.Tap(Bubble(game, "DOG").GameObject); // lands after IN made the word
        host.StepUntil(() => game.currentState == TestState.CorrectAnswer, 60, "the word");
        host.StepUntil(() => game.currentState == TestState.AwaitingInput && game.letters[2].TakesInput, 120, "the late bubble back");
        Assert.False(game.letters[2].IsUsed);
        Assert.Equal("DOG", game.letters[2].LettersText);
        Assert.Equal("", game.answerFishFish!.Text);
    }

    [Fact]
    public void A_skip_moves_the_level_at_once_the_fish_spells_the_rest_and_a_half_cleared_round_scores_half()
    {
        using var host = Start();
        // Untimed rounds, so a round scores exactly its base.
        var game = PlayRound(host, [("RAIN", "RA|IN"), ("DOGMA", "DOG|MA")], "RA|IN|DOG|MA",
            g => { g.Config.lowestDifficulty.time.estRound = 0; g.Config.highestDifficulty.time.estRound = 0; });
        Tap(host, game, "RA");
        Tap(host, game, "IN");
        host.StepUntil(() => game.currentState == TestState.AwaitingInput && game.answerFishFish!.State == FishState.Idle, 120, "the word to float off");
        var level = game.currentLevel;
        var (score, rounds, offset) = (game.currentDifficulty.score.correct, game.topGamePanel!.GetMaxRound(), game.currentDifficulty.restartRankOffset);

        game.topGamePanel.skipRoundButton!.Press();
        host.Step(20);
        Assert.Equal("Skip Puzzle?", game.gamePopUp!.titleText!.Value);
        Assert.Equal("Do you want to skip this puzzle and move on to the next round?", game.gamePopUp.descriptionText!.Value);
        game.gamePopUp.yesButton!.Press();
        Assert.Equal(level + offset, game.currentLevel);
        var spelled = new HashSet<string>();
        host.StepUntil(() =>
        {
            spelled.Add(game.answerFishFish!.Text);
            return game.currentState is TestState.Idle or TestState.ShowingTest;
        }, 600, "the show-down and the round's end");
        Assert.Contains("DOGMA", spelled);
        Assert.Equal(score / 2 / rounds, game.topGamePanel.GetCurrentScore());
        Assert.Equal(0, game._stats.incorrect);
    }

    [Fact]
    public void A_skip_confirmed_while_a_word_is_being_accepted_does_nothing()
    {
        using var host = Start();
        var game = PlayRound(host, [("RAIN", "RA|IN"), ("DOGMA", "DOG|MA")], "RA|IN|DOG|MA");
        Tap(host, game, "RA");
        Tap(host, game, "IN");
        var level = game.currentLevel;
        game.OnSkipped();
        Assert.Equal(level, game.currentLevel);
        host.StepUntil(() => game.currentState == TestState.AwaitingInput, 120, "the next word");
        Assert.Equal(["DOGMA"], game.currentAnswers);
    }

    [Fact]
    public void A_round_is_timed_from_its_last_accepted_word_so_a_long_wait_before_it_costs_nothing()
    {
        using var host = Start();
        var game = PlayRound(host, [("RAIN", "RA|IN"), ("DOGMA", "DOG|MA")], "RA|IN|DOG|MA");
        var d = game.currentDifficulty;
        Tap(host, game, "RA");
        Tap(host, game, "IN");
        host.StepUntil(() => game.currentState == TestState.AwaitingInput && game.answerFishFish!.State == FishState.Idle, 120, "the word to float off");
        // Three times the expected round time before the last word; the round's clock restarted at the first one.
        host.StepSeconds(3 * d.time.estRound);
        var (level, score) = (game.currentLevel, game.topGamePanel!.GetCurrentScore());
        Tap(host, game, "DOG");
        Tap(host, game, "MA");
        host.StepUntil(() => game.currentState is TestState.Idle or TestState.ShowingTest or TestState.GameComplete, 600, "the round's end");
        // Quick from the last word: at least the base points (over the rounds), and a quick round raises the level.
        Assert.True(game.topGamePanel.GetCurrentScore() - score >= d.score.correct / game.topGamePanel.GetMaxRound(),
            $"the round gave {game.topGamePanel.GetCurrentScore() - score} points; its base is {d.score.correct} over {game.topGamePanel.GetMaxRound()} rounds");
        Assert.Equal(level + game._config.levelIncrease, game.currentLevel);
        Assert.Equal(1, game._stats.roundsCleared);
    }

    [Fact]
    public void A_round_deals_its_chunks_shuffled_over_the_bubbles_hides_the_rest_and_shows_each_clues_chunk_count()
    {
        using var host = Start();
        var game = GameTestKit.Load<Main>(host, Main.SceneName);
        var player = new PufferPlayer(game);
        GameTestKit.PlayFromPreGame(host, game);
        host.StepUntil(() => player.ReadyForAnswer, 600, "the first round");
        var chunks = game.currentQuestions.SelectMany(r => r.Chunks).ToList();
        var shown = game.letters.Where(b => b.IsVisible).ToList();
        Assert.Equal(chunks.Order(), shown.Select(b => b.LettersText).Order());
        Assert.All(shown, b => Assert.True(b.TakesInput));
        Assert.All(game.letters.Except(shown), b => Assert.Equal(("", false), (b.LettersText, b.TakesInput)));
        Assert.NotEqual(chunks, game.letters.Take(chunks.Count).Select(b => b.LettersText));
        Assert.Equal(game.currentQuestions.Select(r => "x" + r.Chunks.Count), game.activePrompts.Select(p => p.NumberOfChunksText));
    }

    [Fact]
    public void A_skip_sends_a_chunk_in_the_fish_home_spells_every_unfound_answer_from_its_own_bubbles_and_the_next_round_takes_taps()
    {
        using var host = Start();
        // The bubbles lie so that the first free bubble is never the chunk wanted next.
        var game = PlayRound(host, [("RAIN", "RA|IN"), ("DOGMA", "DOG|MA")], "IN|MA|XY|RA|DOG");
        Tap(host, game, "XY"); // one chunk of two: waits in the fish
        var level = game.currentLevel;
        game.topGamePanel!.skipRoundButton!.Press();
        host.Step(20);
        game.gamePopUp!.yesButton!.Press();
        Assert.Equal(level + game.currentDifficulty.restartRankOffset, game.currentLevel);
        var spelled = new HashSet<string>();
        var tapTaken = false;
        host.StepUntil(() =>
        {
            spelled.Add(game.answerFishFish!.Text);
            if (game.currentState == TestState.ShowingInfo && game.answerFishFish.Text.Length > 0 && game.letters[2].TakesInput) tapTaken = true;
            return game.currentState is TestState.Idle or TestState.ShowingTest;
        }, 900, "the show-down and the round's end");
        Assert.Contains("RAIN", spelled);
        Assert.Contains("DOGMA", spelled);
        Assert.DoesNotContain(spelled, t => t.StartsWith("XY", StringComparison.Ordinal) && t.Length > 2);
        Assert.False(tapTaken, "a bubble took taps during the show-down");
        Assert.Equal((1, 0), (game._stats.incorrect, game._stats.roundsCleared)); // the chunk sent home is a wrong try; the round is not cleared

        // The show-down gave the input back: the next round's bubbles fly to the fish, and the fish can be cleared.
        var player = new PufferPlayer(game);
        host.StepUntil(() => player.ReadyForAnswer, 600, "the next round");
        var bubble = player.TappableBubbles()[0];
        host.Tap(bubble.GameObject);
        host.StepUntil(() => game.answerFishFish!.Text == bubble.LettersText && game.answerFishFish.State == FishState.Idle, 120, "the chunk in the fish");
        host.Tap(game.clearButton!);
        Assert.Equal(("", 2), (game.answerFishFish!.Text, game._stats.incorrect));
    }

    [Fact]
    public void Each_skip_in_a_session_moves_the_level_and_ends_its_round_the_second_as_the_first()
    {
        using var host = Start();
        var game = GameTestKit.Load<Main>(host, Main.SceneName);
        var player = new PufferPlayer(game);
        GameTestKit.PlayFromPreGame(host, game);
        for (var skip = 1; skip <= 2; skip++)
        {
            host.StepUntil(() => player.ReadyForAnswer, 600, $"the round before skip {skip}");
            var (level, round) = (game.currentLevel, game.topGamePanel!.GetCurrentRound());
            Assert.True(game.topGamePanel.skipRoundButton!.GameObject.ActiveInHierarchy, $"the skip button shown before skip {skip}");
            game.topGamePanel.skipRoundButton.Press();
            host.Step(20);
            game.gamePopUp!.yesButton!.Press();
            Assert.Equal(level + game.currentDifficulty.restartRankOffset, game.currentLevel);
            host.StepUntil(() => game.currentState is TestState.Idle or TestState.ShowingTest, 900, $"the show-down of skip {skip}");
            Assert.Equal(round + 1, game.topGamePanel.GetCurrentRound());
        }
    }

    [Fact]
    public void A_skip_confirmed_while_a_wrong_word_springs_back_does_nothing()
    {
        using var host = Start();
        var game = PlayRound(host, [("RAIN", "RA|IN"), ("DOGMA", "DOG|MA")], "RA|IN|DOG|MA");
        Tap(host, game, "MA");
        Tap(host, game, "RA"); // two chunks and no word
        Assert.True(game.ShowingDown);
        var level = game.currentLevel;
        game.OnSkipped();
        Assert.Equal(level, game.currentLevel);
        host.StepUntil(() => !game.ShowingDown && game.letters[0].TakesInput, 120, "the spring back");
        Assert.Equal(TestState.AwaitingInput, game.currentState);
        Assert.Equal(["RAIN", "DOGMA"], game.currentAnswers);
    }

    [Fact]
    public void Data_at_the_edges_of_what_the_game_plays_starts_one_clue_rounds()
    {
        using var host = Start();
        var game = GameTestKit.Load<Main>(host, Main.SceneName, g =>
        {
            foreach (var d in new[] { g.Config.lowestDifficulty, g.Config.highestDifficulty })
                (d.minChunkSize, d.numPrompts, d.minDifficulty, d.maxDifficulty) = (1, 1, 0.5f, 0.5f);
        });
        var player = new PufferPlayer(game);
        GameTestKit.PlayFromPreGame(host, game);
        host.StepUntil(() => player.ReadyForAnswer, 600, "the first round");
        Assert.Null(game.startError);
        Assert.Single(game.activePrompts);
    }

    public static TheoryData<string, string> Refusals => new()
    {
        { "minChunkSize", "gives empty chunks" },
        { "numPrompts", "the panel has 5 prompts" },
        { "window", "is not inside 0…1" },
        { "windowBelow", "is not inside 0…1" },
        { "topLevel", "level 1: numPrompts 6" },
        { "numRounds", "numRounds must be above 0" },
        { "badWords", "is not in upper case" },
        { "riddles", "the riddle list is empty" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void Data_the_game_cannot_play_from_is_refused_at_the_start_with_the_card(string fault, string reason)
    {
        using var host = Start();
        var game = GameTestKit.Load<Main>(host, Main.SceneName, g =>
        {
            var top = g.Config.highestDifficulty;
            switch (fault)
            {
                case "minChunkSize": top.minChunkSize = 0; break;
                case "numPrompts": top.numPrompts = 6; break;
                case "window": top.minDifficulty = 0.9f; top.maxDifficulty = 0.7f; break;
                case "windowBelow": top.minDifficulty = -0.2f; break;
                case "topLevel": g.Config.maxLevel = 1; top.numPrompts = 6; break; // only the top level is at fault
                case "numRounds": g.Config.lowestDifficulty.numRounds = 0; break;
                case "badWords": g.badWordsFile = "games/Puffer/WORDNET-LICENSE.txt"; break;
                case "riddles": g.questionsListFile = "games/Puffer/badwords.txt"; break;
            }
        });
        host.Step(5);
        Assert.Contains(reason, game.startError);
        Assert.True(game.cannotStartCard!.GameObject.ActiveInHierarchy);
        Assert.Contains(host.Errors, e => e.Message.Contains(reason));
    }
}
