/*
 * Pairs dictionary keys with replacement English wording, as data only. Each pair names its key as
 * a plain literal, so the compiler cannot tell when a key is renamed in the tables or in
 * LocalizationKeys. Several keys are ones that LocalizationKeys builds from a prefix:
 * "WhatsTheScience_" plus "Memory" gives "WhatsTheScience_Memory", and "Blurb_" plus "DejaVu"
 * gives "Blurb_DejaVu". Renaming such a prefix therefore means renaming the pairs here too.
 */
namespace Mindorra;

/// <summary>Wording fixes applied to an imported dictionary by <see cref="LocalizationManager.UpdateValues"/>.</summary>
public static class LocalizationCorrections
{
    /// <summary>
    /// Holds one pair per key, and no key occurs twice, though nothing in the type enforces that,
    /// so check before adding one. A pair carries no language, and its text is English, so whoever
    /// applies the list must decide which dictionary it suits. The key has to equal the table's key
    /// character for character, including case and spelling. The texts are C# literals: the
    /// compiler resolves their escapes, whereas the cells of a table get theirs from
    /// ValidateSpecialChars. A numbered key such as "Intro_DejaVu_3" replaces that numbered text
    /// alone and leaves its neighbours as imported.
    /// </summary>
    public static readonly IReadOnlyList<(string key, string text)> Texts = new (string, string)[]
    {
        ("Intro_RuvuvirivuDovev_1", "Measure a potion: the cauldron shows an amount. Leave exactly that much in any one vial."),
        ("Intro_CrazyQuilt_3", "Keep going: each right answer makes the next tiles harder, each wrong one a little easier."),
        ("Intro_DejaVu_3", "Tap the picture only if you have seen it before in this game."),
        ("Intro_FireLine_2", "Tap a number, an operator, then another number. Each step is worked out at once."),
        ("Intro_Puffers_4", "Tap the clear button to empty the fish. Stuck? Skip the round and the fish shows the answers."),
        ("Intro_VodEvoraro_2", "Remember where the colored dots are, then tap every dot of the color you are asked for."),
        ("WhatsTheScience_Memory", "Memory lets you hold on to information and bring it back when you need it, from names and faces to where you left your keys."),
        ("WhatsTheScience_Attention", "Attention is the ability to focus on what matters and ignore distractions, even when there is a lot going on."),
        ("WhatsTheScience_VisualSpatial", "Visual skills help you picture objects, judge distances and find your way around the world."),
        ("Questionnaire_Info_Language", "Language covers how quickly you find words, understand what you read and express your ideas."),
        ("Questionnaire_Info_ProblemSolving", "Problem solving is working out a path to a goal: planning steps, spotting patterns and trying new approaches."),
        ("Blurb_DejaVu", "Recognizing what you have seen before is at the heart of everyday memory."),
        ("BrainFact_3", "Learning something new, like a language or an instrument, builds new connections in your brain at any age."),
        ("Demographics_Blurb", "Tell us a little about yourself so we can compare your scores with people like you. Your answers stay private."),
        ("Questionnaire_Memory_Q2", "How often do you forget why you walked into a room?"),
        ("Questionnaire_Attention_Q1", "How easily do you lose focus when someone is talking to you?"),
        ("Onboarding_Goal_Description", "Pick the goal that matters most to you. We'll shape your daily program around it."),
        ("Onboarding_Focus_Description", "Choose the skills you want to focus on. You can change them at any time."),
        ("Puzzle_Riddle_1_4", "I have keys but open no locks. I have space but no room. What am I?"),
        ("Puzzle_Hint_1_4", "Look at the desk."),
        ("Puzzle_Riddle_2_6", "The more you take, the more you leave behind. What are they?"),
        ("Puzzle_Hint_2_6", "Look down at the path."),
        ("Reminder_Notification_Message_5", "A few minutes of training today keeps your mind in shape. Ready?"),
        ("Reminder_Notification_Message_8", "Your brain is waiting for its daily workout!"),
        ("stats_screen_perfomance_title", "Your performance"),
        ("Skill_Memory_Description", "Remember sequences, places and details, and recall them when it counts."),
        ("Skill_Attention_Description", "Stay focused, react quickly and filter out distractions."),
        ("Skill_VisualSpatial_Description", "Picture shapes, rotate them in your mind and judge space."),
        ("Skill_Language_Description", "Find words fast, spell them and understand their meaning."),
        ("Skill_ProblemSolving_Description", "Plan ahead, spot patterns and work with numbers."),
        ("Skill_ExecutiveFunctions_Description", "Switch between tasks, reason carefully and make good decisions."),
    };
}
