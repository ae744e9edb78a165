namespace Game.Tests.UI.Badge;

/// <summary>A normal stage past the badge gate with the badge screen opened through the hub, no badges owned.</summary>
internal sealed class BadgeScreen : IDisposable
{
    public BadgeScreen(int iBestStage = 140051, bool bOwnDesignData = false)
    {
        F = new NormalStageFixture(bOwnDesignData: bOwnDesignData);
        Users.a_vUserGameStatusData.m_iStageContentsID = iBestStage;
        Equip.m_dicBadgeInfo.Clear();
        Hub.OnBtnShowBadgePopup(null);
        F.Battle.Host.Step();
    }

    public NormalStageFixture F { get; }

    public Engine.Hosting.HeadlessHost Host => F.Battle.Host;

    public G_UIFieldNormalModeCtrl Hub => F.Battle.Scene.m_vNormalModeUI!;

    public G_UIBadgePopup Popup => Hub.m_vBadgePopup!;

    public G_UserDataMGR Users => F.Users;

    public G_UserCharEquipData Equip => Users.a_vUserCharEquipData;

    public G_UserBadgeCustomData Custom => Users.a_vUserBadgeCustomData;

    public static G_BackendMGR Backend => G_BackendMGR.a_instance;

    public string LastToast => F.Battle.Scene.a_strLastToast;

    public BigInteger Amount(GT_CurrencyType eType) => Users.a_vUserCurrencyData.GetCurrencyAmount(eType);

    public void SetAmount(GT_CurrencyType eType, BigInteger iAmount) =>
        Users.a_vUserCurrencyData.UpdateCurrency(eType, iAmount - Amount(eType), null, false);

    /// <summary>Puts a badge of the grade's design row into the inventory (Adventurer 53100 + grade, Honor 53200 + grade).</summary>
    public G_SimpleBadgeInfo Add(int iPK, int iGrade, int iLevel = 0, int iOver = 0, GT_BadgeType eType = GT_BadgeType.Adventurer, int iSlots = 1, int iID = 0)
    {
        if (!Equip.m_dicBadgeInfo.TryGetValue(eType, out var badges)) Equip.m_dicBadgeInfo[eType] = badges = new();
        int id = iID != 0 ? iID : (eType == GT_BadgeType.Honor ? 53200 : 53100) + iGrade;
        var badge = new G_SimpleBadgeInfo(iPK, id, (int)eType, iGrade, iLevel, iOver) { m_iEnchantSlotCount = iSlots };
        badges[iPK] = badge;
        return badge;
    }

    /// <summary>Builds the list again and selects the badge, as a tap on its cell does.</summary>
    public void Select(int iPK)
    {
        Popup.OnUpdateBadgeList(false);
        Popup.SelectBadge(iPK);
    }

    public GameObject Named(GameObject vUnder, string strName) =>
        vUnder.GetComponentsInChildren<Engine.Transform>(true).First(t => t.gameObject.Name == strName).gameObject;

    public static void ClearFlags()
    {
        Backend.FLAG_UPDATE_USER_CHAR_EQUIPMENT_DB = false;
        Backend.FLAG_UPDATE_USER_CURRENCY_DB = false;
        Backend.FLAG_UPDATE_USER_BADGE_CUSTOM_DB = false;
        Backend.a_bSaveFlag = false;
    }

    public G_UIMessageBoxCtrl? OpenBox() =>
        F.Battle.Scene.m_vStaticTopGroupUI!.GetComponentsInChildren<G_UIMessageBoxCtrl>().LastOrDefault(b => !b.IsDestroyed && b.gameObject.activeInHierarchy);

    public G_UIBadgeHiddenSettingPopup? HiddenPopup() =>
        Hub.GetComponentsInChildren<G_UIBadgeHiddenSettingPopup>(true).LastOrDefault(p => !p.IsDestroyed);

    /// <summary>The list cell of the popup that shows the badge (a cell with a tap action, not a slot or header).</summary>
    public G_UIBadgeItemCellCtrl ListCell(Component vPopup, int iPK)
    {
        Host.Step();
        return vPopup.GetComponentsInChildren<G_UIBadgeItemCellCtrl>().First(c => c.m_vOnUpdate is not null && c.a_vInfo?.m_iPK == iPK);
    }

    public void Dispose() => F.Dispose();
}
