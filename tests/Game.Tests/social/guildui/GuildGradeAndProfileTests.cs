/*
 * Covers the grade list popup and the player profile popup, both opened over the guild popup.
 * Profiles are fed from a packed text in which ^ parts the sections and _ parts the fields of a
 * section, and the tests check which labels, slots and cards that text fills or hides. The level
 * and day rules are static methods and are tested directly, without building a screen.
 */
namespace Game.Tests.Social.GuildUI;

public sealed class GuildGradeAndProfileTests
{
    [Fact]
    public void The_grade_popup_lists_15_grades_with_their_ranges()
    {
        using var s = new GuildScreen();
        s.Click("BtnGuildGradeInfo");
        var rows = s.Popup.m_vGuildGradePopup!.m_vGrid!.GetComponentsInChildren<G_UIGuildGradeItemCtrl>();
        Assert.Equal(15, rows.Length);
        Assert.Equal(Enumerable.Range(1, 15).Select(g => g.ToString(System.Globalization.CultureInfo.InvariantCulture)), rows.Select(r => r.m_vIconSprite!.spriteName));
        // The first row has only an upper end and the last only a start, while those between show
        // both. A range starts one above the end before it: 10000, then 10001.
        Assert.Equal(G_Text.Get("text_key_score_end_text_format").Replace("{0}", "10000"), rows[0].m_vRangeLabel!.text);
        Assert.Equal(G_Text.Get("text_key_score_between_format").Replace("{0}", "10001").Replace("{1}", "50000"), rows[1].m_vRangeLabel!.text);
        Assert.Equal(G_Text.Get("text_key_score_start_text_format").Replace("{0}", "20000001"), rows[14].m_vRangeLabel!.text);
        s.ClickIn(s.Popup.m_vGuildGradePopup!, "BtnClose");
        Assert.Null(s.Popup.m_vGuildGradePopup);
        // Closing the grade list must leave the guild popup beneath it open.
        Assert.NotNull(s.Hub.a_vGuildPopup);
    }

    /// <summary>
    /// Builds the popup under the guild popup and fills it. Without other arguments the last update
    /// is the server's present time and the exit time is DateTime.MinValue.
    /// </summary>
    private static G_UIUserDisplayInfoPopup Profile(GuildScreen s, string strDetail, bool bOwn = false, DateTime? vExit = null, DateTime? vLastUpdate = null)
    {
        var popup = Game.UI.G_UIBase.CreateUI<G_UIUserDisplayInfoPopup>(G_GuildScreens.m_strPopupUserDisplayInfo, s.Popup.gameObject)!;
        var info = new G_DisplayInfo
        {
            strDetailInfo = strDetail,
            vLastUpdateTime = vLastUpdate ?? G_BackendMGR.a_instance.a_vServerTime,
            vGuildExitTime = vExit ?? DateTime.MinValue,
        };
        popup.ResetPopup(info, null, bOwn);
        return popup;
    }

    [Fact]
    public void A_profile_without_equipment_and_with_card_0_shows_the_profile_and_hides_the_cards()
    {
        using var s = new GuildScreen();
        // The name is the first field and the level, 55, the fourth. Nothing follows the last ^,
        // so no equipment item may be active.
        var p = Profile(s, "Ann_Guild_1.2A_55_3_1001_900^0_1_0_1_0_1^");
        Assert.Equal("Ann", p.m_vNicknameLabel!.text);
        Assert.Equal("Lv. 55", p.m_vLevelLabel!.text);
        Assert.All(p.m_arraySkillSlots, slot => Assert.False(slot!.gameObject.activeSelf));
        Assert.All(p.m_arrayEquipItem, item => Assert.False(item!.activeSelf));
    }

    /// <summary>
    /// An extra _ shifts the later fields (nine in place of seven), and an extra ^ cuts the first
    /// section short. The nickname is then left empty instead of showing values from the wrong
    /// places.
    /// </summary>
    [Theory]
    [InlineData("A_n_n_Guild_1.2A_55_3_1001_900^0_1_0_1_0_1^")]
    [InlineData("Ann_Gu^ild_1.2A_55_3_1001_900^0_1_0_1_0_1^")]
    public void A_separator_in_a_name_hides_the_profile_section(string strDetail)
    {
        using var s = new GuildScreen();
        var p = Profile(s, strDetail);
        Assert.Equal("", p.m_vNicknameLabel!.text);
    }

