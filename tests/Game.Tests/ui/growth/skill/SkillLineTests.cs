/*
 * Checks how a skill line, an equipped slot and a range-skill description turn table rows and the
 * owned card record into labels and visible objects. Each test creates a NormalStageFixture before
 * it looks anything up, because the rows and user data are reached through global managers. Owned
 * cards go straight into the inventory dictionary, the control is built by hand on a bare
 * GameObject, and ResetCtrl then fills it. The line remembers the skill it last showed, so the
 * order of the ResetCtrl calls within a test matters.
 */
namespace Game.Tests.UI.Growth.Skill;

public sealed class SkillLineTests
{
    /// <summary>
    /// AddComponent on a bare object links nothing, so the labels and the tooltip that these tests
    /// read are assigned here. Add a field here before a new test reads it.
    /// </summary>
    private static G_UISkillCardSkillInfoCtrl NewLine()
    {
        var go = new GameObject("SkillLine");
        var line = go.AddComponent<G_UISkillCardSkillInfoCtrl>();
        line.m_vLevelLabel = Label(go.transform, "LevelLabel", "", 0, 0, 20);
        line.m_vNameLabel = Label(go.transform, "NameLabel", "", 0, 0, 20);
        line.m_vMaxLevelLabel = Label(go.transform, "MaxLevelLabel", "", 0, 0, 20);
        line.m_vCoolTimeLabel = Label(go.transform, "CoolTimeLabel", "", 0, 0, 20);
        line.m_vDescLabel = Label(go.transform, "DescLabel", "", 0, 0, 20);
        line.m_vHoldToolTipObj = Child(go.transform, "HoldToolTip");
        return line;
    }

    private static G_SkillDataClass Skill(int iID) => G_GlobalDataMGR.a_instance.GetData<G_SkillDataClass>(GT_DataTable.Skill, iID)!;

    private static G_SkillCardDataClass Card(int iID) => G_GlobalDataMGR.a_instance.GetData<G_SkillCardDataClass>(GT_DataTable.SkillCard, iID)!;

    /// <summary>
    /// Replaces any record under this card ID. The returned object is the one the inventory holds,
    /// so a later write to its levels is what the next ResetCtrl shows.
    /// </summary>
    private static G_SimpleSkillCardData Own(NormalStageFixture f, int iCardID, params int[] arrayLevels)
    {
        var card = new G_SimpleSkillCardData(iCardID, 1, 0, 0, null, 0, null, arrayLevels);
        f.Users.a_vUserSkillInvenData.m_dicCardData[iCardID] = card;
        return card;
    }

