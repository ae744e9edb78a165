/*
 * Takes what the normal mode pushes, mostly by storing the values in read-only properties and then
 * writing them to the widgets that exist, so the stored state is right even with no widgets
 * attached. ChangeInfoState switches the panel between a boss fight and the wait for the next
 * boss, while UpdateBossRemainTime and UpdateBossHp feed the fight's labels and bars. Those two
 * compare with the stored values before replacing them and write their text through one shared
 * character buffer. The refresh counters rise on each call, whether or not a widget or popup is
 * there to update.
 */
namespace Game.UI;

// The stage side of the normal-stage HUD: what the normal mode tells it (stage, boss panel, timer, cool-down,
// result) is kept for the tests to read and shown on the stage panel's widgets.
public sealed partial class G_UIFieldNormalModeCtrl
{
    /// <summary>The kills-per-minute box.</summary>
    public G_UIMinutePerInfoCtrl m_vMinutePerCtrl = new();

    public string a_strStageNameKey { get; private set; } = "";
    public int a_iWorld { get; private set; }
    public int a_iLevel { get; private set; }
    public int a_iDifficulty { get; private set; }
    public float a_fBossRemainTime { get; private set; }
    public float a_fBossInitTime { get; private set; }
    public int a_iBossHpValue { get; private set; }
    public bool a_bBossHpIsBoss { get; private set; } = true;
    public float a_fBossHpMax { get; private set; } = 100;
    public bool a_bBossInfo { get; private set; }
    public GT_Element a_eBossElement { get; private set; }
    public int a_iInfoStageID { get; private set; }
    public float a_fBossCoolFill { get; private set; }
    public bool a_bBossSummonFX { get; private set; } = true;
    public int a_iResetCount { get; private set; }
    public bool a_bResultShown { get; private set; }
    public GT_ResultInfoType a_eResultType { get; private set; }
    public List<G_SimpleRewardInfo>? a_vResultRewards { get; private set; }
    /// <summary>
    /// Gets an entry only when a result is shown; hiding one updates a_eResultType but adds nothing
    /// here.
    /// </summary>
    public List<GT_ResultInfoType> a_vResultHistory { get; } = new();
    public int a_iReviewRequestCount { get; private set; }
    public int a_iStageFailTipCount { get; private set; }
    public int a_iAutoSummonRefreshCount { get; private set; }
    public int a_iOfflineKillRefreshCount { get; private set; }
    public int a_iOfflineInfoRefreshCount { get; private set; }

    /// <summary>Whether the equipment popup is on show (its item counts refresh after an equipment drop).</summary>
    public bool a_bEquipmentPopupOpen => m_vEquipmentPopup is { IsDestroyed: false } popup && popup.gameObject.activeInHierarchy;

    /// <summary>
    /// Fills the labels in the usual "world and stage" form first, then replaces them for
    /// difficulty 5, which has no world number to show.
    /// </summary>
    public void UpdateStageLevel(string strNameKey, int iWorld, int iLevel, int iDifficulty)
    {
        a_strStageNameKey = strNameKey;
        a_iWorld = iWorld;
        a_iLevel = iLevel;
        a_iDifficulty = iDifficulty;
        SetText(m_vWorldLabel, G_Text.Get(strNameKey));
        SetText(m_vStageLevelLabel, StringFormatter.Format(G_Text.Get("text_key_world_by_stage"), iWorld, iLevel));
        m_vEvilResistanceIcon?.gameObject.SetActive(false);
        // For an unknown difficulty the method ends here with the world and stage labels already
        // updated and the difficulty label unchanged.
        if (GetDifficultyLabel(iDifficulty) is not { } difficulty) return;
        SetText(m_vStageDifficultyLabel, difficulty);
        if (iDifficulty != 5) return;
        // In the demon world the world label carries the stage number, and the stage label is
        // emptied so that no old text remains beside it.
        SetText(m_vWorldLabel, StringFormatter.Format(G_Text.Get("text_key_stage_format"), iLevel));
        SetText(m_vStageLevelLabel, "");
    }

    /// <summary>The difficulty in its colour, or null for a difficulty without a look (the label then stays).</summary>
    public static string? GetDifficultyLabel(int iDifficulty)
    {
        var (color, key) = iDifficulty switch
        {
            1 => ("f5d47a", "text_key_regular"),
            2 => ("fa7f20", "text_key_hard"),
            3 => ("ff3f38", "text_key_very_hard"),
            4 => ("955FFF", "text_key_nightmare"),
            5 => ("df1fdd", "text_key_demon_world"),
            _ => ("", ""),
        };
        // Difficulty 2 gives "[fa7f20]", the translated word and "[-]"; the closing tag ends the
        // colour.
        return key.Length == 0 ? null : "[" + color + "]" + G_Text.Get(key) + "[-]";
    }

