/*
 * Gives the engraving panel its four callbacks and carries out what they ask for.
 * UpdateCardEngraveInfo binds the panel to the selected card; the panel later calls back with
 * itself as the argument, and CanEngrave reads the record and grade from it. The paid actions then
 * go through HasTickets, TakeTickets, the change of the record and CommitEngrave, in that order.
 * Changing and resetting first ask the player when the engrave level is above 0. Opening is paced
 * by two timestamps on the page, which ResetPage sets back.
 */
namespace Game.UI;

// The four engraving actions on the selected card, handed to the engraving area. Every charge is taken
// before the record changes, and every change is saved before the action ends.
public sealed partial class G_UISkillInfoPageCtrl
{
    /// <summary>
    /// Passed to CheckContentsUnlock: change, reset and open do nothing while it returns false. The
    /// first open is not gated by it.
    /// </summary>
    public const int m_iEngraveMission = 44;
    /// <summary>
    /// An open that comes this long or less after the last accepted one is dropped without a
    /// message.
    /// </summary>
    public static readonly TimeSpan m_vEngraveTapGap = TimeSpan.FromSeconds(0.25);
    /// <summary>
    /// The least time between two raises of the save flag in OnEngraveOpen, unless the card was
    /// past level 8.
    /// </summary>
    public static readonly TimeSpan m_vEngraveUploadGap = TimeSpan.FromSeconds(60);

    public G_PlayParticle? m_vChangeVFX;
    /// <summary>Draws an integer in [0, n); tests give a fixed one.</summary>
    public Func<int, int>? m_vRandomIndex;

    /// <summary>
    /// Created once and kept, so each refresh of the panel hands over the same delegates.
    /// </summary>
    private Action<G_UISkillEngraveCtrl>? m_vOnFirstOpen, m_vOnEngraveChange, m_vOnEngraveReset, m_vOnEngraveOpen;

    /// <summary>
    /// The upper bound is exclusive: Rand(100) gives 0 to 99. Without an injected generator the
    /// draw falls to ListExtensions.RandomIndex.
    /// </summary>
    private int Rand(int iMax) => (m_vRandomIndex ?? ListExtensions.RandomIndex)(iMax);

    /// <summary>
    /// Looked up on each read; null when the area is not set or lacks the component, so callers
    /// must test it.
    /// </summary>
    public G_UISkillEngraveCtrl? a_vEngravePanel => m_vEngraveCtrl?.GetComponent<G_UISkillEngraveCtrl>();

    /// <summary>
    /// Must run again whenever the selection changes, because the callbacks work on the card held
    /// by the panel, not on m_vSelectedCard.
    /// </summary>
    public void UpdateCardEngraveInfo()
    {
        var cell = m_vSelectedCard;
        var panel = a_vEngravePanel;
        if (cell is null || panel is null) return;
        m_vOnFirstOpen ??= OnEngraveFirstOpen;
        m_vOnEngraveChange ??= OnEngraveChange;
        m_vOnEngraveReset ??= OnEngraveReset;
        m_vOnEngraveOpen ??= OnEngraveOpen;
        panel.ResetCtrl(cell.a_vData, cell.a_vSimpleData, m_vOnFirstOpen, m_vOnEngraveChange, m_vOnEngraveReset, m_vOnEngraveOpen);
    }

    // A card not owned has only the grid's stand-in record, which is never engraved.
    private static bool CanEngrave(G_UISkillEngraveCtrl vPanel, out G_SimpleSkillCardData vCard, out GT_SkillGrade eGrade)
    {
        // May hold null despite the "!": callers may use vCard only after the method has returned
        // true.
        vCard = vPanel.a_vSimpleData!;
        eGrade = vPanel.a_vCardData?.a_eGrade ?? GT_SkillGrade.None;
        return vCard is { m_iCount: > 0 } && vPanel.a_vCardData is not null;
    }

    /// <summary>
    /// Free of charge and without a confirmation: it prepares the record for the card's grade, then
    /// redraws, saves and plays the change effect.
    /// </summary>
    private void OnEngraveFirstOpen(G_UISkillEngraveCtrl vPanel)
    {
        if (!CanEngrave(vPanel, out var card, out var grade)) return;
        card.ResetEngrave(grade);
        vPanel.UpdateInfo();
        SaveInvenRow();
        AfterEngraveChange();
    }

