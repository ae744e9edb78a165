using System.Text.Json;
using Microsoft.AspNetCore.Http;
using Microsoft.Net.Http.Headers;

namespace ServerKit;

/// <summary>Why a request body was not taken.</summary>
public enum BodyRefusal
{
    None,

    /// <summary>Not JSON, or JSON that is not one object (including nesting past the reader's depth).</summary>
    NotAnObject,

    /// <summary>A key or a text that is no well-formed Unicode (a lone surrogate, a broken UTF-8 sequence).</summary>
    MalformedText,

    /// <summary>Larger than the server takes; <see cref="JsonBodyRead.Status"/> holds the web server's status.</summary>
    TooLarge,

    /// <summary>Not sent as application/json (or sent with no type): left unread.</summary>
    NotJson,
}

/// <summary>A request body read as one JSON object, or the reason it was refused.</summary>
public readonly record struct JsonBodyRead(JsonObject? Body, BodyRefusal Refusal, int Status);

/// <summary>
/// The one reader of request bodies of both servers. A body is taken only when every key and every text in it is
/// well-formed: such a text reads as a .NET string anywhere later, so no route meets an exception while it
/// already wrote half of what it does.
/// </summary>
public static class JsonBodyReader
{
    public static async Task<JsonBodyRead> ReadObjectAsync(HttpRequest request)
    {
        if (!IsJson(request)) return new(null, BodyRefusal.NotJson, StatusCodes.Status415UnsupportedMediaType);
        JsonNode? node;
        try
        {
            node = await JsonNode.ParseAsync(request.Body, cancellationToken: request.HttpContext.RequestAborted);
        }
        catch (JsonException)
        {
            return new(null, BodyRefusal.NotAnObject, StatusCodes.Status400BadRequest);
        }
        catch (BadHttpRequestException e)
        {
            return new(null, BodyRefusal.TooLarge, e.StatusCode);
        }
        if (node is not JsonObject body) return new(null, BodyRefusal.NotAnObject, StatusCodes.Status400BadRequest);
        var refusal = Check(body);
        return refusal == BodyRefusal.None ? new(body, refusal, StatusCodes.Status200OK) : new(null, refusal, StatusCodes.Status400BadRequest);
    }

    /// <summary>
    /// Whether the request says its body is JSON: the media type application/json in any letter case, whatever
    /// its parameters (a charset). A web page can post a form or plain text to a loopback server without asking
    /// first, never JSON, so a body of any other type (or of none) is not read at all.
    /// </summary>
    public static bool IsJson(HttpRequest request) =>
        MediaTypeHeaderValue.TryParse(request.ContentType, out var type)
        && type.MediaType.Equals("application/json", StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// A JSON object held in a text field (such as a guild's metadata) or a file, by the same rule; null when it is
    /// none. <paramref name="options"/> may let a file an operator writes hold comments.
    /// </summary>
    public static JsonObject? ParseObject(string text, JsonDocumentOptions options = default)
    {
        try
        {
            return JsonNode.Parse(text, documentOptions: options) is JsonObject o && Check(o) == BodyRefusal.None ? o : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>None when every key and text of the tree reads as a string and no object names a key twice.</summary>
    private static BodyRefusal Check(JsonNode node)
    {
        try
        {
            return Walk(node) ? BodyRefusal.None : BodyRefusal.MalformedText;
        }
        catch (InvalidOperationException)
        {
            // The parser keeps texts undecoded; an escape or byte run that is no Unicode fails only when read.
            return BodyRefusal.MalformedText;
        }
        catch (ArgumentException)
        {
            // An object naming a key twice fails only when its members are first read.
            return BodyRefusal.NotAnObject;
        }
    }

    private static bool Walk(JsonNode? node)
    {
        switch (node)
        {
            case JsonObject o:
                foreach (var (key, value) in o)
                    if (!IsWellFormedText(key) || !Walk(value)) return false;
                return true;
            case JsonArray a:
                foreach (var item in a)
                    if (!Walk(item)) return false;
                return true;
            case JsonValue v when v.GetValueKind() == JsonValueKind.String:
                return v.TryGetValue(out string? text) && IsWellFormedText(text);
            default:
                return true;
        }
    }

    /// <summary>False for a text holding a surrogate without its partner.</summary>
    public static bool IsWellFormedText(string text)
    {
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (char.IsHighSurrogate(c))
            {
                if (i + 1 >= text.Length || !char.IsLowSurrogate(text[i + 1])) return false;
                i++;
            }
            else if (char.IsLowSurrogate(c))
            {
                return false;
            }
        }
        return true;
    }
}
