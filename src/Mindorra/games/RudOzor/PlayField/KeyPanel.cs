using Mindorra.Platform.Kit;
using Mindorra.Platform.Scene;
using TweenAlpha = Mindorra.Platform.Kit.TweenAlpha;

namespace Games.RudOzor;

/// <summary>The board at the top that shows one key per wanted bag type.</summary>
public sealed class KeyPanel : Behaviour
{
    public KitGrid? grid;
    /// <summary>The key pictures under the grid, one per bag type in type order.</summary>
    public KitSprite[] bags = [];
    public TweenPosition? backgropTween;
    public TweenPosition? gridTween;
    /// <summary>The whole panel's fade at the end of the session.</summary>
    public TweenAlpha? fade;

    public void SetUp()
    {
        if (grid != null && bags.Length == 0)
            bags = grid.Transform.Children.Select(c => c.GameObject.GetComponent<KitSprite>()).OfType<KitSprite>().ToArray();
        grid?.Reposition();
        backgropTween ??= GetComponentsInChildren<TweenPosition>(includeInactive: true).FirstOrDefault();
        backgropTween?.ResetToBeginning();
        gridTween?.ResetToBeginning();
    }

    public void SetActiveTypes(bool[] flags)
    {
        for (var i = 0; i < bags.Length; i++) bags[i].GameObject.SetActive(i < flags.Length && flags[i]);
        grid?.Reposition();
    }

    public void Show(bool forward)
    {
        backgropTween?.Play(forward);
        gridTween?.Play(forward);
    }

    /// <summary>The types the panel shows now, by their pictures.</summary>
    public IEnumerable<string> ShownPictures => bags.Where(b => b.GameObject.ActiveSelf).Select(b => b.SpriteName);
}
