/*
 * Turns WOG and ability stones into rewards, one craft at a time or in a confirmed batch, and
 * moves the craft level along. Both ways first refuse while a level reward waits, then pay and
 * grant in one deal, start the animation, add experience and store the result. UpdateCraftInfo
 * caches the current level's table row in m_vCurAbilityData, which the reward checks read, so it
 * has to run after each level change. The animation coroutine refreshes the stone cells and the
 * progress once its wait is over.
 */
namespace Game.UI;

// Crafting magic stones: one craft or a batch, the craft level's progress and its level reward.
public sealed partial class G_UIAbilityPageCtrl
{
    public const int m_iCraftWOG = 1000;
    public const int m_iCraftStones = 10;
    public const float m_fCraftAnimationTime = 0.4f;
    public const string m_strCraftSound = "ability_craft";

    public static G_CharacterAbilityCraftData? GetCraftData(int iLevel) =>
        G_GlobalDataMGR.a_instance.GetData<G_CharacterAbilityCraftData>(GT_DataTable.CharacterAbilityCraft, iLevel);

    /// <summary>The craft level, its progress and its level reward.</summary>
    public void UpdateCraftInfo()
    {
        var row = Users.a_vUserCharAbilityData;
        if (row is null) return;
        m_vCurAbilityData = GetCraftData(row.m_iCraftLevel);
        var craft = m_vCurAbilityData;
        if (craft is null) return;
        if (m_vCraftLevelLabel is not null)
            m_vCraftLevelLabel.text = string.Format(CultureInfo.InvariantCulture, G_Text.Get("text_key_craft_level"), row.m_iCraftLevel);
        // A level that needs no experience is the last one: the bar is shown full and the return
        // keeps zero out of the division below.
        if (craft.a_iExp == 0)
        {
            m_vLevelRewardCtrl?.gameObject.SetActive(false);
            if (m_vCraftProgressLabel is not null) m_vCraftProgressLabel.text = "MAX";
            if (m_vCraftProgressBar is not null) m_vCraftProgressBar.value = 1f;
            return;
        }
        if (m_vCraftProgressLabel is not null)
            m_vCraftProgressLabel.text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", row.m_iCraftExp, craft.a_iExp);
        // The cast comes before the division: 3 of 10 gives 0.3, where whole numbers would give 0.
        if (m_vCraftProgressBar is not null) m_vCraftProgressBar.value = (float)row.m_iCraftExp / craft.a_iExp;
        bool ready = row.m_iCraftExp >= craft.a_iExp;
        m_vLevelRewardLockObj?.SetActive(!ready);
        m_vLevelRewardReadyObj?.SetActive(ready);
        if (m_vLevelRewardCtrl is null) return;
        m_vLevelRewardCtrl.gameObject.SetActive(true);
        var rewards = G_SimpleRewardInfo.CreateSimpleRewardData(craft.a_iLevelUpRewardID);
        // The button has room for one reward, so the first of the list is shown; an empty or null
        // list shows a zero amount.
        if (rewards is { Count: > 0 })
            m_vLevelRewardCtrl.ResetCtrl((GT_CurrencyType)rewards[0].m_iValue, rewards[0].m_iCount, GT_CurrencyFormatType.Cross, "");
        else
            m_vLevelRewardCtrl.ResetCtrl(GT_CurrencyType.Ruby, BigInteger.Zero, GT_CurrencyFormatType.Max, "");
    }

    /// <summary>True (with the toast) while the finished level's reward waits to be collected.</summary>
    private bool LevelRewardWaits()
    {
        // The last level needs no experience, so it never counts as waiting and crafting can go on
        // there.
        if (m_vCurAbilityData is not { a_iExp: > 0 } craft || Users.a_vUserCharAbilityData is not { } row) return false;
        if (row.m_iCraftExp < craft.a_iExp) return false;
        Toast("text_key_req_receive_ability_lv_reward");
        return true;
    }

