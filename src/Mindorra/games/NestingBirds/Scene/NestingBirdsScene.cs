/*
 * Assembles the object tree in one pass and wires its tweens, callbacks and references. Build
 * makes the tree first, then the mother bird, because a click on any nest calls her flyToNest; the
 * finished parts go to the NestingBirds component at the end. BuildBranch calls BuildNest, which
 * calls BuildBaby, each parenting its object to the one above, so nests, babies and landing spots
 * travel with the trunk. Moving parts are placed where their tween begins, so they don't jump when
 * it starts.
 */
using System.Numerics;
using Mindorra;
using Mindorra.GameSetup;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tweens;
using static Games.NestingBirds.NestingBirdsLayout;
using static Mindorra.GameSetup.KitSceneBuilder;

namespace Games.NestingBirds;

/// <summary>
/// Builds the scene "nestingBirds": in the widget kit the sky, the tree (its trunk with a branch for every nest count,
/// each nest with its babies, plate and landing spot), the bottom branch with the perch and the mother bird with her
/// word plate; over it the framework's panels; last the game's main object with its sounds.
/// </summary>
[GameScene(NestingBirds.SceneName)]
public static class NestingBirdsScene
{
    public static void Build(Scene scene)
    {
        GameSceneSetup.Prepare(NestingBirds.SceneName, NestingBirds.GameName);
        var (canvas, root) = Begin("Nesting Birds Kit", Background);
        Sprite("Sky", root.Transform, SpriteAtlas, "sky", ScreenSize, -99);

        var tree = new GameObject("Tree");
        tree.Transform.SetParent(root.Transform, false);
        tree.Transform.LocalPosition = TreeHidden;
        var treeTween = Move(tree, TreeHidden, TreeAt, TreeSeconds, Ease.OutCubic);
        // A child of the tree, so that the sideways entrance and the downward scroll act on
        // separate transforms and can't overwrite each other.
        var trunk = new GameObject("Trunk");
        trunk.Transform.SetParent(tree.Transform, false);
        trunk.Transform.LocalPosition = new Vector3(TrunkX, 0, 0);
        // These ends cover one step only, from the first branch to the second; further steps need
        // new ends.
        var trunkTween = Move(trunk, new Vector3(TrunkX, 0, 0), new Vector3(TrunkX, -BranchStep, 0), TrunkSeconds, Ease.InOutSine);
        // A tile is placed by its centre, hence the half: tile 0 sits at -480 + 240 = -240, tile 1
        // at 240.
        for (var i = 0; i < TrunkTiles; i++)
            Sprite($"Bark {i}", trunk.Transform, SpriteAtlas, "trunk", TrunkTileSize, TrunkDepth).Transform.LocalPosition =
                new Vector3(0, TrunkBottom + TrunkTileSize.Y * (i + 0.5f), 0);
        // Entry k holds the branch with k + 2 nests, so a nest count maps to index count -
        // FewestNests.
        var branches = Enumerable.Range(0, MostNests - FewestNests + 1).Select(k => BuildBranch(trunk.Transform, k, FewestNests + k)).ToArray();

        var bottom = Sprite("Bottom Branch", root.Transform, SpriteAtlas, "perch", BottomBranchSize, BottomBranchDepth);
        bottom.Transform.LocalPosition = BottomBranchHidden;
        var bottomTween = Move(bottom.GameObject, BottomBranchHidden, BottomBranchAt, BottomBranchSeconds, Ease.OutCubic);
        var mother = BuildMother(root.Transform);
        // Needs both the collected nests and the mother, so it has to follow BuildBranch and
        // BuildMother.
        foreach (var nest in branches.SelectMany(b => b.nests))
            nest.GameObject.AddComponent<KitEventListener>().OnClicked = mother.flyToNest;

        ScorePopupFactory.CreateWidget(root.Transform);
        GameScenePanels.Build(canvas, withKitCamera: true);

        var main = new GameObject("Nesting Birds").AddComponent<NestingBirds>();
        main._treeTween = treeTween;
        main._trunkTween = trunkTween;
        main._bottomBranchTween = bottomTween;
        main._branches = branches;
        main._motherBird = mother;
        NestingBirdsSounds.Apply(main);
    }

