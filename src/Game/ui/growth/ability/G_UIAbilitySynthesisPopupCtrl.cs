/*
 * Trades magic stones of a chosen grade for rewards, a set number of syntheses at a time.
 * ResetCtrl stores the close callback and fills the grid; picking a cell or pressing a count
 * button then goes through SetCount, which stores the count and redraws the labels. OnBtnSynthesis
 * tests stage, grade and balance before it pays and grants, and closing the reward popup refreshes
 * the cells and clears the count. The selected cell and the count are shared by these steps, so a
 * new selection sets the count back to zero.
 */
namespace Game.UI;

/// <summary>
/// Magic-stone synthesis: five stones of a grade for each synthesis, each paying one roll of the grade's reward
/// (the next grade's stone). The top grade cannot be combined; the second highest needs the hard ladder opened.
/// </summary>
public sealed class G_UIAbilitySynthesisPopupCtrl : G_UIBase
{
    public const int m_iStonesPerSynthesis = 5;
    public const int m_iRewardBase = 2000036;
    public const int m_iMysticOpenStageID = 120050;
    public const float m_fToastTime = 1.5f;

    public Action? m_vOnClose;
    public G_UIAbilityGradeItemCtrl? m_vSelectedMagicStone;
    public readonly List<G_UIAbilityGradeItemCtrl> m_vAbilityGradeItemList = new((int)GT_BasicGrade.Count);
    public int m_iSynthesisCount;

    public UIPanel? m_vPanel;
    public UIGrid? m_vGrid;
    public UILabel? m_vCountLabel;
    public G_UICurrencyCtrl? m_vCurrencyCtrl;
    public UILabel? m_vResultCountLabel;

    /// <summary>
    /// The callbacks are made once in the constructor, so the same delegate instances are handed
    /// out each time.
    /// </summary>
    private readonly Action m_vBackKeyClose;
    private readonly Action<G_UIAbilityGradeItemCtrl> m_vOnSelect;
    private readonly Action m_vOnRewardClose;

    public G_UIAbilitySynthesisPopupCtrl()
    {
        m_vBackKeyClose = RunClose;
        m_vOnSelect = OnSelectMagicStone;
        m_vOnRewardClose = OnRewardClose;
    }

    /// <summary>
    /// Null while there is no game manager; toasts and the info box are then skipped.
    /// </summary>
    private static G_UIGameSceneCtrl? Scene => G_GameMGR.HasInstance ? G_GameMGR.a_instance.m_vGameSceneCtrl : null;

    public override void OnCreated()
    {
        base.OnCreated();
        InitPopup(m_vBackKeyClose);
    }

    public void ResetCtrl(Action? vOnClose)
    {
        m_vOnClose = vOnClose;
        ResetInfos();
    }

    public void ResetInfos()
    {
        // Cells are created only while the list is empty, so reopening the popup reuses them. A
        // cell that could not be created is left out of the list.
        if (m_vAbilityGradeItemList.Count == 0)
        {
            G_AbilityTemplates.Register();
            int depth = m_vPanel?.depth ?? 0;
            for (int i = 0; i < (int)GT_BasicGrade.Count; i++)
            {
                var cell = CreateUI<G_UIAbilityGradeItemCtrl>(G_UIAbilityPageCtrl.m_strGradeCellPath, m_vGrid?.gameObject);
                if (cell is null) continue;
                cell.ResetCtrl(depth, i, m_vOnSelect);
                m_vAbilityGradeItemList.Add(cell);
            }
        }
        if (m_vAbilityGradeItemList.Count > 0)
        {
            // The former selection is switched off first, or two cells would stay highlighted.
            m_vSelectedMagicStone?.UpdateSelectState(false);
            m_vSelectedMagicStone = m_vAbilityGradeItemList[0];
            m_vSelectedMagicStone.UpdateSelectState(true);
            m_vCurrencyCtrl?.ResetCtrl(GT_CurrencyType.MagicStone1, G_UserDataMGR.a_instance.a_vUserCurrencyData?.GetMagicStone(0) ?? 0, GT_CurrencyFormatType.Normal, "");
        }
        m_vGrid?.Reposition();
        SetCount(0);
    }

    private void OnSelectMagicStone(G_UIAbilityGradeItemCtrl vCell)
    {
        m_vSelectedMagicStone?.UpdateSelectState(false);
        m_vSelectedMagicStone = vCell;
        vCell.UpdateSelectState(true);
        m_vCurrencyCtrl?.ResetCtrl(G_UIAbilityPageCtrl.GetMagicStoneID(vCell.a_iOrder), vCell.a_iCount, GT_CurrencyFormatType.Normal, "");
        // A count chosen for the former grade may be more than this one can pay for.
        SetCount(0);
    }

