namespace Games.ColorRoll;

public enum TrayChange { None, Add, Remove, Replace }

/// <summary>
/// The tray's one change per frame, toward the level's number of answers: while any ball moves nothing; with too few an
/// answer comes in, with too many one that matches nothing rolling leaves; at the right size an answer marked after a
/// level change and matching nothing rolling is replaced. A ball whose pattern rolls is never taken away.
/// </summary>
public static class TrayStep
{
    public static TrayChange Next(bool anyMoving, int active, int shapes, int hidden, int hiddenNeedingReset)
    {
        if (anyMoving) return TrayChange.None;
        if (active < shapes) return TrayChange.Add;
        if (active > shapes) return hidden > 0 ? TrayChange.Remove : TrayChange.None;
        return hiddenNeedingReset > 0 ? TrayChange.Replace : TrayChange.None;
    }
}
