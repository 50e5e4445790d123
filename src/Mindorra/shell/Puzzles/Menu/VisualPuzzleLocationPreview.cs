using System.Globalization;
using Mindorra.Data.PuzzlesData;
using Mindorra.Model;
using Mindorra.Platform.Assets;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tasks;
using Mindorra.Platform.Ui;
using MenuType = Mindorra.Data.UIData.MenuType;

namespace Mindorra.VisualPuzzle;

/// <summary>One card of the picture-puzzles screen: the location's level, picture and solved riddles; a tap opens it.</summary>
public class VisualPuzzleLocationPreview : Behaviour
{
    public Text? LevelName;
    public Text? PuzzlesPogressText;
    public Image? LocationPreview;
    public string puzzleScene = VisualPuzzleLocation.SceneName;
    public PuzzleLocationData? locationData;

    /// <summary>The card's button opens the location (each copy binds its own).</summary>
    protected override void Awake() => GetComponent<Button>()?.OnClick.AddListener(LoadLocation);

    public void Init(PuzzleLocationData location)
    {
        locationData = location;
        if (LevelName != null) LevelName.Value = string.Format(CultureInfo.InvariantCulture, "Level {0}", location.locationNumInPreview + 1);
        if (PuzzlesPogressText != null)
            PuzzlesPogressText.Value = string.Format(CultureInfo.InvariantCulture, "{0}/{1} Puzzles", location.maxRiddlesSolved, location.riddles.Length);
        if (LocationPreview == null || string.IsNullOrEmpty(location.locationImage)) return;
        // Drawn as wide as the card's frame (the picture keeps its aspect): the location's full-size picture would
        // take several times the memory for the same pixels on screen.
        var width = (int)MathF.Ceiling(LocationPreview.RectTransform.Size.X);
        ShowPicture(LocationPreview, location.locationImage, width).Forget("the puzzle card's picture");
    }

    /// <summary>The location's picture, read and drawn on a worker (a large picture): the card shows it once it is ready.</summary>
    async Task ShowPicture(Image preview, string path, int width)
    {
        var texture = await AssetStore.LoadTextureAsync(path, Math.Max(0, width)).WaitAsync(DestroyCancellationToken);
        preview.Sprite = new Sprite(texture, name: Path.GetFileNameWithoutExtension(path));
    }

    public void LoadLocation()
    {
        if (locationData == null) return;
        VisualPuzzleLocation.currentPuzzle = locationData;
        var transition = SceneTransitionSystem.GetInstance();
        transition.AddNextSceneParam(new GameLaunchSourceParam(MenuType.VisualPuzzles));
        transition.LoadScene(puzzleScene);
    }
}
