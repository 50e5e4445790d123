using Mindorra.Data.PuzzlesData;

namespace Mindorra.Data
{
    /// <summary>The picture-puzzle locations.</summary>
    public class VisualPuzzlesData
    {
        public PuzzleLocationData[] Locations = [];
    }
}

namespace Mindorra.Data.PuzzlesData
{
    public enum VisualPuzzleType
    {
        None = 0,
        Riddle = 1,
        HiddenObjects = 2,
        HiddenWords = 3,
    }

    /// <summary>A rectangle of a picture in picture pixels, origin top left; its right and bottom edges lie outside it.</summary>
    [Serializable]
    public struct AnswerRect
    {
        public float x, y, width, height;

        public AnswerRect(float x, float y, float width, float height)
        {
            this.x = x; this.y = y; this.width = width; this.height = height;
        }

        public readonly bool Contains(float px, float py) => px >= x && px < x + width && py >= y && py < y + height;
    }

    /// <summary>One picture-puzzle location. Pictures and music are asset paths; the scene is a scene name.</summary>
    public class PuzzleLocationData
    {
        public string? name;
        /// <summary>Key of the location's stored progress.</summary>
        public int locationId;
        public int maxRiddlesSolved;
        public string? music;
        public string? locationImage;
        public string? scene;
        public BaseRiddleData[] riddles = [];
        public PuzzleLocationData? nextPuzzle;
        public int locationNumInPreview;
        /// <summary>Server id.</summary>
        public string? dbId;
        public bool enabled;
    }

    public abstract class BaseRiddleData
    {
        public VisualPuzzleType Type;
        public string? dbId;
    }

    public class TextRiddleData : BaseRiddleData
    {
        public string? Question;
        public string? Hint;
        public AnswerRect AnswerZone;
        public List<AnswerRect> AdditionalAnswerZones = new();

        public TextRiddleData() { Type = VisualPuzzleType.Riddle; }
    }

    public class HiddenObjectsData : BaseRiddleData
    {
        public List<PictureRiddleData> objects = new();

        public HiddenObjectsData() { Type = VisualPuzzleType.HiddenObjects; }
    }

    public class HiddenWordsData : BaseRiddleData
    {
        public List<TextRiddleData> words = new();

        public HiddenWordsData() { Type = VisualPuzzleType.HiddenWords; }
    }

    /// <summary>One object to find in a picture (not a riddle on its own).</summary>
    public class PictureRiddleData
    {
        public string? Picture;
        public string? Name;
        public string? Hint;
        public AnswerRect AnswerZone;
        public List<AnswerRect> AdditionalAnswerZones = new();
    }
}
