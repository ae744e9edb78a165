using System.Text.Json.Nodes;
using Game.Player;

namespace Game.UI;

/// <summary>The arena screen's list helper that the arena result's re-matching uses (the screen itself comes later).</summary>
public sealed partial class G_UIArenaPopup
{
    /// <summary>Removes the first row whose "nickname" is the player's nickname.</summary>
    public static void RemovePlayerInEnemyList(JsonArray vRows)
    {
        string own = G_UserDataMGR.a_instance.a_vUserInfoData.a_strNickname;
        for (int i = 0; i < vRows.Count; i++)
        {
            if (vRows[i] is JsonObject row && row["nickname"] is JsonValue v && v.TryGetValue(out string? name) && name == own)
            {
                vRows.RemoveAt(i);
                return;
            }
        }
    }
}