    public void OnBtnCraft()
    {
        if (LevelRewardWaits()) return;
        var row = Users.a_vUserCharAbilityData;
        var wallet = Users.a_vUserCurrencyData;
        if (row is null || wallet is null || GetCraftData(row.m_iCraftLevel) is not { } craft) return;
        if (!wallet.IsEnoughCurrecny(GT_CurrencyType.WOG, m_iCraftWOG) || !wallet.IsEnoughCurrecny(GT_CurrencyType.AbilityStone, m_iCraftStones))
        {
            Toast("text_key_not_enough_currency");
            return;
        }
        // The deal holds both prices and the reward. When it is refused, the method ends before
        // the animation, the experience and the save.
        if (!CraftDeal("Ability craft", 1).Grant(G_SimpleRewardInfo.CreateSimpleRewardData(craft.a_iRewardID))) return;
        // The coroutine reads the new counts and experience after its wait, by which time the
        // lines below have run.
        StartCraftAnimation();
        // Stops at the level's need: 9 of 10 becomes 10, and the next tap is held back by
        // LevelRewardWaits. At the last level the need is 0, so nothing is added.
        if (row.m_iCraftExp < craft.a_iExp) row.m_iCraftExp++;
        StoreCraft(1);
    }

    public void OnBtnCraftAll()
    {
        if (LevelRewardWaits()) return;
        var row = Users.a_vUserCharAbilityData;
        var wallet = Users.a_vUserCurrencyData;
        if (row is null || wallet is null || GetCraftData(row.m_iCraftLevel) is not { } craft) return;
        // The scarcer currency sets the limit: 25,500 WOG allow 25 crafts and 184 stones allow 18,
        // so 18 remain. The next line cuts this to the experience still missing, such as 6 at 4 of
        // 10; the last level has no such cut.
        var n = BigInteger.Min(wallet.GetCurrencyAmount(GT_CurrencyType.WOG) / m_iCraftWOG, wallet.GetCurrencyAmount(GT_CurrencyType.AbilityStone) / m_iCraftStones);
        if (m_vCurAbilityData is { a_iExp: > 0 } current) n = BigInteger.Min(n, Math.Max(current.a_iExp - row.m_iCraftExp, 0));
        // A batch is counted in 32 bits (experience and missions); more crafts than that wait for the next batch.
        int count = (int)BigInteger.Clamp(n, 0, int.MaxValue);
        if (count == 0)
        {
            Toast("text_key_not_enough_currency");
            return;
        }
        string text = string.Format(CultureInfo.InvariantCulture, G_Text.Get("text_key_ability_craft_all_question"),
            G_Calculator.GetLargeValue(new BigInteger(count) * m_iCraftWOG), G_Calculator.GetLargeValue(new BigInteger(count) * m_iCraftStones),
            G_Calculator.GetLargeValue(count));
        // The row and the count are fixed when the question opens, so a yes crafts exactly the
        // number shown.
        Scene?.CreateMessageBox(false, G_Text.Get("text_key_notice"), text, () => CraftAllProcess(craft, count), null);
    }

    /// <summary>A confirmed batch: both prices for every craft, every roll through one counted list, one reward popup.</summary>
    public void CraftAllProcess(G_CharacterAbilityCraftData vCraftData, int iCraftableCount)
    {
        var row = Users.a_vUserCharAbilityData;
        var wallet = Users.a_vUserCurrencyData;
        if (row is null || wallet is null || iCraftableCount <= 0) return;
        // Widened before multiplying, since a large count times 1000 does not fit in 32 bits. The
        // wallet is checked again because it may have changed while the question was open.
        var wog = new BigInteger(iCraftableCount) * m_iCraftWOG;
        var stones = new BigInteger(iCraftableCount) * m_iCraftStones;
        if (!wallet.IsEnoughCurrecny(GT_CurrencyType.WOG, wog) || !wallet.IsEnoughCurrecny(GT_CurrencyType.AbilityStone, stones))
        {
            Toast("text_key_not_enough_currency");
            return;
        }
        var rewards = new List<G_SimpleRewardInfo>();
        G_SimpleRewardInfo.CreateSimpleRewardData(rewards, vCraftData.a_iRewardID, iCraftableCount);
        if (!CraftDeal("Ability craft-all", iCraftableCount).Grant(rewards)) return;
        StartCraftAnimation();
        Scene?.OnShowPublicRewardPopup(null, rewards);
        // At the last level (no experience needed) the experience stays as it is.
        if (vCraftData.a_iExp > 0) row.m_iCraftExp = (int)Math.Min((long)row.m_iCraftExp + iCraftableCount, int.MaxValue);
        StoreCraft(iCraftableCount);
    }

