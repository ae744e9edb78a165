/*
 * Draws a badge's hidden options and opens the popup that rerolls them. ReseCtrl takes the
 * selected badge, switches between the filled and empty groups, and feeds each option line in two
 * steps: ResetCtrl stores whether the slot is empty, then UpdateHiddenInfo writes the texts and
 * marks using that stored flag. OnBtnHiddenSetting hands the popup a callback, through which a
 * changed badge comes back and is drawn again by ReseCtrl.
 */
namespace Game.UI;

/// <summary>One hidden option: "[tier]" in its colour, "stat +n.nn%", the lock mark and the cover of an empty slot.</summary>
public sealed class G_UIBadgeHiddenInfoItemCtrl : G_UIBase
{
    public int m_iOrder;
    public G_CharacterBadgeHiddenData? m_vData;
    public bool m_bLockState, m_bNotOpen;
    public GameObject? m_vLockOn, m_vLockOff, m_vCover;
    public UILabel? m_vGradeLabel, m_vStatLabel;

    public G_CharacterBadgeHiddenData? a_vData => m_vData;

    public bool a_bLockState => m_bLockState;

    public bool a_bNotOpen => m_bNotOpen;

    /// <summary>
    /// Stores the flag without drawing it; the cover changes at the next UpdateHiddenInfo, so this
    /// call has to come first.
    /// </summary>
    public void ResetCtrl(bool bNotOpen) => m_bNotOpen = bNotOpen;

    public void UpdateHiddenInfo(int iOrder, int iID, float fValue, int iLockDisplay)
    {
        m_iOrder = iOrder;
        m_vData = G_BadgeRules.HiddenRow(iID);
        m_bLockState = iLockDisplay == 1;
        if (m_vData is null)
        {
            if (m_vGradeLabel is not null) m_vGradeLabel.text = "-";
            if (m_vStatLabel is not null) m_vStatLabel.text = "-";
        }
        else
        {
            var (name, tier) = m_vData.GetHiddenGrade(fValue);
            if (m_vGradeLabel is not null) m_vGradeLabel.text = "[" + GetGradeColor(tier) + "]" + name;
            // The fraction becomes a percentage with two decimals: 0.125 is 12.5 and prints as
            // +12.50%. The added 0.0001 is far below the printed precision and lifts a product
            // that float arithmetic left slightly under a rounding midpoint.
            if (m_vStatLabel is not null)
                m_vStatLabel.text = G_Text.Get(G_BadgeTexts.HiddenTypeKey(m_vData.a_eType)) + " +" + (fValue * 100f + 0.0001f).ToString("N2", CultureInfo.InvariantCulture) + "%";
        }
        m_vLockOn?.SetActive(m_bLockState);
        m_vLockOff?.SetActive(!m_bLockState);
        m_vCover?.SetActive(m_bNotOpen);
    }
}

/// <summary>The Hidden sub-tab: the badge's three options, which over-growth opens each, and the rerolls left.</summary>
public sealed class G_UIBadgeHiddenCtrl : G_UIBase
{
    /// <summary>Over-growth level from which option 1, 2 and 3 count.</summary>
    public static readonly System.Collections.Immutable.ImmutableArray<int> m_arrayActiveOverLevel = [1, 3, 5];

    public G_SimpleBadgeInfo? m_vSelectedInfo;
    public GameObject? m_vSelectedGroup, m_vEmptyGroup, m_vTipGroup;
    public UILabel? m_vTipLabel, m_vRerollLabel;
    public G_UIBadgeHiddenInfoItemCtrl?[] m_arrayHiddenInfo = new G_UIBadgeHiddenInfoItemCtrl?[G_SimpleBadgeInfo.m_iHiddenCount];

    private static G_UIGameSceneCtrl? SceneCtrl => G_GameMGR.HasInstance ? G_GameMGR.a_instance.m_vGameSceneCtrl : null;

    public void ReseCtrl(G_SimpleBadgeInfo? vBadge)
    {
        m_vSelectedInfo = vBadge;
        m_vSelectedGroup?.SetActive(vBadge is not null);
        m_vEmptyGroup?.SetActive(vBadge is null);
        if (vBadge is null) return;
        int options = 0;
        for (int i = 0; i < m_arrayHiddenInfo.Length; i++)
        {
            int id = i < vBadge.m_arrayHiddenID.Length ? vBadge.m_arrayHiddenID[i] : 0;
            var line = m_arrayHiddenInfo[i];
            if (id != 0)
            {
                options++;
                line?.ResetCtrl(false);
                // Display 1 means locked: at over-growth 3 the thresholds 1 and 3 are met, so
                // options 0 and 1 show open and option 2, which needs 5, shows locked.
                line?.UpdateHiddenInfo(i, id, vBadge.m_arrayHiddenValue[i], vBadge.m_iOverLevel >= m_arrayActiveOverLevel[i] ? 0 : 1);
            }
            else
            {
                line?.ResetCtrl(true);
                line?.UpdateHiddenInfo(i, 0, 0f, 0);
            }
        }
        m_vTipGroup?.SetActive(options > 0);
        // The arguments build the list of levels in the tip: one option gives "1", two give "1, 3"
        // and three give "1, 3, 5". These literals repeat m_arrayActiveOverLevel and have to
        // change with it.
        if (options > 0 && m_vTipLabel is not null)
            m_vTipLabel.text = StringFormatter.Format(G_Text.Get("text_key_badge_hidden_desc2"), "1",
                options >= 2 ? ", " : "", options >= 2 ? "3" : "", options >= 3 ? ", " : "", options >= 3 ? "5" : "");
        if (m_vRerollLabel is not null)
            m_vRerollLabel.text = StringFormatter.Format(G_Text.Get("text_key_hidden_stat_reset_format"),
                G_UserDataMGR.a_instance.a_vUserBadgeCustomData.GetBadgeHiddenRerollLeftCount(vBadge));
    }

    public void OnBtnInfo() =>
        SceneCtrl?.CreateInformationBox("text_key_badge_hidden",
            new List<G_InformationBoxData> { new(G_InformationBoxData.m_iTypeText, G_Text.Get("text_key_badge_hidden_detail_desc")) }, null);

    public void OnBtnHiddenSetting()
    {
        if (m_vSelectedInfo is null) return;
        SceneCtrl?.m_vNormalModeUI?.OnShowBadgeHiddenSettingPopup(m_vSelectedInfo, changed =>
        {
            // The popup may report after this control is destroyed or its selection has changed,
            // so the badge is drawn only if its type and PK still match the selected one.
            if (IsDestroyed || m_vSelectedInfo is null) return;
            if (changed.m_iType == m_vSelectedInfo.m_iType && changed.m_iPK == m_vSelectedInfo.m_iPK) ReseCtrl(changed);
        });
    }
}
