/*
 * Assembles the game's object tree in code and leaves it waiting: tweens get their ends, lengths
 * and finish handlers here, while other components start them later. Build runs the part builders
 * from back to front, and each returns the components that someone else must hold. BuildField and
 * BuildDragon attach the behaviours (Knight, Projectile, Target, Dragon, Fireball) to the same
 * objects as the tweens they drive, because several are found again through GetComponent. Sizes,
 * places and durations come from the layout class, so the numbers left here are mainly draw
 * depths, where a higher one lies in front, and curve shapes.
 */
using System.Numerics;
using Mindorra;
using Mindorra.GameSetup;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tweens;
using static Mindorra.GameSetup.KitSceneBuilder;
using static Games.ZuzivadeVorezud.ZuzivadeVorezudLayout;

namespace Games.ZuzivadeVorezud;

/// <summary>
/// Builds the scene "zuzivadeVorezud": in the widget kit the sky, three landscape layers, the field with the row of
/// knights (each with its banner and arrow), the dragon with its wings, words, fireball and fire, and the score
/// pop-up; over it the framework's panels; last the game's main object.
/// </summary>
[GameScene(Main.SceneName)]
public static class ZuzivadeVorezudScene
{
    /// <summary>
    /// The order matters: the field comes before the dragon because the dragon keeps the ground
    /// sprite, and the main object comes last because it is handed parts from both.
    /// </summary>
    public static void Build(Scene scene)
    {
        GameSceneSetup.Prepare(Main.SceneName, Main.GameName);
        var (canvas, root) = KitSceneBuilder.Begin("Dragon Kit", Background);
        Sprite("Sky", root.Transform, SpriteAtlas, "sky", ScreenSize, -99);
        var layers = Layers.Select(l => BuildLayer(root.Transform, l)).ToArray();
        var (field, shake, ground, knights) = BuildField(root.Transform);
        var (dragon, targets, fireball) = BuildDragon(root.Transform, ground);
        ScorePopupFactory.CreateWidget(root.Transform);

        GameScenePanels.Build(canvas, withKitCamera: true);

        var main = new GameObject("Dragon Opposites").AddComponent<Main>();
        main.knights = knights;
        main.dragonTargets = targets;
        main.backgroundParallaxTweens = layers;
        main.groundShakeTween = shake;
        main.dragon = dragon;
        main.fireball = fireball;
        main.landClip = DragonSounds.Land();
        main.breathFireClip = DragonSounds.BreathFire();
        main.arrowFireClip = DragonSounds.Arrow();
        main._correctClips = DragonSounds.RightArrows();
        main._incorrectClip = DragonSounds.Incorrect();
        main._stageCompleteClip = DragonSounds.StageComplete();
        main._gameOverClip = DragonSounds.GameOver();
    }

    /// <summary>A landscape layer resting behind the hill's crest, risen into place at the start.</summary>
    private static TweenPosition BuildLayer(Transform root, (string Sprite, Vector2 Size, Vector3 Place, float Rise, float Seconds, int Depth) layer)
    {
        var sprite = Sprite(layer.Sprite, root, SpriteAtlas, layer.Sprite, layer.Size, layer.Depth);
        // The start lies Rise units below the resting place: the far layer goes from y 120 - 220 =
        // -100 up to 120. The next line puts the sprite at that start, so it waits there until the
        // tween plays.
        var rise = Move(sprite.GameObject, layer.Place - new Vector3(0, layer.Rise, 0), layer.Place, layer.Seconds, Ease.OutCubic);
        sprite.Transform.LocalPosition = rise.From;
        return rise;
    }

