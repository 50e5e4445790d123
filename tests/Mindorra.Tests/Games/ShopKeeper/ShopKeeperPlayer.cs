using Games.ShopKeeper;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Testing;
using Mindorra.Tests.GameKit;
using static Mindorra.GameFramework;

namespace Mindorra.Tests.GamePlay;

/// <summary>
/// Plays the shelf game from the screen: while the shelves fill it remembers the picture shown at each slot's place;
/// once the answer slots show the empty picture and the row stands, it taps the row products in the order a tap fills
/// the slots (top shelf first, left to right), each the one it saw in that slot, or on purpose swaps the first two.
/// After a wrong fill it refills the slots that show the empty picture again.
/// </summary>
public sealed class ShopKeeperPlayer : IAutoPlayer
{
    private readonly Main _game;
    private readonly Dictionary<ShelfSlot, string> _seen = new();

    /// <summary>Products the player put where it saw them.</summary>
    public int PlacedRight { get; private set; }

    public ShopKeeperPlayer(Main game)
    {
        _game = game;
        PlayerEyes.Open(Watch);
    }

    private IEnumerable<ShelfSlot> ShownSlots =>
        _game.shelves.Where(s => s.GameObject.ActiveInHierarchy).SelectMany(s => s.Slots).Where(s => s.GameObject.ActiveInHierarchy);

    private void Watch()
    {
        if (_game.currentState != TestState.ShowingTest) return;
        if (_game.activeProducts.All(p => !p.IsVisible) && ShownSlots.All(s => !s.IsVisible)) _seen.Clear();
        foreach (var slot in ShownSlots)
            if (slot.sprite!.Alpha >= 0.99f && slot.ProductName != _game.emptyProductSprite && slot.ProductName != "")
                _seen[slot] = slot.ProductName;
    }

    /// <summary>Slots that wait for a product, in the order a tap fills them: from the top shelf down, left to right.</summary>
    private List<ShelfSlot> EmptySlots() =>
        ShownSlots.Where(s => s.ProductName == _game.emptyProductSprite && s.Product == null && s.AllowsDrop)
            .OrderByDescending(s => MathF.Round(s.Transform.Position.Y)).ThenBy(s => s.Transform.Position.X).ToList();

    private List<Product> RowProducts() =>
        _game.products.Where(p => p.GameObject.ActiveInHierarchy && p.alphaTween!.Value >= 0.99f && p.currentCollider is { Enabled: true }).ToList();

    public bool ReadyForAnswer =>
        _game.currentState == TestState.AwaitingInput && _game.productTween is { Enabled: false, Factor: >= 1f }
        && !Product.All.Any(p => p.IsFlying) && EmptySlots() is { Count: > 0 } empty && RowProducts().Count >= empty.Count;

    public bool Answer(TestHost host, bool right)
    {
        var slots = EmptySlots();
        var row = RowProducts();
        var picks = slots.Select(s => row.FirstOrDefault(p => _seen.TryGetValue(s, out var name) && p.ProductName == name) ?? row[0]).ToList();
        var swapped = !right && picks.Count >= 2 && picks[0].ProductName != picks[1].ProductName;
        if (swapped) (picks[0], picks[1]) = (picks[1], picks[0]);
        foreach (var p in picks)
        {
            host.Tap(p.GameObject);
            host.Step();
        }
        PlacedRight += picks.Count - (swapped ? 2 : 0);
        return swapped || right;
    }
}