    private void OnEngraveChange(G_UISkillEngraveCtrl vPanel)
    {
        if (!CanEngrave(vPanel, out var card, out var grade) || !Users.a_vUserMissionData.CheckContentsUnlock(m_iEngraveMission)) return;
        // Runs at once or later from the message box, so the balance is checked in here, at the
        // moment of paying, and not before the question is asked.
        void Change()
        {
            if (!HasTickets(G_UISkillEngraveCtrl.m_iChangeCost)) return;
            // The draw comes first: a grade with no other option refuses before anything is taken.
            var option = G_SkillCardEngraveDataClass.GetEngraveStatType(grade, card.m_iEngraveID);
            if (option is null)
            {
                Toast("text_key_engrave_no_other_option");
                return;
            }
            TakeTickets(G_UISkillEngraveCtrl.m_iChangeCost);
            // The new option and the cleared stones belong together: results opened under the old
            // option must not count for the new one.
            card.m_iEngraveID = option.a_iID;
            card.ResetOnlyEngraveRecord();
            CommitEngrave(vPanel);
            AfterEngraveChange();
        }
        // Level 0 means no stone has been opened, so nothing would be lost and the question is
        // skipped.
        if (card.m_iEngraveLevel > 0) Confirm("text_key_engrave_exist_really_reset", Change);
        else Change();
    }

    private void OnEngraveReset(G_UISkillEngraveCtrl vPanel)
    {
        if (!CanEngrave(vPanel, out var card, out _) || !Users.a_vUserMissionData.CheckContentsUnlock(m_iEngraveMission)) return;
        // Keeps the engrave option and clears only its record, unlike Change, which also replaces
        // the option. The balance check sits inside for the same reason as there.
        void Reset()
        {
            if (!HasTickets(G_UISkillEngraveCtrl.m_iResetCost)) return;
            TakeTickets(G_UISkillEngraveCtrl.m_iResetCost);
            card.ResetOnlyEngraveRecord();
            CommitEngrave(vPanel);
            AfterEngraveChange();
        }
        if (card.m_iEngraveLevel > 0) Confirm("text_key_engrave_exist_really_reset_all_reset", Reset);
        else Reset();
    }

