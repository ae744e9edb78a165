namespace Game.UI;

// The hub's side of the contents-open popup: which notices it takes, and the one popup that queues them.
public sealed partial class G_UIFieldNormalModeCtrl
{
    /// <summary>Cleared quests that announce a content.</summary>
    public static readonly int[] m_arrayContentsOpenQuestIDs = { 42, 96, 135, 188, 205, 218, 230, 282, 287, 320, 401, 443, 444, 563, 671 };

    /// <summary>Passed stages that announce a content (with quest 0).</summary>
    public static readonly int[] m_arrayContentsOpenStageIDs = { 117050, 120050, 126050, 130050, 140050 };

    /// <summary>The opened difficulty that announces a content (with quest 0 and stage 0).</summary>
    public const int m_iContentsOpenDifficulty = 4;

    public G_UIMinutePerInfoCtrl a_vMinutePerCtrl => m_vMinutePerCtrl;

    /// <summary>The popup in the hub's slot, while one exists.</summary>
    public G_UIContentsOpenPopup? a_vContentsOpenPopup =>
        m_vContentsOpenPopup is { IsDestroyed: false } go ? go.GetComponent<G_UIContentsOpenPopup>() : null;

    /// <summary>Whether the hub announces this notice: the listed quests, stages and difficulty only.</summary>
    public static bool IsContentsOpenNotice(int iQuestOpenID, int iStageContentsID, int iDifficulty) =>
        Array.IndexOf(m_arrayContentsOpenQuestIDs, iQuestOpenID) >= 0
        || (iQuestOpenID == 0 && Array.IndexOf(m_arrayContentsOpenStageIDs, iStageContentsID) >= 0)
        || (iQuestOpenID == 0 && iStageContentsID == 0 && iDifficulty == m_iContentsOpenDifficulty);

    /// <summary>Queues the contents-open notice of a cleared quest, a passed stage or an opened difficulty; others are ignored.</summary>
    public void OnShowContentsOpenPopup(int iQuestOpenID, int iStageContentsID, int iDifficulty)
    {
        if (!IsContentsOpenNotice(iQuestOpenID, iStageContentsID, iDifficulty)) return;
        GetContentsOpenPopup()?.PushContentsOpen(iQuestOpenID, iStageContentsID, iDifficulty);
    }

    /// <summary>Queues a pass notice (the pass popup decides which pass row, if any, it shows).</summary>
    public void OnShowPassOpenPopup(GT_PassMissionType ePassMissionType, int iPassMissionValue) =>
        GetContentsOpenPopup()?.PushPassOpen(ePassMissionType, iPassMissionValue);

    // The popup in the slot, made under the hub when the slot is empty; its queue running empty destroys it.
    private G_UIContentsOpenPopup? GetContentsOpenPopup()
    {
        if (a_vContentsOpenPopup is { } open) return open;
        G_ContentsOpenTemplate.EnsureRegistered();
        var popup = CreateUI<G_UIContentsOpenPopup>(G_Constant.m_strUIContentsOpenPopup, gameObject);
        if (popup is null) return null;
        m_vContentsOpenPopup = popup.gameObject;
        popup.RegistOnCloseEvent(() =>
        {
            if (!popup.IsDestroyed) Destroy(popup.gameObject);
            if (ReferenceEquals(m_vContentsOpenPopup, popup.gameObject)) m_vContentsOpenPopup = null;
        });
        return popup;
    }
}
