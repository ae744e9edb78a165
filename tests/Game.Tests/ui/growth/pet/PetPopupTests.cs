/*
 * Runs the pet popup in a real scene: cells, slots, level-ups by gold and by copies, evolving,
 * equipping and following. PetScreen opens the popup past the launcher gates and offers helpers to
 * own a pet, find its cell and press a button in it. Own changes the pet data in memory and
 * refreshes the popup, so cells are looked up by pet ID afterwards. Tests on saving lower the
 * shared upload flags just before the step they check, because setup may have raised them.
 */
namespace Game.Tests.UI.Growth.Pet;

public sealed class PetPopupTests
{
    /// <summary>
    /// Pet row IDs. Four normal pets are needed because three slots are open at the start: three
    /// fill them and the fourth is refused.
    /// </summary>
    private const int Normal1 = 1, Normal2 = 2, Normal3 = 3, Normal4 = 4, Boss = 8;

    private sealed class PetScreen : IDisposable
    {
        /// <summary>
        /// The gates are lifted only around the opening call and put back before a test acts.
        /// </summary>
        public PetScreen()
        {
            F = new NormalStageFixture();
            var hub = F.Battle.Scene.m_vNormalModeUI!;
            hub.a_bPassLauncherGates = true;
            hub.OnBtnShowPetPopup(null);
            hub.a_bPassLauncherGates = false;
            Popup = hub.m_vPetPopup!;
        }

        public NormalStageFixture F { get; }

        public G_UIPetPopup Popup { get; }

        public G_UserCharPetData Pets => F.Users.a_vUserCharPetData;

        public string? Toast => F.Battle.Scene.a_strLastToast;

        /// <summary>
        /// Count comes before level here, but the G_SimplePetData constructor takes level before
        /// count, so mind the order. An existing entry for the ID is replaced. The returned object
        /// is the one in the dictionary, so a test can watch its level and count directly.
        /// </summary>
        public G_SimplePetData Own(int iID, int iCount, int iLevel = 0)
        {
            var pet = new G_SimplePetData(iID, iLevel, iCount, 0, 0, 0, 0);
            Pets.m_dicPetInfo[iID] = pet;
            // Writing to the dictionary alone does not update the screen; the list and the
            // equipped slots are both refreshed by hand.
            Popup.ResetPetList();
            Popup.OnUpdateEquippedInfo();
            return pet;
        }

        /// <summary>
        /// Single throws when no cell, or more than one, carries the ID, so a duplicated list fails
        /// here.
        /// </summary>
        public G_UIPetItemCellCtrl Cell(int iID) => Popup.m_vPetList.Single(c => c.a_vData!.a_iID == iID);

        /// <summary>
        /// The path is relative to the pet's own cell, since cells share their button names; a
        /// nested button needs its parent, as in "EvolveObj/BtnEvolve".
        /// </summary>
        public void Press(int iID, string strButton) => F.Battle.Host.Click(Cell(iID).transform.Find(strButton)!.gameObject);

        /// <summary>
        /// The wallet is changed by a difference, so the target less the present amount is passed.
        /// </summary>
        public void SetAmount(GT_CurrencyType eType, BigInteger iAmount) =>
            F.Users.a_vUserCurrencyData.UpdateCurrency(eType, iAmount - F.Users.a_vUserCurrencyData.GetCurrencyAmount(eType), null, false);

        public void Dispose() => F.Dispose();
    }

    [Fact]
    public void The_hub_opens_a_cell_per_pet_row_and_ten_slots_with_their_unlock_texts()
    {
        using var s = new PetScreen();
        // The expected number comes from the table, so added pet rows do not break the test.
        int rows = G_GlobalDataMGR.a_instance.GetTableData(GT_DataTable.CharacterPet)!.GetTable().Count;
        Assert.Equal(rows, s.Popup.m_vPetList.Count);
        Assert.Equal(G_UIPetPopup.m_iSlotCount, s.Popup.m_vEquippedPetSlotList.Count);
        foreach (var name in new[] { "BtnSelectMain", "BtnAdd", "BtnClose", "BtnLevelUp1" }) Assert.NotNull(UIDriver.Find(name));
        // Slots are indexed from 0 here: the first is open, the fourth names a condition with 5,
        // and the tenth waits for a boss pet.
        Assert.False(s.Popup.m_vEquippedPetSlotList[0]!.m_vLockObj!.activeSelf);
        Assert.True(s.Popup.m_vEquippedPetSlotList[3]!.m_vLockObj!.activeSelf);
        Assert.Equal(StringFormatter.Format(G_Text.Get("text_key_pet_slot_unlock_condition"), 5), s.Popup.m_vEquippedPetSlotList[3]!.m_vLockConditionLabel!.text);
        Assert.Equal(G_Text.Get("text_key_boss_pet_condition"), s.Popup.m_vEquippedPetSlotList[9]!.m_vLockConditionLabel!.text);
        Assert.True(s.Cell(Normal1).m_vNotOwnedObj!.activeSelf);
        Assert.True(s.Cell(Normal1).m_vAddBtn!.m_vLockObj!.activeSelf);
        // The hero's camera state is off while the popup is open and must come back on closing.
        Assert.False(s.F.Hero.a_bCameraState);
        s.F.Battle.Host.Click(s.Popup.transform.Find("BtnClose")!.gameObject);
        Assert.True(s.F.Hero.a_bCameraState);
    }

