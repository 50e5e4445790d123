using Games.Puffer;
using Mindorra.Platform.Scene;
using static Mindorra.GameFramework;

namespace Mindorra.Smoke;

/// <summary>The clue-and-chunks game in a real window: pre-game panel, slides, a round, a word half spelled, a wrong word, a skip and the results.</summary>
[Collection(WindowCollection.Name)]
public class PufferShotsTests(SharedWindow shared)
{
    [Fact]
    [Trait("Category", "Window")]
    public void A_short_session_in_a_window_saves_its_screenshots()
    {
        using var shots = new GameShots(shared, "puffer");
        SceneManager.LoadScene(Main.SceneName);
        var game = SceneObject.FindObjectOfType<Main>()!;
        currentGameData!.lastLevel = 16;
        shots.ThroughPanels(game);
        GameShots.StepUntil(() => Ready(game), 60 * 20);
        GameShots.Step(20);
        shots.Shot("3-round");

        var prompt = Unsolved(game)!;
        Press(game, prompt.Chunks[0]);
        GameShots.StepUntil(() => game.answerFishFish!.Text.Length > 0, 60);
        GameShots.Step(20);
        shots.Shot("4-spelling");
        game.OnWordCleared();
        GameShots.StepUntil(() => Ready(game), 120);

        // A wrong word: as many chunks as the longest word has, none of them starting it.
        var longest = game.activePrompts.Where(p => !p.IsAnswered).Max(p => p.ChunksCount);
        var starts = game.currentAnswers.ToList();
        var wrong = game.letters.Where(b => b.LettersText.Length > 0 && !starts.Any(a => a.StartsWith(b.LettersText, StringComparison.Ordinal)))
            .Take(longest).ToList();
        foreach (var bubble in wrong)
        {
            bubble.OnPress(true);
            GameShots.Step(24);
        }
        GameShots.Step(38);
        shots.Shot("5-wrong");
        GameShots.StepUntil(() => Ready(game), 240);

        // One word found, then the round skipped: the fish spells the rest.
        SpellOne(game);
        GameShots.StepUntil(() => Ready(game), 240);
        game.topGamePanel!.skipRoundButton!.Press();
        GameShots.Step(40);
        shots.Shot("6-skip-question");
        game.gamePopUp!.yesButton!.Press();
        GameShots.Step(75);
        shots.Shot("7-skip-showdown");

        GameShots.StepUntil(() => game.resultGamePanel?.IsOpen == true, 60 * 120, () =>
        {
            if (Ready(game)) SpellOne(game);
        });
        GameShots.Step(90);
        shots.Shot("8-results");
    }

    private static bool Ready(Main g) =>
        g.currentState == TestState.AwaitingInput && g.answerFishFish!.State == FishState.Idle && g.answerFishFish.Text.Length == 0
        && g.letters.Where(b => b.LettersText.Length > 0).All(b => b.IsVisible && b.TakesInput);

    private static RiddleHint? Unsolved(Main g) => g.activePrompts.FirstOrDefault(p => !p.IsAnswered);

    /// <summary>Spells the first unsolved answer chunk by chunk, each chunk once the last has reached the fish.</summary>
    private static void SpellOne(Main g)
    {
        if (Unsolved(g) is not { } prompt) return;
        foreach (var chunk in prompt.Chunks)
        {
            var before = g.answerFishFish!.Text.Length;
            Press(g, chunk);
            GameShots.StepUntil(() => g.answerFishFish.Text.Length > before || g.currentState != TestState.AwaitingInput, 90);
            GameShots.Step(2);
        }
    }

    private static void Press(Main g, string chunk) =>
        g.letters.FirstOrDefault(b => !b.IsUsed && b.TakesInput && b.LettersText == chunk)?.OnPress(true);
}
