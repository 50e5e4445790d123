/*
 * Checks how puzzle locations become cards in the menu's puzzles tab. Most tests fill the app's
 * puzzle data through MenuRig before the menu loads, because the cards are built from it then, and
 * afterwards read them from VisualPuzzlesUiSystem. That system also numbers the playable locations
 * and links them through nextPuzzle into a ring, which one test checks without a menu. The last
 * test follows a card into its location and back.
 */
using Mindorra.Data;
using Mindorra.Data.PuzzlesData;
using Mindorra.Model.Games;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;
using Mindorra.Scenes;
using Mindorra.VisualPuzzle;
using MenuType = Mindorra.Data.UIData.MenuType;

namespace Mindorra.Tests.Shell.Puzzles;

public class PuzzleMenuTests
{
    static List<VisualPuzzleLocationPreview> Cards(MenuRig rig) => rig.Host.Get<VisualPuzzlesUiSystem>("VisualPuzzlesUiSystem").previews;

    [Fact]
    public void The_tab_shows_one_card_per_enabled_location_numbered_and_chained_in_a_ring()
    {
        using var rig = new MenuRig(app =>
        {
            app.puzzlesData = PuzzleCatalogue.Load();
            // Location 2 is switched off to leave a gap that the numbering and the ring have to
            // close.
            foreach (var l in app.puzzlesData.Locations) l.enabled = l.locationId != 2;
            app.puzzlesData.Locations[0].maxRiddlesSolved = 5;
        });
        rig.LoadMenu();
        var locations = rig.App.puzzlesData.Locations;
        var enabled = locations.Where(l => l.enabled).ToList();
        var cards = Cards(rig);
        Assert.Equal(enabled.Count, cards.Count);
        for (int i = 0; i < cards.Count; i++)
        {
            Assert.Same(enabled[i], cards[i].locationData);
            // The number is the card's place among those shown, not the location's id.
            Assert.Equal("Level " + (i + 1), cards[i].LevelName!.Value);
            // The remainder closes the ring: with five cards, index 4 leads to (4 + 1) % 5 = 0.
            Assert.Same(enabled[(i + 1) % enabled.Count], enabled[i].nextPuzzle);
        }
        Assert.Equal("5/8 Puzzles", cards[0].PuzzlesPogressText!.Value);
        Assert.Equal("0/8 Puzzles", cards[1].PuzzlesPogressText!.Value);
        Assert.False(rig.Host.Find("VisualPuzzles/Scroll View/Content/No Locations")!.ActiveSelf);
        // A disabled location stays out of the ring and gets no successor.
        Assert.Null(locations.Single(l => l.locationId == 2).nextPuzzle);
    }

    [Fact]
    public void Three_enabled_locations_lead_from_the_last_back_to_the_first()
    {
        var locations = Enumerable.Range(1, 3).Select(Fixture).ToList();
        new VisualPuzzlesUiSystem().InitPreviews(locations);
        // The stored number starts at 0, while the card's caption adds 1.
        Assert.Equal(new[] { 0, 1, 2 }, locations.Select(l => l.locationNumInPreview));
        Assert.Same(locations[0], locations[2].nextPuzzle);
        Assert.Same(locations[1], locations[0].nextPuzzle);
    }

    /// <summary>
    /// Makes a location that meets the conditions for a card: enabled, eight riddles and a picture
    /// that exists. A test can then spoil one of these and know what caused the rejection.
    /// </summary>
    static PuzzleLocationData Fixture(int id) => new()
    {
        locationId = id,
        enabled = true,
        locationImage = "puzzles/location-1/picture.svg",
        riddles = Enumerable.Range(0, 8).Select(_ => (BaseRiddleData)new TextRiddleData()).ToArray(),
    };

    [Fact]
    public void Locations_that_cannot_be_played_get_no_card_and_a_logged_reason()
    {
        using var rig = new MenuRig(app =>
        {
            var seven = Fixture(1);
            seven.riddles = seven.riddles.Take(7).ToArray();
            var unknown = Fixture(2);
            unknown.riddles[3] = new TextRiddleData { Type = VisualPuzzleType.None };
            var noPicture = Fixture(3);
            noPicture.locationImage = "puzzles/nowhere.svg";
            var good = Fixture(4);
            var off = Fixture(5);
            off.enabled = false;
            // Three locations are broken in different ways, one is good and one is merely switched
            // off.
            app.puzzlesData.Locations = [seven, unknown, noPicture, good, off];
        });
        rig.LoadMenu();
        var card = Assert.Single(Cards(rig));
        Assert.Equal(4, card.locationData!.locationId);
        Assert.Equal("Level 1", card.LevelName!.Value);
        // A single card leads to itself, since (0 + 1) % 1 = 0.
        Assert.Same(card.locationData, card.locationData.nextPuzzle);
        // Only the three broken locations are logged; the disabled one is left out silently.
        Assert.Equal(3, rig.Host.Logged.Count(l => l.Message.Contains("no card for location")));
    }

    [Fact]
    public void With_no_location_enabled_the_tab_holds_no_card_but_its_empty_state()
    {
        // Load leaves the locations disabled, so without a step that enables them the tab is
        // empty.
        using var rig = new MenuRig(app => app.puzzlesData = PuzzleCatalogue.Load());
        rig.LoadMenu();
        Assert.Empty(Cards(rig));
        Assert.True(rig.Host.Find("VisualPuzzles/Scroll View/Content/No Locations")!.ActiveSelf);
    }

    [Fact]
    public void A_card_opens_its_location_and_leaving_it_returns_to_the_puzzles_tab()
    {
        using var rig = new MenuRig(app =>
        {
            app.puzzlesData = PuzzleCatalogue.Load();
            foreach (var l in app.puzzlesData.Locations) l.enabled = true;
        });
        // The card loads this scene by name, so it has to be registered before the tap.
        WhoIsScene.Register();
        rig.LoadMenu();
        rig.View(MenuType.VisualPuzzles).buttonsToOpen[0]!.OnClick.Invoke();
        rig.Host.Step(20);
        // The tab's one-time hint comes first.
        HintController.Instance?.CloseHint();
        rig.Host.Step(20);
        var second = Cards(rig)[1];
        rig.Host.Tap(second.GameObject);
        rig.Host.Step(3);
        Assert.Same(second.locationData, VisualPuzzleLocation.currentPuzzle);
        var location = rig.Host.Get<VisualPuzzleLocation>("VisualPuzzleLocation");
        // The name comes from the card's place in the tab, so the second card opens "Level 2".
        Assert.Equal("Level 2", location.LocationName!.Value);

        location.ExitToMainMenu();
        rig.Host.Step(10);
        // The last entry of the stack is the view on top, which must be the puzzles tab the player
        // came from.
        Assert.Equal(MenuType.VisualPuzzles, rig.StackTypes.Last());
        // currentPuzzle is static and no PuzzleRig is here to clear it, so it would otherwise
        // carry over into later tests.
        VisualPuzzleLocation.currentPuzzle = null;
    }
}
