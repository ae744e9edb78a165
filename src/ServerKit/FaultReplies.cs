using Microsoft.AspNetCore.Http;

namespace ServerKit;

/// <summary>How a fault plays out on a request: a dropped connection, a late answer, or an answer of its own.</summary>
public static class FaultReplies
{
    public static void Refuse(HttpContext context) => context.Abort();

    /// <summary>Waits the delay; false when the client gave up meanwhile.</summary>
    public static async Task<bool> Delay(HttpContext context, TimeSpan delay)
    {
        try
        {
            await Task.Delay(delay, context.RequestAborted);
            return true;
        }
        catch (OperationCanceledException)
        {
            return false;
        }
    }

    /// <summary>Answers with the status, the content type and the body as it stands.</summary>
    public static async Task Write(HttpContext context, int status, string contentType, string body)
    {
        context.Response.StatusCode = status;
        context.Response.ContentType = contentType;
        await context.Response.Body.WriteAsync(Encoding.UTF8.GetBytes(body));
    }
}
