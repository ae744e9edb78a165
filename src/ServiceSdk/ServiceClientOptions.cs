namespace ServiceSdk;

/// <summary>Keeps the refresh token of the signed-in account between runs (the game keeps it sealed on disk).</summary>
public interface IServiceTokenStore
{
    string? LoadRefreshToken();

    /// <summary>Null forgets it.</summary>
    void SaveRefreshToken(string? token);
}

public sealed class ServiceClientOptions
{
    /// <summary>The service's address; plain http only to this machine.</summary>
    public required Uri BaseAddress { get; init; }

    /// <summary>Longest wait for any call, blocking or not.</summary>
    public TimeSpan Timeout { get; init; } = TimeSpan.FromSeconds(10);

    public IServiceTokenStore? TokenStore { get; init; }

    /// <summary>For tests: the transport under the client.</summary>
    public HttpMessageHandler? Handler { get; init; }
}
