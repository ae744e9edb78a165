/*
 * Shows one ability row and lets the player mark it as a target: a tap flips the toggle and
 * reports the entry through m_vOnSelectItem, whose receiver reads IsSelected and the row.
 */
namespace Game.UI;

/// <summary>One ability a grade can roll: its stat and value range; in automatic mode a toggle marks it as a target.</summary>
public sealed class G_UIAbilitySettingItemCtrl : G_UIBase
{
    public G_CharacterAbilityStatusData? m_vStatusData;
    public Action<G_UIAbilitySettingItemCtrl>? m_vOnSelectItem;
    public UILabel? m_vStatLabel;
    public UILabel? m_vGradeLabel;
    public G_UITabItem? m_vSelected;

    public G_CharacterAbilityStatusData? a_vStatusData => m_vStatusData;

    /// <summary>
    /// A toggle hidden by manual mode counts as not selected, whatever state it still holds.
    /// </summary>
    public bool IsSelected => m_vSelected is not null && m_vSelected.a_bState && m_vSelected.gameObject.activeSelf;

    public void ResetAbility(G_CharacterAbilityStatusData vStatusData, bool bAutoEnabled, bool bIsSelected, Action<G_UIAbilitySettingItemCtrl>? vOnSelectItem)
    {
        m_vStatusData = vStatusData;
        m_vOnSelectItem = vOnSelectItem;
        // The range is stored as fractions, so 0.125 reads 12.50%; the tiny addition only tips a
        // value on a rounding edge upward.
        if (m_vStatLabel is not null)
            m_vStatLabel.text = string.Format(CultureInfo.InvariantCulture, "[00FF26]{0} [FFCA00]{1:F2}% ~ {2:F2}%",
                G_Text.Get(G_CharacterAbilityStatusData.GetAbilityStatName(vStatusData.a_eType)), vStatusData.a_fMin * 100f + 0.0001f, vStatusData.a_fMax * 100f + 0.0001f);
        if (m_vGradeLabel is not null)
        {
            m_vGradeLabel.text = GetGradeText(vStatusData.a_iGrade) is { Length: > 0 } key ? G_Text.Get(key) : "";
            // If the colour cannot be parsed, a reused entry keeps its former one.
            if (Color.TryParseHex(GetGradeColor(vStatusData.a_iGrade), out var color)) m_vGradeLabel.color = color;
        }
        UpdateFilterEnabled(bAutoEnabled, bIsSelected);
    }

    public void UpdateFilterEnabled(bool bAutoEnabled, bool bIsSelected)
    {
        if (m_vSelected is null) return;
        m_vSelected.gameObject.SetActive(bAutoEnabled);
        m_vSelected.UpdateState(bIsSelected);
    }

    public void OnSelectItem()
    {
        if (m_vSelected is null || !m_vSelected.gameObject.activeSelf) return;
        // Flipped before the callback, because the receiver decides between adding and removing by
        // IsSelected.
        m_vSelected.UpdateState(!m_vSelected.a_bState);
        m_vOnSelectItem?.Invoke(this);
    }
}