    public void UpdateBossRemainTime(float fTime, float fInitTime)
    {
        // The mode pushes the timer every step; the text is made again only when the shown time changes.
        bool changed = fTime != a_fBossRemainTime || m_vBossRemainTimeLabel is { textLength: 0 };
        // Stored only after the comparison above, which needs the previous time.
        a_fBossRemainTime = fTime;
        a_fBossInitTime = fInitTime;
        if (changed && m_vBossRemainTimeLabel is not null) m_vBossRemainTimeLabel.SetText(m_arrayLabelChars.AsSpan(0, WriteBossTime(m_arrayLabelChars, fTime)));
        // A zero or negative full time shows an empty bar instead of dividing by it; 30 of 60
        // seconds gives 0.5.
        if (m_vBossRemainTimeProgress is not null) m_vBossRemainTimeProgress.value = fInitTime <= 0 ? 0 : fTime / fInitTime;
    }

    /// <summary>Whole minutes, then the rest of the seconds as a plain number: 130.25 s reads "2:10.25".</summary>
    public static string FormatBossTime(float fTime)
    {
        // Room for the minutes, at most 11 characters as an int, then the colon and the seconds.
        Span<char> chars = stackalloc char[48];
        return new string(chars[..WriteBossTime(chars, fTime)]);
    }

    // The timer and HP labels change every step: their characters are written into this buffer, not a new string.
    private readonly char[] m_arrayLabelChars = new char[64];

    /// <summary>Writes the boss time as <see cref="FormatBossTime"/> reads it; returns the characters written.</summary>
    public static int WriteBossTime(Span<char> vChars, float fTime)
    {
        ((int)(fTime / 60)).TryFormat(vChars, out int n, provider: CultureInfo.InvariantCulture);
        // n is the count of minute characters, so the colon lands right behind them and the
        // seconds start after it. The seconds are not padded: 65 reads "1:5".
        vChars[n++] = ':';
        (fTime % 60).TryFormat(vChars[n..], out int m, provider: CultureInfo.InvariantCulture);
        // For 130.25 the minutes and colon take 2 characters and "10.25" takes 5, so 7 is
        // returned. Callers must cut the buffer to this length, since older characters may follow.
        return n + m;
    }

    public void UpdateBossHp(int iValue, bool bIsBoss, float fMaxValue)
    {
        // The stored values start as 0, true and 100, so a first push of exactly those counts as
        // unchanged; the empty-label test still gets the text written.
        bool changed = iValue != a_iBossHpValue || bIsBoss != a_bBossHpIsBoss || fMaxValue != a_fBossHpMax || m_vBossHpLabel is { textLength: 0 };
        a_iBossHpValue = iValue;
        a_bBossHpIsBoss = bIsBoss;
        a_fBossHpMax = fMaxValue;
        if (changed && m_vBossHpLabel is not null)
        {
            // The boss timer writes into the same buffer, so these characters are good only until
            // the next timer or HP text is made.
            var chars = m_arrayLabelChars.AsSpan();
            iValue.TryFormat(chars, out int n, provider: CultureInfo.InvariantCulture);
            // For a boss the value is shown as a percentage, 75 as "75%". Otherwise it is value
            // and maximum: 3 of 10 grows n from 1 to 4 to 6 and reads "3 / 10", with the maximum
            // rounded to a whole number.
            if (bIsBoss) chars[n++] = '%';
            else
            {
                " / ".AsSpan().CopyTo(chars[n..]);
                n += 3;
                fMaxValue.TryFormat(chars[n..], out int m, "F0", CultureInfo.InvariantCulture);
                n += m;
            }
            m_vBossHpLabel.SetText(chars[..n]);
        }
        // fMaxValue is a float, so this is not integer division: 75 of 100 gives 0.75. A maximum
        // of zero or less gives an empty bar.
        if (m_vBossHpProgress is not null) m_vBossHpProgress.value = fMaxValue <= 0 ? 0 : iValue / fMaxValue;
    }

