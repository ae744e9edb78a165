using System.Text.Json;
using System.Text.Json.Nodes;
using OwnServer.Storage;

namespace OwnServer.Routes;

/// <summary>
/// The player's rows in the custom tables. Columns are kept as sent; the server adds only "_id". Only the
/// token's own user reaches a row.
/// </summary>
internal static class TableRoutes
{
    public static void Map(WebApplication app, ServerState state)
    {
        app.MapGet("/custom-tables/{table}/{uid}/fetch-one", (HttpContext c, string table, string uid) =>
        {
            if (Check(c, table, uid) is { } refusal) return refusal;
            var row = state.Database.FetchRow(RequestInfo.Of(c).Server, table, uid);
            return row is null ? ServerState.Message(404, "The data does not exist.") : Results.Json(ToJson(row));
        });
        app.MapGet("/custom-tables/{table}/{uid}/fetch-all", (HttpContext c, string table, string uid) =>
        {
            if (Check(c, table, uid) is { } refusal) return refusal;
            var list = new JsonArray();
            foreach (var row in state.Database.FetchRows(RequestInfo.Of(c).Server, table, uid)) list.Add(ToJson(row));
            return Results.Json(list);
        });
        app.MapPost("/custom-tables/{table}/{uid}/insert-one", async (HttpContext c, string table, string uid) =>
        {
            if (Check(c, table, uid) is { } refusal) return refusal;
            var (body, bad) = await JsonBody.ReadObject(c);
            if (bad is not null) return bad;
            body!.Remove("_id");
            string text = body.ToJsonString();
            string id = state.Database.InsertRow(RequestInfo.Of(c).Server, table, uid, text, table != TableNames.Attendance, state.NowMs);
            return Results.Json(ToJson(new StoredRow(id, text)));
        });
        app.MapPost("/custom-tables/{table}/{uid}/update-one", async (HttpContext c, string table, string uid) =>
        {
            if (Check(c, table, uid) is { } refusal) return refusal;
            var (body, bad) = await JsonBody.ReadObject(c);
            if (bad is not null) return bad;
            string rowId = JsonBody.Text(body!, "_id");
            if (rowId.Length == 0) return ServerState.Message(400, "The _id was not entered.");
            if (!ServerState.IdPattern().IsMatch(rowId)) return ServerState.Message(403, "The row is not this user's.");
            body!.Remove("_id");
            var outcome = state.Database.UpdateRow(RequestInfo.Of(c).Server, table, uid, rowId, stored => Merge(stored, body), state.NowMs);
            return outcome switch
            {
                RowUpdateOutcome.Updated => Results.Json(new JsonObject { ["_id"] = rowId }),
                RowUpdateOutcome.NoRow => ServerState.Message(404, "The data does not exist."),
                _ => ServerState.Message(403, "The row is not this user's."),
            };
        });
    }

    private static IResult? Check(HttpContext context, string strTable, string strUid)
    {
        if (!TableNames.All.Contains(strTable)) return ServerState.Message(404, "The table does not exist.");
        if (!ServerState.IdPattern().IsMatch(strUid)) return ServerState.Message(400, "The user id is invalid.");
        return UserRoutes.Owner(RequestInfo.Of(context), strUid);
    }

    /// <summary>The stored columns with the sent ones laid over them.</summary>
    private static string Merge(string strStored, JsonObject vChanges)
    {
        var stored = JsonNode.Parse(strStored) as JsonObject ?? new JsonObject();
        foreach (var (key, value) in vChanges) stored[key] = value?.DeepClone();
        return stored.ToJsonString();
    }

    private static JsonObject ToJson(StoredRow row)
    {
        var result = new JsonObject { ["_id"] = row.RowId };
        try
        {
            if (JsonNode.Parse(row.Body) is JsonObject columns)
                foreach (var (key, value) in columns) result[key] = value?.DeepClone();
        }
        catch (JsonException)
        {
            // Only this server writes bodies; an unreadable one answers with its id alone.
        }
        return result;
    }
}