    private void OnEngraveOpen(G_UISkillEngraveCtrl vPanel)
    {
        if (!CanEngrave(vPanel, out var card, out _) || !Users.a_vUserMissionData.CheckContentsUnlock(m_iEngraveMission)) return;
        var now = Clock.UtcNow;
        // ResetPage sets the timer to DateTime.MinValue, so the first tap after it passes. The
        // timer moves before the later checks, so a tap refused for lack of tickets also starts
        // the gap.
        if (now - m_vEngraveCoolTimer <= m_vEngraveTapGap) return;
        m_vEngraveCoolTimer = now;
        const int last = G_SimpleSkillCardData.m_iEngraveResultCount;
        if (card.m_iEngraveLevel >= last)
        {
            Toast("text_key_engrave_end");
            return;
        }
        // Keeps the level from before the opening; it is the index of the next stone and later
        // decides on the save flag.
        int start = card.m_iEngraveLevel;
        // A record without results gets an array of zeros, the same value a failed stone has.
        card.m_arrayEngraveResult ??= new int[last];
        // Nothing is charged unless the stone to open exists in the record.
        if (start < 0 || card.m_arrayEngraveResult.Length < last)
        {
            Log.Error($"engrave: card {card.m_iID} has level {start} and {card.m_arrayEngraveResult.Length} stones; nothing opened");
            return;
        }
        var mission = Users.a_vUserMissionData;
        // Roll type 1 opens all the remaining stones for one price; other types open just the next
        // one.
        if (vPanel.a_iRollType == 1)
        {
            if (!HasTickets(vPanel.a_iOpenAllCost)) return;
            TakeTickets(vPanel.a_iOpenAllCost);
            // Shifts the chance within this run: a success lowers it by one step, a failure raises
            // it. If a_iLastRatio stays 50 and the step is s, a success makes the next chance 50 -
            // s and a failure after that brings it back to 50.
            int adjust = 0;
            for (int i = start; i < last; i++)
            {
                // A ratio of 50 succeeds for draws 0 to 49. At 0 or below it cannot succeed, at
                // 100 or above it cannot fail.
                bool success = Rand(100) < vPanel.a_iLastRatio + adjust;
                // A success stores 1, 2 or 3, since Rand(3) gives 0 to 2; a failure stores 0.
                card.m_arrayEngraveResult[i] = success ? Rand(3) + 1 : 0;
                vPanel.ProcessOpenProduct(i, success);
                adjust += success ? -G_UISkillEngraveCtrl.m_iRatioStep : G_UISkillEngraveCtrl.m_iRatioStep;
                card.m_iEngraveLevel++;
                // Counted once per stone, so opening five at once adds five.
                mission.UpdateMission(GT_MissionType.SkillCardEngrave, 1, 0, true);
            }
            Sound("card_engrave");
            start = last;
        }
        else
        {
            if (!HasTickets(vPanel.a_iOpenCost)) return;
            TakeTickets(vPanel.a_iOpenCost);
            // A single open uses the panel's ratio as it stands; no shift is carried over from an
            // earlier run.
            bool success = Rand(100) < vPanel.a_iLastRatio;
            card.m_arrayEngraveResult[start] = success ? Rand(3) + 1 : 0;
            vPanel.ProcessOpenProduct(start, success);
            Sound(success ? "card_engrave" : "card_engrave_fail");
            card.m_iEngraveLevel++;
            mission.UpdateMission(GT_MissionType.SkillCardEngrave, 1, 0, true);
        }
        CommitEngrave(vPanel);
        // A card that stood at level 9 or higher raises the flag whatever the time; below that, 60
        // seconds must have passed. The first open after ResetPage also qualifies, as the time is
        // then DateTime.MinValue.
        if (start > 8 || now - m_vLastEngraveTime >= m_vEngraveUploadGap)
        {
            m_vLastEngraveTime = now;
            G_BackendMGR.a_instance.a_bSaveFlag = true;
        }
        // AfterEngraveChange is not used here because the opening has already played its own
        // sound.
        HeroStatus?.UpdateSkillEngraveStatus();
    }

    /// <summary>
    /// Shows the toast itself, so callers just return on false.
    /// </summary>
    private static bool HasTickets(int iCost)
    {
        if (Users.a_vUserCurrencyData.IsEnoughCurrecny(GT_CurrencyType.SkillEngraveTicket, iCost)) return true;
        Toast("text_key_not_enough_currency");
        return false;
    }

    /// <summary>
    /// Does not check the balance: call it only after HasTickets has accepted the same cost.
    /// </summary>
    private static void TakeTickets(int iCost)
    {
        Users.a_vUserCurrencyData.UpdateCurrency(GT_CurrencyType.SkillEngraveTicket, -iCost, Scene()?.m_vCurrencySystemUI, true);
        G_BackendMGR.a_instance.FLAG_UPDATE_USER_CURRENCY_DB = true;
    }

    /// <summary>
    /// The action runs only if the box calls it back; without a scene there is no box and nothing
    /// happens.
    /// </summary>
    private static void Confirm(string strKey, Action vConfirm) =>
        Scene()?.CreateMessageBox(false, G_Text.Get("text_key_notice"), G_Text.Get(strKey), vConfirm, null);

    /// <summary>
    /// Writes the inventory through the user data manager and marks it for the backend update.
    /// </summary>
    private static void SaveInvenRow()
    {
        Users.SaveUserSkillInvenData();
        G_BackendMGR.a_instance.FLAG_UPDATE_SKILL_INVEN_DB = true;
    }

    // Engraving is flushed to the device at once: a crash must not give back spent tickets' results.
    private static void CommitEngrave(G_UISkillEngraveCtrl vPanel)
    {
        vPanel.UpdateInfo();
        SaveInvenRow();
        Runtime.Current.Prefs.Flush();
    }

    /// <summary>
    /// The common end of first open, change and reset: hero stats first, then the effect, if one is
    /// set, and the sound.
    /// </summary>
    private void AfterEngraveChange()
    {
        HeroStatus?.UpdateSkillEngraveStatus();
        m_vChangeVFX?.PlayParticle(false);
        Sound("card_engrave_change");
    }
}
