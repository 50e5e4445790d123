namespace Games.JuiceBoxHero;

/// <summary>
/// The prompt's bookkeeping: the mode's prompt, with the verbose lead-in until the session's first right answer, and
/// whether the mode's prompt changed (only then does it pop in).
/// </summary>
public sealed class PromptLine
{
    /// <summary>The mode's prompt last shown; empty before the first round, so the first prompt pops in.</summary>
    public string basePrompt = "";
    public string newPromptText = "";
    public bool promptChanged = true;

    /// <summary>Takes the round's mode prompt <paramref name="prompt"/>; the text to show is then in <see cref="newPromptText"/>.</summary>
    public void Take(string prompt, bool answeredCorrect, string verbose)
    {
        promptChanged = prompt != basePrompt;
        basePrompt = prompt;
        newPromptText = answeredCorrect ? basePrompt : verbose + " " + basePrompt;
    }
}
