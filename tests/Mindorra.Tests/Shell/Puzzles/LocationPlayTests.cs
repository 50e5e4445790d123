/*
 * Plays the picture puzzle scene from outside and checks progress, taps, hints, ads and settings.
 * A test opens a location through PuzzleRig, usually with a chosen progress mask, then taps zones
 * or calls the controller, steps the host past the delays and compares the controller's fields
 * with the stored settings. Progress is a mask with one bit per riddle, kept under a key for the
 * location. The two ad tests lend PuzzleRig the host of an AdsRig, whose script decides how a
 * shown ad ends.
 */
using System.Numerics;
using Mindorra.Data.PuzzlesData;
using Mindorra.Platform.Device;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Services.Ads;
using Mindorra.Platform.Storage;
using Mindorra.Platform.Ui;
using Mindorra.Scenes;
using Mindorra.Tests.Services;
using Mindorra.VisualPuzzle;

namespace Mindorra.Tests.Shell.Puzzles;

public class LocationPlayTests
{
    /// <summary>
    /// Reads the stored value and not the controller's own bits, so an assertion on it proves that
    /// the progress was saved.
    /// </summary>
    static int StoredMask(int id) => SettingsStore.GetInt(VisualPuzzleLocation.ProgressKey(id));

    [Fact]
    public void An_automatic_player_solves_a_whole_location_by_tapping_zone_centres()
    {
        using var rig = new PuzzleRig();
        var c = rig.Open(1, mask: 0);
        for (int i = 0; i < 8; i++)
        {
            Assert.Equal(i, c.currentIndex);
            Assert.Same(c.currentStep, c.Levels[i].Sprite);
            rig.SolveCurrent();
            Assert.Same(c.passedStep, c.Levels[i].Sprite);
            // Riddles 0 to i are solved by now, so the lowest i + 1 bits are set: after i = 2 the
            // mask is (1 << 3) − 1 = 7.
            Assert.Equal((1 << (i + 1)) - 1, StoredMask(1));
        }
        Assert.True(c.FinishPanel!.ActiveSelf);
        Assert.Equal("Found Puzzles: 8", c.FoundPuzzlesText!.Value);
        // The count must also reach the shared location data, from which the menu card takes its
        // "5/8 Puzzles" text.
        Assert.Equal(8, rig.Location(1).maxRiddlesSolved);
        Assert.Empty(rig.Host.Errors);
    }

    [Theory]
    [InlineData(255, 0)]
    [InlineData(0b0111_1111, 7)]
    [InlineData(0b0000_0101, 1)]
    // Only bits 0 to 7 count: a stored mask of 0x1FF or -1 is a solved location.
    [InlineData(0x1FF, 0)]
    [InlineData(-1, 0)]
    [InlineData(0x100, 0)]
    public void A_stored_mask_decides_the_first_riddle(int mask, int first)
    {
        using var rig = new PuzzleRig();
        var c = rig.Open(1, mask);
        // Play starts at the lowest clear bit: 0b0000_0101 starts at riddle 1. With all eight bits
        // set there is none, so it starts again at 0. 0x100 has no bit in range and counts as
        // nothing solved.
        Assert.Equal(first, c.currentIndex);
        Assert.Equal(mask & 255, c.puzzlesPassedBits);
        // The riddle in play shows the current picture even if its bit is set, as level 0 does for
        // mask 255. After that a set bit means passed and a clear one means still to come.
        for (int i = 0; i < 8; i++)
            Assert.Same(i == first ? c.currentStep : (mask & (1 << i)) != 0 ? c.passedStep : c.nextStep, c.Levels[i].Sprite);
    }

    [Fact]
    public void A_solved_location_replays_all_eight_riddles_in_order()
    {
        using var rig = new PuzzleRig();
        var c = rig.Open(1, mask: 255);
        var seen = new List<int>();
        // The index becomes 8, one past the last riddle, once the replay is over. Set bits must
        // not make the replay skip riddles, though they do in a location that is only partly
        // solved.
        while (c.currentIndex < 8)
        {
            seen.Add(c.currentIndex);
            rig.SolveCurrent();
        }
        Assert.Equal(Enumerable.Range(0, 8), seen);
        Assert.Equal("Found Puzzles: 8", c.FoundPuzzlesText!.Value);
        // A replay must not clear bits that were stored before it.
        Assert.Equal(255, StoredMask(1));
    }

    [Fact]
    public void The_last_unsolved_riddle_completes_the_mask_and_opens_the_finish_panel()
    {
        using var rig = new PuzzleRig();
        var c = rig.Open(1, mask: 0b0111_1111);
        Assert.Equal(7, c.currentIndex);
        rig.SolveCurrent();
        Assert.Equal(255, StoredMask(1));
        Assert.True(c.completed);
        Assert.True(c.FinishPanel!.ActiveSelf);
        Assert.Equal("Found Puzzles: 8", c.FoundPuzzlesText!.Value);
    }

