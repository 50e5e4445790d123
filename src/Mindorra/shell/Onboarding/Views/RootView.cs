/*
 * Shows one child view at a time: paging moves CurrentViewID, then LoadView opens that page and
 * closes the others. Only on page 0 may the back key leave the whole view.
 */
namespace Mindorra.UI;

/// <summary>A view that pages through child views (the question steps); the back key steps back a page.</summary>
public class RootView : BaseView
{
    public BaseView?[] Views = [];

    public int CurrentViewID { get; set; }
    public BaseView? CurrentView => Views[CurrentViewID];
    public int ViewsCount => Views.Length;

    public override bool AvailableToExit => CurrentViewID == 0;

    protected override void Start() => LoadView(CurrentViewID);

    public void LoadView(int id)
    {
        for (var i = 0; i < Views.Length; i++)
        {
            var view = Views[i];
            if (view == null) continue;
            if (i == id) view.Open();
            else view.Close();
        }
    }

    public void LoadNextView()
    {
        CurrentViewID = Clamp(CurrentViewID + 1);
        LoadView(CurrentViewID);
    }

    public override void LoadPrevState()
    {
        // Runs before the index moves, so the page being left can react, as a question step does
        // by reversing its slide.
        if (CurrentViewID >= 0 && CurrentViewID < Views.Length) Views[CurrentViewID]?.LoadPrevState();
        CurrentViewID = Clamp(CurrentViewID - 1);
        LoadView(CurrentViewID);
    }

    /// <summary>
    /// The inner Max keeps the upper bound at 0 for an empty array; with -1, Math.Clamp would
    /// throw.
    /// </summary>
    int Clamp(int id) => Math.Clamp(id, 0, Math.Max(0, Views.Length - 1));
}
