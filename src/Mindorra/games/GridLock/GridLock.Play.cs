/*
 * Carries a move from the first touch to a finished round. A drag calls onBlockDragged to record
 * the start position, onBlockMoved for each step, and onBlockFinished once the release snap ends;
 * that last call drops entries for blocks that went nowhere and tests the answer block's path. Two
 * fields tie this together: _movementHistory is both move counter and undo stack, and _solveTime
 * is 0 unless a clear path awaits the automatic drive-out. A non-zero _solveTime makes
 * AwaitingInputState start autoSolveTimer, and moveAnswerBlockToExit sets CorrectAnswer when its
 * spring ends.
 */
using System.Numerics;
using Mindorra;
using Mindorra.Advertising.SourceTypes;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Maths;
using Mindorra.Platform.Tasks;
using Mindorra.Platform.Time;

namespace Games.GridLock;

/// <summary>Play on the board: the drag handlers that move blocks, the move history, undo, reset, the exit and skip.</summary>
public sealed partial class GridLock
{
    public const string ResetTitleKey = "GridLock_Reset_Title", ResetTextKey = "GridLock_Reset_Text";
    public const string SkipTitleKey = "GridLock_Skip_Title", SkipTextKey = "GridLock_Skip_Text";

    private IEnumerable<GridLockBlock> OtherActive(GridLockBlock block) => _activeBlocks.Where(b => b != block && b.GameObject.ActiveInHierarchy);

    /// <summary>
    /// HalfExtents already swaps x and y for a rotated block, so a vertical two-cell block with
    /// 76-unit cells gives a box 76 wide and 152 high.
    /// </summary>
    private static Bounds BoxOf(GridLockBlock block) => new(block.Transform.LocalPosition, new Vector3(block.HalfExtents * 2f, 0));

    /// <summary>The distance along the ray at which it enters the box, or null when it misses.</summary>
    public static float? RayEnters(Vector2 origin, Vector2 direction, Bounds box) =>
        box.IntersectRay(new Ray(new Vector3(origin, 0), new Vector3(direction, 0)), out var distance) ? distance : null;

    /// <summary>
    /// The start position is recorded before the block moves, because undo springs back to it.
    /// Picking the same block up within one unit of its last recorded start adds no second entry,
    /// so the move is not counted twice.
    /// </summary>
    public bool onBlockDragged(GridLockBlock block)
    {
        _solveTime = 0;
        if (_movementHistory.Count > 0 && _movementHistory[^1].Block == block
            && Vector3.DistanceSquared(block.Transform.LocalPosition, _movementHistory[^1].Position) < 1f)
        {
            Log.Info(block + " didn't move anywhere");
            return true;
        }
        PlayBlockLoop();
        _movementHistory.Add((block, block.Transform.LocalPosition));
        return true;
    }