    [Fact]
    public void A_corrupt_progress_key_reads_as_nothing_solved_and_is_written_back_as_a_mask()
    {
        using var rig = new PuzzleRig();
        // Open gets no mask below, because passing one would overwrite this text before the scene
        // reads it.
        SettingsStore.SetString(VisualPuzzleLocation.ProgressKey(1), "not a mask");
        var c = rig.Open(1);
        Assert.Equal(0, c.currentIndex);
        rig.SolveCurrent();
        Assert.Equal(1, StoredMask(1));
    }

    [Fact]
    public void Taps_miss_outside_every_zone_and_are_ignored_off_the_picture_and_while_the_next_riddle_comes()
    {
        using var rig = new PuzzleRig();
        var c = rig.Open(1, mask: 0);
        // The vibration count is static, so it is cleared to keep earlier taps out of the numbers
        // below.
        Vibration.Reset();
        // The picture may already have children, so markers are counted against this number.
        var markers = c.MainImage!.Transform.ChildCount;
        rig.TapPicture(rig.EmptySpot(rig.Location(1)));
        Assert.Equal(1, Vibration.Count);
        Assert.Equal(markers + 1, c.MainImage.Transform.ChildCount);
        Assert.Empty(c.Answers);
        // A miss marker removes itself, and 1.2 s is enough for it to be gone.
        rig.Host.StepSeconds(1.2f);
        Assert.Equal(markers, c.MainImage.Transform.ChildCount);

        // The top bar and the riddle panel are no part of the picture.
        rig.Host.Tap(new Vector2(270, 30));
        // Tap takes y downwards from the top of the screen, so 30 lies in the top bar and 780 in
        // the riddle panel.
        rig.Host.Tap(new Vector2(270, 780));
        Assert.Equal(1, Vibration.Count);

        // With vibration off a miss only marks the place.
        c.appConfigData.DeviceVibration = false;
        rig.TapPicture(rig.EmptySpot(rig.Location(1)));
        Assert.Equal(1, Vibration.Count);
        Assert.Equal(markers + 1, c.MainImage.Transform.ChildCount);
        rig.Host.StepSeconds(1.2f);

        var zone = rig.UnfoundZones()[0];
        rig.TapPicture(PuzzleRig.Centre(zone));
        Assert.True(c.BlockInput);
        Assert.Single(c.Answers);
        // Input is blocked after the hit, so this miss must add nothing: the one extra child is
        // the mark of the hit.
        rig.TapPicture(rig.EmptySpot(rig.Location(1)));
        Assert.Equal(markers + 1, c.MainImage.Transform.ChildCount);
        // A skip during the wait must not advance a second time, so the index ends at 1 and not 2.
        c.SkipQuestion();
        rig.Host.StepSeconds(1.7f);
        Assert.Equal(1, c.currentIndex);
        Assert.Empty(c.Answers);
    }

    [Fact]
    public void Without_a_rewarded_ad_a_hint_is_granted_at_once_and_a_hit_uses_the_grant_up()
    {
        using var rig = new PuzzleRig();
        // Riddles 1 and 4 of the harbour are hidden objects; 0, 2 and 3 count as solved.
        var c = rig.Open(1, mask: 0b0000_1101);
        Assert.Equal(1, c.currentIndex);
        var riddle = (HiddenObjectsData)c.riddles[1];
        // No ad service runs on this host, so the grant comes within the call. The hint shown
        // belongs to the first object not yet found.
        c.ShowHint();
        Assert.True(c.isRewardGot);
        Assert.True(c.HintPanel!.ActiveSelf);
        Assert.Equal(riddle.objects[0].Hint, c.HintText!.Value);

        // Finding the object of the shown hint changes the hint: the grant is used up.
        rig.TapPicture(PuzzleRig.Centre(riddle.objects[0].AnswerZone));
        Assert.False(c.isRewardGot);
        Assert.Equal("", c.HintText.Value);
        // A new grant; finding another object leaves the shown hint standing, and the grant with it.
        c.ShowHint();
        // Object 0 has been found, so the next hint is that of object 1.
        Assert.Equal(riddle.objects[1].Hint, c.HintText.Value);
        rig.TapPicture(PuzzleRig.Centre(riddle.objects[2].AnswerZone));
        Assert.True(c.isRewardGot);
        // Taps the objects still missing, among them object 1, whose hit uses up the grant.
        // Riddles 2 and 3 are already solved, so play moves from 1 to 4.
        rig.SolveCurrent();
        Assert.Equal(4, c.currentIndex);
        Assert.False(c.isRewardGot);

        // The hit empties the hint text, so the next hit without asking again uses the grant up.
        riddle = (HiddenObjectsData)c.riddles[4];
        c.ShowHint();
        rig.TapPicture(PuzzleRig.Centre(riddle.objects[2].AnswerZone));
        Assert.True(c.isRewardGot);
        rig.TapPicture(PuzzleRig.Centre(riddle.objects[1].AnswerZone));
        Assert.False(c.isRewardGot);
    }

