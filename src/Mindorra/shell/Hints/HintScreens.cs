using Mindorra.Platform.Scene;
using MenuType = Mindorra.Data.UIData.MenuType;

namespace Mindorra;

/// <summary>
/// The screen a hint introduces. A hint about a screen shows only once that screen is built: a hint that praises a
/// catalogue or a puzzles section over a "Coming soon" card would promise what is not there, and would be spent
/// before the screen arrives.
/// </summary>
public static class HintScreens
{
    /// <summary>The screen the hint is about, or none for hints that stand on their own (first game, difficulty, leaving).</summary>
    public static MenuType? ScreenOf(Hints hint) => hint switch
    {
        Hints.NewGamesCatalog or Hints.OldGamesCatalog => MenuType.Games,
        Hints.NewVisualPuzzles or Hints.OldVisualPuzzles => MenuType.VisualPuzzles,
        Hints.NewCheckProgress or Hints.OldCheckProgress => MenuType.Stats,
        Hints.NewExtraWorkouts or Hints.OldExtraWorkouts => MenuType.Packs,
        _ => null,
    };

    /// <summary>Whether a screen of the type is built (tests may replace the look-up).</summary>
    public static Func<MenuType, bool> IsScreenBuilt = AnyBuiltView;

    /// <summary>Whether the hint may show: it names no screen, or its screen is built.</summary>
    public static bool Exists(Hints hint) => ScreenOf(hint) is not { } screen || IsScreenBuilt(screen);

    /// <summary>A loaded menu view of the type that is not a stand-in card.</summary>
    static bool AnyBuiltView(MenuType type) =>
        SceneObject.FindObjectsOfType<MenuView>(includeInactive: true)
            .Any(v => v.menuType == type && v.GetComponent<ComingSoonScreen>() == null);
}

/// <summary>Marks a menu screen that only stands in for one not built yet (a "Coming soon" card).</summary>
public class ComingSoonScreen : Behaviour
{
}
