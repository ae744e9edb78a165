/*
 * Defines the refusals that routes answer with. A ServiceError pairs an HTTP status with an error
 * code and a message, and ServiceErrorException carries one out of a handler or a database
 * transaction, where the throw also undoes what was written. A route that can simply return its
 * refusal calls ToResult instead.
 */
namespace ServiceServer;

/// <summary>A refused request: its status, the error code the client tells apart and a message.</summary>
internal sealed record ServiceError(int Status, string ErrorCode, string Message)
{
    /// <summary>
    /// Shares its status and code with BadAccessToken, BadRefreshToken and BadLogin, so only the
    /// message tells the four apart.
    /// </summary>
    public static readonly ServiceError Maintenance = new(401, "BadUnauthorizedException", "The server is under maintenance");
    public static readonly ServiceError BadAccessToken = new(401, "BadUnauthorizedException", "bad accessToken");
    public static readonly ServiceError BadRefreshToken = new(401, "BadUnauthorizedException", "bad refreshToken");
    public static readonly ServiceError Forbidden = new(403, "ForbiddenException", "This row belongs to another player");
    /// <summary>
    /// Answers 403 where TooManyLogs answers 429 under the same code, so the status cannot be
    /// worked out from the code.
    /// </summary>
    public static readonly ServiceError TooManyLogins = new(403, "TooManyRequestException", "Too many login attempts; wait and try again");
    public static readonly ServiceError BadLogin = new(401, "BadUnauthorizedException", "bad customId or password");
    public static readonly ServiceError DuplicatedId = new(409, "DuplicatedParameterException", "duplicated customId");
    public static readonly ServiceError UnknownTable = new(400, "BadParameterException", "unknown table");
    public static readonly ServiceError BadBody = new(400, "BadParameterException", "bad request body");
    public static readonly ServiceError NotJson = new(415, "UnsupportedMediaTypeException", "the body must be sent as application/json");
    public static readonly ServiceError MalformedText = new(400, "BadParameterException", "the body holds a text that is not valid Unicode");
    public static readonly ServiceError RowExists = new(409, "DuplicatedParameterException", "the player already has a row in this table");
    public static readonly ServiceError SizeOver = new(429, "ExceedLimitException", "row size over the table's limit");

    public static readonly ServiceError TooManyLogs = new(429, "TooManyRequestException", "too many game logs; wait a minute");
    public static readonly ServiceError UnknownRanking = new(404, "NotFoundException", "ranking not found");
    public static readonly ServiceError NotRanked = new(404, "NotFoundException", "userRank not found");

    /// <summary>
    /// Built per call because the message names the table: "USER_INFO" gives "USER_INFO row not
    /// found".
    /// </summary>
    public static ServiceError NoRow(string table) => new(404, "NotFoundException", table + " row not found");

    /// <summary>
    /// The message goes before the code here, the reverse of the record's own order; both are
    /// strings, so a swap would still compile.
    /// </summary>
    public IResult ToResult() => JsonErrorReply.Result(Status, Message, ErrorCode);
}

/// <summary>Thrown inside a route to answer with the error.</summary>
internal sealed class ServiceErrorException(ServiceError error) : Exception(error.Message)
{
    public ServiceError Error { get; } = error;
}
