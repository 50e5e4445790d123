/*
 * Assembles the pop-up for today's games. BuildProgram lays a sheet over a dimmed menu, and Tile
 * makes the hidden pattern for one game row. References to the new interface objects go into
 * TodayProgramView, TodayGamesTopBar and TodayGamesUiContainer; the caller gets the view as the
 * result and the container through the out parameter. The title and the Play caption depend on the
 * player's program, so they are set once during building and again from the view's OnOpen event.
 */
using System.Numerics;
using Mindorra.Data;
using Mindorra.Model.AppSystems;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;
using Mindorra.View;
using Mindorra.View.UI.Elements;
using MenuType = Mindorra.Data.UIData.MenuType;

namespace Mindorra.Scenes;

public static partial class MainMenuScene
{
    const float TileWidth = 468f, TileHeight = 96f;

    /// <summary>Today's program pop-up: a sheet with the progress bar, the game tiles and the Play button.</summary>
    static TodayProgramView BuildProgram(RectTransform root, AppData data, out TodayGamesUiContainer container)
    {
        var view = View<TodayProgramView>("Today Program", root, MenuType.FitnessTest);
        view.backMenuType = MenuType.MainMenu;
        // The dim layer takes pointer hits, so taps beside the sheet do not reach the menu
        // underneath. It has to be made before the sheet, or it would cover it.
        GameUi.Rounded(GameUi.Fill("Dim", view.Transform), MenuStyle.Dim, 0, raycast: true);
        // Pushed 40 units below the bottom anchor, more than the corner radius of 36, so the lower
        // rounded corners stay out of sight.
        var sheet = GameUi.Node("Sheet", view.Transform, Bottom, new Vector2(0, -40), new Vector2(540, 890));
        GameUi.Rounded(sheet, MenuStyle.Page, 36, raycast: true);
        MenuMotion.RiseOnOpen(view, sheet);
        var handle = GameUi.Node("Handle", sheet, Top, new Vector2(0, -12), new Vector2(56, 6));
        GameUi.Rounded(handle, MenuStyle.Muted.WithAlpha(0.35f), 3);

        var program = data.trainingProgramData;
        var title = Caption(sheet, "Title", TopLeft, new Vector2(24, -34), new Vector2(400, 44), "", Fonts.Heading, 32, MenuStyle.Ink);
        void Retitle() => title.Value = program.isFitnessTest ? T("title_fitness_test") : T("title_todays_program");
        Retitle();
        view.OnOpen += Retitle;
        view.backButton = GameUi.RoundButton("Close", sheet, new Vector2(1, 1), new Vector2(-24, -32), 46, MenuStyle.Muted.WithAlpha(0.6f), "ui/menu/close.svg");

        var bar = GameUi.Node("Program Progress", sheet, TopLeft, new Vector2(24, -104), new Vector2(400, 18), new Vector2(0, 1));
        GameUi.Rounded(bar, MenuStyle.AccentSoft, 9);
        var fill = GameUi.Rounded(GameUi.Fill("Fill", bar), MenuStyle.Accent, 9);
        fill.Type = Image.ImageType.Filled;
        fill.Method = Image.FillMethod.Horizontal;
        var topBar = bar.GameObject.AddComponent<TodayGamesTopBar>();
        topBar.fillImage = fill;
        topBar.trainingProgramData = program;
        topBar.sliderLines = new GameObject?[] { Dividers(bar, 3), Dividers(bar, 5), Dividers(bar, 7) };
        topBar.countText = Caption(sheet, "Count", new Vector2(1, 1), new Vector2(-24, -100), new Vector2(90, 26), "", Fonts.Body, 21, MenuStyle.Ink, TextAnchor.MiddleRight);
        // With the pivot in the top right corner, the offset of -24 counts from the box's right
        // edge. On the 540 wide sheet the count then spans 426 to 516, just clear of the bar,
        // which ends at 24 + 400 = 424.
        topBar.countText.RectTransform.Pivot = new Vector2(1, 1);

        var content = GameUi.Node("Tiles", sheet, Top, new Vector2(0, -150), new Vector2(TileWidth, 600));
        var layout = content.GameObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 14;
        // The layout group places the tiles but leaves their size alone, so a tile keeps the
        // template's 468 by 96. Five tiles take 5 * 96 + 4 * 14 = 536 of the 600 units.
        layout.ChildControlWidth = layout.ChildControlHeight = false;
        layout.ChildForceExpandWidth = layout.ChildForceExpandHeight = false;
        layout.ChildAlignment = TextAnchor.UpperCenter;

        container = sheet.GameObject.AddComponent<TodayGamesUiContainer>();
        container.content = content;
        // The template hangs on the sheet, not in the list, so the layout group does not reserve a
        // row for it.
        container.tileTemplate = Tile(sheet);
        container.iconLoader = game => MenuStyle.GamePicture(game, 64);
        container.playButton = MenuStyle.PillButton("Play", sheet, Bottom, new Vector2(0, 76), new Vector2(TileWidth, 66), MenuStyle.Accent, T("menu_program_play"), "ui/menu/play.svg");
        // The sheet's button says what the summary card's does: start, continue or replay.
        var play = container.playButton;
        void Recaption()
        {
            // With no games the button keeps the caption it already has, at first the plain play
            // text. The counts are read afresh at each opening, since games get finished in
            // between.
            var count = program.GetTodayGamesCount();
            if (count > 0) MenuStyle.SetPillCaption(play, TrainingPopupSystem.GetStartButtonText(count, program.GetCompleteGamesCount()));
        }
        Recaption();
        view.OnOpen += Recaption;
        return view;
    }