    /// <summary>
    /// The effect counter needs the same skill ID and a higher level than at the last reset. The
    /// first reset at level 5 counts nothing, 5 to 6 counts one, and repeating 6 adds nothing.
    /// </summary>
    [Fact]
    public void A_level_rise_of_the_same_skill_plays_the_effect_once_and_another_cards_skill_nothing()
    {
        using var f = new NormalStageFixture();
        var card = Own(f, 110001, 5, 1, 1);
        Own(f, 210001, 9, 1, 1);
        var line = NewLine();
        var level = G_SkillLevelDataClass.GetSkillLevelData(111001);
        line.ResetCtrl(Skill(111001), level, Card(110001), false);
        Assert.Equal("Lv. 5", line.m_vLevelLabel!.text);
        Assert.Equal(0, line.a_iLevelUpEffectCount);
        // Only the owned record changes. The level row passed to ResetCtrl stays the same object,
        // so the shown level must come from the inventory.
        card.m_arraySkillLevels[0] = 6;
        line.ResetCtrl(Skill(111001), level, Card(110001), false);
        line.ResetCtrl(Skill(111001), level, Card(110001), false);
        Assert.Equal(1, line.a_iLevelUpEffectCount);
        // The new skill's level 9 is above the remembered 6, so comparing levels alone would count
        // a second effect. The change of skill ID has to suppress it.
        line.ResetCtrl(Skill(211001), G_SkillLevelDataClass.GetSkillLevelData(211001), Card(210001), false);
        Assert.Equal(1, line.a_iLevelUpEffectCount);
        Assert.Equal("Lv. 9", line.m_vLevelLabel.text);
        Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, G_Text.Get("text_key_skill_max_level_format"),
            G_SkillLevelDataClass.GetSkillLevelData(211001)!.a_iMaxLevel), line.m_vMaxLevelLabel!.text);
    }

    /// <summary>
    /// The fourth level of the record belongs to the hidden skill, so levels 1, 1, 1, 12 must read
    /// "Lv. 12". Its cool time is the plain table value, while a normal skill's is multiplied by
    /// the hero's factor.
    /// </summary>
    [Fact]
    public void A_hidden_skill_shows_its_cool_time_without_the_heros_factor()
    {
        using var f = new NormalStageFixture();
        Own(f, 140004, 1, 1, 1, 12);
        // The factor has to differ from 1, or the hidden and the normal calculation would give the
        // same result. At 0.5 the normal cool time is halved.
        f.Hero.m_vStatus!.m_fCooltimeReduce = 0.5f;
        var hidden = G_SkillLevelDataClass.GetSkillLevelData(141004)!;
        var normal = G_SkillLevelDataClass.GetSkillLevelData(141001)!;
        Assert.Equal(hidden.a_fCoolTime, G_SkillTexts.CoolTime(hidden));
        Assert.Equal(normal.a_fCoolTime * 0.5f, G_SkillTexts.CoolTime(normal));
        var line = NewLine();
        line.ResetCtrl(Skill(141004), hidden, Card(140004), true);
        Assert.Equal("Lv. 12", line.m_vLevelLabel!.text);
        Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, G_Text.Get("text_key_cool_time_format"), hidden.a_fCoolTime), line.m_vCoolTimeLabel!.text);
    }

    /// <summary>
    /// A null level row makes ResetCtrl leave before it writes a label or remembers the skill.
    /// m_iPrevID staying at 0 shows that the skipped call does not count as a previous skill.
    /// </summary>
    [Fact]
    public void Without_a_level_row_the_line_stays_as_it_was()
    {
        using var f = new NormalStageFixture();
        var line = NewLine();
        line.m_vNameLabel!.text = "before";
        line.ResetCtrl(Skill(111001), null, Card(110001), false);
        Assert.Equal("before", line.m_vNameLabel.text);
        Assert.Equal(0, line.m_iPrevID);
    }

    [Fact]
    public void Holding_the_line_for_0_2_s_shows_its_tooltip_and_the_release_hides_it()
    {
        using var f = new NormalStageFixture();
        var line = NewLine();
        // A new GameObject starts active, so the tooltip is hidden first; otherwise the check
        // after 0.1 s would fail without any hold.
        line.m_vHoldToolTipObj!.SetActive(false);
        line.OnBtnPress();
        // Half of the 0.2 s delay: the press is counting but must not show anything yet.
        f.Battle.Host.Step(0.1);
        Assert.False(line.m_vHoldToolTipObj.activeSelf);
        Assert.True(f.Battle.Host.RunUntil(() => line.m_bHold, 60));
        Assert.True(line.m_vHoldToolTipObj.activeSelf);
        line.OnBtnRelease();
        Assert.False(line.m_vHoldToolTipObj.activeSelf);
        Assert.False(line.m_bHold);
    }

    /// <summary>
    /// Card ID 0 stands for an empty slot. The same slot is then reset with a real card, which
    /// proves that what the empty state hid is shown again.
    /// </summary>
    [Fact]
    public void An_empty_slot_hides_its_buttons_and_a_card_shows_its_icon_and_grade_frame()
    {
        using var f = new NormalStageFixture();
        var go = new GameObject("Slot");
        var slot = go.AddComponent<G_UISkillCardEquippedSlotCtrl>();
        slot.m_vRemoveBtn = Child(go.transform, "BtnRemove");
        slot.m_vChangeBtn = Child(go.transform, "BtnChange");
        slot.m_vIconSprite = Sprite(go.transform, "Icon", "white", 0, 0, 10, 10);
        // The frames are written into the array the control already has, so that array must hold
        // at least four entries.
        for (int i = 0; i < 4; i++) slot.m_arrayGradeFrames[i] = Child(go.transform, "Frame" + i);
        G_UISkillCardEquippedSlotCtrl? removed = null;
        slot.ResetCtrl(0, 2, s => removed = s, null);
        Assert.False(slot.m_vRemoveBtn.activeSelf);
        Assert.False(slot.m_vIconSprite.gameObject.activeSelf);
        slot.ResetCtrl(130001, 2, s => removed = s, null);
        Assert.True(slot.m_vChangeBtn.activeSelf);
        Assert.Equal("skill_i_130001", slot.m_vIconSprite.spriteName);
        Assert.True(slot.m_arrayGradeFrames[2]!.activeSelf);
        Assert.False(slot.m_arrayGradeFrames[0]!.activeSelf);
        // The callback receives the slot itself, and its a_iIndex is the 2 given to ResetCtrl, so
        // the receiver can tell which slot to clear.
        slot.OnBtnRemove();
        Assert.Same(slot, removed);
        Assert.Equal(2, removed!.a_iIndex);
    }
}

