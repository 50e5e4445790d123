/*
 * Starts a session, from difficulty through top panel to runner, and collects result rows as pairs
 * of label and text.
 */
using System.Globalization;
using Mindorra;

namespace Games.VodEvoraro;

// How the game meets the session around it: start, result rows, results.
public sealed partial class Main
{
    private void StartSession()
    {
        // Comes before the panel calls, which read the difficulty passed here by reference.
        InitializeSession(Config, ref currentDifficulty);
        topGamePanel?.ActivateGamePanel();
        topGamePanel?.SelectAndActivateWidgets(currentDifficulty.numRounds, currentDifficulty.levelTime);
        OptionalPlayAction();
        LaunchRunner(TestState.AwaitingInput);
    }

    /// <summary>
    /// Groups digits the same way in every culture: 12345 becomes "12,345".
    /// </summary>
    private void AddResultRow(string label, int value) =>
        resultRows.Add((label, value.ToString("N0", CultureInfo.InvariantCulture)));

    private void AddResultRow(string label, string value) => resultRows.Add((label, value));

    private void FinishSession() { }
}
