/*
 * Holds the state of the setting sub-page and keeps its labels, buttons and list of rollable
 * abilities in step with it. ResetPage begins a session and supplies the callback; after that
 * ResetSlot and ResetMagicStone follow the player's choices, and a new choice ends a running
 * automatic reroll. ResetSlot calls ResetMagicStone because the grades allowed depend on the slot.
 * List entries are pooled, and a toggle on one reports to OnFixedTargetAbility, which edits
 * m_vTargetAbilityList, the list a run compares each roll with.
 */
namespace Game.UI;

/// <summary>
/// The setting sub-page of the ability tab: the selected slot rerolled for one magic stone of the selected
/// grade, an automatic reroll every 0.05 s until one of the chosen target stats comes up, and the upgrade that
/// lets slots 0 to 5 take the top grade's stones. A run changes memory only; its end stores, flags and counts.
/// </summary>
public sealed partial class G_UIAbilitySettingCtrl : G_UIBase
{
    public const string m_strItemPath = "Prefebs/UI/Items/ui_item_ability_setting_info";
    public const float m_fAutoInterval = 0.05f;
    public const double m_dSaveFlagSeconds = 60;
    /// <summary>
    /// The highest slot that needs an upgrade for the top grade's stones; slots above it take them
    /// without one.
    /// </summary>
    public const int m_iLastUpgradeSlot = G_UserCharAbilityData.m_iLastUpgradeSlot;
    public const float m_fToastTime = 1.5f;

    // Rolls of stats the slots never hold are drawn again, a bounded number of times.
    private const int m_iRedrawLimit = 64;

    public Action<int, int>? m_vOnUpdateAbility;
    /// <summary>
    /// -1 matches no real page, so the first ResetSlot does its full setup; UpgradeSlot writes it
    /// again to force another.
    /// </summary>
    public int m_iPage = -1;
    public int m_iSlotIndex = -1;
    public GT_BasicGrade m_eMagicStoneGrade;
    public bool m_bAutoEnabled;
    public bool m_bAutoProcessing;
    public Routine? m_vAutoProcess;
    /// <summary>
    /// Holds stats and not rows, so a choice outlasts a change of grade, and an entry with the same
    /// stat comes up marked there.
    /// </summary>
    public readonly List<GT_AbilityStatType> m_vTargetAbilityList = new();
    /// <summary>
    /// Paid rolls of a run that are not stored yet; OnStopAutoSettingAbility books them and returns
    /// this to 0.
    /// </summary>
    public int m_iAutoPlayCount;
    /// <summary>
    /// The minimum value lets the first call of RaiseSaveFlag through.
    /// </summary>
    public DateTime m_vLastSaveTime = DateTime.MinValue;
    /// <summary>
    /// True makes the next run list its targets for confirmation before it starts.
    /// </summary>
    public bool m_bTargetAbilityFixed = true;

    /// <summary>The list entries made so far; the first <see cref="m_iActiveItems"/> are shown.</summary>
    public readonly List<G_UIAbilitySettingItemCtrl> m_vFilterItemPool = new();
    /// <summary>
    /// Entries below this index are in use and the rest are hidden spares, so it never exceeds the
    /// pool's count.
    /// </summary>
    public int m_iActiveItems;

    public UILabel? m_vAbilityStatLabel;
    public UILabel? m_vEmptyAbilityLabel;
    public UILabel? m_vTargetGradeLabel;
    public GameObject? m_vHardSlotMark;
    public GameObject? m_vVeryHardSlotMark;
    public GameObject? m_vUpgradedSlotMark;
    public G_UITabItem? m_vAutoStateToggle;
    public G_UITabItem? m_vUpgradeSlotBtn;
    public GameObject? m_vSettingBtn;
    public GameObject? m_vAutoStartBtn;
    public GameObject? m_vAutoStopBtn;
    public UIScrollView? m_vScrollView;
    public UIGrid? m_vGrid;
    public GameObject? m_vFilterEmptyGlow;
    public GameObject? m_vWrongGradeLabel;

    private readonly Action<G_UIAbilitySettingItemCtrl> m_vOnFixedTarget;

    public G_UIAbilitySettingCtrl() => m_vOnFixedTarget = OnFixedTargetAbility;

    private static G_UserDataMGR Users => G_UserDataMGR.a_instance;
    private static G_UIGameSceneCtrl? Scene => G_GameMGR.HasInstance ? G_GameMGR.a_instance.m_vGameSceneCtrl : null;

    /// <summary>
    /// The mode and the targets are cleared before ResetMagicStone, which draws the entries from
    /// them. m_iAutoPlayCount is left alone, so rolls not yet stored are still booked by the stop
    /// inside ResetMagicStone.
    /// </summary>
    public void ResetPage(int iPage, int iSlotIndex, int iMagicStone, Action<int, int>? vOnUpdateAbility)
    {
        m_vAutoProcess = null;
        m_bTargetAbilityFixed = true;
        m_bAutoEnabled = false;
        m_bAutoProcessing = false;
        m_vTargetAbilityList.Clear();
        m_vOnUpdateAbility = vOnUpdateAbility;
        ResetSlot(iPage, iSlotIndex);
        ResetMagicStone(iMagicStone);
        UpdateAutoState(true);
    }

