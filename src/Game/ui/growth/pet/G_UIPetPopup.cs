/*
 * Drives the pet screen. ResetPopup registers the popup with the slot cells, then fills the
 * totals, slots and pet cells; the follow, equip and remove handlers change the shared user data,
 * save it and redraw through OnUpdateEquippedInfo. The popup keeps no copy of levels or equipped
 * ids, so a change has to reach the user data before the redraw. Pet cells are created as needed
 * and rebound on later openings.
 */
namespace Game.UI;

/// <summary>
/// The pets: a cell per pet of the table (levels bought with gold, crystals or spare copies, evolution, follow
/// and equip), ten equip slots with their unlock conditions, and the equip and holding totals. The cells and
/// slots reach the popup as their listener.
/// </summary>
public sealed class G_UIPetPopup : G_UIListener
{
    public const int m_iSlotCount = 10;
    public const float m_fToastTime = 1.5f;

    public Action? m_vOnClose;
    public List<G_UIPetItemCellCtrl> m_vPetList = new();
    public UILabel? m_vTotalEquipStatLabel;
    public UILabel? m_vTotalHoldingStatLabel;
    /// <summary>The slot cells of slots 1 to 10 at index slot - 1; an entry may be empty.</summary>
    public List<G_UIPetEquippedSlotCtrl?> m_vEquippedPetSlotList = new();
    public UIScrollView? m_vScrollView;
    public UIGrid? m_vGrid;

    /// <summary>
    /// Built once and reads m_vOnClose only when it runs, so ResetPopup can pass it to InitPopup
    /// before the new callback is stored.
    /// </summary>
    private readonly Action m_vBackKeyClose;

    public G_UIPetPopup() => m_vBackKeyClose = () => m_vOnClose?.Invoke();

    internal static G_UserDataMGR Users => G_UserDataMGR.a_instance;

    internal static G_BackendMGR Backend => G_BackendMGR.a_instance;

    internal static G_UIGameSceneCtrl? Scene => G_GameMGR.HasInstance ? G_GameMGR.a_instance.m_vGameSceneCtrl : null;

    internal static G_CharacterStatus? HeroStatus => G_GameFieldMGR.HasInstance ? G_GameFieldMGR.a_instance.a_vCharUnit?.a_vStatus : null;

    internal static void Toast(string strKey) => Scene?.OnShowToastMessgae(G_Text.Get(strKey), m_fToastTime);

    internal static void Sound(string strID)
    {
        if (G_SoundManager.HasInstance) G_SoundManager.a_instance.Play(strID);
    }

    /// <summary>A stat as the screen shows it: "x{0:0}%" of the truncated value × 100 in the big-number form.</summary>
    public static string StatText(double dValue) =>
        StringFormatter.Format("x{0:0}%", G_Calculator.GetLargeValue(new BigInteger(Math.Truncate(dValue * 100))));

    public void ResetPopup(Action? vOnClose)
    {
        InitPopup(m_vBackKeyClose);
        if (G_GameFieldMGR.HasInstance) G_GameFieldMGR.a_instance.a_vCharUnit?.UpdateCameraState(false);
        Scene?.UpdateCurrencyUI(GT_UIContents.Pet);
        m_vOnClose = vOnClose;
        foreach (var slot in m_vEquippedPetSlotList) slot?.RegistListener(this);
        while (m_vEquippedPetSlotList.Count < m_iSlotCount) m_vEquippedPetSlotList.Add(null);
        // Runs before ResetPetList: pet cells created there are not in the list yet and get their
        // data from ResetCtrl instead.
        OnUpdateEquippedInfo();
        ResetPetList();
    }

    public void OnBtnClose()
    {
        // The popup is popped only while Peek returns it; the callback runs either way.
        if (m_vPopupList.Count > 0 && ReferenceEquals(m_vPopupList.Peek(), this)) PopPopupPair();
        m_vOnClose?.Invoke();
    }

    /// <summary>
    /// Cells are matched to pet rows by position, not by id: with 10 cells and 12 rows, the first
    /// ten cells are rebound and two are created.
    /// </summary>
    public void ResetPetList()
    {
        var table = G_GlobalDataMGR.a_instance.GetTableData(GT_DataTable.CharacterPet)?.GetTable();
        if (table is null) return;
        int follow = Users.a_vUserCharData.m_iEquippedPetID, index = 0, followIndex = 0;
        foreach (var value in table.Values)
        {
            if (value is not G_CharacterPetData row) continue;
            if (index >= m_vPetList.Count)
            {
                var cell = m_vGrid is null ? null : CreateUI<G_UIPetItemCellCtrl>(G_UIPetItemCellCtrl.m_strTemplatePath, m_vGrid.gameObject);
                // Without a grid or a created cell the loop ends early; the rows handled so far
                // keep their cells.
                if (cell is null) break;
                cell.RegistListener(this);
                m_vPetList.Add(cell);
            }
            m_vPetList[index].ResetCtrl(row);
            // Stays 0 when no row matches the follower, so the list then scrolls to its first
            // cell.
            if (row.a_iID == follow) followIndex = index;
            index++;
        }
        m_vGrid?.Reposition();
        if (m_vPetList.Count > 0) ResetScrollOnChildVisible(m_vScrollView, m_vGrid, followIndex, true);
    }