    /// <summary>
    /// Builds one branch with its nests, at a height set by its index.
    /// </summary>
    private static NestingBranch BuildBranch(Transform trunk, int index, int nests)
    {
        var go = new GameObject($"Branch {nests}");
        go.Transform.SetParent(trunk, false);
        // The trunk stands at x = -35, so adding 35 here puts the branch back on the tree's centre
        // line.
        go.Transform.LocalPosition = new Vector3(-TrunkX, BranchY + BranchStep * index, 0);
        Sprite("Bough", go.Transform, SpriteAtlas, "branch", BranchSize, BranchDepth);
        for (var i = 0; i < nests; i++) BuildNest(go.Transform, i, nests);
        var branch = go.AddComponent<NestingBranch>();
        // Runs after the loop, when the nests already hang under the branch; Build reads
        // branch.nests afterwards.
        branch.Collect();
        return branch;
    }

    private static NestingNest BuildNest(Transform branch, int index, int count)
    {
        var nestSprite = Sprite($"Nest {index + 1}", branch, SpriteAtlas, "nest", NestSize, NestDepth);
        var go = nestSprite.GameObject;
        go.Transform.LocalPosition = new Vector3(NestX(index, count), NestOnBranch, 0);
        var hit = go.AddComponent<BoxHitArea>();
        // The area is 112 by 132 and, centred 10 up, spans y from -56 to 76, so it takes in the
        // babies above the nest as well as the nest itself.
        hit.Size = new Vector3(NestSize.X + 8, NestSize.Y + 70, 0);
        hit.Center = new Vector3(0, 10, 0);
        // A new nest can't be clicked until its hit area is enabled through _hit.
        hit.Enabled = false;
        var nest = go.AddComponent<NestingNest>();
        nest._hit = hit;
        nest._bounceTween = Bounce(go);
        nest._birds = BabyX.Select((x, b) => BuildBaby(go.Transform, b, x)).ToArray();

        var plate = Sprite("Plate", go.Transform, SpriteAtlas, "plate", PlateSize, PlateDepth);
        // The plate hangs on the nest, which is itself 26 above the branch, so that height is
        // taken off: -50 - 26 = -76 from the nest.
        plate.Transform.LocalPosition = new Vector3(0, PlateBelowBranch - NestOnBranch, 0);
        var label = Label("Category", plate.Transform, new Vector3(0, 1, 0), PlateTextSize, Fonts.Heading, PlateFontSize, Ink, PlateTextDepth);
        label.Overflow = LabelOverflow.Shrink;
        // Only the label starts transparent and fades in; the plate behind it stays visible.
        label.Alpha = 0f;
        nest._text = label;
        nest._textTween = Fade(label.GameObject, 0f, 1f, TextFadeSeconds);

        // An empty child of the nest, so the spot stays 64 above it wherever the trunk has
        // scrolled.
        var spot = new GameObject("Landing Spot");
        spot.Transform.SetParent(go.Transform, false);
        spot.Transform.LocalPosition = LandingSpot;
        nest._landingSpot = spot;
        return nest;
    }