    public void ResetSlot(int iPage, int iSlotIndex)
    {
        // The page and slot already shown skip to the redraw below. ProcessSettingAbility relies
        // on this after each roll, as the full setup would stop the run.
        if (iPage != m_iPage || iSlotIndex != m_iSlotIndex)
        {
            m_iPage = iPage;
            m_iSlotIndex = iSlotIndex;
            m_bTargetAbilityFixed = true;
            OnStopAutoSettingAbility();
            var ability = Users.a_vUserCharAbilityData;
            // Slots 6 to 8 show the hard mark, 9 and 10 the very hard one: slot 7 gives true and
            // then false. The upgrade does not apply to them, so its button is switched off.
            if (iSlotIndex > m_iLastUpgradeSlot)
            {
                m_vHardSlotMark?.SetActive(iSlotIndex <= 8);
                m_vVeryHardSlotMark?.SetActive(iSlotIndex >= 9);
                m_vUpgradedSlotMark?.SetActive(false);
                m_vUpgradeSlotBtn?.UpdateState(false);
            }
            else
            {
                bool upgraded = ability?.IsUpgradedSlot(iSlotIndex) == true;
                m_vHardSlotMark?.SetActive(false);
                m_vVeryHardSlotMark?.SetActive(false);
                m_vUpgradedSlotMark?.SetActive(upgraded);
                m_vUpgradeSlotBtn?.UpdateState(!upgraded);
            }
            // The grade is the same, but whether this slot may take it can differ, so the list and
            // the warning are rebuilt.
            ResetMagicStone((int)m_eMagicStoneGrade);
        }
        var slot = Users.a_vUserCharAbilityData?.GetAbilityInfo(iPage, iSlotIndex);
        // A record of type 0 is an empty slot and is shown like a missing one.
        bool has = slot is not null && slot.m_iType != 0;
        if (has && m_vAbilityStatLabel is not null) m_vAbilityStatLabel.text = AbilityLine(slot!);
        m_vAbilityStatLabel?.gameObject.SetActive(has);
        m_vEmptyAbilityLabel?.gameObject.SetActive(!has);
    }

    /// <summary>"[00FF26]name [FFCA00]value%" of a slot record.</summary>
    public static string AbilityLine(G_SimpleAbilityInfo vSlot) =>
        string.Format(CultureInfo.InvariantCulture, "[00FF26]{0} [FFCA00]{1:F2}%",
            G_Text.Get(G_CharacterAbilityStatusData.GetAbilityStatName((GT_AbilityStatType)vSlot.m_iType)), vSlot.m_fValue * 100f + 0.0001f);

    /// <summary>
    /// Rebuilds the list for a grade. The Undead grade on slot 3 without its upgrade, for instance,
    /// leaves the list empty and shows the wrong-grade label.
    /// </summary>
    public void ResetMagicStone(int iMagicStone)
    {
        OnStopAutoSettingAbility();
        m_bTargetAbilityFixed = true;
        m_eMagicStoneGrade = (GT_BasicGrade)iMagicStone;
        // Read before the pool can grow: the first listing starts at the top, while a later one
        // keeps the scroll position and only pulls it inside the new bounds.
        bool existed = m_vFilterItemPool.Count > 0;
        for (int i = 0; i < m_vFilterItemPool.Count; i++) m_vFilterItemPool[i].gameObject.SetActive(false);
        m_iActiveItems = 0;
        bool allowed = CheckMagicStoneGrade(m_eMagicStoneGrade, m_iSlotIndex);
        m_vWrongGradeLabel?.SetActive(!allowed);
        if (allowed && G_CharacterAbilityStatusData.GetAbilityList(iMagicStone) is { } rows)
        {
            G_AbilityTemplates.Register();
            foreach (var row in rows)
            {
                var item = NextItem();
                // If an entry cannot be made, the list ends with those already placed.
                if (item is null) break;
                item.ResetAbility(row, m_bAutoEnabled, m_vTargetAbilityList.Contains(row.a_eType), m_vOnFixedTarget);
            }
            m_vGrid?.Reposition();
            if (existed) m_vScrollView?.RestrictWithinBounds(true);
            else m_vScrollView?.ResetPosition();
        }
        if (m_vTargetGradeLabel is not null)
            m_vTargetGradeLabel.text = string.Format(CultureInfo.InvariantCulture, G_Text.Get("text_key_ability_grade"),
                GetGradeText((int)m_eMagicStoneGrade) is { Length: > 0 } key ? G_Text.Get(key) : "");
        SetFilterEmptyGlow();
    }