    /// <summary>
    /// Finds the nearest block along the step by a ray from this block's centre, then cuts the step
    /// to the gap or the board edge. The step really made goes back through delta, from which the
    /// block takes its snap direction. False means something stopped it.
    /// </summary>
    public bool onBlockMoved(GridLockBlock block, ref Vector2 delta)
    {
        _solveTime = 0;
        var s = BoxOf(block);
        var origin = new Vector2(block.Transform.LocalPosition.X, block.Transform.LocalPosition.Y);
        // Normalizing a zero-length step would give NaN, so such a step keeps a zero direction and
        // skips the ray search.
        var direction = delta.Length() <= 0.00001f ? Vector2.Zero : Vector2.Normalize(delta);
        GridLockBlock? obstacle = null;
        var m = float.PositiveInfinity;
        if (direction != Vector2.Zero)
            foreach (var other in OtherActive(block))
                if (RayEnters(origin, direction, BoxOf(other)) is { } hit && hit < m)
                {
                    m = hit;
                    obstacle = other;
                }
        var extents = block.HalfExtents;
        var h = MathF.Round(MathF.Max(extents.X, extents.Y), MidpointRounding.ToEven);
        var f = MathF.Round(MathF.Min(extents.X, extents.Y), MidpointRounding.ToEven);
        if (obstacle != null)
        {
            // A springing obstacle is still changing place, so its distance can't be relied on;
            // the step is refused however far away it is.
            if (obstacle.IsSpringing)
            {
                Log.Warning(obstacle + " spring is enabled!");
                delta = Vector2.Zero;
                return false;
            }
            var d = block.rotated ? delta.Y : delta.X;
            var t = MathF.Abs(d);
            var l = MathF.Round(m, MidpointRounding.ToEven);
            if (!block.rotated && m < 0) Log.Error($"{block}.distance: {m}, dx: {d}");
            var blocked = false;
            var sign = d >= 0 ? 1f : -1f;
            // m runs from this block's centre, so the free gap is m - h. With h = 76 and m = 100,
            // a step of 40 is cut to 24, while a step of 10 passes on to the board check.
            if (m <= h + t)
            {
                d = sign * MathF.Min(MathF.Abs(m - h), t);
                blocked = true;
            }
            else if (l <= h && t > (block.rotated != obstacle.rotated ? f : h))
            {
                d = sign * (m - h);
                if (!block.rotated && MathF.Round(d, MidpointRounding.ToEven) == 0) d = 0;
                Log.Info($"{block} near {obstacle}: m {m}, h {h}, d {d}");
                blocked = true;
            }
            if (float.IsInfinity(d) || MathF.Abs(d) < 0.01f) d = 0;
            if (blocked)
            {
                delta = block.rotated ? new Vector2(0, d) : new Vector2(d, 0);
                block.Transform.LocalPosition += new Vector3(delta, 0);
                return false;
            }
        }
        var g = _cellGridBounds;
        var moved = new Bounds(s.Center + new Vector3(delta, 0), s.Size);
        var clamped = false;
        // Only movement towards an edge is cut, so a block can still move back inwards. With the
        // board ending at 228 and the block at 220, a step of 20 becomes 8.
        if (g.Min.X > moved.Min.X && delta.X < 0) { delta.X = g.Min.X - s.Min.X; clamped = true; }
        if (g.Max.X < moved.Max.X && delta.X > 0) { delta.X = g.Max.X - s.Max.X; clamped = true; }
        if (g.Min.Y > moved.Min.Y && delta.Y < 0) { delta.Y = g.Min.Y - s.Min.Y; clamped = true; }
        if (g.Max.Y < moved.Max.Y && delta.Y > 0) { delta.Y = g.Max.Y - s.Max.Y; clamped = true; }
        if (float.IsInfinity(delta.X) || MathF.Abs(delta.X) < 0.001f) delta.X = 0;
        if (float.IsInfinity(delta.Y) || MathF.Abs(delta.Y) < 0.001f) delta.Y = 0;
        PlayBlockLoop();
        block.Transform.LocalPosition += new Vector3(delta, 0);
        return !clamped;
    }

    public void onBlockFinished(GridLockBlock block)
    {
        ShowMoves(_movementHistory.Count);
        if (_movementHistory.Count > 0 && _movementHistory[^1].Block == block)
        {
            if (Vector3.DistanceSquared(block.Transform.LocalPosition, _movementHistory[^1].Position) > 1f) PlayClip(_dropBlockClip);
            else
            {
                // A block that ended within one unit of its start made no move, so its entry goes
                // and the label is corrected.
                _movementHistory.RemoveAt(_movementHistory.Count - 1);
                ShowMoves(_movementHistory.Count);
            }
        }
        if (!PathClear()) return;
        if (block == _answerBlock)
        {
            _solveTime = 0;
            foreach (var b in _activeBlocks) b.Collider = false;
            moveAnswerBlockToExit();
        }
        else
        {
            // Another block opened the way: AwaitingInputState sees the non-zero time and starts
            // the timer. The floor keeps a clock reading of 0 from meaning "nothing pending".
            _solveTime = MathF.Max(GameTime.UnscaledTime, 1e-6f);
            _buttonTween?.PlayReverse();
        }
    }

    /// <summary>Nothing lies between the answer block and the right edge on its row.</summary>
    public bool PathClear()
    {
        if (_answerBlock == null) return false;
        var p = _answerBlock.Transform.LocalPosition;
        var origin = new Vector2(p.X, p.Y);
        return !OtherActive(_answerBlock).Any(b => RayEnters(origin, Vector2.UnitX, BoxOf(b)) != null);
    }