    /// <summary>
    /// bBoss true shows the fight panel with the element and the needed penetration; false clears
    /// it and dresses the summon button for the next boss. The button's icon and captions are set
    /// in both cases.
    /// </summary>
    public void ChangeInfoState(bool bBoss, GT_Element eType, int iStageID)
    {
        a_bBossInfo = bBoss;
        a_iInfoStageID = iStageID;
        // Strictly greater: the start ID itself is not a demon-world stage, and the ID seven above
        // it is demon level 7.
        bool demon = iStageID > G_Constant.m_iStageDemonWorldStartID;
        int demonLevel = iStageID - G_Constant.m_iStageDemonWorldStartID;
        // The caller's element is replaced in the demon world, where it is calculated from the
        // level; a_eBossElement keeps the replaced value.
        if (demon) eType = (GT_Element)G_Calculator.GetStageElement(demonLevel);
        a_eBossElement = eType;
        var normal = Normal;
        bool fighting = normal is { a_bBossFight: true };
        if (m_vBossSummonBtnIcon is not null) m_vBossSummonBtnIcon.spriteName = demon ? "arrow_up" : "star";
        SetText(m_vAutoSummonLabel, G_Text.Get(demon ? "text_key_auto_climbing" : "text_key_auto_boss_summon"));
        // Two choices make four captions: demon world or not, and fight running or not. They
        // follow what a press of OnBtnSummonBoss is meant to do at that moment.
        SetText(m_vBossSummonBtnLabel, G_Text.Get(demon
            ? fighting ? "text_key_give_up_climbing" : "text_key_climbing_stage"
            : fighting ? "text_key_give_up" : "text_key_bossbattle"));
        if (bBoss)
        {
            m_vBossRecommandDefPenLabel?.gameObject.SetActive(true);
            m_vBossInfoGroup?.SetActive(true);
            // Only switches this element on. The others are switched off by the bBoss false
            // branch, so that call has to come between two bosses of different elements.
            Element(m_arrayElementalObjs, eType)?.SetActive(true);
            if (normal?.a_vCurrentContentsData is { } row)
            {
                float required = demon ? DemonWorldRequired(normal, demonLevel) : row.a_fReqArmorPierce;
                // Without a field manager, hero or status the player's penetration counts as 0, so
                // any positive requirement shows red.
                float own = G_GameFieldMGR.HasInstance ? G_GameFieldMGR.a_instance.a_vCharUnit?.m_vStatus?.a_fDefensePenetration ?? 0 : 0;
                // Meeting the requirement exactly is enough for green.
                string color = required <= own ? "00FF00" : "FF0000";
                // The requirement is a fraction and is shown in percent: 0.25 reads "25.00%".
                SetText(m_vBossRecommandDefPenLabel, G_Text.Get("text_key_recommand_def_penetration") + " : [" + color + "]"
                    + (required * 100).ToString("F2", CultureInfo.InvariantCulture) + "%[-]");
            }
            return;
        }
        m_vBossInfoGroup?.SetActive(false);
        if (m_arrayElementalObjs is not null) foreach (var o in m_arrayElementalObjs) o?.SetActive(false);
        // All of them are hidden first, so only the sprite of the next boss's element is left on.
        if (m_arrayBossElementSprites is not null) foreach (var s in m_arrayBossElementSprites) s?.gameObject.SetActive(false);
        Element(m_arrayBossElementSprites, eType)?.gameObject.SetActive(true);
        // A null tint means the element has no colour of its own, and the button keeps the one it
        // has.
        if (m_vBossSummonBtnSprite is not null && SummonTint(eType) is { } tint) m_vBossSummonBtnSprite.color = tint;
    }

    /// <summary>The summon button's tint by the next boss's element; other values leave the tint.</summary>
    public static Color? SummonTint(GT_Element eType) => eType switch
    {
        GT_Element.Fire => new Color(255 / 255f, 55 / 255f, 0, 1),
        GT_Element.Water => new Color(0, 195 / 255f, 1, 1),
        GT_Element.Nature => new Color(49 / 255f, 1, 0, 1),
        GT_Element.None or GT_Element.Void => new Color(159 / 255f, 159 / 255f, 159 / 255f, 1),
        _ => null,
    };

    /// <summary>
    /// Works out the requirement from the armour of the boss that GetAddedBossID gives for this
    /// level, starting from the boss of the demon world's first field row. A missing row does not
    /// stop it: the boss ID or the armour then counts as 0.
    /// </summary>
    private static float DemonWorldRequired(G_FieldNormalModeCtrl vNormal, int iLevel)
    {
        var data = G_GlobalDataMGR.a_instance;
        var field = data.GetData<G_FieldDataClass>(GT_DataTable.Field, G_Constant.m_iStageDemonWorldStartID);
        int bossId = vNormal.GetAddedBossID(field?.a_iBossID ?? 0, iLevel);
        float armour = data.GetData<G_UnitMonsterDataClass>(GT_DataTable.UnitMonster, bossId)?.a_fArmorRate ?? 0;
        return G_Calculator.GetDemonWorldReqDefPen(armour, iLevel);
    }