    /// <summary>
    /// Levels above 100 show as 100 plus the rest, so 120 gives "+ 20". The smelt needs three
    /// things together: the level, grade 25 and the longer field count. The second, third and fifth
    /// rows each miss one of them.
    /// </summary>
    [Theory]
    [InlineData(120, 25, 14, "Lv. 100 [21FF00]+ 20[-]", true)]
    [InlineData(110, 25, 14, "Lv. 100 [21FF00]+ 10[-]", false)]
    [InlineData(120, 25, 10, "Lv. 100 [21FF00]+ 20[-]", false)]
    [InlineData(99, 24, 14, "Lv. 99", false)]
    [InlineData(130, 24, 14, "Lv. 100 [21FF00]+ 30[-]", false)]
    public void Equipment_levels_cap_at_100_and_grade_25_shows_the_smelt_from_115(int iLevel, int iGrade, int iFields, string strText, bool bSmelt)
    {
        var text = G_UIUserDisplayInfoPopup.EquipmentLevel(iLevel, iGrade, iFields);
        Assert.Equal((strText, bSmelt), (text.Text, text.ShowSmelt));
    }

    /// <summary>
    /// The same split at 500: 560 gives "+ 60", and exactly 500 has no plus part. At grade 12, 520
    /// is still too low for the smelt.
    /// </summary>
    [Theory]
    [InlineData(520, 12, "Lv. 500 [21FF00]+ 20[-]", false)]
    [InlineData(560, 12, "Lv. 500 [21FF00]+ 60[-]", true)]
    [InlineData(560, 11, "Lv. 500 [21FF00]+ 60[-]", false)]
    [InlineData(500, 12, "Lv. 500", false)]
    public void Wing_levels_cap_at_500_and_grade_12_shows_the_smelt_from_550(int iLevel, int iGrade, string strText, bool bSmelt)
    {
        var text = G_UIUserDisplayInfoPopup.WingLevel(iLevel, iGrade);
        Assert.Equal((strText, bSmelt), (text.Text, text.ShowSmelt));
    }

    /// <summary>
    /// 36 hours are one and a half days and count as 1. Minus 5 puts the write five hours after
    /// now, which gives 0 and not a negative number.
    /// </summary>
    [Theory]
    [InlineData(36, 1)]
    [InlineData(-5, 0)]
    public void The_last_write_counts_whole_days_and_a_later_one_none(int iHoursBefore, int iDays)
    {
        var now = new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);
        Assert.Equal(iDays, G_UIUserDisplayInfoPopup.DaysSince(now.AddHours(-iHoursBefore), now));
    }

    [Fact]
    public void A_shipped_weapon_at_120_fills_its_slot_with_the_capped_level_and_no_smelt()
    {
        using var s = new GuildScreen();
        Assert.True(G_GlobalDataMGR.a_instance.GetTable<G_GlobalDataTable>(GT_DataTable.CharacterEquipment, out var rows));
        // Taken from the real table, so the id in the text below resolves to a weapon; First
        // throws if the table has none.
        var weapon = rows!.Values.OfType<G_CharacterEquipmentData>().First(e => e.a_eType == GT_EquipmentType.Weapon);
        // The last section carries fourteen fields, with the equipment id first and the level
        // second.
        var p = Profile(s, $"Ann_Guild_1.2A_55_3_1001_900^0_1_0_1_0_1^{weapon.a_iID}_120_0_0_0_0_0_0_0_0_3_0_0_0");
        // The weapon belongs in slot 0; slot 1 stays off because the text holds no second item.
        Assert.True(p.m_arrayEquipItem[0]!.activeSelf);
        Assert.False(p.m_arrayEquipItem[1]!.activeSelf);
        Assert.Equal("Lv. 100 [21FF00]+ 20[-]", p.m_arrayEquipLevelLabels[0]!.text);
        Assert.False(p.m_arrayEquipSmeltIcons[0]!.activeSelf);
    }

    [Fact]
    public void Only_the_own_profile_sets_the_guild_exit_time()
    {
        using var s = new GuildScreen();
        var exit = new DateTime(2026, 1, 2, 0, 0, 0, DateTimeKind.Utc);
        s.Module.a_vGuildExitTime = DateTime.MinValue;
        // The foreign profile must come first: the module keeps the time, so after the own profile
        // this check could no longer show that nothing was written.
        Profile(s, "", false, exit);
        Assert.Equal(DateTime.MinValue, s.Module.a_vGuildExitTime);
        Profile(s, "", true, exit);
        Assert.Equal(exit, s.Module.a_vGuildExitTime);
    }

    [Fact]
    public void Guild_counters_read_their_three_parts()
    {
        using var s = new GuildScreen();
        var p = Game.UI.G_UIBase.CreateUI<G_UIUserDisplayInfoPopup>(G_GuildScreens.m_strPopupUserDisplayInfo, s.Popup.gameObject)!;
        // The three parts go to the labels in order, each with an x in front, even though no
        // detail text is given.
        p.ResetPopup(new G_DisplayInfo { strGuildAdditiveInfo = "4_5_6", vLastUpdateTime = G_BackendMGR.a_instance.a_vServerTime }, null);
        Assert.Equal(("x4", "x5", "x6"), (p.m_vUsedDemensionTicketLabel!.text, p.m_vUsedBountyHuntTicketLabel!.text, p.m_vAccumulateGuildMissionClearLabel!.text));
    }
}
