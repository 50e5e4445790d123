using System.Text.Json.Nodes;
using Microsoft.Extensions.FileProviders;
using Mindorra.Server.Domain;
using Mindorra.Server.Hosting;
using Mindorra.Server.Security;
using Mindorra.Server.Storage;
using Mindorra.Server.Web;

namespace Mindorra.Server.Endpoints;

/// <summary>
/// The old server's analytics and debug posts and the asset-bundle folder. The posts keep what they are sent
/// (device ids masked), so they are served only in the dev environment and log nothing of what they keep;
/// elsewhere they are unknown routes.
/// </summary>
public static class OldEventEndpoints
{
    /// <summary>Default fields that say nothing about the event; the device token is not kept.</summary>
    private static readonly HashSet<string> NotStored = ["deviceToken", "user_id", "event_name", ReplayableReports.FieldName];

    public static void Map(RouteGroupBuilder old, ServerState s, string bundleFolder)
    {
        if (s.Settings.EnvironmentName == ServerSettings.DevEnvironment) MapDebugPosts(old, s);

        // Bundle and manifest files, when a bundle has been put beside the server; 404 otherwise.
        Directory.CreateDirectory(bundleFolder);
        var files = new PhysicalFileProvider(bundleFolder);
        old.MapGet("/b/Android/{file}", (string file) =>
        {
            var info = files.GetFileInfo(file);
            if (file.Contains('/') || file.Contains('\\') || file.StartsWith('.') || !info.Exists || info.IsDirectory || info.PhysicalPath is null)
                return Replies.Text("not found", StatusCodes.Status404NotFound);
            var type = file.EndsWith(".manifest", StringComparison.Ordinal) ? "text/plain" : "application/octet-stream";
            return Results.File(info.PhysicalPath, type);
        });
    }

    private static void MapDebugPosts(RouteGroupBuilder old, ServerState s)
    {
        old.MapPost("/debug_events.php", async (HttpContext http) =>
        {
            var input = await RequestInput.ReadAsync(http);
            var name = input.Required("event_name");
            if (name.Length > 200) throw Rejection.BadRequest("event_name is too long");
            return await s.Db.WriteAsync(tx => ReplayableReports.Run(tx, s, input, () => Store(tx, s, "event", name, input)));
        });

        old.MapPost("/debug_data.php", async (HttpContext http) =>
        {
            var input = await RequestInput.ReadAsync(http);
            return await s.Db.WriteAsync(tx => ReplayableReports.Run(tx, s, input, () => Store(tx, s, "debug", "debug_data", input)));
        });
    }

    private static TextReply Store(Tx tx, ServerState s, string kind, string name, RequestInput input)
    {
        var fields = new JsonObject();
        foreach (var (k, v) in input.Fields)
            if (!NotStored.Contains(k)) fields[k] = DeviceIdMask.IsDeviceIdField(k) ? s.DeviceIds.Mask(v) : v;
        var user = Users.Find(tx, input.Get("user_id"));
        Events.Insert(tx, kind, user?.Id, name, Replies.ToJson(fields), s.NowMs);
        return Replies.Json(new JsonObject { ["status"] = "ok" });
    }
}
