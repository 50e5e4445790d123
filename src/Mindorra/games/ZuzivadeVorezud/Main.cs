using Mindorra;
using Mindorra.Platform.Assets;
using Mindorra.Platform.Audio;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Time;

namespace Games.ZuzivadeVorezud;

/// <summary>
/// The dragon-antonym game. A dragon flies in and lands before a row of knights, with one to three words on its body
/// and wings, shown one at a time. Each knight's banner holds a word; the player taps the knight whose banner shows the
/// antonym of the dragon's word, and that knight shoots. A wrong knight shoots too: its arrow costs score and time, and
/// it cannot be tapped again for that word. The dragon falls when all its words are answered; when its time runs out
/// first it breathes fire and the knights retreat. The fireball in its jaws grows as the time runs out. The session
/// ends on the clock once no arrow is in flight.
/// </summary>
public sealed partial class Main : GameFramework<Config, Difficulty>
{
    public const string GameName = "ZuzivadeVorezud";
    public const string SceneName = "zuzivadeVorezud";
    public const string DragonsSlainRow = "Dragons Slain";

    public Config Config { get => _config; set => _config = value; }
    public Difficulty currentDifficulty => _currentDifficulty;

    public string wordsFile = WordFile.AssetPath;
    /// <summary>All knights of the scene, in order; they share one parent widget.</summary>
    public Knight[] knights = [];
    /// <summary>The word places on the dragon: 0 the body, 1 the left wing, 2 the right wing.</summary>
    public Target[] dragonTargets = [];
    public TweenPosition[] backgroundParallaxTweens = [];
    public TweenPosition? groundShakeTween;
    public AudioClip? breathFireClip, arrowFireClip, landClip;
    /// <summary>The dragon's words still to answer this round, the current one first.</summary>
    public List<Target> activeTargets = new();
    public int totalTargets;
    /// <summary>The answers still expected for the current word: its antonym.</summary>
    public List<string> correctAnswers = new();
    /// <summary>Seconds left for this dragon.</summary>
    public float roundTime;
    public Fireball? fireball;
    public Dragon? dragon;
    /// <summary>The word pool: every line's word, antonym and lures, in file order.</summary>
    public List<string> wordList = new();
    public List<Knight> activeKnights = new();
    public List<Question> questions = new();
    public int clipIndex;
    /// <summary>Arrows shot and not landed yet; several may fly at once.</summary>
    public int arrowsInFlight;

    private WordBook _book = new([], []);

    /// <summary>An arrow is in flight.</summary>
    public bool shotFired => arrowsInFlight > 0;

    /// <summary>The knights' shared parent, whose alpha shows or hides them all.</summary>
    public Widget? KnightsParent => knights.Length > 0 ? knights[0].Transform.Parent?.GameObject.GetComponent<Widget>() : null;

    // ---- set-up ----------------------------------------------------------------------------------

    protected override void Prepare()
    {
        LoadWords();
        dragon ??= FindObjectOfType<Dragon>(true);
        fireball ??= FindObjectOfType<Fireball>(true);
        if (dragon == null || fireball == null || knights.Length == 0 || dragonTargets.Length == 0)
            throw new InvalidDataException("the scene lacks the dragon, the fireball, the knights or the dragon's word places");
        LevelCheck.Check(_config, _book, knights.Length);
        dragon.CheckRequiredComponents();
        fireball.CheckRequiredComponents();
        correctAnswers.Clear();
        activeTargets.Clear();
        foreach (var tween in backgroundParallaxTweens) tween.Rewind();
        dragon.DragonChangedState -= DragonChangedStateHandler;
        dragon.DragonChangedState += DragonChangedStateHandler;
        foreach (var projectile in FindObjectsOfType<Projectile>(true))
        {
            projectile.ProjectileHitSomething -= ProjectileHitHandler;
            projectile.ProjectileHitSomething += ProjectileHitHandler;
        }
        foreach (var knight in knights)
        {
            knight.CheckRequiredComponents();
            KitEventListener.Get(knight.GameObject).OnClicked = KnightClickedHandler;
        }
        if (KnightsParent is { } parent) parent.Alpha = 0f;
    }

    /// <summary>Reads the word file into <see cref="questions"/> and <see cref="wordList"/>.</summary>
    public void LoadWords()
    {
        _book = WordFile.Parse(AssetStore.ReadText(wordsFile), wordsFile);
        questions = _book.Questions;
        wordList = _book.WordList;
    }

    // ---- the round -------------------------------------------------------------------------------

    /// <summary>Lays out the next dragon: the knights in play, its words and their answers; then it flies in.</summary>
    public void SetupTest()
    {
        var d = currentDifficulty;
        if (KnightsParent is { } parent) parent.Alpha = 1f;
        activeKnights.Clear();
        for (var i = 0; i < knights.Length; i++)
        {
            knights[i].Reset();
            if (i >= d.knights) continue;
            knights[i].IsVisible = true;
            knights[i].Text = "";
            activeKnights.Add(knights[i]);
        }
        var row = ZuzivadeVorezudLayout.KnightRow(activeKnights.Count);
        for (var i = 0; i < activeKnights.Count; i++) activeKnights[i].TakePlace(row.X[i], row.BannerWidth);

        foreach (var target in dragonTargets)
        {
            target.SetVisibility = false;
            target.SetWord = "";
        }
        activeTargets = TargetsFor(d.dragons);
        totalTargets = activeTargets.Count;
        foreach (var target in activeTargets)
        {
            var question = QuestionDraw.Next(questions, d.lowestPercentile, d.highestPercentile);
            target.SetWord = question.Word;
            target.CorrectAnswer = question.Antonym;
            target.Lures = question.Lures;
        }

        dragon!.Land();
        if (dragon.CurrentState == DragonState.Landing)
        {
            ShakeGround(ZuzivadeVorezudLayout.LandingShakeDelay);
            PlayClip(landClip);
        }
        clipIndex = 0;
    }