    /// <summary>
    /// The aspect is width over height. At 2 the width limit decides: 290 by 145. At 0.5 the height
    /// limit does: 105 by 210. At 1 the height is again the tighter one, so the picture is 210
    /// square.
    /// </summary>
    [Theory]
    [InlineData(2f, 290, 145)]
    [InlineData(0.5f, 105, 210)]
    [InlineData(1f, 210, 210)]
    public void The_picture_keeps_its_aspect_within_290_by_210(float fAspect, int iWidth, int iHeight) =>
        Assert.Equal((iWidth, iHeight), G_UIPetItemCellCtrl.PictureSize(fAspect));

    [Fact]
    public void One_copy_gives_no_copy_step_and_shows_x0()
    {
        using var s = new PetScreen();
        // One copy is the pet itself and cannot be spent, so the label shows the count less one,
        // and a level-up by copies (button 3) is refused.
        var pet = s.Own(Normal1, 1);
        var cell = s.Cell(Normal1);
        Assert.Equal("x0", cell.m_vCountLabel!.text);
        Assert.False(cell.LevelUpEvent(3, false));
        Assert.Equal(G_Text.Get("text_key_not_enough_currency"), s.Toast);
        Assert.Equal(0, pet.m_iLevel);
    }

    [Fact]
    public void Gold_at_9999_and_copies_at_9995_end_at_10000_and_a_normal_pet_then_evolves()
    {
        using var s = new PetScreen();
        // One level below the maximum, so a single gold step (button 1) reaches 10000 without
        // touching the 20 copies.
        var pet = s.Own(Normal1, 20, 9999);
        s.SetAmount(GT_CurrencyType.Gold, BigInteger.Pow(10, 30));
        Assert.True(s.Cell(Normal1).LevelUpEvent(1, false));
        Assert.Equal(10000, pet.m_iLevel);
        // The level is set behind the cell's back, so UpdateLevelInfo must run before the next
        // step for the cell to see it.
        pet.m_iLevel = 9995;
        s.Cell(Normal1).UpdateLevelInfo();
        Assert.True(s.Cell(Normal1).LevelUpEvent(3, false));
        Assert.Equal(10000, pet.m_iLevel);
        // One copy was enough for the way from 9995 to 10000, leaving 19 of 20.
        Assert.Equal(19, pet.m_iCount);
        Assert.True(G_BackendMGR.a_instance.FLAG_UPDATE_USER_CHAR_PET_DB);

        var cell = s.Cell(Normal1);
        // At the maximum a normal pet shows the evolve group in place of the level-up group.
        Assert.True(cell.m_vEvolveObj!.activeSelf);
        Assert.False(cell.m_vLevelUpObj!.activeSelf);
        // The seventh slot is locked here and open after the evolution below, though nothing else
        // is done in between.
        Assert.True(s.Popup.m_vEquippedPetSlotList[6]!.m_vLockObj!.activeSelf);
        var row = cell.a_vData!;
        // The wallet gets exactly the evolve price from the pet's row.
        s.SetAmount(row.a_eEvolveCostType, row.a_iEvolveCostCount);
        s.Press(Normal1, "EvolveObj/BtnEvolve");
        Assert.Equal(0, pet.m_iLevel);
        Assert.True(pet.IsEvolved());
        // Evolving puts the level back to 0, so the label must show the evolved value at level 0,
        // not the one at 10000.
        Assert.Equal(G_UIPetPopup.StatText(row.GetEquipStatValue(0, true)), cell.m_vEquipStatLabel!.text);
        Assert.False(s.Popup.m_vEquippedPetSlotList[6]!.m_vLockObj!.activeSelf);
    }

