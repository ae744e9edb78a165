using Game.App;
using Game.Data;
using Game.Net.Service;
using Game.Player;

namespace Game.UI;

// The dungeon entry check: one ticket of the kind per level.
public static partial class G_DungeonConfig
{
    /// <summary>The ticket a dungeon kind pays per level; None for a kind outside 1 to 6.</summary>
    public static GT_CurrencyType GetDungeonTicket(GT_DungeonType eType) => eType switch
    {
        GT_DungeonType.Mine => GT_CurrencyType.MineDungeonTicket,
        GT_DungeonType.Temple => GT_CurrencyType.TempleDungeonTicket,
        GT_DungeonType.Slime => GT_CurrencyType.SlimeDungeonTicket,
        GT_DungeonType.Mino => GT_CurrencyType.MinoTicket,
        GT_DungeonType.Mimic => GT_CurrencyType.MimicDungeonTicket,
        GT_DungeonType.Soul => GT_CurrencyType.SoulDungeonTicket,
        _ => GT_CurrencyType.None,
    };

    /// <summary>
    /// Pays one ticket of the kind and agrees, or shows "not enough tickets" for 1 s and refuses. A kind
    /// outside 1 to 6 has no ticket and agrees at once.
    /// </summary>
    public static bool TryEnterDungeon(GT_DungeonType eType)
    {
        var ticket = GetDungeonTicket(eType);
        if (ticket == GT_CurrencyType.None) return true;
        var users = G_UserDataMGR.a_instance;
        var wallet = users.a_vUserCurrencyData;
        if (!wallet.IsEnoughCurrecny(ticket, 1))
        {
            G_GameMGR.a_instance.m_vGameSceneCtrl?.OnShowToastMessgae(G_Text.Get("text_key_not_enough_ticket"), 1f);
            return false;
        }
        wallet.UpdateCurrency(ticket, -1, G_GameMGR.a_instance.m_vGameSceneCtrl?.m_vCurrencySystemUI, true);
        users.SaveUserCurrencyData();
        G_BackendMGR.a_instance.FLAG_UPDATE_USER_CURRENCY_DB = true;
        return true;
    }
}
