/*
 * Holds the round's data and the moves made on it, while the state methods decide when they run.
 * Prepare validates the scene and configuration; setupTest then deals types to the animals,
 * SeedLanes brings in the named ones, and the two ShowLane loops call MakeMove until time is up.
 * Both lanes work on the same housed and pooled lists, whose named members give the answer. At the
 * end setupAnswers shows the buttons, and onAnswerClicked stores the choice and starts the reveal.
 */
using System.Globalization;
using Mindorra;
using Mindorra.Platform.Audio;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tasks;
using Mindorra.Platform.Time;

namespace Games.Zookeeper;

/// <summary>
/// Zookeeper, a counting game. A poster names one or two animal types; animals walk into and out of the zoo through
/// two lanes, a few at a time, for a while; then the player taps how many animals of the named types are inside. The
/// reveal walks the counted animals out one by one, counting down on the chosen number.
/// </summary>
public sealed partial class Zookeeper : GameFramework<Zookeeper.Config, Zookeeper.Config.Difficulty>
{
    public const string GameName = "Zookeeper";
    public const string SceneName = "zookeeper";
    public const string AnimalsSeenRow = "Animals Seen";
    public const string HowManyKey = "Prompt_ZooKeeper_HowMany", AndKey = "Prompt_ZooKeeper_And", InZooKey = "Prompt_ZooKeeper_InZoo";

    public Config.Difficulty currentDifficulty => _currentDifficulty;

    public TweenPosition? _floorTween, _answerGridTween;
    public KitGrid? _answerGrid;
    public KitSprite[] _answers = [];
    public ZookeeperTile? _dynamicTile;
    public ZookeeperPoster? _poster;
    public Widget? _zoo;
    public ZookeeperAnimal[] _animals = [];
    public string[] _animalNames = [];
    /// <summary>
    /// Together these hold every animal once from setupTest on: a walk in moves it to the housed
    /// list, a walk out to the pooled one, at the moment the walk starts.
    /// </summary>
    public List<ZookeeperAnimal> _housedAnimals = [], _pooledAnimals = [];
    public List<string> _correctTypes = [];
    public int _correctAnswer, _selectedAnswer;
    public Color _correctTileColor = Color.FromHex("#6fdc8c"), _incorrectTileColor = Color.FromHex("#ff6b5e");
    public AudioClip? _animalWalkClip;

    private Config.Difficulty D => _currentDifficulty;

    protected override void Prepare()
    {
        // Exactly ten buttons, since the index stands for the numbers 1 to 10 in FirstButton and
        // setupAnswers.
        if (_zoo == null || _animals.Length == 0 || _answers.Length != 10 || _dynamicTile == null || _poster == null)
            throw new InvalidDataException("the scene has no zoo, animals, ten number buttons, tile or poster");
        var problems = ZooData.Problems(_config, _animalNames.Length, _correctClips.Length, _animals.Length).ToList();
        if (problems.Count > 0) throw new InvalidDataException(string.Join("; ", problems));
        _answerGridTween?.Rewind();
        _floorTween?.Rewind();
        _dynamicTile.visible = false;
        if (_audioPlayer != null) _audioPlayer.Clip = _animalWalkClip;
        foreach (var button in _answers)
            KitEventListener.Get(button.GameObject).OnClicked = onAnswerClicked;
    }

    // ---- the round ----------------------------------------------------------------------------

    public void setupTest()
    {
        foreach (var a in _animals) a.visible = false;
        _correctTypes.Clear();
        _housedAnimals.Clear();
        _pooledAnimals = _animals.ToList();
        var d = D;
        // The first name, or the first two, become the named types; the rest are decoys. The
        // subset is drawn anew each round, so the named types vary.
        var names = _animalNames.ToList().RandomSubset(ZooRules.TypeCount(d.numberOfTypes, d.promptType));
        var start = 0;
        if (d.promptType >= 1)
        {
            // Two animals of each named type are guaranteed, whatever FillType draws for the
            // others. SeedLanes needs at least one, and the second leaves the lanes a named animal
            // to bring in.
            _pooledAnimals[0].type = _pooledAnimals[1].type = names[0];
            start = 2;
        }
        if (d.promptType == 2)
        {
            _pooledAnimals[2].type = _pooledAnimals[3].type = names[1];
            start = 4;
        }
        for (var i = start; i < _pooledAnimals.Count; i++) _pooledAnimals[i].type = ZooRules.FillType(names, d.promptType, d.percentageOfDecoys);
        string L(string key) => KitLocalization.Get(key);
        if (d.promptType == 1)
        {
            _correctTypes.Add(names[0]);
            // The pieces are joined with nothing between them, so spaces must come from the
            // localized strings.
            _ = ShowPrompt(L(HowManyKey) + L(names[0]) + L(InZooKey), animate: false);
        }
        else if (d.promptType == 2)
        {
            _correctTypes.AddRange([names[0], names[1]]);
            _ = ShowPrompt(L(HowManyKey) + L(names[0]) + L(AndKey) + L(names[1]) + L(InZooKey), animate: false);
        }
    }

    private bool Named(ZookeeperAnimal a) => _correctTypes.Contains(a.type);

    public int CorrectCount() => _housedAnimals.Count(Named);

