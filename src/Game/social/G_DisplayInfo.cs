using System.Text.Json.Nodes;
using Game.Data;
using Game.Player;

namespace Game.Social;

/// <summary>
/// A player's public profile row as read from the service. It is read strictly: a row with a missing or
/// mistyped column gives no record at all, so another player's damaged row is never half-applied.
/// </summary>
public sealed class G_DisplayInfo
{
    public string m_strInDate = "";
    public string m_strDetailInfo = "";
    public string m_strGuildExitInfo = "";
    public string m_strGuildAdditiveInfo = "";
    public DateTime m_vLastUpdateTime;
    public DateTime m_vGuildExitTime;

    /// <summary>The record of the row, or null when the row is not one this client wrote.</summary>
    public static G_DisplayInfo? TryRead(JsonNode? vRow)
    {
        const GT_BackendConnection service = GT_BackendConnection.Service;
        string row = G_Constant.m_strBTable_UserDisplayInfo;
        if (vRow is not JsonObject o || !TextsOnly(o)
            || !G_ServerColumns.TryReadKey(vRow, service, out var key, row)
            || !G_ServerColumns.TryReadText(vRow, G_Constant.m_strBColumn_DetailInfo, out var detail, row) || detail is null
            || !G_ServerColumns.TryReadDateTime(vRow, G_Constant.m_strBColumn_LastUpdateTime, service, out var updated, row) || updated is null
            || !G_ServerColumns.TryReadDateTime(vRow, G_Constant.m_strBColumn_GuildExitTime, service, out var exit, row) || exit is null
            || !G_ServerColumns.TryReadText(vRow, G_Constant.m_strBColumn_GuildExitInfo, out var exitInfo, row)
            || !G_ServerColumns.TryReadText(vRow, G_Constant.m_strBColumn_GuildAddtiveInfo, out var additive, row))
            return null;
        return new G_DisplayInfo
        {
            m_strInDate = key ?? "",
            m_strDetailInfo = detail,
            m_strGuildExitInfo = exitInfo ?? "",
            m_strGuildAdditiveInfo = additive ?? "",
            m_vLastUpdateTime = updated.Value,
            m_vGuildExitTime = exit.Value,
        };
    }

    // Every column this client writes is a text; a number or anything else in one marks a row it did not write.
    private static bool TextsOnly(JsonObject vRow)
    {
        foreach (string column in (string[])[G_Constant.m_strBColumn_DetailInfo, G_Constant.m_strBColumn_LastUpdateTime,
                     G_Constant.m_strBColumn_GuildExitTime, G_Constant.m_strBColumn_GuildExitInfo, G_Constant.m_strBColumn_GuildAddtiveInfo, "inDate"])
        {
            if (vRow[column] is { } value && value.GetValueKind() != System.Text.Json.JsonValueKind.String) return false;
        }
        return true;
    }
}