    /// <summary>The tile template (inactive): picture, name, domain and the done mark.</summary>
    static TodayGameUiPanel Tile(Transform parent)
    {
        var rt = GameUi.Node("Tile Template", parent, Top, Vector2.Zero, new Vector2(TileWidth, TileHeight));
        var face = GameUi.Rounded(rt, Color.White, 24, raycast: true);
        var tile = rt.GameObject.AddComponent<TodayGameUiPanel>();
        tile.button = rt.GameObject.AddComponent<Button>();
        tile.button.TargetGraphic = face;
        var icon = GameUi.Node("Picture", rt, new Vector2(0, 0.5f), new Vector2(16, 0), new Vector2(64, 64), new Vector2(0, 0.5f));
        tile.gameIcon = GameUi.Icon(icon, "ui/menu/domains/memory.svg", Color.White);
        tile.gameName = Caption(rt, "Name", TopLeft, new Vector2(96, -22), new Vector2(280, 30), "", Fonts.Heading, 22, MenuStyle.Ink);
        tile.gameType = Caption(rt, "Domain", TopLeft, new Vector2(96, -54), new Vector2(280, 22), "", Fonts.Bold, 14, MenuStyle.Muted);

        // The open ring and the done mark have the same place and size, so one of them at a time
        // is meant to be active; the template starts with the ring shown and the done mark off.
        var open = GameUi.Node("Not Done", rt, new Vector2(1, 0.5f), new Vector2(-22, 0), new Vector2(34, 34), new Vector2(1, 0.5f));
        GameUi.Rounded(open, MenuStyle.Muted.WithAlpha(0.45f), 17).BorderWidth = 3;
        tile.gameStatus = open.GameObject;
        var done = GameUi.Node("Done", rt, new Vector2(1, 0.5f), new Vector2(-22, 0), new Vector2(34, 34), new Vector2(1, 0.5f));
        GameUi.Rounded(done, MenuStyle.Done, 17);
        GameUi.Icon(GameUi.Node("Check", done, Centre, Vector2.Zero, new Vector2(22, 22)), "ui/menu/check.svg", Color.White);
        done.GameObject.SetActive(false);
        tile.gameStatusComplete = done.GameObject;
        rt.GameObject.SetActive(false);
        return tile;
    }
}
