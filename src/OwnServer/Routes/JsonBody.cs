namespace OwnServer.Routes;

/// <summary>Reads a request body that must be one JSON object, in the shared reader, and words its refusals.</summary>
internal static class JsonBody
{
    public static async Task<(JsonObject? vBody, IResult? vRefusal)> ReadObject(HttpContext context)
    {
        var read = await JsonBodyReader.ReadObjectAsync(context.Request);
        return read.Refusal switch
        {
            BodyRefusal.None => (read.Body, null),
            BodyRefusal.MalformedText => (null, ServerState.Message(400, "The body holds a text that is not valid Unicode.")),
            BodyRefusal.TooLarge => (null, ServerState.Message(read.Status, "The body is too large.")),
            BodyRefusal.NotJson => (null, NotJson()),
            _ => (null, ServerState.Message(400, "The body must be a JSON object.")),
        };
    }

    /// <summary>The refusal of a body not sent as JSON, for a route that must refuse it before it counts the request.</summary>
    public static IResult? MediaTypeRefusal(HttpContext context) => JsonBodyReader.IsJson(context.Request) ? null : NotJson();

    private static IResult NotJson() => ServerState.Message(StatusCodes.Status415UnsupportedMediaType, "The body must be sent as application/json.");

    public static string Text(JsonObject body, string strKey) =>
        body[strKey] is JsonValue v && v.TryGetValue(out string? s) ? s ?? "" : "";

    /// <summary>An integer field, also when sent as decimal text; null when missing or not a whole number.</summary>
    public static int? Int(JsonObject body, string strKey)
    {
        if (body[strKey] is not JsonValue v) return null;
        if (v.TryGetValue(out int i)) return i;
        if (v.TryGetValue(out string? s) && int.TryParse(s, System.Globalization.NumberStyles.AllowLeadingSign,
                System.Globalization.CultureInfo.InvariantCulture, out i)) return i;
        return null;
    }
}
