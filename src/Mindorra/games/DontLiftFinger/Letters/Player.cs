/*
 * Walks a grid of levels and numbers, both counted from 1, and computes the figure key from the
 * two fields on each read, so a step shows in it at once. Some steps carry from one field into the
 * other.
 */
using System.Globalization;
using Mindorra.Platform.Maths;

namespace Games.DontLiftFinger;

/// <summary>
/// Which figure is traced: its figure level (1..12) and its number within the level (1..4). The key of the figure is
/// <see cref="CurrentLetter"/> = number + 4 · level − 4.
/// </summary>
public sealed class Player
{
    public const int Levels = 12, Numbers = 4;

    public int level = 1;
    public int number = 1;

    /// <summary>
    /// Level 3, number 2 gives 2 + 12 − 4 = 10.
    /// </summary>
    public int CurrentLetter => number + Numbers * level - Numbers;
    public string CurrentLetterFull => level.ToString("00", CultureInfo.InvariantCulture) + "-" + number.ToString("00", CultureInfo.InvariantCulture);

    public void SetNextLetter()
    {
        // From number 4 the increment gives 5, so the number restarts at 1 and the level advances.
        if (++number <= Numbers) return;
        number = 1;
        SetNextLetterLevel();
    }

    public void SetNextLetterLevel() => level = level >= Levels ? 1 : level + 1;

    public void SetNextLetterLevel(bool nextNumber)
    {
        if (++level <= Levels) return;
        level = 1;
        // Reached only on a wrap from level 12, so the number stays put on other steps.
        if (nextNumber) SetNextLetterNumber();
    }

    public void SetPrevLetterLevel() => level = level <= 1 ? Levels : level - 1;

    public void SetPrevLetterLevel(bool wrap)
    {
        if (--level >= 1) return;
        // Without wrap, stepping down from level 1 stays there.
        level = wrap ? Levels : 1;
    }

    public void SetCurrentLetterLevel(int value) => level = Math.Clamp(value, 1, Levels);

    public void SetNextLetterNumber() => number = number >= Numbers ? 1 : number + 1;

    public void SetPrevLetterNumber() => number = number <= 1 ? Numbers : number - 1;

    public void SetCurrentLetterNumber(int value) => number = value;

    public void SetRandomCurrentLetterNumber() => number = Rand.Range(0, Numbers) + 1;
}