    /// <summary>Both prices of the crafts.</summary>
    private G_GrantDeal CraftDeal(string strWhat, int iCount) =>
        G_GrantFit.Deal(strWhat + " x" + iCount.ToString(CultureInfo.InvariantCulture))
            .Pay(GT_CurrencyType.WOG, new BigInteger(iCount) * m_iCraftWOG)
            .Pay(GT_CurrencyType.AbilityStone, new BigInteger(iCount) * m_iCraftStones);

    /// <summary>
    /// Shared end of both craft paths, called after the experience has changed so that the save
    /// includes it. The flush follows the save and the mission update, and the flag marks the
    /// ability data for the backend.
    /// </summary>
    private void StoreCraft(int iCount)
    {
        Users.SaveUserCharAbilityData();
        Users.a_vUserMissionData?.UpdateMission(GT_MissionType.CraftAbilityStone, iCount, 0, true);
        Runtime.Current.Prefs.Flush();
        G_BackendMGR.a_instance.FLAG_UPDATE_USER_CHAR_ABILITY_DB = true;
    }

    /// <summary>The finished level's reward: granted and shown, then the next level with no experience.</summary>
    public void OnBtnReceiveLevelReward()
    {
        var row = Users.a_vUserCharAbilityData;
        // Returns quietly at the last level or while experience is missing, so a tap on the locked
        // button does nothing.
        if (row is null || m_vCurAbilityData is not { a_iExp: > 0 } craft || row.m_iCraftExp < craft.a_iExp) return;
        var rewards = G_SimpleRewardInfo.CreateSimpleRewardData(craft.a_iLevelUpRewardID);
        // The level moves on only with its reward: a reward the wallet can't hold leaves it waiting.
        if (!G_GrantFit.Deal("Ability craft level reward of level " + row.m_iCraftLevel.ToString(CultureInfo.InvariantCulture))
                .Claim(() =>
                {
                    row.m_iCraftLevel++;
                    row.m_iCraftExp = 0;
                    row.m_iRewardLevel++;
                }).Grant(rewards))
            return;
        if (rewards is { Count: > 0 }) Scene?.OnShowPublicRewardPopup(null, rewards);
        // Loads the new level's row into the cache; without it the next check would still use the
        // finished level's need.
        UpdateCraftInfo();
        Users.SaveUserCharAbilityData();
        G_BackendMGR.a_instance.FLAG_UPDATE_USER_CHAR_ABILITY_DB = true;
    }

    // The animation runs on the application manager so that closing the page does not cut it short.
    private void StartCraftAnimation()
    {
        if (G_GameMGR.HasInstance) G_GameMGR.a_instance.StartCoroutine(ProcessCraft(null));
        else StartCoroutine(ProcessCraft(null));
    }

    /// <summary>The smith's strike, the effect and the sound; after 0.4 s the stone counts show their gain.</summary>
    public IEnumerator ProcessCraft(List<G_SimpleRewardInfo>? vRewardList)
    {
        m_vCraftEffect?.PlayParticle(false);
        if (G_SoundManager.HasInstance) G_SoundManager.a_instance.Play(m_strCraftSound, null, false, true, false);
        m_vTouchBlocker?.SetActive(true);
        yield return new WaitForSeconds(m_fCraftAnimationTime);
        // The coroutine can outlive the page when the manager runs it, so it stops here before
        // touching a destroyed page's cells.
        if (IsDestroyed) yield break;
        // Each cell compares with its own last count, so the grades that gained stones flash and
        // the rest stay still.
        for (int i = 0; i < m_vAbilityGradeItemList.Count; i++) m_vAbilityGradeItemList[i].UpdateCtrl(true);
        m_vTouchBlocker?.SetActive(false);
        UpdateCraftInfo();
    }
}
