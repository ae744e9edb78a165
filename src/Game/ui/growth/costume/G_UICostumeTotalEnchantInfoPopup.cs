/*
 * Shows the summed costume enchants as one row per stat. ResetPopup registers the popup and hands
 * each row its stat from m_arrayRowTypes; the row then draws itself. A row draws on two sources:
 * the percentage comes from the hero's status, while the counts per grade are taken afresh from
 * the player's costume records. Closing by button or by escape ends in the same callback.
 */
namespace Game.UI;

/// <summary>
/// Read-only totals of the costume enchants: per stat, the bonus the hero gets and how many lines of each grade
/// E to S carry it over all costume records.
/// </summary>
public sealed class G_UICostumeTotalEnchantInfoPopup : G_UIBase
{
    /// <summary>The stat of each row, in row order (maximum HP and HP regeneration never roll, so have no row).</summary>
    public static readonly ImmutableArray<GT_CostumeEnchantType> m_arrayRowTypes =
    [
        GT_CostumeEnchantType.Power, GT_CostumeEnchantType.CritPower, GT_CostumeEnchantType.SuperCritPower, GT_CostumeEnchantType.UltraCritPower,
        GT_CostumeEnchantType.NormalAttackPower, GT_CostumeEnchantType.BossAttackPower, GT_CostumeEnchantType.DefensePenetration,
        GT_CostumeEnchantType.SkillPower, GT_CostumeEnchantType.FireSkillPower, GT_CostumeEnchantType.WaterSkillPower,
        GT_CostumeEnchantType.NatureSkillPower, GT_CostumeEnchantType.Defense, GT_CostumeEnchantType.MaxHpAndRegen,
        GT_CostumeEnchantType.AttackSpeed, GT_CostumeEnchantType.MoveSpeed,
    ];

    public Action? m_vOnClose;
    public UIScrollView? m_vScrollView;
    public UIGrid? m_vGrid;
    /// <summary>
    /// Slot i shows entry i of m_arrayRowTypes, and both hold 15. A further stat needs an entry
    /// there and a slot here, because the fill loop stops at the shorter of the two.
    /// </summary>
    public G_UICostumeTotalEnchantStatItemCtrl?[] m_arrayStatItemCtrl = new G_UICostumeTotalEnchantStatItemCtrl?[15];

    public void ResetPopup(Action? vOnClose)
    {
        InitPopup(OnBtnClose);
        m_vOnClose = vOnClose;
        ResetScrollImmediate(m_vScrollView, m_vGrid, null);
        UpdateStatItemCtrlArray();
    }

    public void UpdateStatItemCtrlArray()
    {
        for (int i = 0; i < m_arrayStatItemCtrl.Length && i < m_arrayRowTypes.Length; i++) m_arrayStatItemCtrl[i]?.ResetCtrl(m_arrayRowTypes[i]);
    }

    public void OnBtnClose()
    {
        // Pops only when this popup is on top, since popping otherwise would close a different
        // one. The count is tested first because Peek fails on an empty stack. The callback runs
        // in either case.
        if (m_vPopupList.Count > 0 && ReferenceEquals(m_vPopupList.Peek(), this)) PopPopupPair();
        m_vOnClose?.Invoke();
    }

    public override bool CheckEscape()
    {
        // False leaves the escape to others while this popup is not on top; true reports it as
        // used up, after closing and notifying.
        if (m_vPopupList.Count == 0 || !ReferenceEquals(m_vPopupList.Peek(), this)) return false;
        PopPopupPair();
        m_vOnClose?.Invoke();
        return true;
    }
}

/// <summary>One stat row of the enchant totals: icon, name, the hero's total and the line count per grade.</summary>
public sealed class G_UICostumeTotalEnchantStatItemCtrl : G_UIBase
{
    public GT_CostumeEnchantType m_eType;
    public G_CharacterStatus? m_vStatus;
    /// <summary>
    /// The index is the grade's number minus one, so E is at 0 and S at 5.
    /// </summary>
    public readonly int[] m_arraCount = new int[6];

    public UISprite? m_vStatIcon;
    public UILabel? m_vTitleLabel;
    public UILabel? m_vValueLabel;
    public UILabel?[] m_arrayGradeCountLabels = new UILabel?[6];

    public void ResetCtrl(GT_CostumeEnchantType eType)
    {
        m_eType = eType;
        m_vStatus = G_GameFieldMGR.HasInstance ? G_GameFieldMGR.a_instance.a_vCharUnit?.a_vStatus : null;
        // UpdateGradeCount only adds to the counts, so they must be zeroed before each redraw;
        // otherwise a grade with 2 lines would show 4 the second time.
        Array.Clear(m_arraCount);
        UpdateItem();
    }

