/*
 * Shows the hero's awakening level and raises it by one when the missions and the price allow it.
 * ResetCtrl first brings tower and boss progress into the mission data, then UpdateInfo redraws
 * the page. OnBtnAwakening checks the conditions and asks for confirmation; ProcessAwakening
 * checks again, raises the level, charges the price, saves, refreshes the hero's bonuses and
 * redraws. Stat lines come from a pool that is handed back at the start of each redraw and when
 * the page is disabled. Table rows are found by level, and a missing row for the next level means
 * the top is reached.
 */
namespace Game.UI;

/// <summary>
/// The awakening tab: the hero's awakening level stepped one row of the awakening table at a time, each step
/// needing its (up to five) awakening missions complete and a price; the page shows the missions, the price and
/// the bonuses before and after the step.
/// </summary>
public sealed class G_UIAwakeningPageCtrl : G_UIGrowthPageBase
{
    /// <summary>
    /// Types are walked as the numbers 1 to this one and cast to the enum, so a type outside that
    /// range would get no line.
    /// </summary>
    public const int m_iStatTypeCount = 9;
    public const float m_fToastTime = 1.5f;

    public readonly List<G_UIStatLabel> m_vStatItemPool = new();
    /// <summary>
    /// Pool entries below this index are in use; NextStatItem hands out the one at the index.
    /// </summary>
    public int m_iActiveStatItems;
    public G_UIStatLabel? m_vStatItem;
    public UIGrid? m_vStatGrid;
    public UIScrollView? m_vStatScrollView;
    public G_UIAwakeningConditionItemCtrl?[] m_arrConditionItems = new G_UIAwakeningConditionItemCtrl?[G_CharacterAwakeningData.m_iMissionCount];

    public G_UICharViewCtrl? m_vCharViewCtrl;
    public UILabel? m_vLevelLabel;
    public G_UICurrencyCtrl? m_vCostCtrl;
    public G_UITabItem? m_vAwakeningBtn;
    public G_PlayParticle? m_vAwakeningParticle;
    public UILabel? m_vCompleteLabel;

    private static G_UserDataMGR Users => G_UserDataMGR.a_instance;
    private static G_UIGameSceneCtrl? Scene => G_GameMGR.HasInstance ? G_GameMGR.a_instance.m_vGameSceneCtrl : null;

    public override void OnCreated()
    {
        base.OnCreated();
        for (int i = 0; i < m_arrConditionItems.Length; i++) m_arrConditionItems[i]?.SetEmpty();
    }

    public override void ResetCtrl()
    {
        var missions = Users.a_vUserMissionData;
        var status = Users.a_vUserGameStatusData;
        if (missions is not null && status is not null)
        {
            // Mission progress is brought up to date before UpdateInfo reads it, or the rows would
            // show older values. A missing tower entry counts as level 0.
            missions.UpdateMission(GT_MissionType.TowerOfTestStage, status.m_dicTowerOfTestLevel?.GetValueOrDefault(GT_TowerOfTestType.Tower2) ?? 0, 1, false);
            // Finds the highest boss key whose state is not 0: keys 1, 2 and 3 with states 1, 1
            // and 0 give 2. A result of 0 means there is none, and no update is sent.
            int highest = 0;
            if (status.m_dicBossSuppressionInfo is { } suppressions)
                foreach (var (boss, state) in suppressions)
                    if (state != 0 && boss > highest) highest = boss;
            if (highest > 0) missions.UpdateMission(GT_MissionType.ClearWorldBoss, highest, 0, false);
        }
        m_vCharViewCtrl?.ResetCostumeView(Users.a_vUserCharData, "", false, false);
        // Turns off a glow left on by an earlier step; only ProcessAwakening lights it.
        m_vAwakeningParticle?.gameObject.SetActive(false);
        UpdateInfo();
    }

    public override void DisableObject()
    {
        base.DisableObject();
        ReturnStatItems();
    }

    /// <summary>
    /// Hides the lines but keeps them, so the next redraw starts again at the first pool entry
    /// without creating objects.
    /// </summary>
    private void ReturnStatItems()
    {
        for (int i = 0; i < m_vStatItemPool.Count; i++) m_vStatItemPool[i].gameObject.SetActive(false);
        m_iActiveStatItems = 0;
    }