    /// <summary>
    /// Splits a baby into a holder that turns and a body sprite that hops, so both tweens can run
    /// together without touching the same transform.
    /// </summary>
    private static NestingBabyBird BuildBaby(Transform nest, int index, float x)
    {
        var holder = new GameObject($"Baby {index + 1}");
        holder.Transform.SetParent(nest, false);
        holder.Transform.LocalPosition = new Vector3(x, BabyY, 0);
        var sprite = Sprite("Body", holder.Transform, SpriteAtlas, "baby_idle", BabySize, BabyDepth);
        var baby = holder.AddComponent<NestingBabyBird>();
        baby._sprite = sprite;
        var turn = holder.AddComponent<TweenRotation>();
        turn.From = new Vector3(90, 0, 0);
        turn.To = Vector3.Zero;
        turn.Duration = BabyTurnSeconds;
        turn.Ease = Ease.OutBack;
        turn.Enabled = false;
        // The same quarter turn about x as the tween's From, here in radians. It leaves the baby
        // edge-on, and so unseen, until the turn brings it round to face the player.
        holder.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(0, MathF.PI / 2, 0);
        baby._rotateTween = turn;
        var hop = Move(sprite.GameObject, Vector3.Zero, new Vector3(0, BabyHop, 0), BabyHopSeconds, Ease.Linear);
        // The curve rises to 1 at half time and returns to 0, so the body is 7 up after 0.075 s
        // and back at rest after 0.15 s.
        hop.Curve = new Curve(new Keyframe(0f, 0f), new Keyframe(0.5f, 1f), new Keyframe(1f, 0f));
        baby._bounceTween = hop;
        return baby;
    }

    /// <summary>
    /// Makes a disabled pulse: the curve takes the scale to 1.15 at half time and back to 1, so the
    /// object ends at its own size.
    /// </summary>
    private static TweenScale Bounce(GameObject go)
    {
        var tween = go.AddComponent<TweenScale>();
        tween.From = Vector3.One;
        tween.To = new Vector3(1.15f, 1.15f, 1f);
        tween.Duration = BounceSeconds;
        tween.Curve = new Curve(new Keyframe(0f, 0f), new Keyframe(0.5f, 1f), new Keyframe(1f, 0f));
        tween.Enabled = false;
        return tween;
    }

    private static NestingMotherBird BuildMother(Transform root)
    {
        // Perch and fly-away point are siblings of the bird under the root, so their local
        // positions and the bird's are in the same space. The perch doesn't slide with the bottom
        // branch.
        var perch = new GameObject("Perch");
        perch.Transform.SetParent(root, false);
        perch.Transform.LocalPosition = PerchAt;
        var away = new GameObject("Fly Away");
        away.Transform.SetParent(root, false);
        away.Transform.LocalPosition = FlyAwayAt;

        var bird = Sprite("Mother Bird", root, SpriteAtlas, "mother_wings_spread", MotherSize, MotherDepth);
        var go = bird.GameObject;
        go.Transform.LocalPosition = FlyAwayAt;
        var plate = Sprite("Word Plate", go.Transform, SpriteAtlas, "word_plate", WordPlateSize, WordPlateDepth);
        plate.Transform.LocalPosition = WordPlateAt;
        var word = Label("Word", plate.Transform, new Vector3(0, 2, 0), WordTextSize, Fonts.Heading, WordFontSize, WordInk, WordTextDepth);
        word.Overflow = LabelOverflow.Shrink;
        // Hides the plate until _textTween, which fades the plate rather than the label, brings it
        // in.
        plate.Alpha = 0f;

        var mother = go.AddComponent<NestingMotherBird>();
        mother._bird = bird;
        mother._text = word;
        mother._textTween = Fade(plate.GameObject, 0f, 1f, TextFadeSeconds);
        mother._flyAwayTarget = away.Transform;
        mother._perchTarget = perch.Transform;
        var toPerch = Move(go, FlyAwayAt, PerchAt, PerchSeconds, Ease.OutSine);
        // Arrival is reported through callbacks: this one for the perch, onFlyFinished below for a
        // nest.
        toPerch.SetOnFinished(mother.onPerchFinished);
        mother._flyToPerchTween = toPerch;
        // Works on transforms instead of fixed points, because a nest's place changes with the
        // trunk. Only the start is given here, since the destination depends on which nest is
        // clicked.
        var flight = go.AddComponent<TweenTransform>();
        flight.From = perch.Transform;
        flight.Duration = NestFlightSeconds;
        flight.Ease = Ease.InOutSine;
        flight.Enabled = false;
        flight.SetOnFinished(mother.onFlyFinished);
        mother._flyToNestTween = flight;
        return mother;
    }
}
