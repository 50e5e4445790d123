using Mindorra.Data.PuzzlesData;
using Mindorra.Platform.Ui;

namespace Mindorra.VisualPuzzle;

/// <summary>A riddle that lists up to three words painted somewhere in the picture.</summary>
public class HiddenWordsView : RiddleView
{
    public List<Text> words = new();
    public HiddenWordsData? currentRiddle;

    protected override IReadOnlyList<Item> Items =>
        currentRiddle == null ? [] : currentRiddle.words.Select(w => new Item(w.AnswerZone, w.AdditionalAnswerZones, w.Hint)).ToList();

    public void Set(HiddenWordsData riddle)
    {
        currentRiddle = riddle;
        Begin();
        FillSlots(words, riddle.words.Count, i => words[i].Value = riddle.words[i].Question ?? "");
    }
}
