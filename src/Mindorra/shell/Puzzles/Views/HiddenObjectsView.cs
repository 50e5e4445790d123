/*
 * Feeds a riddle's objects to the base class as items to find and fills one picture slot, and a
 * name where there is one, per object.
 */
using Mindorra.Data.PuzzlesData;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Ui;

namespace Mindorra.VisualPuzzle;

/// <summary>A riddle that shows up to three small pictures of things to find.</summary>
public class HiddenObjectsView : RiddleView
{
    public List<Image> objectPictures = new();
    public List<Text> objectNames = new();
    public HiddenObjectsData? currentRiddle;

    /// <summary>
    /// Rebuilt from the riddle at each read; its order must match the picture slots, because the
    /// base class keeps found flags and markers by index.
    /// </summary>
    protected override IReadOnlyList<Item> Items =>
        currentRiddle == null ? [] : currentRiddle.objects.Select(o => new Item(o.AnswerZone, o.AdditionalAnswerZones, o.Hint)).ToList();

    public void Set(HiddenObjectsData riddle)
    {
        currentRiddle = riddle;
        Begin();
        FillSlots(objectPictures, riddle.objects.Count, i =>
        {
            var item = riddle.objects[i];
            objectPictures[i].Sprite = LoadPicture(item.Picture, objectPictures[i]);
            if (i < objectNames.Count) objectNames[i].Value = item.Name ?? "";
        });
    }

    static Sprite? LoadPicture(string? path, Image image)
    {
        if (string.IsNullOrEmpty(path)) return null;
        // Loaded at the slot's own size, cut to whole pixels; a failure leaves this slot without a
        // sprite while the others still fill.
        try { return Sprite.Load(path, (int)image.RectTransform.SizeDelta.X, (int)image.RectTransform.SizeDelta.Y); }
        catch (Exception e)
        {
            Log.Warning("Hidden object picture '" + path + "' did not load: " + e.Message);
            return null;
        }
    }
}
