using Game.Social;

namespace Game.Net.Service;

// Other players' public profiles on the backend service. This first form finds no row until the service's
// profile table lands; it answers before it returns, as the service's own call does.
public sealed partial class G_BackendMGR
{
    /// <summary>Finds the player by nickname and reads its public-profile row; the callback runs before the call returns.</summary>
    public void LoadUserDisplayInfo(string strNickname, Action<bool, string, G_DisplayInfo?>? vCallback) =>
        vCallback?.Invoke(false, "", null);
}
