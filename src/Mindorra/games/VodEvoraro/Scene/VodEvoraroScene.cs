/*
 * Builds the whole object tree of the game's scene in code and wires it up. Build works from the
 * back forward: canvas, play field, prompt and board, then the framework panels. The helpers nest,
 * board to cell to cluster to dot, and each returns the component it made so that its caller can
 * store it in a field. The finished title, cells, colours and sounds go to the level, and the
 * level goes to Main. Positions, sizes and durations come from VodEvoraroLayout.
 */
using System.Numerics;
using Mindorra;
using Mindorra.GameSetup;
using Mindorra.Platform.Audio;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;
using static Games.VodEvoraro.VodEvoraroLayout;
using TweenAlpha = Mindorra.CanvasTweens.TweenAlpha;

namespace Games.VodEvoraro;

/// <summary>
/// Builds the scene "vodEvoraro": canvas and background, top bar, the prompt, the 3 × 3 board of cells (each
/// with clusters of one, two and three dots), the sounds, and the game's main object with its data.
/// </summary>
[GameScene(Main.SceneName)]
public static class VodEvoraroScene
{
    public static void Build(Scene scene)
    {
        GameSceneSetup.Prepare(Main.SceneName, Main.GameName);

        var canvas = GameSceneSetup.CreateCanvas(Background);
        var field = GameUi.Fill("Play Field", canvas.Transform);
        var title = BuildPrompt(field);
        var cells = BuildBoard(field);
        // The framework's panels go over the play field: top bar, pre-game, how-to-play, pause, countdown, results.
        GameScenePanels.Build(canvas);

        var audio = new GameObject("Game Audio").AddComponent<GameAudio>();
        audio.correctAnswer = DefaultGameSounds.StreakChord;
        audio.incorrectAnswer = Synth.Get("wrong");
        audio.appear = Synth.Get("appear");

        var level = new GameObject("Level").AddComponent<VodEvoraroLevel>();
        level.title = title;
        level.cells = cells;
        // The colours are read while the scene is built, so an exception from a bad table ends
        // Build here, before Main is created.
        level.cellSettings = ColorTable.Load();
        // 0.9 wait + 0.35 disc fade + 0.3 ring fade + 0.15 spare = 1.7 seconds, so changing one of
        // those durations moves this too.
        level.timeAfterLevel = LevelAfterRound;
        level.gameAudio = audio;

        var main = new GameObject("VodEvoraro").AddComponent<Main>();
        main.level = level;
    }

    private static VodEvoraroTitle BuildPrompt(RectTransform field)
    {
        var root = GameUi.Node("Prompt", field, new Vector2(0.5f, 1f), PromptCentre, PromptSize, new Vector2(0.5f));
        // The group lets the single fade on the root act on shadow, card and text together.
        root.GameObject.AddComponent<CanvasGroup>();
        var card = GameUi.Node("Card", root, new Vector2(0.5f), Vector2.Zero, PromptSize);
        GameUi.DropShadow(root, card, PromptSize.Y / 2f, 5f);
        // Half the height as radius, 82 / 2 = 41, gives the card fully round ends.
        GameUi.Rounded(card, GameUi.Card, PromptSize.Y / 2f);
        var label = GameUi.Label(GameUi.Node("Text", root, new Vector2(0.5f), new Vector2(0, 2), PromptSize - new Vector2(36, 0)),
            "", Fonts.Heading, 36, GameUi.Ink);
        var title = root.GameObject.AddComponent<VodEvoraroTitle>();
        title.title = label;
        title.titleTween = Fade(root.GameObject, PromptFade);
        title.timeAfterLevel = PromptAfterRound;
        title.scaleDuration = PromptGrow;
        return title;
    }

    private static VodEvoraroCell[] BuildBoard(RectTransform field)
    {
        var board = GameUi.Node("Board", field, new Vector2(0.5f), BoardCentre, new Vector2(BoardSize, BoardSize));
        GameUi.Rounded(board, Board, 44f);
        var cells = new VodEvoraroCell[Columns * Rows];
        for (var i = 0; i < cells.Length; i++)
        {
            // Cells run row by row from the top left, y up: i = 0 lies at (-168, 168), i = 5 at
            // (168, 0). The two 1s are the middle column and row, so the grid is centred only
            // while it is 3 × 3.
            var at = new Vector2((i % Columns - 1) * CellPitch, (1 - i / Columns) * CellPitch);
            // The slot is a sibling made before its cell, so it lies beneath the dots and stays
            // visible while the cell's clusters are inactive.
            GameUi.Rounded(GameUi.Node("Slot " + i, board, new Vector2(0.5f), at, new Vector2(CellSize, CellSize)), Slot, 34f);
            cells[i] = BuildCell(board, i, at);
        }
        return cells;
    }

