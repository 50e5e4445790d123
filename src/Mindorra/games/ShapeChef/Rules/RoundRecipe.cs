using Mindorra;
using Mindorra.Platform.Maths;

namespace Games.ShapeChef;

/// <summary>
/// Draws one round: the orders first (<see cref="DrawOrders"/>), then, once the tray is shuffled, the looks of the
/// tray cakes (<see cref="FillTray"/>). Each trait keeps a list of values already used in the round and of values
/// still fresh; a new cake takes some traits from the used values (the common traits) and the rest from the fresh
/// ones, so the tray's cakes look alike without repeating an order by chance. A distractor that happens to equal an
/// order raises that order's <see cref="AnswerCakeData.Count"/>, so every send of an order has a tray cake to serve it.
/// </summary>
public sealed class RoundRecipe
{
    /// <summary>Draws after which a repeated order stands.</summary>
    public const int Tries = 100;

    private const int Traits = 4;
    private readonly List<string>[] _used = new List<string>[Traits];
    private readonly List<string>[] _fresh = new List<string>[Traits];

    public RoundRecipe(CakeTraits traits)
    {
        string[][] all =
        [
            traits.Shapes.ToArray(), traits.Glazes.ToArray(), traits.Toppings.ToArray(),
            traits.Sizes.Select(s => s.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToArray(),
        ];
        for (var t = 0; t < Traits; t++)
        {
            _used[t] = new List<string>();
            _fresh[t] = new List<string>(all[t]);
        }
    }

    /// <summary>
    /// The orders of the round: between <c>minAnswers</c> and <c>maxAnswers</c> of them, never more than the tray has
    /// cakes, each with <c>Count</c> 0. After <see cref="Tries"/> draws that repeat an order, the last draw stands.
    /// </summary>
    public List<AnswerCakeData> DrawOrders(Difficulty d, int trayCakes)
    {
        var count = Math.Min(RandomExtensions.RandomRange(d.minAnswers, d.maxAnswers + 1), trayCakes);
        var orders = new List<AnswerCakeData>(count);
        for (var i = 0; i < count; i++)
        {
            CakeLook look = default;
            for (var attempt = 0; attempt < Tries; attempt++)
            {
                WorkCounter.Step();
                look = i == 0 ? Draw(new bool[Traits]) : Draw(CommonFlags(d));
                var drawn = look;
                if (!orders.Exists(o => o.Look == drawn)) break;
            }
            Use(look);
            orders.Add(AnswerCakeData.Of(look));
        }
        return orders;
    }

    /// <summary>
    /// The looks of the shuffled tray's <paramref name="trayCakes"/> cakes: order i owns places i × repeats … i × repeats
    /// + repeats − 1 (repeats falls to 1 when the tray is too small for them all) and gets that <c>Count</c>; every
    /// further place is a distractor drawn like an order but unchecked. Returns the looks and the repeats used.
    /// </summary>
    public (List<CakeLook> Tray, int Repeats) FillTray(IReadOnlyList<AnswerCakeData> orders, Difficulty d, int trayCakes)
    {
        var repeats = trayCakes < d.repeats * orders.Count ? 1 : d.repeats;
        var tray = new List<CakeLook>(trayCakes);
        foreach (var order in orders)
        {
            for (var k = 0; k < repeats; k++) tray.Add(order.Look);
            order.Count = repeats;
        }
        while (tray.Count < trayCakes)
        {
            var look = Draw(CommonFlags(d));
            tray.Add(look);
            foreach (var order in orders)
                if (order.Look == look) order.Count++;
        }
        return (tray, repeats);
    }

    /// <summary>Which traits come from the used values: exactly t of the four, t drawn in the difficulty's range.</summary>
    private static bool[] CommonFlags(Difficulty d)
    {
        var t = Math.Clamp(RandomExtensions.RandomRange(d.minCommonTraits, d.maxCommonTraits + 1), 0, Traits);
        return new List<bool>().BinarySequence(t, Traits).ToArray();
    }

    private CakeLook Draw(bool[] common)
    {
        var v = new string[Traits];
        for (var t = 0; t < Traits; t++) v[t] = Pick(t, common[t]);
        return new CakeLook(v[0], v[1], v[2], int.Parse(v[3], System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>A used value for a common trait, a fresh one otherwise; the other list when the asked one is empty.</summary>
    private string Pick(int trait, bool common)
    {
        var first = common ? _used[trait] : _fresh[trait];
        var list = first.Count > 0 ? first : common ? _fresh[trait] : _used[trait];
        return list.RandomValue();
    }

    private void Use(CakeLook look)
    {
        string[] v = [look.Shape, look.Glaze, look.Topping, look.Size.ToString(System.Globalization.CultureInfo.InvariantCulture)];
        for (var t = 0; t < Traits; t++)
            if (!_used[t].Contains(v[t]))
            {
                _used[t].Add(v[t]);
                _fresh[t].Remove(v[t]);
            }
    }
}
