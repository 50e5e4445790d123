using System.Numerics;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Time;

namespace Games.DontLiftFinger;

/// <summary>
/// Shows what the trace holds: the trail's dots (each fades and grows in over a third of a second; their soft edges in
/// one batch under their opaque cores in another, so where strokes meet or cross no edge is drawn over the trail), the markers at
/// the strokes' ends and at pending middle points, and the two rings of the active stroke's start (which follows the
/// trail's head) and end.
/// </summary>
public sealed class TrailView : Behaviour
{
    public FingerGame? game;
    public KitSpriteBatch? dots, dotCores, markers;
    public KitSprite? startSprite, endSprite;
    public float markerSize = 22f, middleMarkerSize = 28f;
    public Color markerInk = Color.White;

    protected override void LateUpdate()
    {
        if (game == null) return;
        var quest = game.quest;
        var trail = game.trail;
        var now = GameTime.Time;
        var width = CurveOptionsManager.I.Options.CurveMeshWidth;
        if (dots != null)
        {
            var items = dots.Items;
            items.Clear();
            foreach (var p in game.particles.usedItems)
            {
                var grown = p.Grown(now);
                if (grown <= 0f) continue;
                items.Add(new KitBatchItem { Position = Flat(p.currPosition), Size = width * grown, Color = quest.lineColor.WithAlpha(quest.lineColor.A * grown) });
            }
            if (dotCores != null)
            {
                dotCores.Items.Clear();
                dotCores.Items.AddRange(items);
            }
        }
        if (markers != null)
        {
            var items = markers.Items;
            items.Clear();
            if (quest.IsQuestStarted)
            {
                foreach (var m in trail.chunkEndMarkers) items.Add(new KitBatchItem { Position = Flat(m), Size = markerSize, Color = markerInk });
                foreach (var m in trail.middleMarkers) items.Add(new KitBatchItem { Position = Flat(m), Size = middleMarkerSize, Color = trail.color });
            }
        }
        Place(startSprite, quest.startSpriteShown, quest.startSpritePos, quest.startSpriteColor);
        Place(endSprite, quest.endSpriteShown, quest.endSpritePos, quest.endSpriteColor);
    }

    private static void Place(KitSprite? sprite, bool shown, Vector3 at, Color color)
    {
        if (sprite == null) return;
        if (sprite.GameObject.ActiveSelf != shown) sprite.GameObject.SetActive(shown);
        sprite.Transform.LocalPosition = at with { Z = 0 };
        sprite.Color = color;
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
