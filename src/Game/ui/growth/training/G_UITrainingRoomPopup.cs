/*
 * Fills a scrolled table with a cell per training type and closes by its button or the back key.
 * ResetPopup creates the cells, and each of them then handles its own purchases.
 */
namespace Game.UI;

/// <summary>The training room: ten training stats, each bought level by level with two currencies.</summary>
public sealed class G_UITrainingRoomPopup : G_UIBase
{
    public const string m_strItemPath = "Prefebs/UI/Items/ui_item_training_stat";

    public Action? m_vOnClose;
    public UIGrid? m_vTable;
    public UIScrollView? m_vScrollView;

    private readonly List<G_UITrainingStatItemCtrl> m_vCells = new();

    public IReadOnlyList<G_UITrainingStatItemCtrl> a_vCells => m_vCells;

    private readonly Action m_vBackKeyClose;

    /// <summary>
    /// Reads m_vOnClose when the key is pressed, so a callback set by a later ResetPopup is the one
    /// that runs.
    /// </summary>
    public G_UITrainingRoomPopup() => m_vBackKeyClose = () => m_vOnClose?.Invoke();

    public void ResetPopup(Action? vOnClose)
    {
        m_vOnClose = vOnClose;
        // The back key closes it as the close button does.
        if (!m_bPopup) InitPopup(m_vBackKeyClose);
        if (G_GameMGR.HasInstance) G_GameMGR.a_instance.m_vGameSceneCtrl?.UpdateCurrencyUI(GT_UIContents.TrainingRoom);
        m_vCells.Clear();
        if (m_vTable is null) return;
        // The enum's order is the order of the rows; Count itself is left out.
        for (var type = GT_TrainingStatType.Weapon_NormalAttackPower; type < GT_TrainingStatType.Count; type++)
        {
            var cell = CreateUI<G_UITrainingStatItemCtrl>(m_strItemPath, m_vTable.gameObject);
            if (cell is null) continue;
            cell.ResetCtrl(type);
            m_vCells.Add(cell);
        }
        if (G_GameMGR.HasInstance) G_GameMGR.a_instance.StartCoroutine(ResetScroll(m_vScrollView, m_vTable, null, null, true));
    }

    public void OnBtnClose()
    {
        // Popped only while it is on top of the popup stack; the callback runs either way.
        if (m_vPopupList.Count > 0 && ReferenceEquals(m_vPopupList.Peek(), this)) PopPopupPair();
        m_vOnClose?.Invoke();
    }
}
