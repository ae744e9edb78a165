/*
 * Presses the equipment screen's buttons through the host, so the link from a button's name to its
 * handler is tested and not just the handler. In finds a button beneath one cell or page, since
 * several cells can carry the same name; names that occur on the screen itself go straight to
 * Click. Results are read from the user data, the message box and the costume page's state.
 */
namespace Game.Tests.UI.Equipment;

/// <summary>The screen's buttons pressed by name in the running scene.</summary>
public sealed class EquipmentWiringTests
{
    /// <summary>
    /// First throws when no active object below vRoot has the name, so a missing button fails the
    /// test here.
    /// </summary>
    private static GameObject In(Component vRoot, string strName) =>
        vRoot.GetComponentsInChildren<Transform>().First(t => t.gameObject.Name == strName && t.gameObject.activeInHierarchy).gameObject;

    [Fact]
    public void The_aura_tabs_buttons_level_sell_and_reset()
    {
        using var s = new EquipmentScreen(4);
        s.Own(GT_EquipmentType.Aura, 61, 3, 4);
        s.SetAmount(GT_CurrencyType.AuraStone, 10);
        var cell = s.Cell(61);
        var host = s.F.Battle.Host;
        host.Click(In(cell, "BtnLevelUpSpecial"));
        // Going from level 4 to 5 costs one stone, so 10 become 9.
        Assert.Equal((5, 9), (s.Equip.GetEquipData(GT_EquipmentType.Aura, 61)!.m_iLevel, (int)s.Amount(GT_CurrencyType.AuraStone)));
        host.Click(In(cell, "BtnCellRemainItem"));
        Assert.NotNull(s.OpenBox());
        // The sale box has to be gone before the reset is pressed, or the last check could be met
        // by the old box.
        s.OpenBox()!.OnBtnIgnore();
        host.Step();
        host.Click("BtnResetAll");
        Assert.NotNull(s.OpenBox());
    }

    [Fact]
    public void The_batch_option_button_flips_and_stores_the_device_row()
    {
        using var s = new EquipmentScreen();
        bool before = s.Users.a_vUserLocalData.m_bBatchSynthesisOverOption;
        s.F.Battle.Host.Click("BtnChageSynthesisOption");
        Assert.NotEqual(before, s.Users.a_vUserLocalData.m_bBatchSynthesisOverOption);
        Assert.Equal(!before, s.Popup.m_vAutoSynthesisCheckBox!.activeSelf);
    }

    [Fact]
    public void The_costume_pages_buttons_switch_kind_draw_and_tell_how_to_get()
    {
        using var s = new EquipmentScreen(9, users =>
        {
            var data = G_GlobalDataMGR.a_instance;
            G_MissionData? last = null;
            for (int id = 1; id < 5000; id++)
                if (data.GetData<G_MissionData>(GT_DataTable.Mission, id) is { a_eCategory: GT_MissionCategory.Quest } row && (last is null || row.a_iOrder > last.a_iOrder))
                    last = row;
            // Standing at the last quest lifts the quest lock of tab 9; without it the costume
            // page would not open.
            users.a_vUserMissionData.m_vCurrentQuestData = last;
        });
        var page = s.Popup.m_vCostumePageCtrl!;
        var host = s.F.Battle.Host;
        var cell = page.m_vCostumeList[1];
        host.Click(In(cell, "BtnHowToGet"));
        Assert.Equal(G_Text.Get("text_key_can_get_costume_by_summon"), s.LastToast);
        host.Click(In(page, "BtnTabS_Weapon"));
        Assert.Equal(GT_EquipmentCostumeTabType.S_Weapon, page.m_eCurTabType);
        host.Click(In(page, "BtnTabShield"));
        Assert.Equal(GT_EquipmentCostumeTabType.Shield, page.m_eCurTabType);
        // The draw last: its reward popup covers the screen.
        s.SetAmount(GT_CurrencyType.EquipmentCostumeReward, 600);
        host.Click(In(page, "BtnSummonSpecialSingle"));
        // A single draw costs 500, which takes 600 to 100. The wait leaves room for the price to
        // be taken some frames after the press.
        Assert.True(s.F.Battle.RunUntil(() => s.Amount(GT_CurrencyType.EquipmentCostumeReward) == 100, 2));
    }
}
