namespace Game.UI;

// Entering a floor, skipping one cleared floor for a key, and skipping with every key at once. Nothing is taken
// before every check has passed; the battle field's floor result takes the key of an entered floor.
public sealed partial class G_UITowerStagePopup
{
    /// <summary>Whether a press is accepted: a press within 0.5 s of the last accepted one is not.</summary>
    private bool AcceptPress()
    {
        var now = Clock.UtcNow;
        if (m_vTouchTime != DateTime.MinValue && now - m_vTouchTime < m_vPressGuard) return false;
        m_vTouchTime = now;
        return true;
    }

    private static void Toast(string strKey) => G_UITowerOfTestPopup.Scene()?.OnShowToastMessgae(G_Text.Get(strKey), m_fToastTime);

    private static BigInteger Held(GT_CurrencyType eKey) => G_UserDataMGR.a_instance.a_vUserCurrencyData.GetCurrencyAmount(eKey);

    public void OnBtnEnter()
    {
        if (!AcceptPress()) return;
        var cell = m_vCurSelectedCell;
        var row = m_vSelectData;
        if (cell is null || cell.IsDestroyed || row is null) return;
        if (cell.a_bLock)
        {
            Toast("text_key_stage_clear_first");
            return;
        }
        var game = G_GameMGR.a_instance;
        if (!game.CheckEntryContents()) return;
        if (Held(GetKey(m_eType)) < 1)
        {
            Toast("text_key_not_enough_currency");
            return;
        }
        m_vOnClose?.Invoke(true);
        game.StartGameMode(GT_GameMode.Tower, row.a_iSubType, row.a_iGroup, row.a_iLevel);
    }

    // The checks both skips share; the row when the skip may go on.
    private G_FieldContentsDataClass? CheckSkip()
    {
        if (!AcceptPress()) return null;
        var cell = m_vCurSelectedCell;
        var row = m_vSelectData;
        if (cell is null || cell.IsDestroyed || row is null) return null;
        if (cell.a_bLock)
        {
            Toast("text_key_stage_clear_first");
            return null;
        }
        int cleared = G_UserDataMGR.a_instance.a_vUserGameStatusData?.GetTowerOfTestLevel(m_eType) ?? 0;
        if (row.a_iLevel > cleared)
        {
            G_UITowerOfTestPopup.Scene()?.CreateMessageBox(true, G_Text.Get("text_key_notice"), G_Text.Get("text_key_dungeon_skip_needs_clear"), null, null);
            return null;
        }
        if (!G_GameMGR.a_instance.CheckEntryContents()) return null;
        if (Held(GetKey(m_eType)) < 1)
        {
            Toast("text_key_not_enough_currency");
            return null;
        }
        return row;
    }

    public void OnBtnSkip()
    {
        if (CheckSkip() is not { } row) return;
        Skip(row, 1);
    }

    public void OnBtnSkipAll()
    {
        if (CheckSkip() is not { } row) return;
        G_UITowerOfTestPopup.Scene()?.CreateMessageBox(false, G_Text.Get("text_key_notice"), G_Text.Get("text_key_really_skip"), () =>
        {
            if (IsDestroyed) return;
            var held = Held(GetKey(m_eType));
            if (held < 1) return;
            Skip(row, (int)BigInteger.Min(held, int.MaxValue));
        }, null);
    }

    /// <summary>
    /// Takes n keys and grants the floor's repeat reward (with the guild bonus) n times over; a grant the wallet
    /// cannot hold is refused before a key is taken.
    /// </summary>
    private void Skip(G_FieldContentsDataClass vRow, int iCount)
    {
        var users = G_UserDataMGR.a_instance;
        var scene = G_UITowerOfTestPopup.Scene();
        var rewards = GetSkipRewards(vRow, iCount);
        if (!G_GrantFit.Check(rewards, $"Tower skip of {vRow.a_iID} x{iCount}")) return;
        users.a_vUserCurrencyData.UpdateCurrency(GetKey(m_eType), -iCount, scene?.m_vCurrencySystemUI, true);
        var backend = G_BackendMGR.a_instance;
        backend.FLAG_UPDATE_USER_CURRENCY_DB = true;

        if (rewards.Count > 0)
        {
            users.OnGiveReward(rewards);
            scene?.OnShowPublicRewardPopup(rewards);
        }
        ShowSkipAllCost();

        var missions = users.a_vUserMissionData;
        missions.UpdateMission(GT_MissionType.TowerOfTestStage, vRow.a_iLevel, (int)m_eType, false);
        missions.UpdateMission(GT_MissionType.ClearDungeon, iCount, 0, true);
        users.SaveUserMissionData();
        backend.FLAG_UPDATE_USER_MISSION_DB = true;
    }

    /// <summary>One roll of the floor's repeat reward, the guild tower's bonus entry added, every count times n.</summary>
    public static List<G_SimpleRewardInfo> GetSkipRewards(G_FieldContentsDataClass vRow, int iCount)
    {
        var rewards = new List<G_SimpleRewardInfo>();
        G_SimpleRewardInfo.CreateSimpleRewardData(rewards, vRow.a_iNormalReward, 1);
        if (vRow.a_iSubType == (int)GT_TowerOfTestType.Tower1 && rewards.Count == 1
            && G_FieldTowerModeCtrl.GetGuildBonus(rewards[0].m_iCount, G_GuildManager.GetTowerGuildTierBonus()) is { } bonus)
            rewards.Add(bonus);
        if (iCount != 1)
            foreach (var reward in rewards) reward.m_iCount *= iCount;
        return rewards;
    }
}
