namespace Mindorra;

/// <summary>
/// The outcome of a direct request. The names are also what the log shows.
/// </summary>
public enum RequestError
{
    /// <summary>The server answered and the body is not one of the known error texts.</summary>
    None = 0,
    ChangeToSame = 1,
    NoTimeZone = 2,
    GameAlreadyComplete = 3,
    BadRequest = 4,
    NotFinishedFitnessTest = 5,
    /// <summary>No network, or the exchange failed in any way.</summary>
    NoEthernet = 6,
}
