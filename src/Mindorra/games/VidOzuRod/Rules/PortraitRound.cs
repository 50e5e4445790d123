namespace Games.VidOzuRod;

/// <summary>
/// One round's portraits: every portrait shows <see cref="BaseName"/> facing <see cref="OthersFacing"/>, except the one
/// at <see cref="OddIndex"/>, which shows <see cref="OddName"/> facing <see cref="OddFacing"/>.
/// </summary>
public sealed record PortraitRound(string BaseName, char OthersFacing, string OddName, char OddFacing, int Count, int OddIndex)
{
    /// <summary>The seven-character name of portrait <paramref name="index"/>.</summary>
    public string NameAt(int index) => index == OddIndex ? OddName + OddFacing : BaseName + OthersFacing;

    /// <summary>How many characteristics the odd portrait differs in from the others.</summary>
    public int Differences => PortraitName.Differences(OddName + OddFacing, BaseName + OthersFacing);
}
