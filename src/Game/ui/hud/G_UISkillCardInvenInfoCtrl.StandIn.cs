using Engine;
using Engine.UI;
using Game.Data;

namespace Game.UI;

/// <summary>
/// The skill-card cell, display form: the card's grade frame, element mark, name and level text. The
/// card screens' full cell (selection, tooltips, actions) replaces this.
/// </summary>
public sealed class G_UISkillCardInvenInfoCtrl : G_UIBase
{
    public UISprite? m_vGradeSprite;
    public UISprite? m_vElementSprite;
    public UILabel? m_vNameLabel;
    public UILabel? m_vLevelLabel;

    public G_SkillCardDataClass? a_vData { get; private set; }

    public void ResetCtrl(G_SkillCardDataClass vData, Action? vOnClick, Action? vOnPress)
    {
        _ = vOnClick;
        _ = vOnPress;
        a_vData = vData;
        if (m_vGradeSprite is not null) m_vGradeSprite.color = BBCodeToColor(GetGradeColor((int)vData.a_eGrade + 1));
        int element = (int)vData.a_eElement;
        if (m_vElementSprite is not null)
            m_vElementSprite.color = (uint)element < (uint)G_FieldUITemplates.m_arrayElementColors.Length ? G_FieldUITemplates.m_arrayElementColors[element] : Color.white;
        if (m_vNameLabel is not null) m_vNameLabel.text = vData.a_strNameKey is { Length: > 0 } key ? G_Text.Get(key) : "";
    }

    /// <summary>The display form (profiles): only the card is shown; there is no card record and no selection.</summary>
    public void ResetCtrl(G_SkillCardDataClass vData, object? vRecord, Action? vOnSelect, bool bDisplay)
    {
        _ = vRecord;
        _ = vOnSelect;
        _ = bDisplay;
        ResetCtrl(vData, null, null);
    }

    public void SetLevelText(string strText)
    {
        if (m_vLevelLabel is not null) m_vLevelLabel.text = strText;
    }
}