    /// <summary>Shakes the ground after <paramref name="delay"/> seconds.</summary>
    public void ShakeGround(float delay)
    {
        if (groundShakeTween == null) return;
        groundShakeTween.Delay = delay;
        groundShakeTween.Replay();
    }

    /// <summary>The dragon's word places for <paramref name="dragons"/> words, in the order they are asked.</summary>
    public List<Target> TargetsFor(int dragons)
    {
        int[] order = dragons switch
        {
            3 => [1, 2, 0],
            2 => [1, 2],
            1 => [0],
            _ => Enumerable.Range(0, dragonTargets.Length).ToArray(),
        };
        return order.Where(i => i < dragonTargets.Length).Select(i => dragonTargets[i]).ToList();
    }

    /// <summary>The dragon has landed: it folds its wings and the knights' banners get their words.</summary>
    public void DragonChangedStateHandler(DragonState newState)
    {
        if (newState == DragonState.Landing) HandleDragonLanding();
    }

    private void HandleDragonLanding()
    {
        dragon!.IsLeftWingOpened = dragon.IsRightWingOpened = false;
        SetupTarget(0);
    }

    /// <summary>Offers the words for the dragon's word <paramref name="index"/> on the knights' banners.</summary>
    public void SetupTarget(int index)
    {
        var d = currentDifficulty;
        foreach (var knight in activeKnights)
        {
            knight.Reset();
            knight.IsVisible = true;
            knight.IsBannerVisible = true;
        }
        foreach (var place in dragonTargets) place.SetVisibility = false;
        if (activeTargets.Count == 0) return;
        if (dragon!.CurrentState == DragonState.Idle) activeTargets[0].SetVisibility = true;

        var target = activeTargets[index];
        correctAnswers = [target.CorrectAnswer];
        Log.Info($"{GameName}: the antonym is {target.CorrectAnswer}");
        var word = target.text?.Text ?? "";
        var offer = WordOffer.Build(_book, word, target.CorrectAnswer, target.Lures, d.knights, d.lowestPercentile, d.highestPercentile);
        for (var i = 0; i < activeKnights.Count; i++) activeKnights[i].Text = i < offer.Count ? offer[i] : "";
    }

    // ---- judging ---------------------------------------------------------------------------------

    /// <summary>A tap on a knight: taken while the game waits for an answer and the knight has not shot for this word.</summary>
    public void KnightClickedHandler(GameObject source)
    {
        if (currentState != TestState.AwaitingInput) return;
        var knight = source.GetComponent<Knight>();
        if (knight == null || !knight.Selectable || activeTargets.Count == 0) return;
        ValidateAnswer(knight);
        PlayClip(arrowFireClip);
        arrowsInFlight++;
    }

    /// <summary>The knight shoots: a right arrow if its banner holds the expected answer.</summary>
    public void ValidateAnswer(Knight knight)
    {
        if (correctAnswers.Remove(knight.Text))
        {
            knight.Fire(activeTargets[0], true, correctAnswers.Count == 0);
            if (correctAnswers.Count == 0)
                foreach (var k in activeKnights) k.Selectable = false;
            _stats.addResponseTime();
            return;
        }
        knight.Fire(activeTargets[0], false, false);
        if (roundTime + currentDifficulty.incorrectTime <= 1f)
            foreach (var k in activeKnights) k.Selectable = false;
    }

    /// <summary>An arrow has landed: judged while the game waits for an answer.</summary>
    public void ProjectileHitHandler(Projectile projectile, bool correct, bool last)
    {
        arrowsInFlight = Math.Max(0, arrowsInFlight - 1);
        if (currentState != TestState.AwaitingInput) return;
        var d = currentDifficulty;
        if (correct)
        {
            if (_correctClips.Length > 0)
            {
                clipIndex = Math.Min(clipIndex, _correctClips.Length - 1);
                PlayClip(_correctClips[clipIndex]);
            }
            clipIndex++;
            dragon!.GettingHurt();
            OnScoreEvent(projectile.GameObject, d.score.correct, showGraphic: true, returnHome: false, vibrate: true);
            roundTime += d.correctTime;
            _stats.correct++;
        }
        else
        {
            PlayClip(_incorrectClip);
            OnScoreEvent(projectile.GameObject, d.score.incorrect, showGraphic: true, returnHome: false, vibrate: true);
            roundTime += d.incorrectTime;
            _stats.incorrect++;
            ShakeGround(0f);
        }
        fireball!.FlareUp(1f - roundTime / d.roundTime);
        if (correctAnswers.Count > 0 || !last || activeTargets.Count == 0) return;
        activeTargets.RemoveAt(0);
        if (activeTargets.Count == 0)
        {
            currentState = TestState.CorrectAnswer;
            return;
        }
        if (totalTargets == 2) dragon!.IsLeftWingOpened = false;
        else if (totalTargets == 3)
        {
            if (activeTargets.Count == 2) dragon!.IsLeftWingOpened = false;
            else dragon!.IsRightWingOpened = false;
        }
        _stats.responseTime = GameTime.Time;
        SetupTarget(0);
    }
}
