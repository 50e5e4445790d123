/*
 * Runs one picture location from scene start to finish panel. Start reads the static
 * currentPuzzle, restores the solved mask, picks the first riddle and starts making the music,
 * while StartGame shows that riddle and enables the buttons. Clicks go through TryClick to the
 * current riddle view; once the view is done, a delayed NextQuestion, with an ad at some steps,
 * leads to GoOn, which saves the mask, reports the riddle and moves currentIndex. Skips enter the
 * same path without setting a bit. The index, the mask and BlockInput are shared by all these
 * steps, so GoOn must be the one that ends a riddle.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Mindorra.Advertising.SourceTypes;
using Mindorra.Data.PuzzlesData;
using Mindorra.Model;
using Mindorra.NetworkAPI;
using Mindorra.Platform.Audio;
using Mindorra.Platform.Device;
using Mindorra.Platform.Input;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Storage;
using Mindorra.Platform.Tasks;
using Mindorra.Platform.Ui;
using Mindorra.PuzzleAPI;
using Mindorra.VisualPuzzle.WhoIs;

namespace Mindorra.VisualPuzzle;

/// <summary>
/// The controller of the scene "Who Is": one location picture and its eight riddles, played in order over
/// the unsolved ones, with hints by rewarded ad, skips, markers for hits and misses, and the progress mask
/// kept in the settings store (bit i = riddle i solved) and reported to the server riddle by riddle.
/// </summary>
public class VisualPuzzleLocation : Behaviour
{
    public const string SceneName = Mindorra.Data.PuzzleCatalogue.WhoIsSceneName;
    public const string AlreadyShownKey = "AlreadyShown";
    /// <summary>
    /// The eight low bits set, 0b11111111; it serves both as the finished state and as the filter
    /// for stored masks.
    /// </summary>
    public const int AllSolved = 255;
    /// <summary>
    /// Seconds between the hit that solves a riddle and the move to the next; BlockInput stays true
    /// meanwhile.
    /// </summary>
    public const float NextQuestionDelay = 1.5f;
    public const float SkipLock = 3f;

    public Text? LocationName;
    public Text? FinishLocationName;
    public List<Image> Levels = new();
    public Sprite? currentStep, passedStep, nextStep;
    public ImageClickListener? clickListener;
    public RectTransform? hitMarker, missMarker;
    public TextRiddleView? TextRiddle;
    public HiddenObjectsView? HiddenObjectsRiddle;
    public HiddenWordsView? HiddenWordsRiddle;
    public GameObject? HintPanel;
    public Text? HintText;
    public Button? btnHint, btnSkip;
    public GameObject? FinishPanel;
    public Text? FoundPuzzlesText;
    public Image? MainImage;
    public Image? btnActivateSoundImage, btnActivateMusicImage;
    public Sprite? onPicture, offPicture;
    public AudioClip[] correctClips = [];
    public AudioClip? incorrectClip;
    public AudioClip[] gameOverClips = [];
    public AppConfigData appConfigData = new();
    public AudioSource? audioPlayer, musicPlayer;
    /// <summary>
    /// The position in this list is also the bit in puzzlesPassedBits and the place in Levels, so
    /// the three must keep the same order.
    /// </summary>
    public List<BaseRiddleData> riddles = new();
    /// <summary>
    /// Starts at -1 so that the first GetNextRiddleIndex begins at riddle 0; a value of StepCount
    /// or more means no riddle is left, and clicks and hints are then ignored.
    /// </summary>
    public int currentIndex = -1;
    public IRiddleView? currentRiddleView;
    /// <summary>
    /// Hit markers stay on the picture until GoOn clears them; miss markers are not listed because
    /// they are destroyed on a timer.
    /// </summary>
    public List<GameObject> Answers = new();
    /// <summary>
    /// Set when a riddle is solved and cleared by GoOn; it stops further clicks and skips from
    /// starting a second move during the delay.
    /// </summary>
    public bool BlockInput;
    /// <summary>
    /// True while a hint is granted: ShowHint then repeats it without a video, and NextQuestion
    /// leaves out the interstitial.
    /// </summary>
    public bool isRewardGot;
    public bool isSoundActive = true;
    public bool isMusicActive;
    public int puzzlesPassedBits;
    public bool completed;
    public NetworkManager? networkManager;
    /// <summary>
    /// Carries the chosen location across a scene load, so it has to be set before the scene
    /// starts.
    /// </summary>
    public static PuzzleLocationData? currentPuzzle;
    public GameObject? popup;

    /// <summary>The report of the last riddle left solved (tests await it).</summary>
    public Task? lastReport;

    /// <summary>
    /// The key under which progress is stored, "VP_12" for location 12; another format would no
    /// longer find masks already saved.
    /// </summary>
    public static string ProgressKey(int locationId) => string.Format(CultureInfo.InvariantCulture, "VP_{0}", locationId);

    /// <summary>The stored mask of a location; only bits 0 to 7 count, whatever was stored.</summary>
    public static int ReadMask(int locationId) => SettingsStore.GetInt(ProgressKey(locationId), 0) & AllSolved;

    /// <summary>
    /// Counts the set bits after dropping everything above bit 7: 0b1011 gives 3, and 0x1FF gives
    /// 8, not 9.
    /// </summary>
    public static int CountSolved(int mask) => System.Numerics.BitOperations.PopCount((uint)(mask & AllSolved));

    int StepCount => Levels.Count;

    protected override void Start()
    {
        var location = currentPuzzle;
        if (location == null)
        {
            // Leaving here keeps currentIndex at -1, with no click listener and no music player.
            Log.Error("Who Is: no location to show");
            return;
        }
        AnalyticsWrapperBase.SendEvent("play_visual_puzzle");
        networkManager = FindObjectOfType<NetworkManager>();

        audioPlayer = GameObject.AddComponent<AudioSource>();
        musicPlayer = GameObject.AddComponent<AudioSource>();
        musicPlayer.Loop = true;
        // The loop is made on a worker (some tens of milliseconds) and set on the player when it is ready.
        var music = location.music;
        // PuzzleSounds.Music caches clips under a lock, so a later visit with the same loop name
        // gets the finished clip instead of making it again.
        musicLoop = Task.Run(() => PuzzleSounds.Music(music));
        StartRoutine(SetMusicWhenReady());

        isMusicActive = appConfigData.Music;
        isSoundActive = appConfigData.Sound;
        ShowSwitch(btnActivateSoundImage, isSoundActive);
        ShowSwitch(btnActivateMusicImage, isMusicActive);

        // Hint and skip stay off until StartGame, which shows the first riddle.
        SetInteractable(false);
        var title = "Level " + (location.locationNumInPreview + 1).ToString(CultureInfo.InvariantCulture);
        if (LocationName != null) LocationName.Value = title;
        if (FinishLocationName != null) FinishLocationName.Value = title;
        BlockInput = false;
        isRewardGot = false;

        puzzlesPassedBits = ReadMask(location.locationId);
        completed = puzzlesPassedBits == AllSolved;
        for (int i = 0; i < StepCount; i++) Levels[i].Sprite = IsSolved(i) ? passedStep : nextStep;

        currentIndex = GetNextRiddleIndex();
        // Must follow the loop above, which would otherwise overwrite the current step's icon with
        // the plain "next" one.
        if (currentIndex < StepCount) Levels[currentIndex].Sprite = currentStep;

        riddles = location.riddles.ToList();
        clickListener?.OnClick.AddListener(TryClick);

        // Only the presence of the key is tested, not its value, so writing 0 is enough to keep
        // the popup from opening on later visits.
        if (!SettingsStore.HasKey(AlreadyShownKey))
        {
            SettingsStore.SetInt(AlreadyShownKey, 0);
            popup?.SetActive(true);
        }
    }

    protected override void Update()
    {
        ShowHintCaption();
        // One press closes one layer: the popup first, then the hint panel, and only with both
        // closed does it leave the scene.
        if (!InputState.BackPressed) return;
        if (popup != null && popup.ActiveSelf) popup.SetActive(false);
        else if (HintPanel != null && HintPanel.ActiveSelf) HintPanel.SetActive(false);
        else ExitToMainMenu();
    }

    protected override void OnDestroy()
    {
        clickListener?.OnClick.RemoveListener(TryClick);
    }

    /// <summary>
    /// Mask 5 is 0b101, so riddles 0 and 2 are solved and riddle 1 is not.
    /// </summary>
    bool IsSolved(int index) => (puzzlesPassedBits & (1 << index)) != 0;

    /// <summary>The next riddle to play after <see cref="currentIndex"/>: every one again for a solved location, else the next unsolved; 8 when none is left.</summary>
    public int GetNextRiddleIndex()
    {
        // With mask 0b00000101 and currentIndex 0, the search starts at 1 and stays there; from 1
        // it starts at 2, passes over it as solved and returns 3.
        int i = currentIndex + 1;
        if (completed) return i;
        if (i > 7) return 8;
        while (i < 8 && IsSolved(i)) i++;
        return i;
    }

    /// <summary>
    /// Relies on Start having set currentIndex and riddles; with no location neither branch below
    /// applies.
    /// </summary>
    public void StartGame()
    {
        BlockInput = false;
        SetInteractable(true);
        if (currentIndex >= 0 && currentIndex < riddles.Count) SetData(riddles[currentIndex]);
        else if (currentIndex >= StepCount) ShowFinishPanel();
        if (isMusicActive && musicPlayer != null && !musicPlayer.IsPlaying) StartRoutine(FadeInMusic());
    }

    Task<AudioClip>? musicLoop;

    /// <summary>
    /// Polls the worker's task once per frame, so the player is touched from this routine and not
    /// from the worker.
    /// </summary>
    IEnumerator SetMusicWhenReady()
    {
        while (musicLoop is { IsCompleted: false }) yield return null;
        // Result is read only after success, so it neither blocks nor throws; a failed task leaves
        // the player without a clip. A clip that FadeInMusic has already set is kept.
        if (musicLoop is { IsCompletedSuccessfully: true } && musicPlayer != null) musicPlayer.Clip ??= musicLoop.Result;
    }

    IEnumerator FadeInMusic()
    {
        while (musicPlayer != null && musicPlayer.Clip == null && musicLoop is { IsCompleted: false }) yield return null;
        if (musicPlayer?.Clip == null && musicLoop is { IsCompletedSuccessfully: true } && musicPlayer != null) musicPlayer.Clip = musicLoop.Result;
        // Checked again after the wait, because in the meantime the music may have been switched
        // off or started by TurnOnMusic.
        if (musicPlayer == null || musicPlayer.IsPlaying || !isMusicActive) yield break;
        var fade = AudioSourceExt.FadeIn(musicPlayer, 3f, 1f);
        while (fade.MoveNext()) yield return fade.Current;
    }

    /// <summary>
    /// Hides the three views, then picks one by both the data's class and its Type; a mismatch
    /// between them, or an unassigned view, counts as unknown. The view gets its data before it is
    /// activated and shown.
    /// </summary>
    void SetData(BaseRiddleData riddle)
    {
        TextRiddle?.GameObject.SetActive(false);
        HiddenObjectsRiddle?.GameObject.SetActive(false);
        HiddenWordsRiddle?.GameObject.SetActive(false);
        RiddleView? view = null;
        switch (riddle)
        {
            case TextRiddleData text when riddle.Type == VisualPuzzleType.Riddle && TextRiddle != null:
                TextRiddle.Set(text);
                view = TextRiddle;
                break;
            case HiddenObjectsData objects when riddle.Type == VisualPuzzleType.HiddenObjects && HiddenObjectsRiddle != null:
                HiddenObjectsRiddle.Set(objects);
                view = HiddenObjectsRiddle;
                break;
            case HiddenWordsData words when riddle.Type == VisualPuzzleType.HiddenWords && HiddenWordsRiddle != null:
                HiddenWordsRiddle.Set(words);
                view = HiddenWordsRiddle;
                break;
        }
        if (view == null)
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "Unknown or unassigned type of puzzle in list. Type={0}", (int)riddle.Type));
            // With no view TryClick returns early and a hint is empty, but the skip button can
            // still move on.
            currentRiddleView = null;
            return;
        }
        view.GameObject.SetActive(true);
        currentRiddleView = view;
        view.ShowRiddle();
    }

    public void TryClick(Vector2 position)
    {
        if (BlockInput || currentIndex >= StepCount || currentIndex < 0) return;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Try click {0}", position));
        var view = currentRiddleView;
        if (view == null) return;
        // The view tests the position it is given, while the markers are placed from the raw
        // screen position of the same click.
        var screen = clickListener?.lastClickedRaw ?? Vector2.Zero;
        if (view.TryClick(position))
        {
            var marker = PlaceMarker(hitMarker, screen);
            if (marker != null) Answers.Add(marker.GameObject);
            if (isSoundActive && correctClips.Length > 0) audioPlayer?.PlayOneShot(correctClips[Random.Shared.Next(correctClips.Length)]);
            if (view.IsDone)
            {
                Log.Info("Riddle done!");
                BlockInput = true;
                // Solving riddle 2 on mask 0b0011 adds 1 << 2 and gives 0b0111. The bit stays in
                // memory until GoOn writes it to the store.
                puzzlesPassedBits |= 1 << currentIndex;
                completed = puzzlesPassedBits == AllSolved;
                // The location's menu card reads this count for its "n/m Puzzles" text, so it is
                // updated along with the mask.
                if (currentPuzzle != null) currentPuzzle.maxRiddlesSolved = CountSolved(puzzlesPassedBits);
                Invoke(NextQuestion, NextQuestionDelay);
            }
            else if (HintText != null && HintText.Value != (view.GetHint() ?? ""))
            {
                // The text last shown no longer matches the view's present hint, so the grant ends
                // and the next hint must be granted anew. The comparison has to come before the
                // text is cleared below.
                isRewardGot = false;
            }
            if (HintText != null) HintText.Value = "";
            HintPanel?.SetActive(false);
            return;
        }
        var miss = PlaceMarker(missMarker, screen);
        if (miss != null) Destroy(miss.GameObject, 0.9f);
        if (isSoundActive && incorrectClip != null) audioPlayer?.PlayOneShot(incorrectClip);
        if (appConfigData.DeviceVibration) Vibration.Vibrate();
    }

    /// <summary>A copy of a marker template at a screen position, as a child of the picture.</summary>
    RectTransform? PlaceMarker(RectTransform? template, Vector2 screen)
    {
        if (template == null || MainImage == null) return null;
        var picture = MainImage.RectTransform;
        var marker = Instantiate(template, picture, false);
        // If the point can't be converted, the marker falls back to the picture's pivot.
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(picture, screen, out var local)) local = Vector2.Zero;
        // The converted point is measured from the picture's pivot, so both anchors go there to
        // let it serve directly as the anchored position.
        marker.AnchorMin = marker.AnchorMax = picture.Pivot;
        marker.AnchoredPosition = local;
        marker.LocalRotation = System.Numerics.Quaternion.Identity;
        marker.GameObject.SetActive(true);
        return marker;
    }

    public void NextQuestion()
    {
        // An interstitial comes only after riddles 3 and 7, counted from 0: (3 + 1) % 4 is 0,
        // while (2 + 1) % 4 is 3. A granted hint still in force leaves it out.
        if (isRewardGot || (currentIndex + 1) % 4 != 0)
        {
            GoOn();
            return;
        }
        PauseMusic();
        AdsController.ShowInterstitial(AdvertizingSourceType.InterstitialVisualPuzzles, () =>
        {
            ResumeMusic();
            GoOn();
        }, false);
    }

    void GoOn()
    {
        isRewardGot = false;
        if (currentIndex >= StepCount || currentIndex < 0) return;
        foreach (var marker in Answers) Destroy(marker);
        Answers.Clear();
        BlockInput = false;
        HintPanel?.SetActive(false);
        // Kept because currentIndex changes below, while the icon, the stored mask and the report
        // concern the riddle being left.
        var left = currentIndex;
        Levels[left].Sprite = IsSolved(left) ? passedStep : nextStep;
        if (currentPuzzle != null) SettingsStore.SetInt(ProgressKey(currentPuzzle.locationId), puzzlesPassedBits);
        // A riddle skipped while unsolved is not reported, nor is one without a dbId. The task is
        // kept, not awaited, so play goes on while the report is sent.
        if (IsSolved(left) && currentPuzzle != null && networkManager != null && left < riddles.Count && riddles[left].dbId is { Length: > 0 } riddleId)
            lastReport = networkManager.FinishPuzzle(riddleId, currentPuzzle);
        currentIndex = GetNextRiddleIndex();
        if (currentIndex >= StepCount)
        {
            ShowFinishPanel();
            return;
        }
        Levels[currentIndex].Sprite = currentStep;
        if (currentIndex < riddles.Count) SetData(riddles[currentIndex]);
    }

    /// <summary>Leaves the riddle unsolved; the skip button rests for a few seconds.</summary>
    public void SkipQuestion()
    {
        // Once a riddle is done its own move to the next one is under way.
        if (BlockInput) return;
        StartRoutine(SkipRoutine());
    }

    IEnumerator SkipRoutine()
    {
        if (btnSkip != null) btnSkip.Interactable = false;
        NextQuestion();
        yield return new WaitForSeconds(SkipLock);
        if (btnSkip != null) btnSkip.Interactable = true;
    }

    public void ShowHint()
    {
        Log.Info("** ShowHint 0");
        if (currentIndex >= StepCount || currentIndex < 0) return;
        if (isRewardGot)
        {
            DisplayHint();
            return;
        }
        PauseMusic();
        // Shared by the video's reward and by the path without ads, so both resume the music and
        // record the grant before the hint is shown.
        void Granted()
        {
            ResumeMusic();
            isRewardGot = true;
            DisplayHint();
        }
        // With no rewarded ad to show the hint is granted at once.
        if (AdsManager.Instance is not { IsShouldShowRewardedAds: true })
        {
            Granted();
            return;
        }
        // The last callback only resumes the music: it grants nothing and opens no hint.
        AdsController.ShowRewardedVideo(AdvertizingSourceType.RewardedVisualPuzzles, Granted, ResumeMusic);
    }

    /// <summary>Whether the next hint costs a short rewarded video (none is granted and rewarded ads are on).</summary>
    public bool HintNeedsVideo => !isRewardGot && AdsManager.Instance is { IsShouldShowRewardedAds: true };

    /// <summary>The hint button says so when the hint comes after a video; a free or granted hint is just "Hint".</summary>
    void ShowHintCaption()
    {
        if (btnHint == null) return;
        var caption = LocalizationManager.Get(HintNeedsVideo ? "puzzles_hint_video" : "puzzles_hint");
        // Update calls this each frame, so the caption is set only when it differs, as after a
        // grant or when the riddle changes.
        if (btnHint.GetComponentInChildren<Text>()?.Value != caption) View.MenuStyle.SetPillCaption(btnHint, caption);
    }

    void DisplayHint()
    {
        HintPanel?.SetActive(true);
        if (HintText != null) HintText.Value = currentRiddleView?.GetHint() ?? "";
    }

    void ShowFinishPanel()
    {
        AnalyticsWrapperBase.SendEvent("visual_puzzle_completed");
        if (isSoundActive && gameOverClips.Length > 0) audioPlayer?.PlayOneShot(gameOverClips[Random.Shared.Next(gameOverClips.Length)]);
        if (FoundPuzzlesText != null) FoundPuzzlesText.Value = "Found Puzzles: " + CountSolved(puzzlesPassedBits).ToString(CultureInfo.InvariantCulture);
        SetInteractable(false);
        FinishPanel?.SetActive(true);
    }

    public void TurnSoundOnOff()
    {
        isSoundActive = !isSoundActive;
        appConfigData.Sound = isSoundActive;
        ShowSwitch(btnActivateSoundImage, isSoundActive);
    }

    public void TurnMusicOnOff()
    {
        isMusicActive = !isMusicActive;
        appConfigData.Music = isMusicActive;
        ShowSwitch(btnActivateMusicImage, isMusicActive);
        if (isMusicActive) TurnOnMusic();
        else musicPlayer?.Pause();
    }

    public void TurnOnMusic()
    {
        // Tests isMusicActive itself, so a call while the player has music switched off starts
        // nothing.
        if (!isMusicActive || musicPlayer == null) return;
        // A paused loop goes on from where it stopped; Play is only for one that is neither
        // playing nor paused.
        if (musicPlayer.IsPlaying || musicPlayer.IsPaused) musicPlayer.UnPause();
        else musicPlayer.Play();
    }

    public void TurnOffMusic() => musicPlayer?.Pause();

    void PauseMusic()
    {
        // Music that is switched off is left alone here and in ResumeMusic, so an ad's end can't
        // turn it on.
        if (isMusicActive) musicPlayer?.Pause();
    }

    void ResumeMusic()
    {
        if (isMusicActive) TurnOnMusic();
    }

    public void ExitToMainMenu() => SceneTransitionSystem.GetInstance().LoadScene(AppInitializer.MainMenuScene);

    public void LoadNextLocation()
    {
        PauseMusic();
        AdsController.ShowInterstitial(AdvertizingSourceType.InterstitialVisualPuzzles, () =>
        {
            ResumeMusic();
            // Must be set before LoadScene, since the new scene's Start reads it. After the last
            // location, where nextPuzzle is null, the same location is loaded again.
            currentPuzzle = currentPuzzle?.nextPuzzle ?? currentPuzzle;
            SceneTransitionSystem.GetInstance().LoadScene(SceneName);
        }, false);
    }

    void SetInteractable(bool on)
    {
        if (btnHint != null) btnHint.Interactable = on;
        if (btnSkip != null) btnSkip.Interactable = on;
    }

    void ShowSwitch(Image? image, bool on)
    {
        if (image != null) image.Sprite = on ? onPicture : offPicture;
    }
}
