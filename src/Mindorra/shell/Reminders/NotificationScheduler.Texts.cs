/*
 * Supplies the wording of the fixed midday and evening notifications. For each weekday
 * SetNotMutableNotifications draws one random index per time of day, from the length of the title
 * array, and reads title and text with it. The draws are independent, so several weekdays can
 * carry the same pair until the next re-arming draws again.
 */
namespace Mindorra;

public partial class NotificationScheduler
{
    // A title and a text of the same index form one notification; shown as they stand.
    public static readonly string[] midDayNotificationTitles =
    [
        "Can you solve our visual puzzles?",
        "How is your Memory today?",
        "You deserve a break.",
        "Feeling unfocused?",
        "Ready for your midday power up?",
        "Having trouble paying attention?",
        "Got fog?",
        "Give yourself a break",
        "Time for self-care",
    ];

    /// <summary>
    /// Needs at least as many entries as the midday titles, or a drawn index past its end throws.
    /// </summary>
    public static readonly string[] midDayNotificationTexts =
    [
        "Take a break and see if you can master our visual puzzles.",
        "Try a Memory workout for a quick boost.",
        "Shift gears and challenge yourself with a relaxing puzzle game.",
        "Try an Attention game now to power up your brain.",
        "Try a Problem Solving game to clear your mind and set the pace for the rest of your day.",
        "Check out Mindorra's workouts for attention.",
        "Sharpen your mind with a brain workout.",
        "Check out our fun new visual puzzles.",
        "Train your brain so you can power through the rest of the day.",
    ];

    /// <summary>
    /// Its length sets the range of the evening draw, so a pair added to both arrays takes part
    /// without a scheduler change.
    /// </summary>
    public static readonly string[] lateDayNotificationTitles =
    [
        "Time to wind down",
        "Let's wrap up your day",
        "A great end to a great day",
        "Finish your day strong",
        "Clear your mind",
        "Time to slow the pace",
        "Your brain needs care too.",
        "Let it go",
        "Things are looking up!",
    ];

    /// <summary>
    /// Entry 2 goes out under "A great end to a great day"; reordering one array alone mismatches
    /// pairs without any error.
    /// </summary>
    public static readonly string[] lateDayNotificationTexts =
    [
        "Try slowing down the pace and focus on Critical Thinking.",
        "Unwind with a few puzzle games.",
        "See if you can solve 3 puzzle games.",
        "End your day by boosting your Memory.",
        "Challenge your brain with your favorite training games.",
        "Enjoy a puzzle game before dozing off to sleep.",
        "Relax and rejuvenate with a brain workout.",
        "Release the stress of the day with a quick brain workout.",
        "It's time for your brain training.",
    ];
}
