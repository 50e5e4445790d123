/*
 * Wraps its one riddle as a single-item list, so the base class's tap walk finishes it on the
 * first hit in the main or an additional zone.
 */
using Mindorra.Data.PuzzlesData;

namespace Mindorra.VisualPuzzle;

/// <summary>A riddle that names one thing to find.</summary>
public class TextRiddleView : RiddleView
{
    public TextRiddleData? currentRiddle;

    protected override IReadOnlyList<Item> Items =>
        currentRiddle == null ? [] : [new Item(currentRiddle.AnswerZone, currentRiddle.AdditionalAnswerZones, currentRiddle.Hint)];

    public void Set(TextRiddleData riddle)
    {
        currentRiddle = riddle;
        Begin();
        if (questionText != null) questionText.Value = riddle.Question ?? "";
    }
}
