namespace Games.RuvuvirivuDovev;

/// <summary>Liquid moved from vial to vial: in the round being played, and over the solved rounds.</summary>
public sealed class Stats
{
    public int liquidTransferred;
    public int liquidTransferredTotal;
}