    /// <summary>
    /// Returns null for a missing array or a value outside it, and the callers' null tests then
    /// skip the step. The uint cast turns a negative value into a large one, so one comparison
    /// covers both ends.
    /// </summary>
    private static T? Element<T>(T?[]? vArray, GT_Element eType) where T : class =>
        vArray is not null && (uint)eType < (uint)vArray.Length ? vArray[(int)eType] : null;

    public void UpdateBossCoolTime(float fValue)
    {
        a_fBossCoolFill = fValue;
        if (m_vBossCoolTime is not null) m_vBossCoolTime.fillAmount = fValue;
    }

    /// <summary>
    /// Only the state is kept; no widget is driven from here.
    /// </summary>
    public void UpdateBossSummonFX(bool bState) => a_bBossSummonFX = bState;

    /// <summary>Clears the cool-down overlay, restarts the summon effect and resets the kills-per-minute box.</summary>
    public void ResetCtrl()
    {
        a_fBossCoolFill = 0;
        if (m_vBossCoolTime is not null) m_vBossCoolTime.fillAmount = 0;
        a_bBossSummonFX = true;
        m_vMinutePerCtrl.ResetCtrl();
        ClearPopupList();
        a_iResetCount++;
    }

    public void ShowResultInfo(bool bState, GT_ResultInfoType eType, G_FieldContentsDataClass? vData, List<G_SimpleRewardInfo>? vRewardList)
    {
        // Stored before the widget test below, so the result is recorded even when there is no
        // result box.
        a_bResultShown = bState;
        a_eResultType = eType;
        a_vResultRewards = vRewardList;
        if (bState) a_vResultHistory.Add(eType);
        if (m_vResultInfoCtrl is null) return;
        if (bState) m_vResultInfoCtrl.ResetCtrl(eType, vData, vRewardList);
        else m_vResultInfoCtrl.HideCtrl();
    }

    public void OnShowReviewRequest()
    {
        a_iReviewRequestCount++;
        // Held in no field, so there is no open test and each call builds a new screen.
        CreateScreen<G_UIReviewPopup>(G_HubScreens.Review)?.ResetPopup(m_vNoCloseAction);
    }

    /// <summary>Shows the auto-summon mark of the local row's setting: [0] on, [1] off.</summary>
    public void UpdateAutoSummonState()
    {
        a_iAutoSummonRefreshCount++;
        // A missing local row counts as off.
        bool on = G_UserDataMGR.a_instance.a_vUserLocalData is { m_bAutoSummonBoss: true };
        // Needs exactly two marks; with any other number they are left as they are, though the
        // call is still counted.
        if (m_arrayAutoSummonState is not { Length: 2 } marks) return;
        marks[0]?.SetActive(on);
        marks[1]?.SetActive(!on);
    }

    /// <summary>
    /// Without a running normal mode the hot-time object is hidden; the arena one below works the
    /// same way.
    /// </summary>
    public void UpdateHotTimeState() => m_vHotTimeObj?.SetActive(Normal is { m_bHotTimeState: true });

    public void UpdateArenaHotTimeState() => m_vArenaHotTimeObj?.SetActive(Normal is { m_bArenaHotTimeState: true });

    /// <summary>The offline-reward setting popup's kill progress (the popup comes with the content screens).</summary>
    public void UpdateOfflineRewardKillCount()
    {
        a_iOfflineKillRefreshCount++;
        // Only a popup actually on screen is updated; a hidden one is left alone.
        if (m_vOfflineRewardSettingPopup is { IsDestroyed: false } open && open.gameObject.activeInHierarchy) open.UpdateKillCount();
    }

    public void UpdateOfflineRewardInfo()
    {
        a_iOfflineInfoRefreshCount++;
        if (m_vOfflineRewardSettingPopup is { IsDestroyed: false } open && open.gameObject.activeInHierarchy) open.UpdateInfo();
    }

    public void UpdateEquipmentPopupItemListCount()
    {
        // Unlike the offline-reward updates this does not ask whether the popup is visible, so the
        // counts of a hidden one are refreshed too.
        if (m_vEquipmentPopup is { IsDestroyed: false } popup) popup.UpdateItemListCount();
    }
}
