namespace OwnServer.Routes;

/// <summary>
/// The player's rows in the custom tables. Columns are kept as sent; the server adds only "_id". A token
/// reaches its own user's rows; of another player only the public profile and invite rows can be read,
/// and the only write to another player's row is the referrer registration.
/// </summary>
internal static class TableRoutes
{
    private const string DisplayInfo = "user-display-info";
    private const string Invite = "user-invite";

    /// <summary>The same bound the backend service keeps on its attendance table.</summary>
    private const int MaxAttendanceRows = 16;

    public static void Map(WebApplication app, ServerState state)
    {
        app.MapGet("/custom-tables/{table}/{uid}/fetch-one", (HttpContext c, string table, string uid) =>
        {
            if (Check(c, state, table, uid, table is DisplayInfo or Invite) is { } refusal) return refusal;
            var row = state.Database.FetchRow(RequestInfo.Of(c).Server, table, uid);
            return row is null ? ServerState.Message(404, "The data does not exist.") : Results.Json(ToJson(row));
        });
        app.MapGet("/custom-tables/{table}/{uid}/fetch-all", (HttpContext c, string table, string uid) =>
        {
            if (Check(c, state, table, uid, false) is { } refusal) return refusal;
            var list = new JsonArray();
            foreach (var row in state.Database.FetchRows(RequestInfo.Of(c).Server, table, uid)) list.Add(ToJson(row));
            return Results.Json(list);
        });
        app.MapPost("/custom-tables/{table}/{uid}/insert-one", async (HttpContext c, string table, string uid) =>
        {
            if (Check(c, state, table, uid, false) is { } refusal) return refusal;
            var (body, bad) = await JsonBody.ReadObject(c);
            if (bad is not null) return bad;
            body!.Remove("_id");
            if (NoteRefusal(table, body) is { } tooLong) return tooLong;
            int server = RequestInfo.Of(c).Server;
            if (table == TableNames.Attendance)
            {
                // One row per attendance type, a bounded few per player: every login fetches them all.
                if (JsonBody.Int(body, "type") is not int type) return ServerState.Message(403, "An attendance row needs an integer type.");
                string attendance = body.ToJsonString();
                return state.Database.StoreAttendanceRow(server, uid, type, attendance, MaxAttendanceRows, state.NowMs) is { } rowId
                    ? Results.Json(ToJson(new StoredRow(rowId, attendance)))
                    : ServerState.Message(403, "The attendance rows of this user are full.");
            }
            if (table == Invite)
            {
                var stored = state.Database.FetchRow(server, table, uid);
                KeepServerInviteFields(state, server, uid, stored is null ? null : JsonNode.Parse(stored.Body) as JsonObject, body);
            }
            string text = body.ToJsonString();
            string id = state.Database.InsertRow(server, table, uid, text, true, state.NowMs);
            return Results.Json(ToJson(new StoredRow(id, text)));
        });
        app.MapPost("/custom-tables/{table}/{uid}/update-one", async (HttpContext c, string table, string uid) =>
        {
            var info = RequestInfo.Of(c);
            bool other = info.Account is { } me && me.Id != uid;
            if (Check(c, state, table, uid, other && table == Invite) is { } refusal) return refusal;
            var (body, bad) = await JsonBody.ReadObject(c);
            if (bad is not null) return bad;
            string rowId = JsonBody.Text(body!, "_id");
            if (rowId.Length == 0) return ServerState.Message(400, "The _id was not entered.");
            if (!ServerState.IdPattern().IsMatch(rowId)) return ServerState.Message(403, "The row is not this user's.");
            body!.Remove("_id");
            if (NoteRefusal(table, body) is { } tooLong) return tooLong;
            if (other) return RegisterReferrer(state, info, uid, rowId, body);
            var outcome = state.Database.UpdateRow(info.Server, table, uid, rowId, stored =>
            {
                var merged = JsonNode.Parse(stored) as JsonObject ?? new JsonObject();
                if (table == Invite) KeepServerInviteFields(state, info.Server, uid, merged, body);
                foreach (var (key, value) in body) merged[key] = value?.DeepClone();
                return merged.ToJsonString();
            }, state.NowMs);
            return outcome switch
            {
                RowUpdateOutcome.Updated => Results.Json(new JsonObject { ["_id"] = rowId }),
                RowUpdateOutcome.NoRow => ServerState.Message(404, "The data does not exist."),
                _ => ServerState.Message(403, "The row is not this user's."),
            };
        });
    }

    private static IResult? NoteRefusal(string strTable, JsonObject vBody) =>
        Rankings.ByTable(strTable) is not null && Rankings.OverlongNote(vBody) is { } column
            ? ServerState.Message(400, $"The {column} is longer than {RankingText.MaxLength} characters.")
            : null;

    private static IResult? Check(HttpContext context, ServerState state, string strTable, string strUid, bool bOthersAllowed)
    {
        if (!TableNames.All.Contains(strTable)) return ServerState.Message(404, "The table does not exist.");
        if (!ServerState.IdPattern().IsMatch(strUid)) return ServerState.Message(400, "The user id is invalid.");
        var info = RequestInfo.Of(context);
        if (Rankings.ByTable(strTable) is { Weekly: true } kind)
        {
            long reset = Rankings.LastReset(state.Settings.Current, info.Server, state.Options.Clock.GetUtcNow()).ToUnixTimeMilliseconds();
            state.Database.ResetWeekly(info.Server, strTable, reset, kind.KeepRowsOnReset, state.NowMs);
        }
        return bOthersAllowed && info.Account is not null ? null : UserRoutes.Owner(info, strUid);
    }

    /// <summary>
    /// The fields of the player's own invite row that only the server sets: the invite count is the number
    /// of registrations it counted, and a registered referrer stays as registered.
    /// </summary>
    private static void KeepServerInviteFields(ServerState state, int iServer, string strUid, JsonObject? vStored, JsonObject vBody)
    {
        vBody["inviteCount"] = vStored?["inviteCount"]?.DeepClone() ?? state.Database.RegistrationCount(iServer, strUid);
        if (vStored is not null && JsonBody.Int(vStored, "referrerRegisted") == 1)
        {
            vBody["referrerRegisted"] = 1;
            vBody["referrer"] = vStored["referrer"]?.DeepClone();
        }
    }

    /// <summary>
    /// The one write to another player's row: the registering player counts one more invite on the
    /// referrer's invite row. The sent count is not trusted; every other sent field must match the row.
    /// </summary>
    private static IResult RegisterReferrer(ServerState state, RequestInfo info, string strReferrer, string strRowId, JsonObject vBody)
    {
        var me = info.Account!;
        if (me.Platform == SignInRoutes.Guest && me.PasswordHash is null)
            return ServerState.Message(403, "A guest account cannot register a referrer.");
        var outcome = state.Database.RegisterReferrer(info.Server, me.Id, strReferrer, strRowId, stored =>
        {
            foreach (var (key, value) in vBody)
            {
                if (key == "inviteCount") continue;
                if (!JsonNode.DeepEquals(stored[key], value)) return false;
            }
            return true;
        }, state.NowMs);
        return outcome switch
        {
            RegistrationOutcome.Registered => Results.Json(new JsonObject { ["_id"] = strRowId }),
            RegistrationOutcome.AlreadyRegistered => ServerState.Message(403, "The referrer was already registered."),
            _ => ServerState.Message(403, "Access to another user's data is not allowed."),
        };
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
