namespace Game.Net.Service;

/// <summary>The kept login token lives in the install's sealed, owner-only credentials file, never in the preference store.</summary>
internal sealed class G_ServiceTokenStore : IServiceTokenStore
{
    public string? LoadRefreshToken() => Runtime.HasCurrent ? Credentials.Get(G_ServiceSettings.m_strRefreshTokenKey) : null;

    public void SaveRefreshToken(string? token)
    {
        if (Runtime.HasCurrent) Credentials.Set(G_ServiceSettings.m_strRefreshTokenKey, token);
    }
}