    /// <summary>The stones held with the stones to be spent in red, and the stones to be made.</summary>
    public void UpdateItemSlots()
    {
        int shown = m_vSelectedMagicStone?.a_iCount ?? 0;
        // With 23 stones shown and a count of 4 the text is "23[FF0000](-20)[-]", where the
        // bracketed codes colour the cost. The cast to long keeps a large count from overflowing
        // the product.
        if (m_vCurrencyCtrl?.m_vAmountLabel is { } amount)
            amount.text = string.Format(CultureInfo.InvariantCulture, "{0}[FF0000](-{1})[-]", shown, (long)m_iSynthesisCount * m_iStonesPerSynthesis);
        if (m_vResultCountLabel is not null) m_vResultCountLabel.text = m_iSynthesisCount.ToString(CultureInfo.InvariantCulture);
    }

    private void SetCount(int iCount)
    {
        // Only the lower bound is kept here; the plus and max buttons limit the count to the
        // stones shown.
        m_iSynthesisCount = Math.Max(iCount, 0);
        if (m_vCountLabel is not null) m_vCountLabel.text = m_iSynthesisCount.ToString(CultureInfo.InvariantCulture);
        UpdateItemSlots();
    }

    private int Shown => m_vSelectedMagicStone?.a_iCount ?? 0;

    public void OnBtnMin() => SetCount(0);

    public void OnBtnMinus()
    {
        if (m_iSynthesisCount > 0) SetCount(m_iSynthesisCount - 1);
    }

    public void OnBtnPlus()
    {
        // One more synthesis must be covered in full: at count 3 with 19 stones, 19 >= 20 fails
        // and the count stays 3.
        if (Shown >= ((long)m_iSynthesisCount + 1) * m_iStonesPerSynthesis) SetCount(m_iSynthesisCount + 1);
    }

    /// <summary>
    /// Integer division drops the remainder, so 23 stones give 4.
    /// </summary>
    public void OnBtnMax() => SetCount(Shown / m_iStonesPerSynthesis);

    public void OnBtnSynthesis()
    {
        if (m_iSynthesisCount <= 0 || m_vSelectedMagicStone is null) return;
        var stone = G_UIAbilityPageCtrl.GetMagicStoneID(m_vSelectedMagicStone.a_iOrder);
        var users = G_UserDataMGR.a_instance;
        // Missing status data counts as stage 0, which keeps this grade locked.
        if (stone == GT_CurrencyType.MagicStone6 && (users.a_vUserGameStatusData?.m_iStageContentsID ?? 0) < m_iMysticOpenStageID)
        {
            Toast("text_key_open_condition_hard_open");
            return;
        }
        if (stone is GT_CurrencyType.MagicStone7 or GT_CurrencyType.None)
        {
            Toast("text_key_not_support_synthesis");
            return;
        }
        long cost = (long)m_iSynthesisCount * m_iStonesPerSynthesis;
        // The count was set against the stones shown; a balance changed since (an automatic reroll) is asked again.
        var wallet = users.a_vUserCurrencyData;
        if (wallet is null || !wallet.IsEnoughCurrecny(stone, cost))
        {
            Toast("text_key_not_enough_currency");
            return;
        }
        var rewards = new List<G_SimpleRewardInfo>();
        // The reward id is the spent stone's enum value plus the base, so the enum's numbering has
        // to stay in step with the reward ids.
        G_SimpleRewardInfo.CreateSimpleRewardData(rewards, (int)stone + m_iRewardBase, m_iSynthesisCount);
        // When the deal is refused, the selection and count stay as they are and no reward popup
        // opens.
        if (!G_GrantFit.Deal($"Ability stone synthesis of {stone} x{m_iSynthesisCount}").Pay(stone, cost).Grant(rewards)) return;
        if (Scene is { } scene) scene.OnShowPublicRewardPopup(m_vOnRewardClose, rewards);
        else OnRewardClose();
    }

    private void OnRewardClose()
    {
        // The reward popup can close after this one is gone, and the cells must not be touched
        // then.
        if (IsDestroyed) return;
        // The cells come first because UpdateItemSlots reads a_iCount of the selected one.
        for (int i = 0; i < m_vAbilityGradeItemList.Count; i++) m_vAbilityGradeItemList[i].UpdateCtrl(false);
        UpdateItemSlots();
        OnBtnMin();
    }

    public void OnBtnInfo() =>
        Scene?.CreateInformationBox("text_key_notice", [new G_InformationBoxData(G_InformationBoxData.m_iTypeText, "text_key_ability_synthesis_info")], null);

    public void OnBtnClose() => RunClose();

    private void RunClose()
    {
        // The stack is popped only when this popup is on top, so another popup above it is not
        // removed by mistake. The close callback runs either way.
        if (m_vPopupList.Count > 0 && ReferenceEquals(m_vPopupList.Peek(), this)) PopPopupPair();
        m_vOnClose?.Invoke();
    }

    private static void Toast(string strKey) => Scene?.OnShowToastMessgae(G_Text.Get(strKey), m_fToastTime);
}
