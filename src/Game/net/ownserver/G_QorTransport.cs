using System.Net;
using System.Net.Http.Headers;

namespace Game.Net.OwnServer;

/// <summary>One request as the client sends it: method, full address, headers in order, body.</summary>
public sealed record G_QorHttpRequest(string Method, string Url, IReadOnlyList<KeyValuePair<string, string>> Headers, byte[]? Body);

/// <summary>
/// What came back: the status (0 with no reply), the body text, and whether the transfer failed for want
/// of a connection (refused, unreachable, timed out, refused by the address rule).
/// </summary>
public sealed record G_QorHttpReply(int Status, string Body, bool ConnectionError)
{
    public static readonly G_QorHttpReply NoReply = new(0, "", true);
}

/// <summary>The HTTP client under the own-server requests; tests may wrap it.</summary>
public interface IQorTransport
{
    /// <summary>Completes with the reply or <see cref="G_QorHttpReply.NoReply"/>; never faults.</summary>
    Task<G_QorHttpReply> SendAsync(G_QorHttpRequest request, TimeSpan timeout);
}

/// <summary>
/// Sends over <see cref="HttpClient"/>. Plain http goes only to loopback; every request has a time-out,
/// after which it counts as no reply.
/// </summary>
public sealed class G_QorHttpTransport : IQorTransport
{
    private static readonly HttpClient m_vClient = new(new SocketsHttpHandler
    {
        PooledConnectionLifetime = TimeSpan.FromMinutes(5),
        AllowAutoRedirect = false,
        UseCookies = false,
    })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    public static readonly G_QorHttpTransport Instance = new();

    /// <summary>True for https anywhere, and for http only to this machine.</summary>
    public static bool IsAllowedAddress(string strUrl) =>
        Uri.TryCreate(strUrl, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttps || (uri.Scheme == Uri.UriSchemeHttp && IsLoopback(uri)));

    private static bool IsLoopback(Uri uri) =>
        uri.IsLoopback || (IPAddress.TryParse(uri.DnsSafeHost, out var ip) && IPAddress.IsLoopback(ip));

    public async Task<G_QorHttpReply> SendAsync(G_QorHttpRequest request, TimeSpan timeout)
    {
        if (!IsAllowedAddress(request.Url)) return G_QorHttpReply.NoReply;
        using var cts = new CancellationTokenSource(timeout);
        try
        {
            using var message = new HttpRequestMessage(new HttpMethod(request.Method), request.Url);
            string? contentType = null;
            foreach (var (name, value) in request.Headers)
            {
                if (name == "content-type") contentType = value;
                else message.Headers.TryAddWithoutValidation(name, value);
            }
            if (request.Body is not null || contentType is not null)
            {
                message.Content = new ByteArrayContent(request.Body ?? Array.Empty<byte>());
                if (contentType is not null) message.Content.Headers.ContentType = MediaTypeHeaderValue.Parse(contentType);
            }
            using var response = await m_vClient.SendAsync(message, HttpCompletionOption.ResponseContentRead, cts.Token).ConfigureAwait(false);
            string body = await response.Content.ReadAsStringAsync(cts.Token).ConfigureAwait(false);
            return new G_QorHttpReply((int)response.StatusCode, body, false);
        }
        catch (Exception e) when (e is HttpRequestException or OperationCanceledException or IOException or InvalidOperationException)
        {
            return G_QorHttpReply.NoReply;
        }
    }
}
