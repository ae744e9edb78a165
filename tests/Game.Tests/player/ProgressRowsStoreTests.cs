/*
 * Saves six progress rows into a temporary folder, closes the host, opens a second one on the same
 * folder and compares the rows as JSON text. A second test checks what a player gets when nothing
 * has been stored. A changed row must go through its own save method, then Engine.Prefs.Save,
 * before the host is disposed.
 */
namespace Game.Tests.player;

/// <summary>The equipment, pet, skill and game-status rows through the local store and a restart.</summary>
public sealed class ProgressRowsStoreTests
{
    [Fact]
    public void Saved_rows_come_back_field_for_field_after_a_restart()
    {
        // Declared outside both host blocks, so the folder outlives the first host and the second
        // one starts from what it left there.
        using var folder = new TempDataFolder();
        // The expected state is kept as text and not as row objects, so nothing done by the second
        // start can alter it.
        string equip, pet, skill, inventory, passive, status;
        using (PlayerDataHost.Create(dataDirectory: folder.Path))
        {
            var mgr = PlayerDataHost.Init();
            var e = mgr.a_vUserCharEquipData;
            // Sets values that differ from the defaults, because a field that was never stored
            // would otherwise come back looking right. The fractions used, such as 0.5 and 1.25,
            // are exact in binary, so rounding can't disturb the comparison.
            e.UpdateEquipInfo(GT_EquipmentType.Ring, 4, 2, 33, 101, 1);
            e.AddEquipExp(GT_EquipmentType.Aura, 12);
            // The badge is put into the row before the call that equips one.
            e.UpdateBadgeCommonInfo(GT_BadgeType.Honor, 3, 2001, 5, 7, 1, 1, [1, 2, 3], [0.5f, 1.5f, 2.5f], 4,
                [1, 2, 3, 4, 0], [0, 1, 0, 1, 0], [0, 0, 0, 1, 0, 0, 0, 0]);
            e.EquipBadge(GT_BadgeType.Honor, 1, 3, 3);
            e.m_dicBadgeSelectedPresetPage[GT_BadgeType.Honor] = 3;
            e.m_strInDate = "equip-key";
            mgr.SaveUserCharEquipData();

            mgr.a_vUserCharPetData.UpdatePetInfo(18, 40, 2, 40, 0, 0, 0);
            mgr.a_vUserCharPetData.UpdatePetEquippedInfo(1, 18, true);
            mgr.SaveUserCharPetData();

            mgr.a_vUserCharSkillData.m_arrayEquipCard = [1004, 0, 3001];
            mgr.a_vUserCharSkillData.m_dicPresetList[5] = [1, 2, 3];
            mgr.a_vUserCharSkillData.UpdateEmblemLevel(9, 77);
            mgr.SaveUserCharSkillData();
            mgr.a_vUserSkillInvenData.UpdateCardInfo(1004, 2, 3, 4, [1, 1, 1, 1, 1, 1, 1, 1, 1, 1], 5, 6, 7, 8, 9, 1, 2, 3, 4, 5, 6);
            mgr.SaveUserSkillInvenData();
            mgr.a_vUserSkillPassiveData.GetSimplePassiveData(GT_SkillPassiveType.Defense).m_iLevel = 12;
            mgr.SaveUserSkillPassiveData();

            var g = mgr.a_vUserGameStatusData;
            g.a_iStageContentsID = 102010;
            g.m_vBountyTargetList.Add(new G_SimpleBountyInfo(4, 1));
            g.UpdateTowerOfTestLevel(GT_TowerOfTestType.Tower5, 9);
            g.SetOfflineRewardStageInfo(102009, 1500, 1.25f, 2.5f, 0.75f, 3f);
            mgr.SaveUserGameStatusData();
            // Runs once, after the last of the six row saves and before the host is disposed.
            Engine.Prefs.Save();

            // Taken after saving, so anything a save itself sets in a row is part of the expected
            // text.
            equip = PlayerDataHost.RowJson(e);
            pet = PlayerDataHost.RowJson(mgr.a_vUserCharPetData);
            skill = PlayerDataHost.RowJson(mgr.a_vUserCharSkillData);
            inventory = PlayerDataHost.RowJson(mgr.a_vUserSkillInvenData);
            passive = PlayerDataHost.RowJson(mgr.a_vUserSkillPassiveData);
            status = PlayerDataHost.RowJson(g);
        }

        using (PlayerDataHost.Create(dataDirectory: folder.Path))
        {
            var mgr = PlayerDataHost.Init();
            // Checked before the rows, so that damaged data is reported as such and not as a
            // puzzling difference in one of them.
            Assert.False(mgr.a_bLocalDataDamaged);
            Assert.Equal(equip, PlayerDataHost.RowJson(mgr.a_vUserCharEquipData));
            Assert.Equal(pet, PlayerDataHost.RowJson(mgr.a_vUserCharPetData));
            Assert.Equal(skill, PlayerDataHost.RowJson(mgr.a_vUserCharSkillData));
            Assert.Equal(inventory, PlayerDataHost.RowJson(mgr.a_vUserSkillInvenData));
            Assert.Equal(passive, PlayerDataHost.RowJson(mgr.a_vUserSkillPassiveData));
            Assert.Equal(status, PlayerDataHost.RowJson(mgr.a_vUserGameStatusData));
        }
    }

    [Fact]
    public void A_first_start_gives_new_rows_with_their_defaults()
    {
        using var host = PlayerDataHost.Create();
        var mgr = PlayerDataHost.Init();
        // Equipment and skills must equal newly constructed rows. For the others only key facts
        // are checked: eight passives, stage 101001 and no pets.
        Assert.Equal(PlayerDataHost.RowJson(new G_UserCharEquipData()), PlayerDataHost.RowJson(mgr.a_vUserCharEquipData));
        Assert.Equal(PlayerDataHost.RowJson(new G_UserCharSkillData()), PlayerDataHost.RowJson(mgr.a_vUserCharSkillData));
        Assert.Equal(8, mgr.a_vUserSkillPassiveData.a_vPassiveList.Count);
        Assert.Equal(101001, mgr.a_vUserGameStatusData.a_iStageContentsID);
        Assert.Empty(mgr.a_vUserCharPetData.a_dicPetInfo);
    }
}
