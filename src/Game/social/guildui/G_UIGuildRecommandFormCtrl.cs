/*
 * Loads recommended guilds into a list, shows the selected one beside it and leads to the detail
 * popup. A cell holds only its index, which OnTouchedFindItemCtrl looks up in the guild module's
 * current recommendation list, so cells and list have to be refreshed together. LoadList does that
 * and selects the first cell by itself. The name search and the detail button both end in OnFound,
 * which has the guild popup open the detail view.
 */
namespace Game.Social;

/// <summary>
/// The Recommand tab: the module's recommended guilds, the selected one in a side view, and a search by name
/// that ends in the guild detail popup.
/// </summary>
public sealed class G_UIGuildRecommandFormCtrl : G_UIGuildMenuForm
{
    /// <summary>How many guilds the list asks for.</summary>
    public const int m_iRecommandCount = 10;

    /// <summary>
    /// Sprite widths as first laid out; 0 means not yet measured.
    /// </summary>
    public int m_iOriginGuildGradeIconSize;
    public int m_iOriginGuildEmblemSize;
    public List<G_UIGuildFindItemCtrl> m_vGuildItemList = new();
    /// <summary>
    /// Written on selection and used by OnBtnDetailInfo to find the guild; empty until a guild has
    /// been selected.
    /// </summary>
    public string m_vSelectedGuildIndate = "";
    public G_GuildRecommandInfo? m_vSelectedGuildInfo;
    public UIInput? m_vSearchGuildInputField;
    public UIScrollView? m_vScrollView;
    public UIGrid? m_vGrid;
    public GameObject? m_vEmptyListObj;
    public GameObject? m_vDetailView;
    public UILabel? m_vLabel_GuildName;
    public UISprite? m_vSprite_GuildEmblem;
    public UISprite? m_vSprite_GuildGrade;
    public UILabel? m_vLabel_MasterName;
    public UILabel? m_vLabel_Introduce;
    public UILabel? m_vLabel_MemberCount;
    public GameObject? m_vLabel_NoneSelectedData;
    public GameObject? m_vLabel_NoneRecommandList;

    public override void ResetCtrl()
    {
        m_vSelectedGuildIndate = "";
        m_vSelectedGuildInfo = null;
        // Both hint labels show and the side view stays hidden until the load succeeds and a cell
        // is selected.
        m_vLabel_NoneSelectedData?.SetActive(true);
        m_vLabel_NoneRecommandList?.SetActive(true);
        m_vDetailView?.SetActive(false);
        LoadList();
    }

    /// <summary>
    /// Reloads without resetting the selection first; it changes when the new first cell is
    /// selected.
    /// </summary>
    public void OnBtnRefresh() => LoadList();

    private void LoadList()
    {
        // The list is emptied along with the grid, since the touch handler calls each cell in it.
        m_vGuildItemList.Clear();
        ClearUIGrid(m_vGrid);
        G_GuildScreens.Wait(true);
        Guild.LoadRandomGuildList(m_iRecommandCount, result =>
        {
            if (IsDestroyed) return;
            if (result != GT_ResultGuildRequest.Success)
            {
                // On failure the wait ends and the labels keep the state they had before the load.
                G_GuildScreens.Wait(false);
                return;
            }
            var list = Guild.a_vGuildRecommandList;
            for (int i = 0; i < list.Count; i++)
            {
                var entry = list[i];
                var cell = CreateUI<G_UIGuildFindItemCtrl>(G_GuildScreens.m_strItemGuildFind, m_vGrid?.gameObject);
                if (cell is null) continue;
                // The index is the entry's position in the module's list, not in m_vGuildItemList.
                // The two differ once a cell could not be created: if entry 1 is skipped, entry 2
                // keeps index 2 but sits at position 1.
                cell.ResetCtrl(i, entry.a_vGuildMetaData.a_iEmblem, entry.a_vGuildMetaData.a_iGrade, entry.a_strGuildName, entry.a_vGuildMaster.a_strName);
                cell.SetTouchedCallback(OnTouchedFindItemCtrl);
                m_vGuildItemList.Add(cell);
                // Comes after the cell joins m_vGuildItemList, so a later touch can deselect it.
                // The call fills the side view without waiting for the player.
                if (i == 0) OnTouchedFindItemCtrl(cell.gameObject);
            }
            if (G_GameMGR.HasInstance) G_GameMGR.a_instance.StartCoroutine(ResetScroll(m_vScrollView, m_vGrid, null, null, true));
            G_GuildScreens.Wait(false);
            // Counts the cells created, not the entries received.
            bool empty = m_vGuildItemList.Count == 0;
            m_vLabel_NoneRecommandList?.SetActive(empty);
            if (empty) m_vLabel_NoneSelectedData?.SetActive(true);
            m_vEmptyListObj?.SetActive(empty);
        });
    }