    public void UpdateItem()
    {
        if (m_vStatIcon is not null) m_vStatIcon.spriteName = IconOf(m_eType);
        if (m_vTitleLabel is not null) m_vTitleLabel.text = G_CostumeTexts.Text(G_CostumeTexts.EnchantKey(m_eType));
        // Totals are fractions: 0.25 reads "25%", and N0 rounds the decimals away. Without a hero
        // the status is null and the row reads 0%.
        if (m_vValueLabel is not null) m_vValueLabel.text = StringFormatter.Format("{0:N0}%", TotalOf(m_vStatus?.m_vCostumeEnchant, m_eType) * 100.0);
        UpdateGradeCount();
    }

    /// <summary>Counts the lines of this stat by grade E to S over every costume record with a design row.</summary>
    public void UpdateGradeCount()
    {
        var data = G_GlobalDataMGR.a_instance;
        if (G_UserDataMGR.a_instance.a_vUserCharData?.m_dicCostumeStatus is { } records)
            foreach (var record in records.Values)
            {
                if (record is null) break;
                // Buy state plays no part here: a record counts as long as its costume still has a
                // design row.
                if (data.GetData<G_CharacterCostumeData>(GT_DataTable.CharacterCostume, record.m_iID) is null) continue;
                for (int n = 1; n <= 3; n++)
                {
                    var (id, _) = record.GetEnchantInfo(n);
                    // Skips a slot whose id has no enchant row, and lines of another stat. For a
                    // costume with Power S, Power E and Defense A, the Power row adds one at index
                    // 5 and one at index 0, and the A line is left to the Defense row.
                    if (data.GetData<G_CharacterCostumeEnchantData>(GT_DataTable.CharacterCostumeEnchant, id) is not { } row || row.a_eType != m_eType) continue;
                    // The range test also guards the array, as a grade below E or above S would
                    // index outside it.
                    if (row.a_eGrade is >= GT_CostumeEnchantGrade.E and <= GT_CostumeEnchantGrade.S) m_arraCount[(int)row.a_eGrade - 1]++;
                }
            }
        // All six labels are rewritten, so a grade without lines shows 0 and not an old number.
        for (int g = 1; g <= 6; g++)
            if (m_arrayGradeCountLabels[g - 1] is { } label)
                label.text = StringFormatter.Format("[{0}]{1}[-] {2}", GetCostumeEnchantGradeColor((GT_CostumeEnchantGrade)g), ((GT_CostumeEnchantGrade)g).ToString(), m_arraCount[g - 1]);
    }

    public static string IconOf(GT_CostumeEnchantType eType) => eType switch
    {
        GT_CostumeEnchantType.MaxHp or GT_CostumeEnchantType.HpRegen or GT_CostumeEnchantType.Defense or GT_CostumeEnchantType.MaxHpAndRegen => "example_material_3",
        GT_CostumeEnchantType.AttackSpeed or GT_CostumeEnchantType.MoveSpeed => "example_material_4",
        _ => "example_material_5",
    };

    /// <summary>The source's total of a stat (a fraction).</summary>
    public static double TotalOf(G_CostumeEnchantStatus? vSource, GT_CostumeEnchantType eType)
    {
        // No source gives 0, as does a stat without an arm below. MaxHpAndRegen has a total of its
        // own and is not the sum of MaxHp and HpRegen.
        if (vSource is null) return 0;
        return eType switch
        {
            GT_CostumeEnchantType.Power => vSource.m_fPower,
            GT_CostumeEnchantType.CritPower => vSource.m_fCritPower,
            GT_CostumeEnchantType.SuperCritPower => vSource.m_fSuperCritPower,
            GT_CostumeEnchantType.UltraCritPower => vSource.m_fUltraCritPower,
            GT_CostumeEnchantType.NormalAttackPower => vSource.m_fNormalAttackPower,
            GT_CostumeEnchantType.BossAttackPower => vSource.m_fBossAttackPower,
            GT_CostumeEnchantType.SkillPower => vSource.m_fSkillPower,
            GT_CostumeEnchantType.MaxHp => vSource.m_fMaxHP,
            GT_CostumeEnchantType.HpRegen => vSource.m_fHpRegen,
            GT_CostumeEnchantType.FireSkillPower => vSource.m_fFireSkillPower,
            GT_CostumeEnchantType.WaterSkillPower => vSource.m_fWaterSkillPower,
            GT_CostumeEnchantType.NatureSkillPower => vSource.m_fNatureSkillPower,
            GT_CostumeEnchantType.DefensePenetration => vSource.m_fDefensePenetration,
            GT_CostumeEnchantType.Defense => vSource.m_fDefense,
            GT_CostumeEnchantType.AttackSpeed => vSource.m_fAttackSpeed,
            GT_CostumeEnchantType.MoveSpeed => vSource.m_fMoveSpeed,
            GT_CostumeEnchantType.MaxHpAndRegen => vSource.m_fMaxHpAndRegen,
            _ => 0,
        };
    }
}