    /// <summary>
    /// Ground and knights both hang under the field object, so the one shake tween on the field
    /// moves them together and leaves the knights' own walk tweens alone.
    /// </summary>
    private static (GameObject Field, TweenPosition Shake, KitSprite Ground, Knight[] Knights) BuildField(Transform root)
    {
        var field = new GameObject("Field");
        field.Transform.SetParent(root, false);
        var shake = Move(field, Vector3.Zero, ShakeOffset, ShakeSeconds, Ease.Linear);
        // The curve overshoots to both sides of rest: with an offset of -9 the field goes down 9,
        // up 6.3, down 4.05, up 1.8 and ends at 0, so repeated shakes do not make it drift.
        shake.Curve = Wobble(1f, -0.7f, 0.45f, -0.2f);

        var ground = Sprite("Ground", field.Transform, SpriteAtlas, "ground", GroundSize, Dragon.GroundDepthBehind);
        ground.Transform.LocalPosition = GroundCentre;

        var parent = Sprite("Knights", field.Transform, SpriteAtlas, "", Vector2.One, 19);
        // For five knights the spacing is min(172, 528 / 5) = 105.6, which gives x from -211.2 to
        // 211.2 and banners 99.6 wide. Knight.TakePlace can move them later for a level with fewer
        // knights.
        var row = KnightRow(SceneKnights);
        var knights = new Knight[SceneKnights];
        for (var i = 0; i < SceneKnights; i++) knights[i] = BuildKnight(parent.Transform, i, row.X[i], row.BannerWidth);
        return (field, shake, ground, knights);
    }

    private static Knight BuildKnight(Transform parent, int index, float x, float bannerWidth)
    {
        // Picture names count from 1 and the index from 0: index 0 uses knight1_aim, knight1_idle
        // and knight1_retreat.
        var look = "knight" + (index + 1);
        var body = Sprite("Knight " + index, parent, SpriteAtlas, look + "_aim", KnightSize, 20);
        var walk = Move(body.GameObject, new Vector3(x, KnightStartY, 0), new Vector3(x, KnightY, 0), WalkSeconds, Ease.OutQuad);
        // Staggers the row: 0, 0.07, up to 0.28 seconds. Knight copies this delay into moveDelay,
        // since a retreat sets the tween's delay to 0 and the next Move has to restore it.
        walk.Delay = index * WalkDelayStep;
        body.Transform.LocalPosition = walk.From;
        body.Alpha = 0f;
        var hit = body.GameObject.AddComponent<BoxHitArea>();
        // The area reaches from y -70 to 150 around the knight's centre, so it takes in the banner
        // (73 to 135) as well as the body.
        hit.Center = KnightHitCentre;
        hit.Size = new Vector3(KnightHitSize, 0);

        var banner = Sprite("Banner", body.Transform, SpriteAtlas, "banner", new Vector2(bannerWidth, BannerHeight), 21);
        banner.Transform.LocalPosition = BannerPlace;
        banner.Alpha = 0f;
        // Knight fetches this fade from the banner's own object; without it the banner would stay
        // at alpha 0.
        Fade(banner.GameObject, 0f, 1f, BannerFadeSeconds);
        var label = Label("Word", banner.Transform, BannerWordPlace, new Vector2(bannerWidth - 18f, BannerHeight - 18f), Fonts.Heading,
            BannerFontSize, BannerInk, 22);
        label.Overflow = LabelOverflow.Shrink;

        var arrow = Sprite("Arrow", body.Transform, SpriteAtlas, "arrow", ArrowSize, 35);
        arrow.Transform.LocalPosition = Bow;
        arrow.Alpha = 0f;
        // Both ends are placeholders: ReleaseProjectile sets them in world space for each shot,
        // from the knight's position to the target's.
        var flight = Move(arrow.GameObject, Vector3.Zero, Vector3.Zero, ArrowSeconds, Ease.Linear);
        flight.WorldSpace = true;
        var shrink = arrow.GameObject.AddComponent<TweenScale>();
        shrink.From = Vector3.One;
        shrink.To = Vector3.One * ArrowEndScale;
        shrink.Duration = ArrowSeconds;
        shrink.Enabled = false;
        var show = Fade(arrow.GameObject, 0f, 1f, ArrowSeconds);
        // The arrow appears within the first 12% of its flight, stays solid to 85% and is gone on
        // arrival, so nothing has to hide it afterwards.
        show.Curve = new Curve([new Keyframe(0f, 0f), new Keyframe(0.12f, 1f), new Keyframe(0.85f, 1f), new Keyframe(1f, 0f)]);
        var projectile = arrow.GameObject.AddComponent<Projectile>();
        // Only the position tween reports the arrival; the shrink and the fade last equally long
        // and end with it.
        flight.SetOnFinished(projectile.TweenFinishedHandler);

        var knight = body.GameObject.AddComponent<Knight>();
        knight.idleFrame = look + "_idle";
        knight.fireFrame = look + "_aim";
        knight.retreatFrame = look + "_retreat";
        // The banner must be assigned here: it is the one part that Knight does not look up for
        // itself when the field is empty.
        knight.banner = banner;
        knight.text = label;
        knight.sprite = body;
        knight.positionTween = walk;
        knight.projectile = projectile;
        return knight;
    }