public sealed class SkillRangeDescriptionTests
{
    /// <summary>
    /// Private field reached by name. After a rename GetField returns null, the null-forgiving mark
    /// hides it, and the test only fails at SetValue.
    /// </summary>
    private static readonly System.Reflection.FieldInfo DescKey =
        typeof(G_SkillLevelDataClass).GetField("m_strDescKey", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!;

    // A description key without a text reads as itself, so the key can be the format to check.
    [Theory]
    [InlineData(341001, 340004, "{0}|{1}|{2}|{3}", true)]
    [InlineData(311001, 310001, "{0}|{1}|{2}", false)]
    public void A_range_description_names_targets_damage_and_hits_and_the_four_buff_skills_also_their_buff(int iSkillID, int iCardID, string strFormat, bool bBuff)
    {
        // The test overwrites a field of a table row, so it asks for its own design data to keep
        // the change away from other tests.
        using var f = new NormalStageFixture(bOwnDesignData: true);
        var data = G_GlobalDataMGR.a_instance;
        var skill = data.GetData<G_SkillDataClass>(GT_DataTable.Skill, iSkillID)!;
        Assert.Equal(GT_SkillType.Range, skill.a_eType);
        var level = G_SkillLevelDataClass.GetSkillLevelData(iSkillID)!;
        DescKey.SetValue(level, strFormat);
        // All three levels are 4, so the expected damage holds whichever position the skill has on
        // its card.
        f.Users.a_vUserSkillInvenData.m_dicCardData[iCardID] = new G_SimpleSkillCardData(iCardID, 1, 0, 0, null, 0, null, [4, 4, 4]);
        var go = new GameObject("SkillLine");
        var line = go.AddComponent<G_UISkillCardSkillInfoCtrl>();
        // Only the description label is assigned, so this test also relies on ResetCtrl accepting
        // null for the other labels.
        line.m_vDescLabel = Label(go.transform, "DescLabel", "", 0, 0, 20);
        line.ResetCtrl(skill, level, data.GetData<G_SkillCardDataClass>(GT_DataTable.SkillCard, iCardID)!, false);
        var inv = System.Globalization.CultureInfo.InvariantCulture;
        // Damage is a fraction shown as a whole percent, and the cast cuts the rest off: 1.239
        // gives 123. Hits are the hit count times the detect count.
        string expected = string.Format(inv, "{0}|{1}|{2}", level.a_iMaxTargetCount, (int)(G_SkillLevelDataClass.GetSkillDamage(iSkillID, 4) * 100f),
            level.a_iHitCount * level.a_iDetectCount);
        // The buff percent keeps its decimals, unlike the damage. GetBuffValue takes the level
        // first and the skill ID second, the reverse of GetSkillDamage.
        if (bBuff) expected += "|" + (G_SkillBuffDataClass.GetBuffValue(4, iSkillID) * 100f).ToString(inv);
        Assert.Equal(expected, line.m_vDescLabel.text);
    }
}
