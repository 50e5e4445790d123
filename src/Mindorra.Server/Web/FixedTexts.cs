namespace Mindorra.Server.Web;

/// <summary>Plain reply texts the client maps to outcomes of its reports.</summary>
public static class FixedTexts
{
    public const string ChangeToSame = "You can not change a game on the same";
    public const string NoTimeZone = "User does not have a timezone";
    public const string GameAlreadyComplete = "Game already completed.";
    public const string BadRequest = "Bad Request Exception";
    public const string NotFinishedFitnessTest = "has not finished FT and more than 1 DT items";

    /// <summary>
    /// Runs a report (start, finish, riddle, swap). A report the server refuses is answered with 200
    /// and "Bad Request Exception": the client drops it, where an error status would keep it in the
    /// offline queue and send it again forever.
    /// </summary>
    public static async Task<TextReply> ReportAsync(Func<Task<TextReply>> work)
    {
        try
        {
            return await work();
        }
        catch (Rejection r) when (r.Status is StatusCodes.Status400BadRequest or StatusCodes.Status404NotFound)
        {
            return Replies.Text(BadRequest);
        }
    }
}
