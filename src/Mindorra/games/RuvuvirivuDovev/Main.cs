using Mindorra;
using Mindorra.Platform.Audio;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tasks;

namespace Games.RuvuvirivuDovev;

/// <summary>
/// The vial-pouring puzzle. A row of vials of whole-number capacities stands below a cauldron that shows an amount to
/// measure and holds a droplet, the endless source. The player drags the droplet onto a vial to fill it to the brim, a
/// vial onto the cauldron to empty it, and a vial onto another to pour as much as fits; the round is solved when a pour
/// leaves exactly the amount in some vial. A solve scores by its speed, and the speed moves the level; a skip lowers it.
/// The session counts its rounds.
/// </summary>
public sealed partial class Main : GameFramework<Config, Difficulty>
{
    public const string GameName = "RuvuvirivuDovev";
    public const string SceneName = "ruvuvirivuDovev";
    public const string PoursRow = "Pours";
    public const string OuncesPouredRow = "Ounces Poured";

    public Config Config { get => _config; set => _config = value; }
    public Difficulty currentDifficulty => _currentDifficulty;

    public KitGrid? bottlesGrid;
    /// <summary>Pours per second: a pour takes 1 / max(rate, fixed time step) seconds.</summary>
    public float bottleFillRate = 1.6f;
    /// <summary>Seconds between two vials sliding in or out.</summary>
    public float bottlesSlideDelay = 0.08f;
    /// <summary>The cauldron's way in (played forward) and out (in reverse).</summary>
    public TweenPosition? cauldronTween;
    /// <summary>Seconds the solved round stays before the vials slide out.</summary>
    public float answerHoldTime = 0.7f;
    public AudioClip? pourClip, drainClip;

    public Stats gameStats = new();
    /// <summary>The vials of the grid, in name order.</summary>
    public Bottle[] bottles = [];
    public Bottle? activeBottle;
    public Droplet? droplet;
    public Cauldron? cauldron;
    /// <summary>The amount to measure this round; 0 before the first.</summary>
    public int targetVolume;

    /// <summary>The puzzle on the play field.</summary>
    public VialPuzzle? puzzle;
    /// <summary>Pours under way; the vials and the droplet wait until the last one ends.</summary>
    public int poursRunning;

    protected override TestState FirstState => TestState.ShowingTest;

    protected override void Prepare()
    {
        if (bottlesGrid == null) throw new InvalidDataException("the scene has no grid of vials");
        var inGrid = bottlesGrid.GetComponentsInChildren<Bottle>().Where(b => b.GameObject.ActiveSelf && b is not Droplet).ToList();
        inGrid.SortByName();
        bottles = inGrid.ToArray();
        if (bottles.Length < 2) throw new InvalidDataException($"the grid holds {bottles.Length} vials; a puzzle needs two");
        ConfigCheck.Check(Config, bottles.Length);
        foreach (var vial in bottles) vial.GetComponent<TweenPosition>()?.ResetToBeginning();

        foreach (var vial in FindObjectsOfType<Bottle>())
        {
            vial.VialDragged += VialDragged;
            vial.VialReturned += VialReturned;
            vial.VialDropped += VialDropped;
        }
        droplet = FindObjectOfType<Droplet>();
        cauldron = cauldronTween?.GetComponentInChildren<Cauldron>();
        if (droplet == null || cauldron == null) throw new InvalidDataException("the scene has no cauldron with its droplet");
        cauldronTween!.ResetToBeginning();

        if (topGamePanel != null)
        {
            topGamePanel.AddResetButtonAction(OnResetPressed);
            topGamePanel.AddSkipButtonAction(OnSkipPressed);
        }
        gameStats = new Stats();
    }

    /// <summary>A fresh session: no target yet, nothing poured.</summary>
    public override void StartGame()
    {
        targetVolume = 0;
        puzzle = null;
        gameStats = new Stats();
        base.StartGame();
    }

    // ---- the vials' reports --------------------------------------------------------------------

    public void VialDragged(Bottle vial)
    {
        activeBottle = vial;
        Log.Info(vial.GameObject.Name + " dragged");
        // A vial cannot be dropped on the source.
        if (vial is not Droplet && droplet?.HitArea is { } hit) hit.Enabled = false;
    }

    public void VialReturned(Bottle vial)
    {
        if (activeBottle == vial) activeBottle = null;
        Log.Info(vial.GameObject.Name + " returned");
        if (droplet?.HitArea is { } hit) hit.Enabled = true;
    }

    /// <summary>
    /// A vial let go over the cauldron (no target) or another vial: the pour starts and every vial waits for it. A drag
    /// still held when the round stopped waiting for input pours nothing.
    /// </summary>
    public void VialDropped(Bottle vial, Bottle? target)
    {
        if (vial == target || !vial || currentState != TestState.AwaitingInput) return;
        SetDraggable(false);
        SetCauldronTouchable(false);
        BottleFiller(vial, target).Forget(nameof(BottleFiller));
    }

    /// <summary>Whether the vials and the droplet can be picked up.</summary>
    public void SetDraggable(bool draggable)
    {
        foreach (var vial in bottles) vial.Draggable = draggable;
        if (droplet != null) droplet.Draggable = draggable;
    }

    private void SetCauldronTouchable(bool touchable)
    {
        if (cauldron?.GetComponent<HitArea>() is { } hit) hit.Enabled = touchable;
    }

    /// <summary>The vials in play this round.</summary>
    public IEnumerable<Bottle> ActiveBottles => bottles.Where(b => b.GameObject.ActiveSelf);
}
