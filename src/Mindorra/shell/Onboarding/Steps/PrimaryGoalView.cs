/*
 * Lets the user pick one goal card at most and exposes the choice as SelectedPrimaryGoal. Awake
 * hands each card DisableAnotherButtons as its callback; a tapped card calls it first to clear the
 * others, then flips its own state. The selection lives only in the cards' IsSelected flags, so
 * the goal is worked out on each read, with None when no card is selected.
 */
using Mindorra.Platform.Audio;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;
using PrimaryGoal = Mindorra.Data.UserData.PrimaryGoal;

namespace Mindorra.UI;

/// <summary>The goal cards: at most one is selected; tapping the selected one again clears it.</summary>
public class PrimaryGoalView : Behaviour
{
    public GoalElementView[] goalsElements = [];

    public PrimaryGoal SelectedPrimaryGoal
    {
        get => goalsElements.FirstOrDefault(e => e.IsSelected)?.goal ?? PrimaryGoal.None;
        set { }
    }

    protected override void Awake()
    {
        foreach (var element in goalsElements) element.Init(DisableAnotherButtons);
    }

    public void DisableAnotherButtons(GoalElementView target)
    {
        // The target is left alone because Click reads its IsSelected after this callback;
        // clearing it here would make a tap on the selected card select it again.
        foreach (var element in goalsElements)
            if (element != target) element.Unselect();
    }
}

/// <summary>One goal card.</summary>
public class GoalElementView : Behaviour
{
    public Button? button;
    public RoundedImage? selectedImage;
    public PrimaryGoal goal;
    public Color unselectedColor = new(0.78f, 0.78f, 0.78f, 1f);
    public Color selectedColor = new(0.28f, 0.68f, 0.42f, 1f);
    public AudioSource? source;
    public AudioClip? clickSound;
    public event Action<GoalElementView>? Callback;

    public bool IsSelected { get; private set; }

    public void Init(Action<GoalElementView> callback)
    {
        Callback = callback;
        button?.OnClick.AddListener(Click);
        if (selectedImage != null) selectedImage.Color = unselectedColor;
    }

    public void Click()
    {
        if (source != null && clickSound != null) source.PlayOneShot(clickSound);
        Callback?.Invoke(this);
        if (IsSelected) Unselect();
        else Select();
    }

    public void Select()
    {
        if (selectedImage != null) selectedImage.Color = selectedColor;
        IsSelected = true;
    }

    public void Unselect()
    {
        if (selectedImage != null) selectedImage.Color = unselectedColor;
        IsSelected = false;
    }
}