    [Fact]
    public void A_boss_pet_at_10000_shows_the_max_group_and_always_holds_its_stat()
    {
        using var s = new PetScreen();
        s.Own(Boss, 1, 10000);
        var cell = s.Cell(Boss);
        Assert.True(cell.m_vMaxLevelObj!.activeSelf);
        Assert.False(cell.m_vEvolveObj!.activeSelf);
        // The boss pet is the only one owned and was not equipped, so the total equals its own
        // holding value.
        Assert.Equal(G_UIPetPopup.StatText(cell.a_vData!.GetHoldingStatValue(10000, false)), s.Popup.m_vTotalHoldingStatLabel!.text);
        Assert.False(cell.LevelUpEvent(1, false));
        Assert.Equal(G_Text.Get("text_key_max_level_reached"), s.Toast);
    }

    [Fact]
    public void After_100_repeats_each_repeat_buys_10_steps_and_the_release_saves_once()
    {
        using var s = new PetScreen();
        var pet = s.Own(Normal1, 1);
        s.SetAmount(GT_CurrencyType.Gold, BigInteger.Pow(10, 40));
        var cell = s.Cell(Normal1);
        // The first 100 held repeats give one level each. From then on the multiplier is 10, so
        // the next repeat goes from 100 to 110.
        for (int i = 0; i < 100; i++) Assert.True(cell.LevelUpEvent(1, true));
        Assert.Equal(100, pet.m_iLevel);
        Assert.Equal(10, cell.LevelUpMultiplier);
        Assert.True(cell.LevelUpEvent(1, true));
        Assert.Equal(110, pet.m_iLevel);
        // Lowered after the repeats, so a raised flag can only come from the release.
        G_BackendMGR.a_instance.FLAG_UPDATE_USER_CHAR_PET_DB = false;
        // The release also clears the repeat count, so the next hold starts again at one level a
        // repeat.
        cell.m_arrayHoldBtns[0]!.OnBtnRelease();
        Assert.True(G_BackendMGR.a_instance.FLAG_UPDATE_USER_CHAR_PET_DB);
        Assert.Equal(0, cell.m_iLevelupCount);
        Assert.Equal(1, cell.LevelUpMultiplier);
    }

    [Theory]
    [InlineData("BtnAdd", "text_key_only_pet_have_item")]
    [InlineData("BtnSelectMain", "text_key_only_pet_follow")]
    public void A_press_on_an_unowned_pets_equip_or_follow_says_only_an_owned_pet_can_and_changes_nothing(string strButton, string strToast)
    {
        using var s = new PetScreen();
        // Another pet is equipped and followed first, so "nothing changed" is compared with real
        // values and not with an empty state.
        s.Own(Normal2, 1);
        s.Press(Normal2, "BtnAdd");
        s.Press(Normal2, "BtnSelectMain");
        G_BackendMGR.a_instance.FLAG_UPDATE_USER_CHAR_PET_DB = G_BackendMGR.a_instance.FLAG_UPDATE_USER_CHAR_DB = false;
        // ToArray takes a copy; the dictionary itself would show later changes and always match.
        var slots = s.Pets.m_dicEquippedPetList.ToArray();

        // The first cell's pet is not owned: its equip button shows its lock.
        Assert.True(s.Cell(Normal1).m_vAddBtn!.m_vLockObj!.activeSelf);
        s.Press(Normal1, strButton);

        Assert.Equal(G_Text.Get(strToast), s.Toast);
        // Guards against a missing text: two empty strings would pass the comparison above.
        Assert.NotEmpty(s.Toast!);
        Assert.Equal(slots, s.Pets.m_dicEquippedPetList.ToArray());
        Assert.Equal(Normal2, s.F.Users.a_vUserCharData.m_iEquippedPetID);
        Assert.False(G_BackendMGR.a_instance.FLAG_UPDATE_USER_CHAR_PET_DB || G_BackendMGR.a_instance.FLAG_UPDATE_USER_CHAR_DB);
    }

    [Fact]
    public void Full_open_normal_slots_refuse_another_pet_and_the_add_button_removes_an_added_one()
    {
        using var s = new PetScreen();
        foreach (var id in new[] { Normal1, Normal2, Normal3, Normal4 }) s.Own(id, 1);
        foreach (var id in new[] { Normal1, Normal2, Normal3 }) s.Press(id, "BtnAdd");
        // The equipped dictionary counts slots from 1, so key 3 is the third slot, while the
        // popup's slot list counts from 0.
        Assert.Equal(Normal3, s.Pets.m_dicEquippedPetList[3]);
        s.Press(Normal4, "BtnAdd");
        Assert.Equal(G_Text.Get("text_key_equip_all_normal_pet"), s.Toast);
        Assert.False(s.Pets.IsAddedPet(Normal4));
        Assert.Equal(G_Text.Get("text_key_pet_added"), s.Cell(Normal1).m_vAddBtnLabel!.text);
        // A second press on an added pet takes it out again. Its slot then holds 0, and the first
        // slot keeps its pet.
        s.Press(Normal2, "BtnAdd");
        Assert.Equal(0, s.Pets.m_dicEquippedPetList[2]);
        // List index 1 is the slot with key 2 just emptied; only a filled slot offers its remove
        // button.
        Assert.False(s.Popup.m_vEquippedPetSlotList[1]!.m_vRemoveBtn!.activeSelf);
        Assert.True(s.Popup.m_vEquippedPetSlotList[0]!.m_vRemoveBtn!.activeSelf);
    }