    private G_UIAbilitySettingItemCtrl? NextItem()
    {
        // With 5 entries made and 2 in use, the one at index 2 is shown and the count becomes 3; a
        // sixth is made only when all 5 are in use. A failed creation changes neither pool nor
        // count.
        if (m_iActiveItems < m_vFilterItemPool.Count)
        {
            var reused = m_vFilterItemPool[m_iActiveItems++];
            reused.gameObject.SetActive(true);
            return reused;
        }
        var item = CreateUI<G_UIAbilitySettingItemCtrl>(m_strItemPath, m_vGrid?.gameObject);
        if (item is null) return null;
        m_vFilterItemPool.Add(item);
        m_iActiveItems++;
        return item;
    }

    /// <summary>The top grade's stones roll only into slots 6 to 10 and upgraded slots.</summary>
    public static bool CheckMagicStoneGrade(GT_BasicGrade eGrade, int iSlotIndex) =>
        eGrade != GT_BasicGrade.Undead || iSlotIndex > m_iLastUpgradeSlot || iSlotIndex < 0
        || Users.a_vUserCharAbilityData?.IsUpgradedSlot(iSlotIndex) == true;

    /// <summary>True while the slot is locked; any slot outside 0 to 10 counts as locked.</summary>
    public static bool GetSlotLockState(int iSlotIndex) =>
        (uint)iSlotIndex >= G_UserCharAbilityData.m_iSlotCount || G_UIAbilitySlotCtrl.IsLocked(iSlotIndex);

    public void UpdateAutoState(bool bAutoStateUpdated)
    {
        // False redraws just the buttons, which is enough when a run starts or stops; true also
        // redraws the entries, whose toggles depend on the mode.
        if (bAutoStateUpdated)
        {
            for (int i = 0; i < m_iActiveItems; i++)
            {
                var item = m_vFilterItemPool[i];
                item.UpdateFilterEnabled(m_bAutoEnabled, item.a_vStatusData is { } row && m_vTargetAbilityList.Contains(row.a_eType));
            }
            SetFilterEmptyGlow();
            m_vAutoStateToggle?.UpdateState(m_bAutoEnabled);
        }
        // The three conditions exclude each other: manual mode shows the setting button, automatic
        // mode shows start while idle and stop during a run.
        m_vSettingBtn?.SetActive(!m_bAutoEnabled);
        m_vAutoStartBtn?.SetActive(m_bAutoEnabled && !m_bAutoProcessing);
        m_vAutoStopBtn?.SetActive(m_bAutoEnabled && m_bAutoProcessing);
    }

    /// <summary>The glow that asks for targets: automatic mode on, the grade allowed and no entry chosen.</summary>
    public void SetFilterEmptyGlow()
    {
        if (m_vFilterEmptyGlow is null) return;
        bool any = false;
        // Only entries in use are looked at, because a hidden spare can still carry its old toggle
        // state.
        for (int i = 0; i < m_iActiveItems && !any; i++) any = m_vFilterItemPool[i].IsSelected;
        m_vFilterEmptyGlow.SetActive(m_bAutoEnabled && CheckMagicStoneGrade(m_eMagicStoneGrade, m_iSlotIndex) && !any);
    }

    public void OnFixedTargetAbility(G_UIAbilitySettingItemCtrl vTargetItem)
    {
        m_bTargetAbilityFixed = true;
        if (vTargetItem.a_vStatusData is not { } row) return;
        if (vTargetItem.IsSelected)
        {
            // The check keeps a stat in the list once, so the single Remove below is enough to
            // drop it.
            if (!m_vTargetAbilityList.Contains(row.a_eType)) m_vTargetAbilityList.Add(row.a_eType);
            // One chosen entry is enough to end the glow, whereas after a deselection the others
            // have to be looked at.
            m_vFilterEmptyGlow?.SetActive(false);
        }
        else
        {
            m_vTargetAbilityList.Remove(row.a_eType);
            SetFilterEmptyGlow();
        }
    }

    public void OnBtnUpdateAutoState()
    {
        if (GetSlotLockState(m_iSlotIndex)) return;
        m_bAutoEnabled = !m_bAutoEnabled;
        if (m_bAutoEnabled) Toast("text_key_select_target_ability", m_fToastTime);
        else Toast("text_key_cancel_target_ability", 1f);
        UpdateAutoState(true);
    }

    private static void Toast(string strKey, float fTime = m_fToastTime) => Scene?.OnShowToastMessgae(G_Text.Get(strKey), fTime);

    /// <summary>Raises the general save flag at most once a minute.</summary>
    private void RaiseSaveFlag()
    {
        var now = DateTime.UtcNow;
        // A skipped call leaves m_vLastSaveTime alone, so the minute counts from the last raise:
        // calls at 0, 40 and 60 seconds raise the flag at 0 and 60.
        if ((now - m_vLastSaveTime).TotalSeconds < m_dSaveFlagSeconds) return;
        m_vLastSaveTime = now;
        G_BackendMGR.a_instance.a_bSaveFlag = true;
    }
}
