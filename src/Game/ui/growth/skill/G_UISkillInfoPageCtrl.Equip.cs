/*
 * Edits and redraws the skill bar. UpdateEquippedSkillInfo fills the slots and gives them the
 * callbacks OnSlotRemove and OnSlotChange, which edit m_arrayEquipCard, mirror the edit through
 * WritePreset and end in AfterSlotEdit. OnBtnChangePreset goes the other way and copies a stored
 * preset into the bar. A card id of 0 stands for an empty slot throughout, and m_iSelectCardID has
 * to follow what the bar holds. The small helpers for user data, hero status, toasts and sounds
 * also serve the other actions of the class.
 */
namespace Game.UI;

// The three equipped slots of the skill bar and its eight presets. The preset in use is edited in place:
// every change and removal writes the slot and the same index of that preset.
public sealed partial class G_UISkillInfoPageCtrl
{
    /// <summary>
    /// The lowest grade, as a number, that one of the cards must reach for the unify effects to
    /// play.
    /// </summary>
    public const int m_iUnifyReqGrade = 4;

    /// <summary>
    /// Index = slot. The length must equal that of the equipped-card array, or
    /// UpdateEquippedSkillInfo redraws no slot.
    /// </summary>
    public G_UISkillCardEquippedSlotCtrl?[] m_arrayEquippedSlots = new G_UISkillCardEquippedSlotCtrl?[G_UserCharSkillData.m_iEquipCardCount];
    /// <summary>The preset buttons, index = page; each button is named with its page number.</summary>
    public GameObject?[] m_arrayPresetBtns = new GameObject?[G_UserCharSkillData.m_iPresetCount];
    /// <summary>
    /// One object moved from button to button rather than one marker for each preset.
    /// </summary>
    public GameObject? m_vPresetMarker;
    public G_PlayParticle?[] m_arrayUnifyElementVFXs = [];
    /// <summary>
    /// Paired with the effects by index; it may be shorter, and an effect without an anchor keeps
    /// its render queue.
    /// </summary>
    public UIWidget?[] m_arrayUnifyElementAnchors = [];

    private Action<G_UISkillCardEquippedSlotCtrl>? m_vOnSlotRemove;
    private Action<G_UISkillCardEquippedSlotCtrl>? m_vOnSlotChange;

    /// <summary>Whether the unify-element effects play (tests read it).</summary>
    public bool a_bUnifyPlaying { get; private set; }

    private static G_UserDataMGR Users => G_UserDataMGR.a_instance;

    /// <summary>
    /// Null when there is no game field manager or hero, so stat updates are skipped then.
    /// </summary>
    private static G_CharacterStatus? HeroStatus =>
        G_GameFieldMGR.HasInstance ? G_GameFieldMGR.a_instance.a_vCharUnit?.a_vStatus : null;

    private static G_UISkillSystemCtrl? SkillBar => Scene()?.a_vSkillSystemUI;

    /// <summary>Moves the marker onto the button of the preset in use.</summary>
    public void UpdatePresetInfo()
    {
        int page = m_vUserSkillData?.m_iSelectedPage ?? 0;
        if (m_vPresetMarker is null || page < 0 || page >= m_arrayPresetBtns.Length || m_arrayPresetBtns[page] is not { } button) return;
        // The parent is set without keeping the world position, and the local position is then
        // zeroed, which puts the marker exactly on the button.
        m_vPresetMarker.transform.SetParent(button.transform, false);
        m_vPresetMarker.transform.localPosition = System.Numerics.Vector3.Zero;
        // Switched off and on so that the marker goes through a new activation even if it was
        // already showing.
        m_vPresetMarker.SetActive(false);
        m_vPresetMarker.SetActive(true);
    }

    /// <summary>Redraws the slots and plays the unify-element effects while the bar holds one element with a grade-4 card.</summary>
    public void UpdateEquippedSkillInfo()
    {
        var cards = m_vUserSkillData?.m_arrayEquipCard;
        if (cards is null) return;
        // Comes before the length check, so the effects follow the cards even when the slots can't
        // be redrawn.
        PlayUnifyParticle(IsElementUnified(cards));
        if (m_arrayEquippedSlots.Length != cards.Length) return;
        m_vOnSlotRemove ??= OnSlotRemove;
        m_vOnSlotChange ??= OnSlotChange;
        for (int i = 0; i < cards.Length; i++) m_arrayEquippedSlots[i]?.ResetCtrl(cards[i], i, m_vOnSlotRemove, m_vOnSlotChange);
    }

