/*
 * Exchanges badges and currency in bulk along two paths. A confirmed synthesis press starts
 * ProcessSynthesisAll, which shows the network wait, lets RunSynthesisAll do the exchange in one
 * go, then shows the merged rewards, saves and redraws the list. A summon press goes through
 * PressSummon, which enforces the tap gap, into OnSummonReward, which checks wallet, inventory
 * room and reward rows before it pays and grants. Both paths hand the exchange to G_GrantFit and
 * go by its answer. Synthesis works on the type of the last badge tab, a summon on the tab open at
 * the press.
 */
namespace Game.UI;

// Badges in bulk: the summon tab's four draws for world-boss rewards, and synthesis-all, which turns every
// spare badge of the tab's type, grade by grade up to the chosen grade, into badges of the next grade.
public sealed partial class G_UIBadgePopup
{
    /// <summary>
    /// Time of the last accepted press. MinValue lets the first press through.
    /// </summary>
    public DateTime m_vTouchTime = DateTime.MinValue;
    /// <summary>
    /// Exclusive upper bound of synthesis-all: badges of this grade are not spent, only those of
    /// the grades below it.
    /// </summary>
    public GT_BasicGrade m_eMaxSynthesis = GT_BasicGrade.Rare;
    public UILabel? m_vGradeComboLabel;
    public GameObject? m_vGradeDropdown;
    public UILabel? m_vStageLabel;
    /// <summary>
    /// Runs parallel to the count and cost tables in G_BadgeRules; index 0 belongs to kind 1.
    /// </summary>
    public UILabel?[] m_arraySummonCountLabel = new UILabel?[4];
    public G_UICurrencyCtrl?[] m_arraySummonCost = new G_UICurrencyCtrl?[4];
    public GameObject? m_vAdventurerIcons, m_vHonorIcons;
    /// <summary>
    /// Indexed by the summon tab's enum value less one.
    /// </summary>
    public G_UIToggleBtnCtrl?[] m_arraySummonTabToggles = new G_UIToggleBtnCtrl?[2];

    /// <summary>Summons started (tests read it).</summary>
    public int a_iSummonCount { get; private set; }

    /// <summary>Draws of the last synthesis-all run, by reward id order of drawing (tests read it).</summary>
    public readonly List<int> m_vLastSynthesisDraws = new();

    /// <summary>Gives r from 0 to 99 for the synthesis-all draws; tests replace it.</summary>
    public Func<int, int> m_vRandomIndex = ListExtensions.RandomIndex;

    /// <summary>
    /// True from the start of the coroutine until its exchange returns, so that a second
    /// confirmation cannot start another run meanwhile.
    /// </summary>
    public bool a_bSynthesisRunning { get; private set; }

    public void OnBtnGradeComboBox() => m_vGradeDropdown?.SetActive(!(m_vGradeDropdown.activeSelf));

    public void OnBtnSynthesisRare() => ChooseSynthesis(GT_BasicGrade.Rare);

    public void OnBtnSynthesisUnique() => ChooseSynthesis(GT_BasicGrade.Unique);

    public void OnBtnSynthesisLegend() => ChooseSynthesis(GT_BasicGrade.Legend);

    public void OnBtnSynthesisAncient() => ChooseSynthesis(GT_BasicGrade.Ancient);

    public void OnBtnSynthesisMystic() => ChooseSynthesis(GT_BasicGrade.Mystic);

    public void OnBtnSynthesisUndead() => ChooseSynthesis(GT_BasicGrade.Undead);

    private void ChooseSynthesis(GT_BasicGrade eGrade)
    {
        // The same grade again changes nothing, not even the label or the dropdown. ResetPopup
        // therefore sets Normal before it chooses Rare.
        if (m_eMaxSynthesis == eGrade) return;
        m_eMaxSynthesis = eGrade;
        if (m_vGradeComboLabel is not null) m_vGradeComboLabel.text = GetGradeComboBoxName(eGrade);
        m_vGradeDropdown?.SetActive(false);
    }

    /// <summary>
    /// A grade without a key gives an empty label instead of a text lookup with an empty key.
    /// </summary>
    public static string GetGradeComboBoxName(GT_BasicGrade eGrade) => G_BadgeRules.GradeComboKey((int)eGrade) is { Length: > 0 } key ? G_Text.Get(key) : "";