    /// <summary>One animal of each named type walks in; the seconds it takes.</summary>
    public float SeedLanes()
    {
        var lane = ZooRules.SeedLane(D.movementType);
        // Animals of a group start 1/2.5 of a walk apart. With walkOnTime 2.5 the step is 1: two
        // types start at 0 and 1, the last arrives at 3.5, and the returned 4.5 includes one
        // further step.
        var step = D.walkOnTime / 2.5f;
        var delay = 0f;
        foreach (var type in _correctTypes)
        {
            var animal = _pooledAnimals.FirstOrDefault(a => a.type == type);
            if (animal == null) continue;
            _stats.moves++;
            animal.enter(D.walkOnTime, delay, lane);
            _pooledAnimals.Remove(animal);
            _housedAnimals.Add(animal);
            delay += step;
        }
        return D.walkOnTime + delay;
    }

    /// <summary>A lane keeps moving groups until the round's time is over.</summary>
    public async Task ShowLane(int lane)
    {
        var start = GameTime.Time;
        // The state check ends the lane early if the game leaves ShowingTest before the time is
        // over.
        while (D.roundTime - (GameTime.Time - start) > 0 && currentState == TestState.ShowingTest)
        {
            var t = MakeMove(lane);
            _audioPlayer?.Play();
            // Pauses between one and one and a half times the move's length, so the two lanes
            // drift out of step.
            await Wait(t + 0.5f * t * RandomExtensions.RandomUnit());
        }
    }

    public float MakeMove(int lane)
    {
        // The upper bound is exclusive, hence the + 1 that lets the largest group occur.
        var size = RandomExtensions.RandomRange(D.minimumClusterSize, D.maximumClusterSize + 1);
        var h = _housedAnimals.Count;
        // Asking for the full count shuffles the list, so the loops below can take animals from
        // the front and still pick at random.
        _housedAnimals = _housedAnimals.RandomSubset(_housedAnimals.Count);
        _pooledAnimals = _pooledAnimals.RandomSubset(_pooledAnimals.Count);
        var direction = ZooRules.LaneDirection(D.movementType, lane);
        // An empty zoo forces a random lane to go in, as there is nobody to send out.
        var goesIn = direction == ZooRules.Direction.In
            || (direction == ZooRules.Direction.Random && (h == 0 || RandomExtensions.RandomUnit() < 0.5f));
        var step = D.walkOnTime / 2.5f;
        var delay = 0f;
        var moved = 0;
        if (goesIn)
        {
            for (var i = 0; i < _pooledAnimals.Count && moved < size;)
            {
                var a = _pooledAnimals[i];
                // Skips an animal still walking out, which is in the pool already, and a named one
                // at the cap. The count is taken afresh each time, so with 4 in and a cap of 5 one
                // named animal enters and later ones are passed over, while decoys still go in.
                if (a.isMoving || !ZooRules.MayEnter(Named(a), CorrectCount(), D.maxAmount)) { i++; continue; }
                _stats.moves++;
                a.enter(D.walkOnTime, delay, lane);
                // The index stays put here, because removal slides the next animal into this
                // place; it advances only on a skip.
                _pooledAnimals.RemoveAt(i);
                _housedAnimals.Add(a);
                delay += step;
                moved++;
            }
        }
        else
        {
            for (var i = 0; i < _housedAnimals.Count && moved < size;)
            {
                var a = _housedAnimals[i];
                // Keeps the last named animal inside, so the answer stays at 1 or more, as no
                // button shows 0.
                if (a.isMoving || !ZooRules.MayLeave(Named(a), CorrectCount())) { i++; continue; }
                a.exit(D.walkOnTime, delay, lane);
                _housedAnimals.RemoveAt(i);
                _pooledAnimals.Add(a);
                delay += step;
                moved++;
            }
        }
        // With nobody moved this is still one walk's time, which spaces out the lane's next try.
        return D.walkOnTime + delay;
    }

    public void setupAnswers()
    {
        // With 4 buttons, a count of 7 and an offset of 2, first is 4 and the buttons show 5–8. A
        // count of 10 with offset 0 would run past the end and is pulled back to 6, showing 7–10.
        var first = ZooRules.FirstButton(_correctAnswer, D.buttonAmount, RandomExtensions.RandomRange(0, D.buttonAmount));
        for (var i = 0; i < _answers.Length; i++) _answers[i].GameObject.SetActive(i >= first && i < first + D.buttonAmount);
        if (_answerGrid == null) return;
        // One line as long as the number of shown buttons keeps them in a single row;
        // repositioning comes after the switching so that it can lay out the new set.
        _answerGrid.MaxPerLine = D.buttonAmount;
        _answerGrid.Reposition();
    }

    public void onAnswerClicked(GameObject source)
    {
        // Drops taps outside the answer time, including a second tap, since the first has moved
        // the state on.
        if (currentState != TestState.AwaitingInput) return;
        var label = source.GetComponentInChildren<KitLabel>();
        if (label == null || !int.TryParse(label.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n)) return;
        _selectedAnswer = n;
        var tile = _dynamicTile!;
        tile.visible = true;
        tile.text = n.ToString(CultureInfo.InvariantCulture);
        // Must come before moveToCenter, which takes the tile's current position as the start of
        // its travel. World position is used because button and tile have different parents.
        tile.Transform.Position = source.Transform.Position;
        tile.moveToCenter();
        currentState = TestState.RevealingAnswer;
    }

    /// <summary>
    /// Looks at the whole array and not the housed list, so that animals on their way out hold back
    /// the answers too.
    /// </summary>
    public bool AnyWalking => _animals.Any(a => a.isMoving);
}