    /// <summary>
    /// Reuses the next pool line, or clones the sample into the grid once the pool is used up.
    /// Clones join pool and grid in the same order, so the order of calls sets the order of lines.
    /// Callers must accept null, which comes back when the sample, the grid or the clone's
    /// component is missing.
    /// </summary>
    private G_UIStatLabel? NextStatItem()
    {
        if (m_iActiveStatItems < m_vStatItemPool.Count)
        {
            var reused = m_vStatItemPool[m_iActiveStatItems++];
            reused.gameObject.SetActive(true);
            return reused;
        }
        if (m_vStatItem is null || m_vStatGrid is null) return null;
        var go = Instantiate(m_vStatItem.gameObject, m_vStatGrid.transform);
        go.SetActive(true);
        var item = go.GetComponent<G_UIStatLabel>();
        if (item is null) return null;
        m_vStatItemPool.Add(item);
        m_iActiveStatItems++;
        return item;
    }

    public void UpdateInfo()
    {
        // Done before the early returns, so a missing character, table row or hero leaves the stat
        // list empty instead of showing old lines.
        ReturnStatItems();
        var character = Users.a_vUserCharData;
        if (character is null || G_CharacterAwakeningData.GetData(character.m_iAwakeningLevel) is not { } current) return;
        if (HeroStatus()?.a_vAwakeningStatus is not { } bonus) return;
        // Price and missions are read from the current level's row, while the added bonuses are
        // read from the next level's row.
        var next = G_CharacterAwakeningData.GetData(current.a_iLevel + 1);
        if (m_vLevelLabel is not null) m_vLevelLabel.text = current.GetLevelText();
        if (next is not null)
        {
            m_vAwakeningBtn?.UpdateState(true);
            m_vCostCtrl?.ResetCtrl(current.a_eCostType, current.a_iCostAmount, GT_CurrencyFormatType.Normal, "");
            bool none = true;
            for (int i = 0; i < m_arrConditionItems.Length; i++)
            {
                // Slots beyond the row's list count as id 0: with two ids and five slots, slots 2
                // to 4 get 0. The flag none stays true only if each slot has 0, and the page then
                // says that there are no conditions.
                int id = i < current.a_iMissionIDs.Count ? current.a_iMissionIDs[i] : 0;
                none &= id == 0;
                if (m_arrConditionItems[i] is { } cell)
                {
                    // The top-level branch switches the cells off, so they are switched on before
                    // being filled.
                    cell.gameObject.SetActive(true);
                    cell.ResetCtrl(id);
                }
            }
            if (m_vCompleteLabel is not null)
            {
                m_vCompleteLabel.gameObject.SetActive(none);
                if (none) m_vCompleteLabel.text = G_Text.Get("text_key_awakening_condition_empty");
            }
            // The level line first, then the bonuses the step raises, then the others already held.
            NextStatItem()?.SetAwakeningLevelUp(current, next);
            for (int type = 1; type <= m_iStatTypeCount; type++)
            {
                var eType = (GT_AwakeningStatType)type;
                double now = bonus.GetStatusValue(eType);
                // With 10 held and a next row that lists the type twice, with 2 and 3, the line
                // gets 10 and 15. The listed flag decides and not the sum, so a listed type that
                // adds 0 still gets its line here.
                double add = Added(next, eType, out bool listed);
                if (listed) NextStatItem()?.SetAwakeningStat(eType, now, now + add);
            }
            for (int type = 1; type <= m_iStatTypeCount; type++)
            {
                var eType = (GT_AwakeningStatType)type;
                double now = bonus.GetStatusValue(eType);
                // Called only for the flag: listed types already have a line from the loop above,
                // and unlisted ones without a bonus are left out.
                Added(next, eType, out bool listed);
                if (!listed && now != 0) NextStatItem()?.SetAwakeningStat(eType, now, now);
            }
        }
        else
        {
            m_vAwakeningBtn?.UpdateState(false);
            if (m_vCompleteLabel is not null)
            {
                m_vCompleteLabel.gameObject.SetActive(true);
                m_vCompleteLabel.text = G_Text.Get("text_key_awakening_max_reached");
            }
            for (int i = 0; i < m_arrConditionItems.Length; i++) m_arrConditionItems[i]?.gameObject.SetActive(false);
            // With no next level there is one value for each type, and types at zero are shown
            // too.
            for (int type = 1; type <= m_iStatTypeCount; type++)
            {
                var eType = (GT_AwakeningStatType)type;
                NextStatItem()?.SetAwakeningStat(eType, bonus.GetStatusValue(eType));
            }
        }
        // The grid is laid out after the last line is switched on, and the scroll view returns to
        // its start only after that.
        m_vStatGrid?.Reposition();
        m_vStatScrollView?.ResetPosition();
    }