    /// <summary>
    /// True for cards of one element with at least one of grade 4 or higher. Grades 1, 2 and 4 of
    /// the same element give true; grades 1, 2 and 3 give false, as does a second element.
    /// </summary>
    private static bool IsElementUnified(int[] arrayCards)
    {
        var data = G_GlobalDataMGR.a_instance;
        GT_Element element = GT_Element.None;
        bool top = false;
        for (int i = 0; i < arrayCards.Length; i++)
        {
            var row = data.GetData<G_SkillCardDataClass>(GT_DataTable.SkillCard, arrayCards[i]);
            // An id without a row in the table ends the check, so such a slot prevents the unified
            // state.
            if (row is null) return false;
            // The first card sets the element that the later ones are compared with.
            if (i == 0) element = row.a_eElement;
            else if (row.a_eElement != element) return false;
            if ((int)row.a_eGrade >= m_iUnifyReqGrade) top = true;
        }
        // The length test makes an empty bar count as not unified.
        return arrayCards.Length > 0 && top;
    }

    /// <summary>
    /// Records the state even when no effects are set, then switches them all the same way.
    /// </summary>
    public void PlayUnifyParticle(bool bState)
    {
        a_bUnifyPlaying = bState;
        for (int i = 0; i < m_arrayUnifyElementVFXs.Length; i++)
        {
            var vfx = m_arrayUnifyElementVFXs[i];
            if (vfx is null) continue;
            if (bState)
            {
                // The render queue is taken from the anchor before the effect is activated and
                // played.
                if (i < m_arrayUnifyElementAnchors.Length && m_arrayUnifyElementAnchors[i] is { } anchor) vfx.ResetRenderQueue(anchor);
                vfx.gameObject.SetActive(true);
                vfx.PlayParticle(false);
            }
            else
            {
                vfx.StopParticle();
                vfx.gameObject.SetActive(false);
            }
        }
    }

    /// <summary>A preset button: its name is the page, whose three cards become the bar.</summary>
    public void OnBtnChangePreset(GameObject vButton)
    {
        var skills = m_vUserSkillData;
        // NumberStyles.None accepts digits only, so names such as "-1" or " 3" fail to parse and
        // no test for a negative page is needed.
        if (skills is null || vButton is null
            || !int.TryParse(vButton.Name, NumberStyles.None, CultureInfo.InvariantCulture, out int page)
            || page >= G_UserCharSkillData.m_iPresetCount) return;
        // The page must change before the copy and the save: later slot edits write to the preset
        // of m_iSelectedPage.
        skills.m_iSelectedPage = page;
        skills.m_iSelectCardID = 0;
        // If the page has no stored preset, the bar keeps its cards, while the selected id stays
        // 0.
        if (skills.m_dicPresetList.TryGetValue(page, out var preset))
            for (int i = 0; i < preset.Count && i < skills.m_arrayEquipCard.Length; i++)
            {
                skills.m_arrayEquipCard[i] = preset[i];
                // The last card that is not 0 wins: a preset of 12, 0, 7 selects 7.
                if (preset[i] != 0) skills.m_iSelectCardID = preset[i];
            }
        // The bar's cards are complete from here on; slots, grid cells, skill buttons, the saved
        // row and stats all read the new set.
        UpdateEquippedSkillInfo();
        G_SkillBase.ClearSkillFXPool();
        UpdateAllAffectedInfo();
        var bar = SkillBar;
        bar?.ResetCardBtnInfos();
        bar?.UpdateUserSkills();
        SaveSkillRow();
        UpdateEquipSources();
        bar?.ActiveAllCoolTime();
        if (Users.a_vUserLocalData.m_bConfirmOfflineStageValueChange) Scene()?.m_vNormalModeUI?.a_vMinutePerCtrl.ResetCtrl();
        UpdatePresetInfo();
    }

