namespace ServiceServer;

/// <summary>Score updates, the player's own rank and the top lists, by ranking id.</summary>
internal static class RankingRoutes
{
    public static void Map(WebApplication app)
    {
        app.MapPut("/v1/rankings/{id}/rows/{inDate}", async (string id, string inDate, HttpContext context, RankingStore rankings, RowStore rows) =>
        {
            string owner = ServiceApp.Owner(context);
            var ranking = Find(rankings, id);
            var body = await ServiceApp.ReadBody(context.Request);
            if (ServiceApp.Text(body, "table") != ranking.Table) throw new ServiceErrorException(ServiceError.UnknownTable);
            var columns = RowStore.ReadColumns(body) ?? throw new ServiceErrorException(ServiceError.BadBody);
            if (!RankingStore.ValidColumns(ranking, columns)) throw new ServiceErrorException(ServiceError.BadBody);
            rankings.ResetIfDue(ranking);
            // The row store refuses a row of another owner: an update reaches only the caller's row.
            rows.Update(ranking.Table, inDate, owner, columns);
            return Results.Json(new JsonObject());
        });

        app.MapGet("/v1/rankings/{id}/mine", (string id, HttpContext context, RankingStore rankings) =>
        {
            string owner = ServiceApp.Owner(context);
            var ranking = Find(rankings, id);
            var mine = rankings.Ranked(ranking).Find(r => r["owner_inDate"]?.GetValue<string>() == owner)
                ?? throw new ServiceErrorException(ServiceError.NotRanked);
            return Results.Json(new JsonObject { ["rows"] = new JsonArray(mine) });
        });

        // A page of the ranking: "limit" rows from place "offset" (0 = the top).
        app.MapGet("/v1/rankings/{id}", (string id, int? limit, int? offset, HttpContext context, RankingStore rankings) =>
        {
            ServiceApp.Owner(context);
            var ranking = Find(rankings, id);
            var list = new JsonArray();
            foreach (var row in rankings.Ranked(ranking).Skip(Math.Max(offset ?? 0, 0)).Take(Math.Clamp(limit ?? 10, 1, ranking.ListLength))) list.Add(row);
            return Results.Json(new JsonObject { ["rows"] = list });
        });
    }

    private static RankingDefinition Find(RankingStore rankings, string id) =>
        rankings.Find(id) ?? throw new ServiceErrorException(ServiceError.UnknownRanking);
}