    /// <summary>
    /// The wings, words, flame, fire and fireball are all children of the torso, so they follow it
    /// through flight, hurt and fall.
    /// </summary>
    private static (Dragon Dragon, Target[] Targets, Fireball Fireball) BuildDragon(Transform root, KitSprite ground)
    {
        var torso = Sprite("Dragon", root, SpriteAtlas, "torso_flying", TorsoSize, 2);
        var go = torso.GameObject;
        // Three position tweens share this object, told apart by group: 0 flies in, 1 falls from
        // the resting place, 2 jolts around it. Keep the numbers distinct and in step with the
        // code that plays them.
        var fly = Move(go, DragonSky, DragonRest, FlightSeconds, Ease.OutCubic, group: 0);
        go.Transform.LocalPosition = DragonSky;
        Move(go, DragonRest, DragonRest - new Vector3(0, FallDistance, 0), FallSeconds, Ease.InQuad, group: 1);
        Move(go, DragonRest, DragonRest + HurtOffset, HurtSeconds, Ease.Linear, group: 2).Curve = Wobble(1f, -0.6f, 0.3f);
        var turn = go.AddComponent<TweenRotation>();
        turn.From = Vector3.Zero;
        turn.To = new Vector3(0, 0, FallTurnDegrees);
        turn.Duration = FallTurnSeconds;
        turn.Ease = Ease.InQuad;
        turn.Enabled = false;
        Flash(go);

        var body = WordPlace("Body", go.Transform, BodyWord, WordSize, null);
        var left = Wing("Left Wing", go.Transform, LeftWing, mirrored: false);
        var right = Wing("Right Wing", go.Transform, RightWing, mirrored: true);

        var flame = Sprite("Head Flame", go.Transform, SpriteAtlas, "head_flame", HeadFlameSize, 7);
        flame.Transform.LocalPosition = Mouth;
        flame.Alpha = 0f;
        var fire = Sprite("Fire", go.Transform, SpriteAtlas, Dragon.FireFramePrefix + "0", FireStreamSize, 40);
        fire.Transform.LocalPosition = FireStream;
        fire.Alpha = 0f;
        var fireFade = Fade(fire.GameObject, 0f, 1f, FireFadeSeconds);

        var ball = new GameObject("Fireball");
        ball.Transform.SetParent(go.Transform, false);
        ball.Transform.LocalPosition = Mouth;
        var swell = ball.AddComponent<TweenScale>();
        swell.Duration = FlareSeconds;
        swell.Ease = Ease.OutBack;
        swell.Enabled = false;
        Sprite("Fireball Picture", ball.Transform, SpriteAtlas, "fireball", new Vector2(FireballMinSize), 6).Alpha = 0f;
        var fireball = ball.AddComponent<Fireball>();
        fireball.scaleTween = swell;
        fireball.maxSize = FireballMaxSize;
        swell.SetOnFinished(fireball.ScaleFinishedHandler);

        var dragon = go.AddComponent<Dragon>();
        dragon.deathTween2 = turn;
        dragon.ground = ground;
        dragon.leftWing = left;
        dragon.rightWing = right;
        // This works because a wing's Target sits on the wing object, next to its beat tween, and
        // not on the label.
        dragon.wingFlaps = [left.GetComponent<TweenScale>()!, right.GetComponent<TweenScale>()!];
        dragon.fireHeadSprite = flame;
        dragon.fireSprite = fire;
        fly.SetOnFinished(dragon.LandedHandler);
        fireFade.SetOnFinished(dragon.StopFireHandler);
        // The order is the index order of Main's dragonTargets: 0 the body, 1 the left wing, 2 the
        // right.
        return (dragon, [body, left, right], fireball);
    }