    /// <summary>
    /// The slot is found by its card id, not its index. If the id is not in the bar, nothing is
    /// edited, but the redraw and save below still run.
    /// </summary>
    private void OnSlotRemove(G_UISkillCardEquippedSlotCtrl vSlot)
    {
        var skills = m_vUserSkillData;
        if (skills is null) return;
        var cards = skills.m_arrayEquipCard;
        int index = Array.IndexOf(cards, vSlot.a_iID);
        if (index >= 0)
        {
            cards[index] = 0;
            WritePreset(skills, index, 0);
            // When the selected card leaves, the first remaining one takes over: 0, 12, 7 selects
            // 12, and an empty bar leaves 0.
            if (vSlot.a_iID == skills.m_iSelectCardID)
            {
                skills.m_iSelectCardID = 0;
                for (int i = 0; i < cards.Length; i++)
                    if (cards[i] != 0) { skills.m_iSelectCardID = cards[i]; break; }
            }
        }
        AfterSlotEdit();
        Sound("remove_equip");
        UpdateAllAffectedInfo();
    }

    /// <summary>
    /// Puts the card selected in the grid into the pressed slot. Card and slot come from different
    /// places: m_vSelectedCard and the slot's own index.
    /// </summary>
    private void OnSlotChange(G_UISkillCardEquippedSlotCtrl vSlot)
    {
        var skills = m_vUserSkillData;
        var cell = m_vSelectedCard;
        var row = cell?.a_vData;
        if (skills is null || cell is null || row is null) return;
        // The grid also lists cards the player does not own; their records have a count of 0 and
        // are turned away here.
        if (cell.a_vSimpleData is not { m_iCount: > 0 })
        {
            Toast("text_key_only_equip_have_item");
            return;
        }
        var cards = skills.m_arrayEquipCard;
        int index = vSlot.a_iIndex;
        // A card may sit in the bar once only, whichever slot was pressed.
        if (Array.IndexOf(cards, row.a_iID) >= 0) Toast("text_key_already_added_skill");
        else if (index >= 0 && index < cards.Length)
        {
            // Must come before the slot is overwritten, as it compares the outgoing id. If 12 was
            // selected and 7 replaces it, 7 becomes the selected card; with nothing selected (0),
            // filling an empty slot selects the new card too.
            if (cards[index] == skills.m_iSelectCardID) skills.m_iSelectCardID = row.a_iID;
            cards[index] = row.a_iID;
            WritePreset(skills, index, row.a_iID);
        }
        AfterSlotEdit();
        Users.a_vUserMissionData.UpdateMission(GT_MissionType.EquipSkillCard, 1, 0, true);
        Sound("add_equip");
        UpdateAllAffectedInfo();
    }

    /// <summary>
    /// Keeps the stored preset equal to the bar, so that switching away and back brings the edit
    /// back. A missing page or a preset too short for the index is left as it is.
    /// </summary>
    private static void WritePreset(G_UserCharSkillData vSkills, int iIndex, int iCardID)
    {
        if (vSkills.m_dicPresetList.TryGetValue(vSkills.m_iSelectedPage, out var preset) && iIndex < preset.Count) preset[iIndex] = iCardID;
    }

    // The common tail of a slot edit: the bar, the saved row and the stat sources that read the equipped cards.
    private void AfterSlotEdit()
    {
        // Runs after both the bar and the preset have been written, since the save and the stats
        // read the finished state.
        UpdateEquippedSkillInfo();
        SkillBar?.UpdateUserSkills();
        SaveSkillRow();
        UpdateEquipSources();
        G_SkillBase.ClearSkillFXPool();
    }

    private static void SaveSkillRow()
    {
        Users.SaveUserCharSkillData();
        G_BackendMGR.a_instance.FLAG_UPDATE_USER_CHAR_SKILL_DB = true;
    }

    /// <summary>
    /// Both sources are refreshed after a change of the bar; without a hero nothing is done.
    /// </summary>
    private static void UpdateEquipSources()
    {
        var status = HeroStatus;
        status?.UpdateSkillEngraveStatus();
        status?.UpdateSkillWorldTreeStatus();
    }

    /// <summary>
    /// Refreshes the grid cells in place, without the re-sorting and pooling of
    /// UpdateSkillInvenInfo.
    /// </summary>
    private void UpdateAllAffectedInfo()
    {
        for (int i = 0; i < m_vInvenCardList.Count; i++) m_vInvenCardList[i].UpdateAffectedInfo();
    }

    private static void Toast(string strKey) => Scene()?.OnShowToastMessgae(G_Text.Get(strKey), m_fToastTime);

    /// <summary>
    /// Silent when no sound manager exists, so the page logic also runs without one.
    /// </summary>
    private static void Sound(string strID)
    {
        if (G_SoundManager.HasInstance) G_SoundManager.a_instance.Play(strID);
    }
}
