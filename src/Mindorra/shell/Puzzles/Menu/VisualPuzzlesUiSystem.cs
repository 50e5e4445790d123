using Mindorra.Data;
using Mindorra.Data.PuzzlesData;
using Mindorra.Platform.Assets;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;
using Mindorra.VisualPuzzle;

namespace Mindorra.Model.Games;

/// <summary>
/// The picture-puzzles screen: one card per location the server has enabled, in catalogue order, chained in a
/// ring (the last leads back to the first) and numbered by position. A location that cannot be played (not
/// eight riddles, a riddle of no known type, a picture that does not load) gets no card and a logged reason.
/// </summary>
public class VisualPuzzlesUiSystem : BaseSystem
{
    public VisualPuzzleLocationPreview? previewTemplate;
    public RectTransform? visualPuzzlesUiContainer;

    /// <summary>The cards made by the last <see cref="Init"/>, in order.</summary>
    public readonly List<VisualPuzzleLocationPreview> previews = new();

    /// <summary>Raised after the cards are made (the screen lays them out).</summary>
    public event Action<IReadOnlyList<VisualPuzzleLocationPreview>>? OnPreviewsBuilt;

    public override void Init(AppData data)
    {
        base.Init(data);
        InitPreviews(GetEnableLocations(data.puzzlesData));
    }

    public List<PuzzleLocationData> GetEnableLocations(VisualPuzzlesData puzzles) =>
        puzzles.Locations.Where(l => l.enabled).ToList();

    public void InitPreviews(List<PuzzleLocationData> locations)
    {
        foreach (var old in previews) Destroy(old.GameObject);
        previews.Clear();
        var playable = locations.Where(IsPlayable).ToList();
        int n = playable.Count;
        for (int i = 0; i < n; i++)
        {
            var location = playable[i];
            location.nextPuzzle = playable[(i + 1) % n];
            location.locationNumInPreview = i;
            if (previewTemplate == null || visualPuzzlesUiContainer == null) continue;
            var card = Instantiate(previewTemplate.GameObject, visualPuzzlesUiContainer, false);
            card.SetActive(true);
            var preview = card.GetComponent<VisualPuzzleLocationPreview>()!;
            preview.Init(location);
            previews.Add(preview);
        }
        OnPreviewsBuilt?.Invoke(previews);
    }

    static bool IsPlayable(PuzzleLocationData location)
    {
        string? reason = null;
        if (location.riddles.Length != PuzzleCatalogue.RiddlesPerLocation)
            reason = location.riddles.Length + " riddles instead of " + PuzzleCatalogue.RiddlesPerLocation;
        else if (location.riddles.FirstOrDefault(r => r == null || r.Type is not (VisualPuzzleType.Riddle or VisualPuzzleType.HiddenObjects or VisualPuzzleType.HiddenWords)) is { } bad)
            reason = "a riddle of unknown type " + (int)bad.Type;
        else if (string.IsNullOrEmpty(location.locationImage) || !AssetStore.PictureHeadReads(location.locationImage))
            reason = "its picture '" + location.locationImage + "' does not load";
        if (reason == null) return true;
        Log.Warning("Picture puzzles: no card for location " + location.locationId + ": " + reason);
        return false;
    }
}
