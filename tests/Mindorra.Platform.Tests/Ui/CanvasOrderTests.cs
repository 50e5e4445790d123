/*
 * Checks the order in which Canvas.SeparateCanvasesInOrder lists canvases that draw on their own.
 * The test gives several canvases equal and different sort orders, adds an inactive and a nested
 * one, and compares names after one host step and again after re-enabling a canvas.
 */
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;

namespace Mindorra.Platform.Tests.Ui;

public class CanvasOrderTests
{
    [Fact]
    public void Canvases_draw_by_sort_order_and_equal_orders_keep_the_order_they_were_enabled_in()
    {
        using var f = new UiFixture();
        f.Canvas.SortOrder = 3;
        var made = new Dictionary<string, Canvas>();
        foreach (var (name, order) in new[] { ("a5", 5), ("b0", 0), ("c5", 5), ("d-1", -1), ("e0", 0), ("hidden", 0) })
        {
            var canvas = new GameObject(name).AddComponent<Canvas>();
            canvas.SortOrder = order;
            made[name] = canvas;
        }
        made["hidden"].GameObject.SetActive(false);
        // A nested canvas without its own sorting draws inline with its parent.
        var nested = new GameObject("nested").AddComponent<Canvas>();
        nested.Transform.SetParent(made["b0"].Transform);
        f.Host.Step();

        // The list starts with a canvas that must not be in the result and is used again for the
        // second pass, so leftovers from the caller or from an earlier call would show up as extra
        // names.
        var into = new List<Canvas> { nested };
        for (var pass = 0; pass < 2; pass++)
        {
            Canvas.SeparateCanvasesInOrder(into, new List<int>());
            Assert.Equal(["d-1", "b0", "e0", "Canvas", "a5", "c5"], into.Select(c => c.GameObject.Name));
        }

        // Re-enabling moves a canvas behind the others of its order.
        made["b0"].Enabled = false;
        made["b0"].Enabled = true;
        Canvas.SeparateCanvasesInOrder(into, new List<int>());
        // Only b0 and e0 swap places, because both have order 0 and b0 is now the one enabled
        // last.
        Assert.Equal(["d-1", "e0", "b0", "Canvas", "a5", "c5"], into.Select(c => c.GameObject.Name));
    }
}