    private static VodEvoraroCell BuildCell(RectTransform board, int index, Vector2 at)
    {
        var rt = GameUi.Node("Cell " + index, board, new Vector2(0.5f), at, new Vector2(CellSize, CellSize));
        var cell = rt.GameObject.AddComponent<VodEvoraroCell>();
        for (var k = 0; k < Clusters.Length; k++)
        {
            var clusterRt = GameUi.Node("Cluster " + (k + 1), rt, new Vector2(0.5f), Vector2.Zero, new Vector2(CellSize, CellSize));
            var cluster = clusterRt.GameObject.AddComponent<VodEvoraroCluster>();
            // Clusters and DotSizes are read with the same k, so they must stay equally long.
            for (var d = 0; d < Clusters[k].Length; d++)
                cluster.Answers.Add(BuildDot(clusterRt, $"Dot {index}.{k + 1}.{d}", Clusters[k][d], DotSizes[k]));
            clusterRt.GameObject.SetActive(false);
            // Added in order of size: clusters[k] holds k + 1 dots.
            cell.clusters.Add(cluster);
        }
        return cell;
    }

    /// <summary>One dot: a ring under a coloured disc, a tick-or-cross badge, and an invisible round button over all.</summary>
    private static VodEvoraroAnswer BuildDot(RectTransform cluster, string name, Vector2 at, float size)
    {
        var rt = GameUi.Node(name, cluster, new Vector2(0.5f), at, new Vector2(size, size));
        // Fully transparent, yet it takes the presses for the dot; a radius of half the size makes
        // it round.
        var hit = GameUi.Rounded(rt, Color.White.WithAlpha(0f), size / 2f, raycast: true);
        var button = rt.GameObject.AddComponent<Button>();
        button.TargetGraphic = hit;
        // No transition, so button states do not tint the invisible graphic.
        button.Transition = Selectable.TransitionKind.None;

        // Ring, disc and mark are created in drawing order; a later sibling covers an earlier one.
        var ring = Picture(rt, "Ring", Ring, size);
        var disc = Picture(rt, "Disc", Disc, size);
        // Cut to whole pixels for loading the sprites: dots of 92, 70 and 62 get marks of 46, 35
        // and 31.
        var markSize = (int)(size * 0.5f);
        var mark = Picture(rt, "Mark", Tick, markSize);
        mark.RectTransform.AnchoredPosition = new Vector2(size * 0.34f, size * 0.34f);

        var reaction = mark.GameObject.AddComponent<AnswerReaction>();
        reaction.correctAnswer = Sprite.Load(Tick, markSize, markSize);
        reaction.incorrectAnswer = Sprite.Load(Cross, markSize, markSize);
        reaction.answer = mark;
        reaction.tweenAnimation = Fade(mark.GameObject, MarkFade);

        var dot = rt.GameObject.AddComponent<VodEvoraroAnswer>();
        dot.button = button;
        // Despite its name, this field holds the coloured disc, not the ring.
        dot.ringBackground = disc;
        dot.ringBackgroundTween = Fade(disc.GameObject, DiscFade);
        dot.ringTween = Fade(ring.GameObject, RingFade);
        dot.answerReaction = reaction;
        dot.timeWaitingAtEnd = DotEndWait;
        return dot;
    }

    /// <summary>A picture that starts transparent (its fade shows it).</summary>
    private static Image Picture(RectTransform parent, string name, string path, float size)
    {
        var rt = GameUi.Node(name, parent, new Vector2(0.5f), Vector2.Zero, new Vector2(size, size));
        return GameUi.Icon(rt, path, Color.White.WithAlpha(0f));
    }

    /// <summary>A fade of 0 → 1 over <paramref name="seconds"/>, at rest until played.</summary>
    private static TweenAlpha Fade(GameObject go, float seconds)
    {
        var tween = go.AddComponent<TweenAlpha>();
        tween.from = 0f;
        tween.to = 1f;
        tween.Duration = seconds;
        // Disabled, so the fade does not start by itself when the scene opens.
        tween.Enabled = false;
        return tween;
    }
}
