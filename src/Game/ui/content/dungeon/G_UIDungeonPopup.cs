namespace Game.UI;

/// <summary>
/// The dungeon menu: the normal dungeons and the special contents (challenges) as two tabs of cards. A card
/// checks its entry rule, closes the menu and opens the content's own entry screen through the hub. The hub
/// makes the menu once and resets it at every opening.
/// </summary>
public sealed class G_UIDungeonPopup : G_UIBase
{
    public enum GT_DungeonTab
    {
        Normal = 0,
        Speical = 1,
        Count = 2,
    }

    // The soul dungeon leads the normal tab; the spirit maze is entered from the ancient dungeon, not from here.
    private static readonly int[] m_arrayNormalCards = [6, 1, 2, 3, 4, 5];
    private static readonly int[] m_arraySpecialCards = [1, 2, 3, 4, 6];

    public Action<bool>? m_vOnClose;
    public GT_DungeonTab m_eCurTab = GT_DungeonTab.Count;
    public G_ItemPool<G_UIDungeonInfoCtrl>? m_vItemPool;

    public G_UIToggleBtnCtrl?[] m_arrayTabToggles = new G_UIToggleBtnCtrl?[(int)GT_DungeonTab.Count];
    public UIScrollView? m_vScrollView;
    public UIGrid? m_vGrid;
    public Transform? m_vPoolParent;

    private readonly Action m_vBackKeyClose;
    private readonly Action<G_UIDungeonInfoCtrl> m_vOnEnter;

    public G_UIDungeonPopup()
    {
        m_vBackKeyClose = OnBtnClose;
        m_vOnEnter = OnEnterContents;
    }

    /// <summary>The cards shown now, in order.</summary>
    public IReadOnlyList<G_UIDungeonInfoCtrl> a_vCards => m_vItemPool?.GetActiveItemList() ?? [];

    /// <summary>Opens on the tab; the hub passes 0 for the normal and 1 for the special tab.</summary>
    public void ResetPopup(int iTab, Action<bool>? vOnClose) => ResetPopup((GT_DungeonTab)iTab, vOnClose);

    public void ResetPopup(GT_DungeonTab eTab, Action<bool>? vOnClose)
    {
        InitPopup(m_vBackKeyClose);
        if (G_GameFieldMGR.HasInstance) G_GameFieldMGR.a_instance.a_vCharUnit?.UpdateCameraState(false);
        m_vOnClose = vOnClose;
        Scene()?.UpdateCurrencyUI(GT_UIContents.Dungeon_Menu);
        // Forgetting the tab makes the same tab rebuild its cards from the player's rows.
        m_eCurTab = GT_DungeonTab.Count;
        if (eTab == GT_DungeonTab.Speical) OnBtnSpecial();
        else if (eTab == GT_DungeonTab.Normal) OnBtnNormal();
    }

    public void OnBtnNormal() => ShowTab(GT_DungeonTab.Normal);

    public void OnBtnSpecial() => ShowTab(GT_DungeonTab.Speical);

    private void ShowTab(GT_DungeonTab eTab)
    {
        if (m_eCurTab == eTab) return;
        ResetContents(eTab);
        m_arrayTabToggles[(int)eTab]?.OnToggleEnable();
        m_eCurTab = eTab;
    }

    public void ResetContents(GT_DungeonTab eTab)
    {
        m_vItemPool ??= new G_ItemPool<G_UIDungeonInfoCtrl>(G_UIDungeonInfoCtrl.m_strTemplatePath, m_vGrid?.transform, m_vPoolParent);
        m_vItemPool.ClearItems();
        if (eTab == GT_DungeonTab.Normal)
            foreach (int kind in m_arrayNormalCards) CreateDungeonInfoItem(GT_StageType.Dungeon, kind);
        else if (eTab == GT_DungeonTab.Speical)
            foreach (int kind in m_arraySpecialCards) CreateDungeonInfoItem(GT_StageType.Challenge, kind);
        if (G_GameMGR.HasInstance) G_GameMGR.a_instance.StartCoroutine(ResetScroll(m_vScrollView, m_vGrid, null, null, true));
        else ResetScrollImmediate(m_vScrollView, m_vGrid, null);
    }

    public void CreateDungeonInfoItem(GT_StageType eType, int iSubType) => m_vItemPool?.SpawnItem()?.ResetItem(eType, iSubType, m_vOnEnter);

    /// <summary>A refused content shows why and the menu stays; otherwise the menu closes and the content opens.</summary>
    public void OnEnterContents(G_UIDungeonInfoCtrl vCard)
    {
        var eType = vCard.a_eType;
        int kind = vCard.a_iSubType;
        if (!G_DungeonConfig.CheckContentsUnlock(eType, kind)) return;
        LeaveBackKeyStack();
        m_vOnClose?.Invoke(false);
        var hub = Scene()?.m_vNormalModeUI;
        if (hub is null) return;
        if (eType == GT_StageType.Dungeon)
        {
            hub.OnBtnShowStageChangePopup(GT_StageType.Dungeon, kind, null);
            return;
        }
        switch ((GT_ChallengeType)kind)
        {
            case GT_ChallengeType.DragonNest: hub.OnBtnShowDragonNestPopup(null); break;
            case GT_ChallengeType.GoldDungeon: hub.OnBtnShowGoldDungeonPopup(null); break;
            case GT_ChallengeType.BountyHunt: hub.OnBtnShowBountyHuntDungeonPopup(null); break;
            case GT_ChallengeType.AncientDungeon: hub.OnBtnShowAncientDungeonPopup(null); break;
            case GT_ChallengeType.FloatingIsland: hub.OnBtnShowFloatingIslandPopup(null); break;
        }
    }

    /// <summary>The close button and the back key: the shown cards are destroyed, then the hub is told.</summary>
    public void OnBtnClose()
    {
        LeaveBackKeyStack();
        m_vItemPool?.ClearItems(0);
        m_vOnClose?.Invoke(true);
    }

    public override bool CheckEscape()
    {
        if (m_vPopupList.Count == 0 || !ReferenceEquals(m_vPopupList.Peek(), this)) return false;
        OnBtnClose();
        return true;
    }

    private void LeaveBackKeyStack()
    {
        if (m_vPopupList.Count > 0 && ReferenceEquals(m_vPopupList.Peek(), this)) PopPopupPair();
    }

    private static G_UIGameSceneCtrl? Scene() => G_GameMGR.HasInstance ? G_GameMGR.a_instance.m_vGameSceneCtrl : null;
}
