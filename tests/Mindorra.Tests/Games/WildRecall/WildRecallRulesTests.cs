using Games.WildRecall;
using Mindorra.Tests.Core;
using Game = Games.WildRecall.WildRecall;

namespace Mindorra.Tests.GamePlay;

/// <summary>What a picture's name says, how pictures relate, how the next picture is drawn and how an answer is judged.</summary>
public class WildRecallRulesTests
{
    // Lions: savannah twice and jungle; a tiger in the jungle; a frog with neither type nor place; a parrot on the
    // savannah; a seal alone in the snow (its only picture).
    private static readonly AnimalSet Set = new([
        "frog1_XX", "lion1_CS", "lion2_CJ", "lion3_CS", "parrot1_BS", "seal1_SN", "tiger1_CJ",
    ]);
    private const int Frog = 0, Lion1 = 1, Lion2 = 2, Lion3 = 3, Parrot = 4, Seal = 5, Tiger = 6;

    [Theory]
    [InlineData("lion2_CS", "lion", 'C', 'S')]
    [InlineData("lion12_BJextra", "lion1", 'B', 'J')]
    [InlineData("a_XX", "", 'X', 'X')]
    [InlineData("polar_bear1_MN", "pola", 'b', 'e')] // the first '_' separates
    public void A_name_gives_the_animal_key_before_its_last_character_then_type_and_background(string name, string key, char type, char background)
    {
        Assert.Equal(new AnimalName(key, type, background), AnimalName.Parse(name));
    }

    [Theory]
    [InlineData("lion")]
    [InlineData("_CS")]
    [InlineData("lion1_C")]
    [InlineData("lion1CS")]
    public void A_name_off_the_pattern_is_refused_naming_the_file(string name)
    {
        Assert.Null(AnimalName.Parse(name));
        var refused = Assert.Throws<InvalidDataException>(() => AnimalBundle.Check("games/WildRecall/allAnimals", ["lion1_CS", name, "tiger1_CJ"]));
        Assert.Contains($"games/WildRecall/allAnimals/{name}.svg", refused.Message);
    }

    [Fact]
    public void A_set_of_one_animal_is_refused()
    {
        var refused = Assert.Throws<InvalidDataException>(() => AnimalBundle.Check("f", ["lion1_CS", "lion2_CJ"]));
        Assert.Contains("at least two animals", refused.Message);
    }

    [Fact]
    public void The_four_relations_compare_key_type_and_background_and_X_shares_nothing()
    {
        Assert.Equal([Lion1, Lion2, Lion3], Set.sameAnimalTextures(Lion2));
        Assert.Equal([Frog, Parrot, Seal, Tiger], Set.differentAnimalTextures(Lion1));
        Assert.Equal([Lion1, Lion2, Lion3, Tiger], Set.sameTypeTextures(Lion1));
        Assert.Equal([Lion1, Lion3, Parrot], Set.sameBackgroundTextures(Lion1));
        Assert.Empty(Set.sameTypeTextures(Frog));
        Assert.Empty(Set.sameBackgroundTextures(Frog));
        Assert.Equal([Frog], Set.sameAnimalTextures(Frog));
    }

    /// <summary>A draw with the weights (background 2, type 3, free 5): a picks the rule, the float picks same or different animal, the rest pick from the lists.</summary>
    private static (int Picture, List<string> Log) Draw(int r, int a, float same, params int[] picks)
    {
        var log = new List<string>();
        var random = new ScriptedRandom([a, .. picks], [same]);
        using var scope = new RandomScope(random);
        var picture = AnimalChoice.Next(Set, [Seal, r], 1, new ChoiceWeights(2, 3, 5), log.Add);
        Assert.Equal((0, 10), random.IntRequests[0]);
        return (picture, log);
    }

    [Fact]
    public void The_same_animal_by_background_is_another_picture_off_its_background_else_any_other_picture_of_it()
    {
        // R = lion1 (savannah); its lions are lion1, lion2 (jungle), lion3 (savannah): lion1 and lion3 are redrawn.
        var (picture, log) = Draw(Lion1, a: 1, same: 0.2f, 0, 2, 1);
        Assert.Equal(Lion2, picture);
        Assert.Equal(["generate the same animal", "with a different background maybe"], log);

        // Past the background weight only R itself is redrawn, so lion3 on the same savannah stands.
        (picture, log) = Draw(Lion1, a: 2, same: 0.2f, 0, 2);
        Assert.Equal(Lion3, picture);
        Assert.Equal("at random (trying to avoid using the same animal)", log[^1]);
    }