    public void OnBtnSynthesisAll() =>
        SceneCtrl?.CreateMessageBox(false, G_Text.Get("text_key_notice"), G_Text.Get("text_key_really_synthesis_badge_all"),
            () =>
            {
                // Tested when the box is answered, not when it opens, because the popup may have
                // closed or a run may have started in between.
                if (!IsDestroyed && !a_bSynthesisRunning) StartCoroutine(ProcessSynthesisAll());
            }, null);

    public IEnumerator ProcessSynthesisAll()
    {
        a_bSynthesisRunning = true;
        // Kept in a local so that the wait is taken down on the same scene object that showed it.
        var scene = SceneCtrl;
        scene?.OnShowNetworkWait(true);
        // Gives up a frame with the wait already requested, since the exchange that follows runs
        // without a pause.
        yield return null;
        // A refusal and a result can come together: if grade 0 was granted and grade 1 refused,
        // the list is not null, so the rewards of grade 0 are still shown and saved below.
        bool refused = RunSynthesisAll(out var all);
        a_bSynthesisRunning = false;
        if (all is null)
        {
            scene?.OnShowNetworkWait(false);
            // A refusal has said why already.
            if (!refused) Toast("text_key_no_material_synthesis_badge");
            yield break;
        }
        yield return null;
        scene?.OnShowNetworkWait(false);
        scene?.OnShowPublicRewardPopup(all);
        Users.SaveUserCharEquipData();
        Backend.FLAG_UPDATE_USER_CHAR_EQUIPMENT_DB = true;
        Users.a_vUserLocalData.m_bBadgeFlag = true;
        Users.a_vUserBadgeCustomData.UpdateBadgeList();
        // The list still holds the spent badges until it is rebuilt from the user data.
        if (!IsDestroyed) OnUpdateBadgeList(false);
    }

    /// <summary>
    /// The body of synthesis-all, in one pass: every grade below the chosen one, lowest first, spends its spare
    /// badges four at a time. Null when no grade had four; a grade whose draw has no reward rows is skipped
    /// before anything of it is removed. A grade whose draws the wallet cannot hold keeps its badges and ends the
    /// pass (the grades above would take its results); the answer is then true.
    /// </summary>
    public bool RunSynthesisAll(out List<G_SimpleRewardInfo>? vAll)
    {
        vAll = null;
        m_vLastSynthesisDraws.Clear();
        var equip = Users.a_vUserCharEquipData;
        var type = m_eBadgeType;
        var grade = new List<G_SimpleRewardInfo>();
        // The materials are read anew for each grade, after the grant of the grade below, so
        // badges just made can be spent in the same run. With a chosen grade of value 3 the loop
        // visits 0, 1 and 2.
        for (int g = 0; g < (int)m_eMaxSynthesis; g++)
        {
            var materials = equip.GetBadgeGradeInventory(type, g, true);
            if (materials.Count < G_BadgeRules.m_iSynthesisMaterialCount) continue;
            // Fixes which badges go: the lowest PKs are spent and the remainder stays. With 11
            // badges at four a draw, k is 2, the first 8 are spent and the last 3 are kept.
            materials.Sort(static (a, b) => a.m_iPK.CompareTo(b.m_iPK));
            int k = materials.Count / G_BadgeRules.m_iSynthesisMaterialCount;
            var ids = new int[k];
            // All ids of the grade are drawn and checked before anything is removed. One id
            // without rows is enough to skip the whole grade.
            bool known = true;
            for (int d = 0; d < k; d++)
            {
                ids[d] = G_BadgeRules.SynthesisRewardID(type, g, m_vRandomIndex(100));
                if (G_SimpleRewardInfo.CreateSimpleRewardData(ids[d]) is not { Count: > 0 }) known = false;
            }
            if (!known) continue;
            grade.Clear();
            foreach (int id in ids)
                foreach (var entry in G_SimpleRewardInfo.CreateSimpleRewardData(id)!) Merge(grade, entry);
            // A grade whose draws the wallet cannot hold keeps its badges, and the grades above it wait too.
            int spent = k * G_BadgeRules.m_iSynthesisMaterialCount;
            // The removal is passed in as an action instead of being done beforehand, because a
            // refused grant must leave the materials in place.
            if (!G_GrantFit.Deal($"Badge synthesis-all of {type} grade {g} x{k}")
                    .Take(() => { for (int i = 0; i < spent; i++) equip.RemoveBadge(type, materials[i].m_iPK); }).Grant(grade))
                return true;
            // Recorded only after the grant, so the list holds no ids of a skipped or refused
            // grade.
            m_vLastSynthesisDraws.AddRange(ids);
            vAll ??= new List<G_SimpleRewardInfo>();
            foreach (var entry in grade) Merge(vAll, entry);
        }
        return false;
    }