    /// <summary>A wing: its picture is the word place's own sprite; the right one is the left one mirrored, its word not.</summary>
    private static Target Wing(string name, Transform dragon, Vector3 place, bool mirrored)
    {
        var wing = Sprite(name, dragon, SpriteAtlas, "wing_closed", WingSize, 1);
        wing.Transform.LocalPosition = place;
        var side = mirrored ? -1f : 1f;
        wing.Transform.LocalScale = new Vector3(side, 1, 1);
        var beat = wing.GameObject.AddComponent<TweenScale>();
        // Both ends carry the side's sign, so the beat changes only the height; a plain 1 here
        // would flip the right wing over.
        beat.From = new Vector3(side, 1, 1);
        beat.To = new Vector3(side, WingBeatSquash, 1);
        beat.Duration = WingBeatSeconds;
        beat.Style = TweenStyle.PingPong;
        beat.Ease = Ease.InOutSine;
        beat.Enabled = false;
        Flash(wing.GameObject);
        return WordPlace(name + " Word", wing.Transform, WingWord, WingWordSize, wing.GameObject, mirrored);
    }

    /// <summary>
    /// With an owner the Target goes on that object, otherwise on the label itself. Arrows aim at
    /// the Target's transform, so this also decides where they land: the wing's centre or the
    /// body's word.
    /// </summary>
    private static Target WordPlace(string name, Transform parent, Vector3 place, Vector2 size, GameObject? owner, bool mirrored = false)
    {
        var label = Label(name, parent, place, size, Fonts.Heading, WordFontSize, Color.White, 5);
        // Cancels the mirrored parent (-1 × -1 = 1), so the word reads normally. Its place is
        // still mirrored: x -12 puts the words at -150 and 150 from the dragon's centre.
        if (mirrored) label.Transform.LocalScale = new Vector3(-1, 1, 1);
        label.Effect = LabelEffect.Outline;
        label.EffectColor = WordOutline;
        label.EffectDistance = new Vector2(2f, 2f);
        label.Overflow = LabelOverflow.Shrink;
        label.Alpha = 0f;
        var target = (owner ?? label.GameObject).AddComponent<Target>();
        target.text = label;
        return target;
    }

    /// <summary>The hurt flash: a quick blush of red that fades back.</summary>
    private static void Flash(GameObject go)
    {
        var tint = go.AddComponent<TweenColor>();
        tint.From = Color.White;
        tint.To = Color.FromHex("#ffc2c2");
        tint.Duration = HurtSeconds;
        // Full tint at a third of the time, back to white at two thirds, and white for the rest.
        tint.Curve = Wobble(1f, 0f);
        tint.Enabled = false;
    }

    /// <summary>A curve from 0 through the given peaks, evenly spaced, back to 0.</summary>
    private static Curve Wobble(params float[] peaks)
    {
        var keys = new List<Keyframe> { new(0f, 0f) };
        // The peaks split the time into equal steps: three peaks land at 0.25, 0.5 and 0.75.
        for (var i = 0; i < peaks.Length; i++) keys.Add(new Keyframe((i + 1f) / (peaks.Length + 1f), peaks[i]));
        keys.Add(new Keyframe(1f, 0f));
        return new Curve(keys.ToArray());
    }
}
