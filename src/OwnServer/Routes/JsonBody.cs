using System.Text.Json;
using System.Text.Json.Nodes;

namespace OwnServer.Routes;

/// <summary>Reads a request body that must be one JSON object.</summary>
internal static class JsonBody
{
    public static async Task<(JsonObject? vBody, IResult? vRefusal)> ReadObject(HttpContext context)
    {
        try
        {
            var node = await JsonNode.ParseAsync(context.Request.Body, cancellationToken: context.RequestAborted);
            return node is JsonObject o ? (o, null) : (null, ServerState.Message(400, "The body must be a JSON object."));
        }
        catch (JsonException)
        {
            return (null, ServerState.Message(400, "The body must be a JSON object."));
        }
        catch (BadHttpRequestException e)
        {
            return (null, ServerState.Message(e.StatusCode, "The body is too large."));
        }
    }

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
