namespace Game.UI;

/// <summary>
/// The one rule of every skip, sweep and batch grant: the whole list is checked against the wallet before anything
/// is paid for it. A list the wallet cannot hold (a 32-bit counter near its end) is refused with a toast and a log
/// line, so the player keeps the tickets instead of paying for an amount the wallet would drop.
/// </summary>
public static class G_GrantFit
{
    public const string m_strRefusedKey = "text_key_reward_over_wallet_limit";
    public const float m_fToastSeconds = 1.5f;

    /// <summary>True when the wallet can take the whole list; otherwise the refusal is shown and false answered.</summary>
    public static bool Check(IReadOnlyList<G_SimpleRewardInfo> vRewards, string strWhat)
    {
        if (G_UserDataMGR.a_instance.a_vUserCurrencyData.CanTakeAll(vRewards)) return true;
        Engine.Log.Warning(strWhat + ": the grant would leave a wallet amount's range; refused, nothing spent");
        if (G_GameMGR.HasInstance && G_GameMGR.a_instance.m_vGameSceneCtrl is { IsDestroyed: false } scene)
            scene.OnShowToastMessgae(G_Text.Get(m_strRefusedKey), m_fToastSeconds);
        return false;
    }
}
