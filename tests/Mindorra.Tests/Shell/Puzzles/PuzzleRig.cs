using System.Numerics;
using Mindorra.Data;
using Mindorra.Data.PuzzlesData;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Storage;
using Mindorra.Platform.Testing;
using Mindorra.Platform.Ui;
using Mindorra.Scenes;
using Mindorra.VisualPuzzle;

namespace Mindorra.Tests.Shell.Puzzles;

/// <summary>
/// The scene "Who Is" over the shipped locations, and an automatic player that taps the centre of the
/// zone of each item still to find (or, on purpose, a place no zone holds).
/// </summary>
public sealed class PuzzleRig : IDisposable
{
    public TestHost Host { get; }
    public VisualPuzzlesData Puzzles { get; }
    readonly bool ownsHost;

    public PuzzleRig(TestHost? host = null)
    {
        ownsHost = host == null;
        if (ownsHost) MenuState.Reset();
        Host = host ?? TestHost.Start();
        Puzzles = PuzzleCatalogue.Load();
        foreach (var location in Puzzles.Locations) location.enabled = true;
        new Model.Games.VisualPuzzlesUiSystem().InitPreviews(Puzzles.Locations.ToList());
        WhoIsScene.Register();
    }

    public PuzzleLocationData Location(int id) => Puzzles.Locations.Single(l => l.locationId == id);

    /// <summary>Opens a location with a stored mask; the first-visit panel is taken as seen unless asked for.</summary>
    public VisualPuzzleLocation Open(int locationId, int? mask = null, bool firstVisit = false, bool start = true)
    {
        if (mask is { } m) SettingsStore.SetInt(VisualPuzzleLocation.ProgressKey(locationId), m);
        if (!firstVisit) SettingsStore.SetInt(VisualPuzzleLocation.AlreadyShownKey, 0);
        VisualPuzzleLocation.currentPuzzle = Location(locationId);
        Host.LoadScene(WhoIsScene.Name);
        Host.Step(2);
        if (start)
        {
            Host.Tap("Start Card/Play");
            Host.Step(30);
        }
        return Controller;
    }

    public VisualPuzzleLocation Controller => Host.Get<VisualPuzzleLocation>("VisualPuzzleLocation");

    /// <summary>The zones of the items of the riddle in play that are not found yet.</summary>
    public List<AnswerRect> UnfoundZones()
    {
        var c = Controller;
        var riddle = c.riddles[c.currentIndex];
        var view = (RiddleView)c.currentRiddleView!;
        return riddle switch
        {
            TextRiddleData t => view.IsDone ? [] : [t.AnswerZone],
            HiddenObjectsData o => o.objects.Where((_, i) => !view.foundObjects[i]).Select(x => x.AnswerZone).ToList(),
            HiddenWordsData w => w.words.Where((_, i) => !view.foundObjects[i]).Select(x => x.AnswerZone).ToList(),
            _ => [],
        };
    }

    /// <summary>Pans the picture so the point shows and taps it there (picture pixels).</summary>
    public void TapPicture(Vector2 point)
    {
        Host.Tap(ScreenPoint(point, pan: true));
    }

    /// <summary>Where a picture point lies on the screen (design pixels, y down), after panning it into view when asked.</summary>
    public Vector2 ScreenPoint(Vector2 point, bool pan = false)
    {
        var listener = Controller.clickListener!;
        var picture = listener.img!.RectTransform;
        if (pan)
        {
            var scroll = Host.Get<ScrollRect>("Picture View");
            var viewport = (RectTransform)scroll.Transform;
            float scale = picture.Rect.Height / listener.pictureSize.Y;
            float shown = picture.Rect.Width - viewport.Rect.Width;
            if (shown > 0) scroll.HorizontalNormalizedPosition = Math.Clamp((point.X * scale - viewport.Rect.Width / 2) / shown, 0, 1);
            Host.Step();
        }
        var corners = new Vector3[4];
        picture.GetWorldCorners(corners);
        float left = corners.Min(c => c.X), top = corners.Max(c => c.Y), bottom = corners.Min(c => c.Y);
        float s = (top - bottom) / listener.pictureSize.Y;
        var yUp = new Vector2(left + point.X * s, top - point.Y * s);
        return Platform.Input.DesignSpace.ToYDown(yUp);
    }

    public static Vector2 Centre(AnswerRect zone) => new(zone.x + zone.width / 2, zone.y + zone.height / 2);

    /// <summary>Solves the riddle in play by tapping the centre of every zone still to find, then waits for the next riddle.</summary>
    public void SolveCurrent()
    {
        foreach (var zone in UnfoundZones())
        {
            if (Controller.currentRiddleView!.IsDone) break;
            TapPicture(Centre(zone));
        }
        Host.StepSeconds(VisualPuzzleLocation.NextQuestionDelay + 0.2f);
    }

    /// <summary>A picture point inside no zone of any riddle of the location.</summary>
    public Vector2 EmptySpot(PuzzleLocationData location)
    {
        var zones = location.riddles.SelectMany(AllZones).ToList();
        for (int y = 20; y < 1000; y += 37)
            for (int x = 20; x < 1600; x += 41)
                if (!zones.Any(z => z.Contains(x, y))) return new Vector2(x, y);
        throw new InvalidOperationException("no empty spot");
    }

    public static IEnumerable<AnswerRect> AllZones(BaseRiddleData riddle) => riddle switch
    {
        TextRiddleData t => t.AdditionalAnswerZones.Prepend(t.AnswerZone),
        HiddenObjectsData o => o.objects.SelectMany(x => x.AdditionalAnswerZones.Prepend(x.AnswerZone)),
        HiddenWordsData w => w.words.SelectMany(x => x.AdditionalAnswerZones.Prepend(x.AnswerZone)),
        _ => [],
    };

    public void Dispose()
    {
        VisualPuzzleLocation.currentPuzzle = null;
        if (!ownsHost) return;
        Host.Dispose();
        MenuState.Reset();
    }
}
