/*
 * Holds a fixed table, written as a switch over the Domains constants, that gives two skills for
 * each of the six domains.
 */
namespace Mindorra.Server.Catalogue;

/// <summary>The skills each domain trains, listed with every game of the domain.</summary>
public static class TrainingSkills
{
    /// <summary>
    /// In the table below Icon repeats Id with underscores in place of hyphens, as in "skill-focus"
    /// and "skill_focus". Nothing derives one from the other, so a renamed skill needs both strings
    /// changed.
    /// </summary>
    public sealed record Skill(string Id, string Title, string Description, string Icon);

    /// <summary>
    /// A number outside 1 to 6 gives an empty list, not an exception, so callers can enumerate the
    /// result without a check. The skills are built anew on each call; being records, they compare
    /// equal by value across calls, while the lists themselves do not. A domain added to Domains
    /// needs its own arm here, or it silently gets no skills.
    /// </summary>
    public static IReadOnlyList<Skill> For(int domain) => domain switch
    {
        Domains.Memory =>
        [
            new("skill-working-memory", "Working memory", "Hold several things in mind while you use them.", "skill_working_memory"),
            new("skill-visual-memory", "Visual memory", "Remember what you have seen and where it was.", "skill_visual_memory"),
        ],
        Domains.Attention =>
        [
            new("skill-focus", "Focus", "Stay on the task while distractions compete for your eyes.", "skill_focus"),
            new("skill-divided-attention", "Divided attention", "Keep track of more than one thing at a time.", "skill_divided_attention"),
        ],
        Domains.Visual =>
        [
            new("skill-spatial-reasoning", "Spatial reasoning", "Turn, fold and place shapes in your mind.", "skill_spatial_reasoning"),
            new("skill-visual-scanning", "Visual scanning", "Find what matters in a busy picture, fast.", "skill_visual_scanning"),
        ],
        Domains.Language =>
        [
            new("skill-vocabulary", "Vocabulary", "Reach for the right word and its meaning.", "skill_vocabulary"),
            new("skill-verbal-fluency", "Verbal fluency", "Form and recognise words quickly.", "skill_verbal_fluency"),
        ],
        Domains.ProblemSolving =>
        [
            new("skill-numeracy", "Numeracy", "Work with numbers quickly and accurately.", "skill_numeracy"),
            new("skill-planning", "Planning", "Think a few moves ahead before you act.", "skill_planning"),
        ],
        Domains.CriticalThinking =>
        [
            new("skill-logic", "Logical reasoning", "Draw sound conclusions from the rules you are given.", "skill_logic"),
            new("skill-flexibility", "Mental flexibility", "Switch rules and strategies when the task changes.", "skill_flexibility"),
        ],
        _ => [],
    };
}