    /// <summary>The value the row adds to a bonus type (all its entries of that type).</summary>
    private static double Added(G_CharacterAwakeningData vRow, GT_AwakeningStatType eType, out bool bListed)
    {
        bListed = false;
        double sum = 0;
        // Stops at the shorter list, so a type without a value, or a value without a type, is
        // ignored.
        for (int i = 0; i < vRow.a_eStatTypes.Count && i < vRow.a_fStatValues.Count; i++)
        {
            if (vRow.a_eStatTypes[i] != eType) continue;
            bListed = true;
            sum += vRow.a_fStatValues[i];
        }
        return sum;
    }

    public void OnBtnAwakening()
    {
        var character = Users.a_vUserCharData;
        if (character is null || G_CharacterAwakeningData.GetData(character.m_iAwakeningLevel) is not { } current) return;
        // The check has shown its own toast on failure. Nothing is spent until the message box
        // calls ProcessAwakening.
        if (!CheckAbleAwakening(current)) return;
        Scene?.CreateMessageBox(false, G_Text.Get("text_key_notice"), G_Text.Get("text_key_awakening_notice"), ProcessAwakening, null);
    }

    /// <summary>True when a next level exists, every awakening mission of the step is done and the price is held.</summary>
    public bool CheckAbleAwakening(G_CharacterAwakeningData vData)
    {
        // Level, missions and price are tested in that order, and the first failure shows its
        // toast and ends the check.
        if (G_CharacterAwakeningData.GetData(vData.a_iLevel + 1) is null)
        {
            Toast("text_key_awakening_max_reached");
            return false;
        }
        var missions = Users.a_vUserMissionData;
        foreach (int id in vData.a_iMissionIDs)
        {
            // Id 0 is an unused slot; an id without an awakening row is passed over as well and
            // does not block the step.
            if (id == 0 || G_AwakeningMissions.Row(id) is not { } row) continue;
            if ((missions?.GetMissionValue(row) ?? 0) < row.a_iTargetValue)
            {
                Toast("text_key_require_awakening_mission");
                return false;
            }
        }
        // Comparing with true makes a missing wallet count as not enough.
        if (Users.a_vUserCurrencyData?.IsEnoughCurrecny(vData.a_eCostType, vData.a_iCostAmount) == true) return true;
        Toast("text_key_not_enough_currency");
        return false;
    }

    public void ProcessAwakening()
    {
        var character = Users.a_vUserCharData;
        if (character is null || G_CharacterAwakeningData.GetData(character.m_iAwakeningLevel) is not { } current) return;
        // Level, missions and balance may have changed while the message box was open, so they are
        // read and tested again.
        if (!CheckAbleAwakening(current)) return;
        character.m_iAwakeningLevel = current.a_iLevel + 1;
        // The variable current still holds the row of the level just left, so the price charged is
        // the one that was checked.
        Users.a_vUserCurrencyData?.UpdateCurrency(current.a_eCostType, -current.a_iCostAmount, Scene?.m_vCurrencySystemUI, true);
        G_BackendMGR.a_instance.FLAG_UPDATE_USER_CHAR_DB = true;
        Users.SaveUserCharData();
        // Must run after the level is raised and before UpdateInfo, which reads the bonuses from
        // this status.
        HeroStatus()?.UpdateAwakeningStatus();
        if (m_vAwakeningParticle is not null)
        {
            m_vAwakeningParticle.gameObject.SetActive(true);
            m_vAwakeningParticle.PlayParticle(false);
        }
        UpdateInfo();
    }

    /// <summary>
    /// Gives null when there is no field manager, no unit or a destroyed one; UpdateInfo then stops
    /// before it draws a level.
    /// </summary>
    private static Game.Stats.G_CharacterStatus? HeroStatus() =>
        G_GameFieldMGR.HasInstance && G_GameFieldMGR.a_instance.a_vCharUnit is { IsDestroyed: false } hero ? hero.m_vStatus : null;

    private static void Toast(string strKey) => Scene?.OnShowToastMessgae(G_Text.Get(strKey), m_fToastTime);
}

/// <summary>The awakening missions: a mission row of the awakening category, or none.</summary>
internal static class G_AwakeningMissions
{
    /// <summary>
    /// The pattern tests the category too, so a mission of another category is treated like a
    /// missing row.
    /// </summary>
    public static G_MissionData? Row(int iMissionID) =>
        G_GlobalDataMGR.a_instance.GetData<G_MissionData>(GT_DataTable.Mission, iMissionID) is { a_eCategory: GT_MissionCategory.Awakening } row ? row : null;
}
