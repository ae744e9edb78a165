/*
 * Checks how a recorded player profile dresses the preview figure, and that the guild detail popup
 * clears its search field. Profile opens the display info popup inside the guild popup from a text
 * record and steps the host, after which the tests read the equipped IDs from the preview's
 * character data. Records come in three lengths, and a field that a shorter one lacks must read as
 * zero.
 */
namespace Game.Tests.Social.GuildUI;

public sealed class GuildProfileFigureTests
{
    /// <summary>
    /// Ends with a caret, so whatever a test appends becomes the third caret-separated part, the
    /// equipment. With nothing appended that part is empty.
    /// </summary>
    private const string Summary = "Ann_Guild_1.2A_55_3_1001_900^0_1_0_1_0_1^";

    private static G_UIUserDisplayInfoPopup Profile(GuildScreen s, string strDetail)
    {
        var popup = Game.UI.G_UIBase.CreateUI<G_UIUserDisplayInfoPopup>(G_GuildScreens.m_strPopupUserDisplayInfo, s.Popup.gameObject)!;
        popup.ResetPopup(new G_DisplayInfo { strDetailInfo = strDetail, vLastUpdateTime = G_BackendMGR.a_instance.a_vServerTime }, null);
        // The popup is stepped twice before it is returned, so callers read the figure after both
        // steps.
        s.Step();
        s.Step();
        return popup;
    }

    /// <summary>
    /// Ten fields carry no skins, so both read 0. Sixteen fields add the weapon skin 11 and the
    /// shield skin 21 at the end, and twenty fields add the wing 61 as the seventeenth.
    /// </summary>
    [Theory]
    // weapon, level, shield, level, ring, level, necklace, level, costume, aura, smelts, skins, wing, wing skin, wing level, smelt
    [InlineData("10_1_20_1_0_0_0_0_3_4", 0, 0, 0)]
    [InlineData("10_1_20_1_0_0_0_0_3_4_0_0_0_0_11_21", 11, 21, 0)]
    [InlineData("10_1_20_1_0_0_0_0_3_4_0_0_0_0_11_21_61_62_500_0", 11, 21, 61)]
    public void The_figure_wears_the_recorded_costume_and_the_skins_its_layout_carries(string strEquipment, int iWeaponSkin, int iShieldSkin, int iWing)
    {
        using var s = new GuildScreen();
        var look = Profile(s, Summary + strEquipment).m_vCharViewCtrl!.a_vCharPreview!.a_vUserCharData!;
        Assert.Equal((10, 20, 3, 4), (look.m_iEquippedWeaponID, look.m_iEquippedShieldID, look.m_iEquippedCostumeID, look.m_iEquippedAuraID));
        Assert.Equal((iWeaponSkin, iShieldSkin, iWing), (look.m_iEquippedWeaponSkinID, look.m_iEquippedShieldSkinID, look.m_iEquippedWingID));
    }

    [Fact]
    public void A_record_without_equipment_leaves_the_figure_untouched()
    {
        using var s = new GuildScreen();
        // Null, not a set of zero IDs: the figure was never given character data.
        Assert.Null(Profile(s, Summary).m_vCharViewCtrl!.a_vCharPreview!.a_vUserCharData);
    }

    [Fact]
    public void The_detail_popup_empties_its_own_search_field_when_opened()
    {
        using var s = new GuildScreen(m => m.Found("Far", 3));
        s.Popup.ShowGuildDetailPopup();
        var detail = s.Popup.m_vGuildDetailPopup!;
        Assert.True(detail.m_vInputSearchGuild!.gameObject.activeInHierarchy);
        detail.m_vInputSearchGuild.value = "typed";
        // Resets the popup that is already open, so the typed text can disappear through the reset
        // and not because a new field was created.
        detail.ResetPopup(s.Popup.CloseGuildDetailPopup);
        Assert.Equal("", detail.m_vInputSearchGuild.value);
    }
}
