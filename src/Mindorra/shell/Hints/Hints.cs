namespace Mindorra;

/// <summary>The one-time hints; each value's name is part of its settings key.</summary>
public enum Hints
{
    NewStart = 0,
    NewDifficulty = 1,
    NewDailyWorkouts = 2,
    NewExtraWorkouts = 3,
    NewGamesCatalog = 4,
    NewVisualPuzzles = 5,
    NewCheckProgress = 6,
    OldStart = 7,
    OldExtraWorkouts = 8,
    OldGamesCatalog = 9,
    OldVisualPuzzles = 10,
    OldCheckProgress = 11,
    EscapeTraining = 12,
}
