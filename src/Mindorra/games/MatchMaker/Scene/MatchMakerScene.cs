/*
 * Assembles the game's object tree in code and wires it by hand. Build lays down the backdrop and
 * an empty grid, has BuildCard fill the grid with face-down-to-input cards, adds the panels, and
 * hands grid, cards, colours and clips to the MatchMaker component. CountPictures measures the
 * picture families in the asset store, so the game draws only numbers that have a file. The cards
 * start without a picture name and with taps and tweens switched off; MatchMakerCard drives them
 * from then on.
 */
using System.Numerics;
using Mindorra;
using Mindorra.GameSetup;
using Mindorra.Platform.Assets;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tweens;
using static Games.MatchMaker.MatchMakerLayout;
using static Mindorra.GameSetup.KitSceneBuilder;

namespace Games.MatchMaker;

/// <summary>
/// Builds the scene "matchMaker": in the widget kit the backdrop and the grid of cards (frame, picture, turn, lift,
/// fly-in and fall, tap area) and the score pop-up template; over it the framework's panels; last the game's main
/// object with its colours, picture prefixes and sounds.
/// </summary>
[GameScene(MatchMaker.SceneName)]
public static class MatchMakerScene
{
    public static void Build(Scene scene)
    {
        GameSceneSetup.Prepare(MatchMaker.SceneName, MatchMaker.GameName);

        var (canvas, root) = Begin("Match Maker Kit", Background);
        Sprite("Backdrop", root.Transform, SpriteAtlas, "background", ScreenSize, -99);

        var gridWidget = Sprite("Cards Grid", root.Transform, SpriteAtlas, "", Vector2.Zero, -80);
        gridWidget.Transform.LocalPosition = GridCentre;
        var grid = gridWidget.GameObject.AddComponent<KitGrid>();
        grid.Arrangement = GridArrangement.Horizontal;
        grid.MaxPerLine = 5;
        // A cell is 94 + 8 = 102 units a side, so cards of the default size keep a gap of 8.
        grid.CellWidth = grid.CellHeight = CardSize + CardPadding;
        grid.Pivot = new Vector2(0.5f, 0.5f);
        grid.HideInactive = true;
        // The scene's whole stock of cards is built here, and the array handed to the game below
        // keeps their build order.
        var cards = Enumerable.Range(0, Cards).Select(i => BuildCard(grid.Transform, i)).ToArray();
        ScorePopupFactory.CreateWidget(root.Transform);

        GameScenePanels.Build(canvas, withKitCamera: true);

        var main = new GameObject("Match Maker").AddComponent<MatchMaker>();
        main._cardsGrid = grid;
        main._cards = cards;
        main._frontFaceColor = FrontFaceColor;
        main._backFaceColor = BackFaceColor;
        main._defaultFaceColor = DefaultFaceColor;
        main._frontFaceCardPrefix = FrontPrefix;
        main._backFaceCardPrefix = BackPrefix;
        // Each side is counted by itself, as the two families may differ in size.
        main._maxCardFaces = CountPictures(FrontPrefix);
        main._maxBackFaces = CountPictures(BackPrefix);
        main._fallTweenDelay = FallTweenDelay;
        main._cardsToPlayLongClip = CardsToPlayLongClip;
        main._cardFlipClip = MatchMakerSounds.Flip();
        main._cardsAppearClip = MatchMakerSounds.DealShort();
        main._cardsAppearClipLong = MatchMakerSounds.DealLong();
        main._correctClip = MatchMakerSounds.Correct();
        main._incorrectClip = MatchMakerSounds.Incorrect();
        main._stageCompleteClip = MatchMakerSounds.BoardCleared();
        main._gameOverClip = MatchMakerSounds.GameOver();
    }

    /// <summary>The pictures there are of one family: prefix_00, prefix_01, … up to the first one missing.</summary>
    public static int CountPictures(string prefix)
    {
        // Numbering starts at 0, so the result is both the count and the first unused number: with
        // 00, 01 and 03 present it is 2, and 03 is left out.
        var count = 0;
        while (AssetStore.Exists($"{PictureAtlas}/{Deal.PictureName(prefix, count)}.svg")) count++;
        return count;
    }

    /// <summary>A card: the frame on the card's own object with its tap area and tweens, the picture over it.</summary>
    private static MatchMakerCard BuildCard(Transform grid, int index)
    {
        // Each card takes two depths of its own, frame then picture: card 0 has 2 and 3, card 1
        // has 4 and 5. Neighbours therefore never share a depth.
        var frame = Sprite($"Card {index + 1}", grid, SpriteAtlas, "card", new Vector2(CardSize, CardSize), 2 * index + 2);
        var go = frame.GameObject;
        var picture = Sprite("Picture", go.Transform, PictureAtlas, "", new Vector2(CardSize * PictureShare, CardSize * PictureShare), 2 * index + 3);
        var hit = go.AddComponent<BoxHitArea>();
        hit.FitToWidget();
        // Taps stay off until the card's allowInput is set, which switches this same area.
        hit.Enabled = false;
        var flip = go.AddComponent<TweenScale>();
        flip.Duration = FlipHalfSeconds;
        flip.Ease = Ease.InOutSine;
        // The card's Moving and forceFlip read Enabled as "under way", so an idle tween has to
        // start disabled.
        flip.Enabled = false;
        var bounce = go.AddComponent<TweenPosition>();
        // Same length as the half turn, so the lift peaks as the card is at its narrowest and
        // sinks while it widens.
        bounce.Duration = FlipHalfSeconds;
        bounce.Ease = Ease.OutSine;
        bounce.Group = 1;
        bounce.Enabled = false;
        var fall = go.AddComponent<TweenPosition>();
        fall.Duration = FallSeconds;
        fall.Ease = Ease.OutCubic;
        fall.Enabled = false;
        var card = go.AddComponent<MatchMakerCard>();
        card._cardBorderSprite = frame;
        card._cardSprite = picture;
        card._collider = hit;
        card._flipTween = flip;
        card._bounceTween = bounce;
        card._defaultBounceOffset = BounceOffset;
        card._fallOffTween = fall;
        card._defaultFallOff = FallOff;
        // Runs at the end of both halves: the first call swaps the side and plays the tween
        // backwards, the second finds the card settled and reports the turn. Without this link a
        // card would stay stuck halfway, since forceFlip refuses a turning state.
        flip.AddOnFinished(card.onFlipTweenFinished);
        return card;
    }
}