    /// <summary>
    /// Sounds the horn and leaves only the answer block draggable, then drives it out after
    /// autoFinishTime unless a drag intervenes.
    /// </summary>
    public async Task autoSolveTimer()
    {
        PlayClip(_hornClip);
        foreach (var b in _activeBlocks)
            if (b != _answerBlock) b.Collider = false;
        var token = _solveTime;
        await Wait(_config.autoFinishTime);
        // Drags set _solveTime to 0, so a changed value means the player took over. Clearing
        // _solveTimer lets a later clear path start a new wait.
        if (_solveTime != token)
        {
            _solveTimer = null;
            return;
        }
        _buttonTween?.PlayReverse();
        // Recorded so that the automatic drive-out counts as a move, as a drag by the player
        // would.
        _movementHistory.Add((_answerBlock!, _answerBlock!.Transform.LocalPosition));
        moveAnswerBlockToExit();
    }

    public void moveAnswerBlockToExit()
    {
        var block = _answerBlock!;
        float a = cellWidth;
        var k = block.cells;
        // The bracket is the centre of a block flush with the right edge of a board centred on
        // zero; one more cell takes it outwards. For a = 76, n = 6, k = 2: 76 + (228 - 38 - 38) =
        // 228.
        var target = new Vector3(a + (a * n * 0.5f - a * 0.5f - a * (k - 1) * 0.5f), block.Transform.LocalPosition.Y, 0);
        SpringPosition.Remove(block.GameObject);
        SpringPosition.Begin(block.GameObject, target, a / n).OnFinished = () =>
        {
            // A skip during the drive-out has already changed the state and must not be
            // overwritten.
            if (currentState == TestState.AwaitingInput) currentState = TestState.CorrectAnswer;
            _solveTimer = null;
        };
        block.Collider = false;
        var last = _movementHistory.Count > 0 && _movementHistory[^1].Block == block;
        ShowMoves(_movementHistory.Count + (last ? 0 : 1));
    }

    /// <summary>
    /// Undo and reset need a recorded move and no pending drive-out.
    /// </summary>
    private bool BoardTakesButtons => _movementHistory.Count > 0 && _solveTime == 0 && currentState == TestState.AwaitingInput;

    public void onUndoPressed()
    {
        if (!BoardTakesButtons) return;
        PlayClip(_buttonPressClip);
        var (block, position) = _movementHistory[^1];
        // The block takes no touches until its spring has brought it back.
        block.Collider = false;
        SpringPosition.Remove(block.GameObject);
        SpringPosition.Begin(block.GameObject, position, cellWidth * 0.5f).OnFinished = () => block.Collider = true;
        Log.Info($"undo[{_movementHistory.Count}]: {block}{block.Transform.LocalPosition} => {position}");
        _movementHistory.RemoveAt(_movementHistory.Count - 1);
        ShowMoves(_movementHistory.Count);
    }

    public void onResetPressed()
    {
        if (!BoardTakesButtons) return;
        // An undo may have left a collider off, and its spring is removed below, so every collider
        // is switched on here.
        foreach (var b in _activeBlocks) b.Collider = true;
        _movementHistory.Clear();
        PlayClip(_buttonPressClip);
        foreach (var (block, position) in _startingGrid)
        {
            SpringPosition.Remove(block.GameObject);
            // Otherwise Update would go on snapping a just released block away from its starting
            // place.
            block._snapToPosition = false;
            block.Transform.LocalPosition = position;
        }
        ShowMoves(0);
    }

    // ---- the top bar's reset and skip, each after a question and an interstitial ----

    public void OnResetAsked() => Ask(ResetTitleKey, ResetTextKey, AdvertizingSourceType.InterstitialGameRoundReset, onResetPressed);

    public void OnSkipAsked() => Ask(SkipTitleKey, SkipTextKey, AdvertizingSourceType.InterstitialGameRoundSkip, Skip);

    /// <summary>
    /// Both actions test the board's state again when they run, since it may have changed since the
    /// button was pressed.
    /// </summary>
    private void Ask(string title, string text, AdvertizingSourceType placement, Action then) =>
        AskThenShowInterstitial(LocalizationManager.Get(title), LocalizationManager.Get(text), placement, then);

    /// <summary>The round ends unscored and the level moves by the restart offset; only while the board waits for a move.</summary>
    public void Skip()
    {
        if (currentState != TestState.AwaitingInput) return;
        currentLevel += _currentDifficulty.restartRankOffset;
        // Moves counted towards a level change are dropped, as the level has just been moved
        // directly.
        _stats.currentCorrect = 0;
        _stats.currentIncorrect = 0;
        if (_buttonTween != null)
        {
            _buttonTween.Delay = 0;
            _buttonTween.PlayReverse();
        }
        _answerTween?.PlayReverse();
        currentState = TestState.SkippingRound;
    }
}