    /// <summary>
    /// Adds an entry to the one with the same type and value, or appends it. Two entries of count 1
    /// for the same item become one of count 2. The sub type is not compared; the first entry's
    /// stays.
    /// </summary>
    private static void Merge(List<G_SimpleRewardInfo> vInto, G_SimpleRewardInfo vEntry)
    {
        foreach (var have in vInto)
            if (have.m_iValue == vEntry.m_iValue && have.m_iType == vEntry.m_iType)
            {
                have.m_iCount += vEntry.m_iCount;
                return;
            }
        // Appends a copy, because later merges raise m_iCount and would otherwise change the
        // caller's own entry.
        vInto.Add(new G_SimpleRewardInfo(vEntry.m_iType, vEntry.m_iValue, vEntry.m_iCount) { m_iSubType = vEntry.m_iSubType });
    }

    public void OnBtnSummonInfo() =>
        SceneCtrl?.CreateInformationBox("text_key_badge_summon",
            new List<G_InformationBoxData> { new(G_InformationBoxData.m_iTypeText, G_Text.Get("text_key_badge_summon_detail_desc")) }, null);

    public void OnBtnSummonTabNormal() => OpenSummonTab(GT_BadgeSummonTabType.Normal);

    public void OnBtnSummonTabSpecial() => OpenSummonTab(GT_BadgeSummonTabType.Special);

    private void OpenSummonTab(GT_BadgeSummonTabType eTab)
    {
        // OnBtnTabBadgeSummon sets the tab to None first so that its call for the normal tab gets
        // past this test and fills the labels.
        if (m_eSummonTabType == eTab) return;
        m_arraySummonTabToggles[(int)eTab - 1]?.OnToggleEnable();
        m_eSummonTabType = eTab;
        UpdateSummonInfo();
    }

    public void UpdateSummonInfo()
    {
        int s = Users.a_vUserGameStatusData.m_iStageContentsID;
        if (m_vStageLabel is not null)
        {
            // All stage ids above 1000000 share row 1000000 and are not looked up themselves;
            // 1000000 itself takes the ordinary lookup below.
            if (s > 1000000)
                m_vStageLabel.text = G_GlobalDataMGR.a_instance.GetData<G_FieldContentsDataClass>(GT_DataTable.FieldContents, 1000000) is not null
                    ? "[df1fdd]" + G_Text.Get("text_key_demon_world") + "[-]" : "[-]";
            else if (G_GlobalDataMGR.a_instance.GetData<G_FieldContentsDataClass>(GT_DataTable.FieldContents, s) is not { } row)
                m_vStageLabel.text = "[FFEE00]" + G_Text.Get("text_key_not_ranked") + "[-]";
            else
            {
                var (colour, key) = row.a_iSubType switch
                {
                    1 => ("FFFFFF", "text_key_regular"),
                    2 => ("f5b642", "text_key_hard"),
                    3 => ("ff5040", "text_key_very_hard"),
                    4 => ("955fff", "text_key_nightmare"),
                    _ => ("", ""),
                };
                // A sub type outside 1 to 4 has no key and leaves the label's text as it was.
                if (key.Length > 0) m_vStageLabel.text = "[" + colour + "]" + G_Text.Get(key) + "[-]";
            }
        }
        for (int i = 0; i < 4; i++)
        {
            if (m_arraySummonCountLabel[i] is { } label)
                label.text = StringFormatter.Format(G_Text.Get("text_key_summon_count"), G_BadgeRules.m_arraySummonCount[i]);
            m_arraySummonCost[i]?.ResetCtrl(G_BadgeRules.SummonCurrency(m_eSummonTabType), G_BadgeRules.m_arraySummonCost[i], GT_CurrencyFormatType.Cross, "");
        }
        // Tested against Special, so None shows the adventurer icons too.
        m_vAdventurerIcons?.SetActive(m_eSummonTabType != GT_BadgeSummonTabType.Special);
        m_vHonorIcons?.SetActive(m_eSummonTabType == GT_BadgeSummonTabType.Special);
    }

