/*
 * Presses the real buttons by name, where the other equip tests mostly call handlers, so a button
 * wired to nothing or to the wrong handler fails here. It is one long path and each press builds
 * on the state left by those before it: batch over-growth, equip and presets, protection, then the
 * enchant popup. The order matters because only objects active at that moment can be found.
 */
namespace Game.Tests.UI.Jinny;

/// <summary>The batch selectors, equip, presets, protection and the enchant popup pressed by name in the running scene.</summary>
public sealed class JinnyEquipWiringTests
{
    /// <summary>
    /// Several objects may share a name, so the search stays under one root and takes the first
    /// that is active in the hierarchy. If none is active, First throws and the test fails at that
    /// press.
    /// </summary>
    private static GameObject In(Component vRoot, string strName) =>
        vRoot.GetComponentsInChildren<Transform>().First(t => t.gameObject.Name == strName && t.gameObject.activeInHierarchy).gameObject;

    [Fact]
    public void Selectors_batch_equip_preset_protect_and_enchant_answer_their_buttons()
    {
        using var s = new JinnyScreen(c =>
        {
            JinnyScreen.Own(c, JinnyScreen.m_iGrade6, 1, 0, 30);
            c.m_arrayEquippedJinnyID = new int[3];
        });
        var host = s.Host;
        var popup = s.Popup;
        host.Click(In(popup, "BtnTabComboBox"));
        host.Click(In(popup, "BtnComboBoxOverGrowth"));
        Assert.Equal((int)GT_JinnyTabType.OverGrowth, popup.m_eCurAllCommitType);
        host.Click(In(popup, "BtnGradeComboBox"));
        host.Click(In(popup, "BtnOverGrowthMyth"));
        // The limit is the grade number, and 6 is also the grade of the owned jinny, so the batch
        // below reaches it.
        Assert.Equal(6, popup.m_eCurLimitType);
        host.Click(In(popup, "BtnAllCommit"));
        Assert.True(s.Record(JinnyScreen.m_iGrade6).m_iOverLevel > 0);

        host.Click(In(popup, "BtnEquip"));
        Assert.Equal(JinnyScreen.m_iGrade6, s.Character.m_arrayEquippedJinnyID[0]);
        host.Click(In(popup, "1"));
        Assert.Equal(new[] { 0, 0, 0 }, s.Character.m_arrayEquippedJinnyID);
        // Page 0 still holds the jinny equipped above. Going back to it fills the slot again, and
        // only then is the unequip button active and able to be found.
        host.Click(In(popup, "0"));
        host.Click(In(popup, "BtnUnEquip"));
        Assert.Equal(new[] { 0, 0, 0 }, s.Character.m_arrayEquippedJinnyID);
        host.Click(In(popup, "BtnProtect"));
        Assert.Equal(1, s.Record(JinnyScreen.m_iGrade6).m_iProtectJinnyState);

        host.Click(In(popup, "BtnJinnyEnchant"));
        var enchant = popup.m_vEnchantPopup!;
        Assert.Equal(5, enchant.m_vEnchantList.Count);
        host.Click(In(enchant.m_vEnchantList[0], "BtnLockOn"));
        Assert.Equal(1, s.Record(JinnyScreen.m_iGrade6).m_iEnchantLockState1);
        host.Click(In(enchant.m_vEnchantList[0], "BtnLockOff"));
        Assert.Equal(0, s.Record(JinnyScreen.m_iGrade6).m_iEnchantLockState1);
        var wallet = s.F.Users.a_vUserCurrencyData;
        // Pays for the one roll below; the amount is added to the wallet.
        wallet.UpdateCurrency(GT_CurrencyType.SlimePiece, 1000, null, false);
        host.Click(In(enchant, "BtnEnchant"));
        Assert.Equal(1, enchant.a_iRollCount);
        host.Click(In(enchant, "BtnInfo"));
        // The information box opens over the enchant popup and is closed first.
        var info = Engine.EngineObject.FindObjectsOfType<G_UIInformationBoxCtrl>().Single(b => !b.IsDestroyed && b.gameObject.activeInHierarchy);
        host.Click(In(info, "BtnClose"));
        host.Click(In(enchant, "BtnClose"));
        Assert.Null(popup.m_vEnchantPopup);
    }
}
