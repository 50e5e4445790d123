using System.Globalization;
using Mindorra.Data;

namespace Mindorra;

/// <summary>The form fields shared by the game-start and game-finish reports.</summary>
static class GameReports
{
    public static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>"user_id", "program", and for a pack game "pack_id" and "pack_day"; the caller ends the form with its report id.</summary>
    public static List<FormSection> StartFields(string userID, GameData game, PacksData packs)
    {
        var form = new List<FormSection>
        {
            new("user_id", userID),
            new("program", game.GetGameProgram()),
        };
        if (game.gameStorageType == GameStorageType.Pack)
        {
            form.Add(new FormSection("pack_id", packs.lastCalledPackId));
            form.Add(new FormSection("pack_day", Decimal(packs.lastCalledPackDay)));
        }
        return form;
    }

    /// <summary>
    /// Sends a report with the direct sender. It is kept in the offline queue before it goes out and leaves it
    /// only once the server has it, so a report is never lost, not even when the app dies during the send.
    /// </summary>
    public static async Task<RequestData<string>> Send(GameRequest request)
    {
        var kept = OfflineManager.Instance?.Keep(request) ?? request;
        var result = await new RequestSender(kept.Url).Request(kept.Data);
        new ResponseHandleSaveRequest().Handle(kept, result);
        return result;
    }
}