    [Fact]
    public void An_animal_with_one_picture_gives_up_after_a_hundred_redraws_and_takes_the_last()
    {
        var (picture, log) = Draw(Seal, a: 5, same: 0.1f);
        Assert.Equal(Seal, picture);
        Assert.Equal("there is only one texture that matches the animal \"seal1_SN\"", log[^1]);
    }

    [Fact]
    public void A_different_animal_comes_from_the_same_background_or_type_never_of_Rs_animal()
    {
        // Background (a < 2): the savannah list is lion1, lion3, parrot; the lions are redrawn.
        var (picture, log) = Draw(Lion1, a: 0, same: 0.7f, 0, 1, 2);
        Assert.Equal(Parrot, picture);
        Assert.Equal(["generate a different animal", "with the same background as S"], log);

        // Type (2 <= a < 5): the big cats are lion1, lion2, lion3, tiger.
        (picture, log) = Draw(Lion2, a: 4, same: 0.5f, 1, 3);
        Assert.Equal(Tiger, picture);
        Assert.Equal("with the same type as C", log[^1]);

        // Free (a >= 5): any of the other animals.
        (picture, log) = Draw(Lion2, a: 9, same: 0.9f, 1);
        Assert.Equal(Parrot, picture);
        Assert.Equal("at random", log[^1]);

        // Each rule ends where the next weight begins: a = 2 is the first of the type rule, a = 5 the first free draw.
        (_, log) = Draw(Lion2, a: 2, same: 0.9f, 3);
        Assert.Equal("with the same type as C", log[^1]);
        (_, log) = Draw(Lion2, a: 5, same: 0.9f, 1);
        Assert.Equal("at random", log[^1]);
    }

    [Theory]
    [InlineData(0, "jk, no matching backgrounds")]
    [InlineData(3, "jk, no matching types")]
    public void A_picture_marked_X_falls_back_to_a_free_choice_of_another_animal(int a, string reason)
    {
        var (picture, log) = Draw(Frog, a, same: 0.6f, 2);
        Assert.Equal(Lion3, picture); // the third of lion1, lion2, lion3, parrot, seal, tiger
        Assert.Equal(reason, log[^1]);
    }

    [Fact]
    public void Only_R_s_animal_on_its_background_gives_up_and_keeps_the_last_draw()
    {
        var set = new AnimalSet(["lion1_CS", "lion2_CS", "tiger1_CJ"]);
        var log = new List<string>();
        using var scope = new RandomScope(new ScriptedRandom([0], [0.9f]));
        Assert.Equal(0, AnimalChoice.Next(set, [0], 1, new ChoiceWeights(1, 0, 0), log.Add));
        Assert.Equal("the only animals with that background are the same as the current animal", log[^1]);
    }

    [Fact]
    public void Another_picture_of_the_same_animal_is_a_yes_and_the_comparison_reaches_exactly_n_back()
    {
        int[] past = [Lion1, Tiger, Lion2];
        Assert.True(Game.IsSameAnimal(Set, past, 2));
        Assert.False(Game.IsSameAnimal(Set, past, 1));
        Assert.False(Game.IsSameAnimal(Set, past, 3)); // nothing that far back
        Assert.True(Game.IsSameAnimal(Set, [Frog, Frog], 1));
    }

    [Fact]
    public void About_half_the_new_pictures_repeat_the_animal_n_back_and_the_opening_draws_from_the_whole_set()
    {
        using var scope = new RandomScope(new SeededRandom(17));
        var set = AnimalBundle.Load().Animals;
        var opening = AnimalChoice.Opening(set, 3);
        Assert.Equal(3, opening.Count);
        var past = new List<int>(opening);
        var repeats = 0;
        const int draws = 2000;
        for (var i = 0; i < draws; i++)
        {
            past.Add(AnimalChoice.Next(set, past, 3, new ChoiceWeights(5, 4, 1)));
            if (Game.IsSameAnimal(set, past, 3)) repeats++;
            if (past.Count > 4) past.RemoveAt(0);
        }
        Assert.InRange(repeats / (float)draws, 0.45f, 0.55f);
    }
}