    /// <summary>
    /// Equip values are summed over the slots and holding values over the owned pets, so an
    /// equipped pet with a nonzero count adds to both totals.
    /// </summary>
    public void OnUpdateEquippedInfo()
    {
        var pets = Users.a_vUserCharPetData;
        var data = G_GlobalDataMGR.a_instance;
        double equip = 0, holding = 0;
        foreach (var (_, id) in pets.m_dicEquippedPetList)
            if (id != 0 && data.GetData<G_CharacterPetData>(GT_DataTable.CharacterPet, id) is { } row && pets.m_dicPetInfo.TryGetValue(id, out var pet))
                equip += row.GetEquipStatValue(pet.m_iLevel, pet.IsEvolved());
        foreach (var pet in pets.m_dicPetInfo.Values)
            if (pet.m_iCount != 0 && data.GetData<G_CharacterPetData>(GT_DataTable.CharacterPet, pet.m_iID) is { } row)
                holding += row.GetHoldingStatValue(pet.m_iLevel, pet.IsEvolved());
        // StatText truncates instead of rounding: a total of 0.257 becomes 25.7, then 25.
        if (m_vTotalEquipStatLabel is not null) m_vTotalEquipStatLabel.text = StatText(equip);
        if (m_vTotalHoldingStatLabel is not null) m_vTotalHoldingStatLabel.text = StatText(holding);
        // A slot without an entry is passed as id 0, the same as an emptied one.
        for (int slot = 1; slot <= m_iSlotCount; slot++)
            if (slot - 1 < m_vEquippedPetSlotList.Count && m_vEquippedPetSlotList[slot - 1] is { } cell)
                cell.ResetCtrl(slot, pets.m_dicEquippedPetList.TryGetValue(slot, out int id) ? id : 0);
        // All cells are refreshed, not just the clicked one, because a new follower also changes
        // the state of the previous one.
        for (int i = 0; i < m_vPetList.Count; i++) m_vPetList[i].UpdateStateInfo();
    }

    /// <summary>The cell's pet becomes the one that follows the hero.</summary>
    public void OnEquipPet(G_UIPetItemCellCtrl vCell)
    {
        var row = vCell.a_vData;
        var chars = Users.a_vUserCharData;
        // Choosing the current follower again stops here, so it neither saves nor counts for the
        // mission.
        if (row is null || chars.m_iEquippedPetID == row.a_iID) return;
        chars.m_iEquippedPetID = row.a_iID;
        Users.SaveUserCharData();
        Backend.FLAG_UPDATE_USER_CHAR_DB = true;
        if (G_GameFieldMGR.HasInstance && G_GameFieldMGR.a_instance.a_vPetUnit is { } unit) unit.Init(row.a_iID);
        Users.a_vUserMissionData.UpdateMission(GT_MissionType.EquipFollowPet, 1, 0, true);
        OnUpdateEquippedInfo();
    }

    public void OnAddPet(G_UIPetItemCellCtrl vCell)
    {
        var row = vCell.a_vData;
        if (row is null) return;
        // On false only a message is shown, worded by pet type; nothing is saved or counted.
        if (!Users.a_vUserCharPetData.AddEquipPet(row))
        {
            Toast(row.a_ePetType == GT_PetType.Boss ? "text_key_equip_all_boss_pet" : "text_key_equip_all_normal_pet");
            return;
        }
        SavePetRow();
        HeroStatus?.UpdatePetStatus();
        Users.a_vUserMissionData.UpdateMission(GT_MissionType.EquipPet, 1, 0, true);
        Sound("add_equip");
        OnUpdateEquippedInfo();
    }

    public void OnRemovePet(int iSlotIndex)
    {
        // iSlotIndex is the slot key, starting at 1, not a list index. The entry stays with id 0,
        // which the totals skip.
        Users.a_vUserCharPetData.m_dicEquippedPetList[iSlotIndex] = 0;
        HeroStatus?.UpdatePetStatus();
        SavePetRow();
        Sound("remove_equip");
        OnUpdateEquippedInfo();
    }

    /// <summary>
    /// Call it after the equipped list has changed: it saves the data and raises the backend flag
    /// together.
    /// </summary>
    internal static void SavePetRow()
    {
        Users.SaveUserCharPetData();
        Backend.FLAG_UPDATE_USER_CHAR_PET_DB = true;
    }
}