    public void OnBtnSummonSingle() => PressSummon(1);

    public void OnBtnSummonMulti() => PressSummon(2);

    public void OnBtnSummonMulti2() => PressSummon(3);

    public void OnBtnSummonMulti3() => PressSummon(4);

    /// <summary>
    /// Takes a kind from 1 to 4, which OnSummonReward turns into a table index by subtracting one.
    /// </summary>
    private void PressSummon(int iKind)
    {
        var now = Clock.UtcNow;
        // A press inside the gap returns before the time is stored, so repeated tapping does not
        // lengthen the gap.
        if ((now - m_vTouchTime).TotalSeconds < G_BadgeRules.m_dSummonTapGap) return;
        m_vTouchTime = now;
        // Counted before the coroutine's checks, so a press later refused for currency or room
        // counts as well.
        a_iSummonCount++;
        // On the game's object: the summon completes even when the popup closes meanwhile.
        G_GameMGR.a_instance.StartCoroutine(OnSummonReward(iKind, m_eSummonTabType == GT_BadgeSummonTabType.None ? GT_BadgeSummonTabType.Normal : m_eSummonTabType));
    }

    /// <summary>The reward id the last summon drew from (tests read it).</summary>
    public int a_iLastSummonRewardID { get; private set; }

    /// <summary>
    /// The tab comes in as an argument, fixed at the press, so switching tabs during the waits
    /// changes neither price nor reward.
    /// </summary>
    private IEnumerator OnSummonReward(int iKind, GT_BadgeSummonTabType eTab)
    {
        yield return null;
        int count = G_BadgeRules.m_arraySummonCount[iKind - 1], cost = G_BadgeRules.m_arraySummonCost[iKind - 1];
        var currency = G_BadgeRules.SummonCurrency(eTab);
        int rewardID = G_BadgeRules.SummonRewardID(eTab, Users.a_vUserGameStatusData.m_iStageContentsID);
        var wallet = Users.a_vUserCurrencyData;
        var scene = SceneCtrl;
        if (!wallet.IsEnoughCurrecny(currency, cost))
        {
            Toast("text_key_not_enough_currency");
            yield break;
        }
        // Counts the type this tab yields, not the type on screen. Filling up exactly is allowed:
        // at a capacity of 1000, 990 held plus 10 drawn passes, while 991 plus 10 is refused.
        if (Users.a_vUserCharEquipData.GetInventoryItemCount(G_BadgeRules.SummonBadgeType(eTab)) + count > G_BadgeRules.m_iInventoryCapacity)
        {
            Toast("text_key_not_enough_inventory");
            yield break;
        }
        // A reward without rows would take the currency for nothing.
        if (G_SimpleRewardInfo.CreateSimpleRewardData(rewardID) is not { Count: > 0 })
        {
            Toast("text_key_not_ready");
            yield break;
        }
        scene?.OnShowNetworkWait(true);
        yield return null;
        var rewards = new List<G_SimpleRewardInfo>();
        G_SimpleRewardInfo.CreateSimpleRewardData(rewards, rewardID, count);
        // The checks above ran a frame earlier, so this answer decides. On false the wait must be
        // taken down here, since the rest is skipped.
        if (!G_GrantFit.Deal($"Badge summon {eTab} x{count}").Pay(currency, cost).Grant(rewards))
        {
            scene?.OnShowNetworkWait(false);
            yield break;
        }
        a_iLastSummonRewardID = rewardID;
        // The mission advances by the number of draws, not by one per press.
        Users.a_vUserMissionData.UpdateMission(GT_MissionType.TotalSummon, count, 0, true);
        scene?.OnShowPublicRewardPopup(rewards);
        Backend.FLAG_UPDATE_USER_CURRENCY_DB = true;
        Users.a_vUserLocalData.m_bBadgeFlag = true;
        Users.SaveUserCurrencyData();
        Users.SaveUserCharEquipData();
        Backend.FLAG_UPDATE_USER_CHAR_EQUIPMENT_DB = true;
        // On the summon tab no redraw is needed, because OpenBadgeTab rebuilds the list when the
        // player goes back to a badge tab.
        if (!IsDestroyed && gameObject.activeInHierarchy && m_eTabType != GT_BadgeTabType.Summon) OnUpdateBadgeList(false);
        yield return null;
        scene?.OnShowNetworkWait(false);
    }
}