    public void OnTouchedFindItemCtrl(GameObject vObj)
    {
        // Measured once, before ResetSpriteWithRatio is first given the sprite, so later
        // selections scale from the laid-out width and not from the last guild's icon.
        if (m_iOriginGuildEmblemSize == 0 && m_vSprite_GuildEmblem is not null) m_iOriginGuildEmblemSize = m_vSprite_GuildEmblem.width;
        if (m_iOriginGuildGradeIconSize == 0 && m_vSprite_GuildGrade is not null) m_iOriginGuildGradeIconSize = m_vSprite_GuildGrade.width;
        // Every cell is deselected first, which leaves just the touched one marked.
        foreach (var cell in m_vGuildItemList) cell.OnChangeSelectState(false);
        var touched = vObj.GetComponent<G_UIGuildFindItemCtrl>();
        var list = Guild.a_vGuildRecommandList;
        // The module's list is read at touch time and may differ from the one the cells were built
        // from, so the index is checked before use.
        if (touched is not null && touched.a_iIndex >= 0 && touched.a_iIndex < list.Count)
        {
            var entry = list[touched.a_iIndex];
            m_vSelectedGuildInfo = entry;
            m_vSelectedGuildIndate = entry.a_strInDate;
            if (m_vLabel_GuildName is not null) m_vLabel_GuildName.text = G_GuildScreens.UserText(entry.a_strGuildName, 40);
            ResetSpriteWithRatio(m_vSprite_GuildEmblem, G_GuildScreens.Number(entry.a_vGuildMetaData.a_iEmblem), m_iOriginGuildEmblemSize);
            ResetSpriteWithRatio(m_vSprite_GuildGrade, G_GuildScreens.Number(entry.a_vGuildMetaData.a_iGrade), m_iOriginGuildGradeIconSize);
            if (m_vLabel_MasterName is not null) m_vLabel_MasterName.text = G_GuildScreens.UserText(entry.a_vGuildMaster.a_strName, 40);
            // An empty introduction is replaced by a standard text; otherwise the limit of 50 from
            // the edit popup applies.
            if (m_vLabel_Introduce is not null)
                m_vLabel_Introduce.text = entry.a_vGuildMetaData.a_strIntro.Length == 0
                    ? G_Text.Get("text_key_no_guild_introduce")
                    : G_GuildScreens.UserText(entry.a_vGuildMetaData.a_strIntro, G_UIGuildPopup.m_iIntroduceLimit);
            if (m_vLabel_MemberCount is not null)
                m_vLabel_MemberCount.text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} / {1}", entry.a_iMemberCount, G_GuildScreens.m_iMaxMember);
            touched.OnChangeSelectState(true);
        }
        m_vDetailView?.SetActive(true);
        m_vLabel_NoneSelectedData?.SetActive(false);
    }

    public void OnBtnSearchGuild()
    {
        string name = m_vSearchGuildInputField?.value ?? "";
        // An empty name is answered here and sends no request.
        if (name.Length == 0)
        {
            G_GuildScreens.Notice("text_key_input_search_guild_name");
            return;
        }
        G_GuildScreens.Wait(true);
        Guild.FindGuild(name, result => OnFound(result, true));
    }

    public void OnBtnDetailInfo()
    {
        G_GuildScreens.Wait(true);
        Guild.FindGuildByIndate(m_vSelectedGuildIndate, result => OnFound(result, false));
    }

    /// <summary>
    /// Shared end of both lookups. Only the name search passes true, so opening the selected
    /// guild's detail leaves typed search text alone.
    /// </summary>
    private void OnFound(GT_ResultGuildRequest eResult, bool bClearSearch)
    {
        G_GuildScreens.Wait(false);
        if (IsDestroyed) return;
        if (eResult == GT_ResultGuildRequest.Fail_GuildNotFound) G_GuildScreens.Notice("text_key_not_found_guild");
        if (eResult != GT_ResultGuildRequest.Success) return;
        // Reached only on success, so a name that was not found stays in the field to be
        // corrected.
        if (bClearSearch && m_vSearchGuildInputField is not null) m_vSearchGuildInputField.value = "";
        Popup?.ShowGuildDetailPopup();
    }
}
