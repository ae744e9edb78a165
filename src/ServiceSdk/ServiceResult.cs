namespace ServiceSdk;

/// <summary>
/// The outcome of one service call: success, the status code as text ("200", "401", "404", "408" for a time-out,
/// "0" for a refused connection), the service's error code, its message and the reply as JSON. The flattened form
/// holds the rows as plain column values with their "inDate" keys; this service already sends them plain.
/// </summary>
public sealed class ServiceResult
{
    public const string StatusTimeout = "408";
    public const string StatusNoConnection = "0";
    public const string StatusMalformed = "502";

    private ServiceResult(bool success, string statusCode, string errorCode, string message, JsonNode? json)
    {
        IsSuccess = success;
        StatusCode = statusCode;
        ErrorCode = errorCode;
        Message = message;
        Json = json;
    }

    public bool IsSuccess { get; }

    public string StatusCode { get; }

    public string ErrorCode { get; }

    public string Message { get; }

    /// <summary>The reply body (an empty object for failures without one).</summary>
    public JsonNode? Json { get; }

    /// <summary>The reply with its rows in plain form.</summary>
    public JsonNode? FlatJson => Json;

    /// <summary>The reply's "rows" list, or null when it has none.</summary>
    public JsonArray? Rows => Json is JsonObject o ? o["rows"] as JsonArray : null;

    /// <summary>The key of the row an insert created.</summary>
    public string? InDate => Json is JsonObject o && o["inDate"] is JsonValue v && v.TryGetValue(out string? s) ? s : null;

    public override string ToString() => $"{StatusCode} / {ErrorCode} / {Message}";

    internal static ServiceResult Success(string statusCode, JsonNode? json) => new(true, statusCode, "", "", json);

    public static ServiceResult Failure(string statusCode, string errorCode, string message) =>
        new(false, statusCode, errorCode, message, new JsonObject());

    internal static ServiceResult Timeout(TimeSpan after) =>
        Failure(StatusTimeout, "RequestTimeout", $"The service did not answer within {after.TotalSeconds:0.###} s");

    internal static ServiceResult NoConnection(Exception e) =>
        Failure(StatusNoConnection, "NetworkError", "HttpRequestException: " + e.Message);

    internal static ServiceResult Malformed(string why) => Failure(StatusMalformed, "MalformedReply", "Malformed reply from the service: " + why);

    /// <summary>A call the client refused to make (no session, bad argument): nothing was sent.</summary>
    internal static ServiceResult NotSent(string statusCode, string errorCode, string message) => Failure(statusCode, errorCode, message);
}