    [Fact]
    public void The_hint_button_says_when_a_hint_comes_after_a_video()
    {
        string Caption(VisualPuzzleLocation c) => c.btnHint!.GetComponentInChildren<Platform.Ui.Text>()!.Value;
        using (var free = new PuzzleRig())
        {
            var c = free.Open(1, mask: 0);
            free.Host.Step(2);
            Assert.Equal("Hint", Caption(c));
        }
        // PuzzleRig resets the menu state only when it starts its own host, so a test that lends
        // it one has to do this itself.
        MenuState.Reset();
        using var ads = new AdsRig(script: s => s.DefaultShow = ShowOutcome.ClosedWithReward);
        // Opening the location loads another scene, and the App object has to outlive that load
        // for its ads to remain available.
        SceneObject.DontDestroyOnLoad(ads.Host.Find("App")!);
        // The rig is disposed before the ads and leaves a borrowed host running, so AdsRig can
        // still close it.
        using var rig = new PuzzleRig(ads.Host);
        var location = rig.Open(1, mask: 0);
        rig.Host.StepSeconds(1f); // the rewarded ad loads
        Assert.Equal("Hint (video)", Caption(location));
        rig.Host.Tap(location.btnHint!.GameObject);
        // The reward arrives only when the scripted video closes, so the test waits for the grant,
        // up to a limit of 600.
        rig.Host.StepUntil(() => location.isRewardGot, 600, "the video's reward");
        rig.Host.Step(2);
        Assert.Equal(1, ads.CallsOf("ShowRewardedAd"));
        // The grant stands: the next tap shows the hint again without a video.
        Assert.Equal("Hint", Caption(location));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void Leaving_the_fourth_riddle_asks_for_an_interstitial_unless_a_hint_grant_stands(bool hinted, int interstitials)
    {
        MenuState.Reset();
        using var ads = new AdsRig(script: s => s.DefaultShow = ShowOutcome.ClosedWithoutReward);
        SceneObject.DontDestroyOnLoad(ads.Host.Find("App")!);
        using var rig = new PuzzleRig(ads.Host);
        var c = rig.Open(1, mask: 0);
        for (int i = 0; i < 3; i++) rig.SolveCurrent();
        Assert.Equal(3, c.currentIndex);
        // Solving three riddles may have asked for ads already, so only the requests made after
        // this point count.
        var before = ads.CallsOf("ShowInterstitial");
        // Sets the grant directly, so no hint video mixes with the ads being counted.
        if (hinted) c.isRewardGot = true;
        c.SkipQuestion();
        rig.Host.Step(30);
        Assert.Equal(interstitials, ads.CallsOf("ShowInterstitial") - before);
        Assert.Equal(4, c.currentIndex);
        // The skipped riddle stays unsolved and unreported.
        Assert.Same(c.nextStep, c.Levels[3].Sprite);
        Assert.Equal(0b0111, StoredMask(1));
        Assert.False(c.btnSkip!.Interactable);
        // The skip button stays locked for SkipLock seconds after a skip; the 30 frames above are
        // too few to release it, and the extra 0.1 s goes past the end.
        rig.Host.StepSeconds(VisualPuzzleLocation.SkipLock + 0.1f);
        Assert.True(c.btnSkip.Interactable);
    }

    [Fact]
    public void The_first_visit_panel_shows_once_and_the_back_key_closes_it_then_leaves_for_the_menu()
    {
        using var rig = new PuzzleRig();
        // firstVisit keeps the rig from writing the "already shown" key, and start: false leaves
        // the start card up, so the panel is met as on a first visit.
        var c = rig.Open(1, firstVisit: true, start: false);
        Assert.True(c.popup!.ActiveSelf);
        Assert.True(SettingsStore.HasKey(VisualPuzzleLocation.AlreadyShownKey));
        rig.Host.Back();
        Assert.False(c.popup.ActiveSelf);
        // The rig again leaves the key alone, so it is the key written by the first opening that
        // keeps the panel closed.
        var again = rig.Open(1, firstVisit: true, start: false);
        Assert.False(again.popup!.ActiveSelf);

        var menuLoads = 0;
        // Puts a counter in place of the menu scene, so leaving can be seen without building the
        // menu.
        SceneManager.Register(MainMenuScene.Name, _ => menuLoads++);
        rig.Host.Back();
        rig.Host.Step(2);
        Assert.Equal(1, menuLoads);
    }

    [Fact]
    public void The_sound_and_music_switches_are_stored_and_shown()
    {
        using var rig = new PuzzleRig();
        var c = rig.Open(1);
        Assert.True(c.isSoundActive && c.isMusicActive);
        Assert.Same(c.onPicture, c.btnActivateMusicImage!.Sprite);
        c.TurnMusicOnOff();
        c.TurnSoundOnOff();
        // The default of 1 means a missing key would read as on and fail here; 0 shows that the
        // switch was written.
        Assert.Equal(0, SettingsStore.GetInt(AppConfigData.MusicKey, 1));
        Assert.Equal(0, SettingsStore.GetInt(AppConfigData.SoundKey, 1));
        Assert.Same(c.offPicture, c.btnActivateMusicImage.Sprite);
        Assert.Same(c.offPicture, c.btnActivateSoundImage!.Sprite);
        // Opening again loads the scene anew, so these values come from the settings and not from
        // the old controller.
        var reopened = rig.Open(1);
        Assert.False(reopened.isMusicActive || reopened.isSoundActive);
    }
}
