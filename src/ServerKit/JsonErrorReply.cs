using Microsoft.AspNetCore.Http;

namespace ServerKit;

/// <summary>A refusal as a JSON body: {"errorCode", "message"}, or {"message"} alone where a server sends no code.</summary>
public static class JsonErrorReply
{
    public static IResult Result(int status, string message, string? errorCode = null)
    {
        var body = new JsonObject();
        if (errorCode is not null) body["errorCode"] = errorCode;
        body["message"] = message;
        return Results.Json(body, statusCode: status);
    }
}
