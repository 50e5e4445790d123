/*
 * Builds the reply parsers once over the records of one AppData and offers each as a method from
 * reply text to a success flag and a message. A call hands its parser to Run, which starts the
 * parse and returns the parser's verdict. Parsed values are not returned: parsers write them into
 * the records given at construction, so a caller reads them there afterwards. Parsers given the
 * same user or games record work on one shared object.
 */
using Mindorra.Parser.Variants;

namespace Mindorra.Parser;

/// <summary>One parser per reply kind, each in the shape of the pipeline's parse step.</summary>
public class ParserContainer
{
    /// <summary>
    /// One instance serves all calls of its kind, so a parser should keep what it gathers from a
    /// reply in locals, as the demographics parser does with its list, and not in fields.
    /// </summary>
    readonly HighestRankedResponseParser highestRankedResponseParser;
    readonly MostPlayedResponseParser mostPlayedResponseParser;
    readonly RecentlyPlayedResponseParser recentlyPlayedResponseParser;
    readonly CreateEmailAccountResponseParser createEmailAccountResponseParser;
    readonly GamesResponseParser gameResponseParser;
    readonly WelcomeResponseParser welcomeResponseParser;
    readonly DemographicsResponseParser demographicsParser;
    readonly LogInResponseParser loginParser;
    readonly AppleLogInResponseParser appleLoginParser;
    readonly FacebookLogInResponseParser facebookLoginParser;
    readonly CreateGuestResponseParser guestCreateParser;
    readonly ChangeGameResponseParser changeGameParser;
    readonly PackResponseParser packParser;
    readonly PasswordRecoverResponseParser passwordRecowerParser;
    readonly ForceUpdateParser forceUpdateParser;
    readonly ProfileInfoParser profileInfoParser;
    readonly DeleteAccountResponseParser deleteAccountParser;
    readonly PuzzlesResponseParser puzzlesResponseParser;

    /// <summary>
    /// The parsers are bound to the record objects that appData holds now. Putting a new UserData
    /// into appData later would leave the log-in parsers writing to the old one, so change the
    /// contents of a record or build a new container.
    /// </summary>
    public ParserContainer(AppData appData)
    {
        var games = appData.gamesData;
        var user = appData.userData;
        highestRankedResponseParser = new(games, user);
        mostPlayedResponseParser = new(games, user);
        recentlyPlayedResponseParser = new(games, user);
        createEmailAccountResponseParser = new(user);
        gameResponseParser = new(games);
        welcomeResponseParser = new(games, user);
        demographicsParser = new(games);
        loginParser = new(user);
        appleLoginParser = new(user);
        facebookLoginParser = new(user);
        guestCreateParser = new(user);
        changeGameParser = new();
        packParser = new(appData.packsData, games);
        passwordRecowerParser = new();
        forceUpdateParser = new(appData.forceUpdateData);
        profileInfoParser = new(appData);
        deleteAccountParser = new();
        puzzlesResponseParser = new(user, appData.puzzlesData);
    }

    /// <summary>
    /// A reply that breaks a strict rule comes back as false, because StartParsing catches
    /// ReplyFormatException; other exceptions reach the caller.
    /// </summary>
    static bool Run(IParser parser, string reply, out string message)
    {
        // Parsers may return without touching the message, so it starts empty: a log-in with an
        // empty reply gives false and "", one with an "error" member gives false and that member's
        // text.
        message = "";
        return parser.StartParsing(reply, ref message);
    }

    /// <summary>
    /// Run accepts any IParser, so the compiler will not notice a method wired to the wrong field.
    /// </summary>
    public bool HighestRankedResponseParsing(string reply, out string message) => Run(highestRankedResponseParser, reply, out message);
    public bool MostlyPlayedResponseParsing(string reply, out string message) => Run(mostPlayedResponseParser, reply, out message);
    public bool RecentlyPlayedResponseParsing(string reply, out string message) => Run(recentlyPlayedResponseParser, reply, out message);
    public bool PuzzlesResponseParsing(string reply, out string message) => Run(puzzlesResponseParser, reply, out message);
    public bool GameResponseParsing(string reply, out string message) => Run(gameResponseParser, reply, out message);
    public bool WelcomeResponseParsing(string reply, out string message) => Run(welcomeResponseParser, reply, out message);
    /// <summary>
    /// True need not mean new data: an empty reply succeeds here, while the log-in parsers return
    /// false for it.
    /// </summary>
    public bool DemographicsResponseParsing(string reply, out string message) => Run(demographicsParser, reply, out message);
    public bool LogInResponseParsing(string reply, out string message) => Run(loginParser, reply, out message);
    public bool AppleLogInResponseParsing(string reply, out string message) => Run(appleLoginParser, reply, out message);
    public bool FacebookLogInResponseParsing(string reply, out string message) => Run(facebookLoginParser, reply, out message);
    /// <summary>
    /// A refusal gives false with an empty message, since this parser sets none.
    /// </summary>
    public bool CreateGuestResponseParsing(string reply, out string message) => Run(guestCreateParser, reply, out message);
    public bool ChangeGameResponseParsing(string reply, out string message) => Run(changeGameParser, reply, out message);
    public bool PackResponseParsing(string reply, out string message) => Run(packParser, reply, out message);
    public bool CreateEmailAccountResponseParsing(string reply, out string message) => Run(createEmailAccountResponseParser, reply, out message);
    public bool PasswordRecoverResponseParsing(string reply, out string message) => Run(passwordRecowerParser, reply, out message);
    public bool ForceUpdateResponseParser(string reply, out string message) => Run(forceUpdateParser, reply, out message);
    public bool ProfileInfoResponseParsing(string reply, out string message) => Run(profileInfoParser, reply, out message);
    public bool DeleteAccountResponseParsing(string reply, out string message) => Run(deleteAccountParser, reply, out message);
}