    [Fact]
    public void A_pet_not_owned_is_dimmed_under_its_words_and_prices_and_its_level_up_buttons_are_disabled()
    {
        using var s = new PetScreen();
        // An owned pet beside the unowned one gives the comparison at the end of the test.
        s.Own(Normal2, 1);
        ((Engine.Rendering.NullRenderer)s.F.Battle.Host.Runtime.Renderer).DrawsPixels = true;
        // The faces turn to their disabled look over a moment.
        s.F.Battle.Run(0.5);
        var unowned = s.Cell(Normal1);
        var cover = unowned.m_vNotOwnedObj!.GetComponent<UISprite>()!;
        Assert.True(cover.isVisible);

        // The dimming lies over the back and the picture only: every text of the cell is drawn above it.
        var texts = unowned.GetComponentsInChildren<UILabel>().Where(l => l.isVisible && l.text.Length > 0).ToList();
        // The cost and name labels must be in the list, or the depth check below could pass on a
        // list that lacks them.
        Assert.Contains(unowned.m_arrayCostCtrls[0]!.m_vAmountLabel!, texts);
        Assert.Contains(unowned.m_vNameLabel!, texts);
        Assert.All(texts, l => Assert.True(l.drawDepth > cover.drawDepth, l.gameObject.Name + " is drawn under the dimming"));

        // Nothing to level: the buttons take no press and wear the kit's disabled face, their captions inked for it.
        foreach (var hold in unowned.m_arrayHoldBtns)
        {
            var button = hold!.GetComponent<UIButton>()!;
            var face = hold.GetComponent<UISprite>()!;
            // Both are checked: isEnabled decides whether a press counts, while state decides how
            // the button looks.
            Assert.False(button.isEnabled);
            Assert.Equal(UIButton.State.Disabled, button.state);
            Assert.True(face.drawDepth > cover.drawDepth, hold.gameObject.Name + " is drawn under the dimming");
            // Empty captions are skipped. The face colour is taken at full alpha for the contrast,
            // and the message names both colours when it falls below 4.5.
            foreach (var caption in hold.GetComponentsInChildren<UILabel>().Where(l => l.text.Length > 0))
                Assert.True(Engine.Art.Palette.Contrast(caption.color, UIFactory.FaceColour(face) with { a = 1 }) >= 4.5,
                    caption.gameObject.Name + " of " + hold.gameObject.Name + " does not read on the disabled face: #" + caption.color.ToHexRgb() + " on #" + UIFactory.FaceColour(face).ToHexRgb());
        }
        int level = s.Pets.m_dicPetInfo[Normal2].m_iLevel;
        s.Press(Normal1, "LevelUpObj/BtnLevelUp1");
        // The press must not create an entry for the unowned pet, not even one at level 0.
        Assert.False(s.Pets.m_dicPetInfo.ContainsKey(Normal1));

        var owned = s.Cell(Normal2);
        Assert.False(owned.m_vNotOwnedObj!.activeSelf);
        Assert.All(owned.m_arrayHoldBtns, h => Assert.True(h!.GetComponent<UIButton>()!.isEnabled));
        s.SetAmount(GT_CurrencyType.Gold, BigInteger.Pow(10, 9));
        // The same button on the owned pet does work, so the dead press above came from the
        // missing pet and not from a wrong path.
        s.Press(Normal2, "LevelUpObj/BtnLevelUp1");
        Assert.Equal(level + 1, s.Pets.m_dicPetInfo[Normal2].m_iLevel);
    }

    [Fact]
    public void Follow_sets_the_character_rows_pet_once()
    {
        using var s = new PetScreen();
        s.Own(Normal2, 1);
        s.Press(Normal2, "BtnSelectMain");
        // The followed pet is stored in the character row and not in the pet row, so the character
        // flag is the one to be raised.
        Assert.Equal(Normal2, s.F.Users.a_vUserCharData.m_iEquippedPetID);
        Assert.True(G_BackendMGR.a_instance.FLAG_UPDATE_USER_CHAR_DB);
        Assert.True(s.Cell(Normal2).m_vFollowVFX!.activeSelf);
        Assert.False(s.Cell(Normal1).m_vFollowVFX!.activeSelf);
    }
}
