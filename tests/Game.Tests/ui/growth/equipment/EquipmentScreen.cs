/*
 * Sets up a normal stage with the equipment popup open and gives tests short ways to seed, act and
 * read. The constructor builds the fixture, opens the popup through the hub and steps once; the
 * properties look their objects up again on each read. Pieces are seeded with Own, which also
 * rebuilds the tab, or through Equip followed by Rebuild. Dispose ends the stage, so tests hold
 * the screen in a using.
 */
namespace Game.Tests.UI.Equipment;

/// <summary>A normal stage with the equipment screen opened on a tab through the hub.</summary>
internal sealed class EquipmentScreen : IDisposable
{
    /// <summary>
    /// vPrepare runs through the fixture, ahead of the popup, because the quest locks are judged
    /// when the tab is opened.
    /// </summary>
    public EquipmentScreen(int iTab = 0, Action<G_UserDataMGR>? vPrepare = null)
    {
        F = new NormalStageFixture(vPrepare: vPrepare);
        Hub.OnBtnShowEquipmentPopup(iTab, null);
        F.Battle.Host.Step();
    }

    public NormalStageFixture F { get; }

    /// <summary>Every quest passed, so the necklace (quest 282) and costume (quest 444) tabs open.</summary>
    public static void PassEveryQuest(G_UserDataMGR users)
    {
        var data = G_GlobalDataMGR.a_instance;
        G_MissionData? last = null;
        // The scan keeps the quest row with the highest a_iOrder, as IDs need not follow quest
        // order. A null row fails the pattern and is passed over; on equal orders the lower ID
        // stays.
        for (int id = 1; id < 5000; id++)
            if (data.GetData<G_MissionData>(GT_DataTable.Mission, id) is { a_eCategory: GT_MissionCategory.Quest } row && (last is null || row.a_iOrder > last.a_iOrder))
                last = row;
        users.a_vUserMissionData.m_vCurrentQuestData = last;
    }

    public int[] ListedGrades => Popup.m_vItemList.Select(c => c.a_iGrade).ToArray();

    public G_UIFieldNormalModeCtrl Hub => F.Battle.Scene.m_vNormalModeUI!;

    public G_UIEquipmentPopup Popup => Hub.a_vEquipmentPopup!;

    public G_UserDataMGR Users => F.Users;

    public G_UserCharEquipData Equip => Users.a_vUserCharEquipData;

    public G_UserCurrencyData Wallet => Users.a_vUserCurrencyData;

    public static G_BackendMGR Backend => G_BackendMGR.a_instance;

    public string LastToast => F.Battle.Scene.a_strLastToast;

    /// <summary>
    /// Throws when the list holds no cell of that ID, or more than one.
    /// </summary>
    public G_UIEquipmentCellItemCtrl Cell(int iID) => Popup.m_vItemList.Single(c => c.m_vData!.a_iID == iID);

    public BigInteger Amount(GT_CurrencyType eType) => Wallet.GetCurrencyAmount(eType);

    /// <summary>
    /// UpdateCurrency takes a change and not a total: with 300 held and 2500 wanted it is given
    /// 2200, and with more held than wanted a negative amount.
    /// </summary>
    public void SetAmount(GT_CurrencyType eType, BigInteger iAmount) =>
        Wallet.UpdateCurrency(eType, iAmount - Wallet.GetCurrencyAmount(eType), null, false);

    /// <summary>Gives a piece and shows it: the current tab's cells are refreshed.</summary>
    public void Own(GT_EquipmentType eType, int iID, int iCount, int iLevel, int iSmelt = 0, int iFails = 0)
    {
        Equip.UpdateEquipInfo(eType, iID, iCount, iLevel, iSmelt, iFails);
        Rebuild();
    }

    /// <summary>Builds the tab on show again, as a second press after leaving it does.</summary>
    public void Rebuild()
    {
        var tab = Popup.m_eCurTabType;
        // Count stands for no tab, so the press below is taken as a change of tab and the list is
        // built again.
        Popup.m_eCurTabType = GT_EquipmentType.Count;
        switch (tab)
        {
            case GT_EquipmentType.Shield: Popup.OnBtnTabShield(); break;
            case GT_EquipmentType.Ring: Popup.OnBtnTabRing(); break;
            case GT_EquipmentType.Aura: Popup.OnBtnTabAura(); break;
            case GT_EquipmentType.Neckless: Popup.OnBtnTabNeckless(); break;
            default: Popup.OnBtnTabWeapon(); break;
        }
    }

    public string StoredEquipRow => Runtime.Current.Prefs.GetString(G_Constant.m_strSAVE_KEY_UserCharEquipData);

    /// <summary>
    /// The flags live on the shared backend instance, so tests clear them right before the action
    /// they check.
    /// </summary>
    public static void ClearFlags()
    {
        Backend.FLAG_UPDATE_USER_CHAR_EQUIPMENT_DB = false;
        Backend.FLAG_UPDATE_USER_CURRENCY_DB = false;
        Backend.FLAG_UPDATE_USER_CHAR_DB = false;
    }

    /// <summary>
    /// Gives null when no live, active box is up, and throws when there are two.
    /// </summary>
    public G_UIMessageBoxCtrl? OpenBox() =>
        F.Battle.Scene.m_vStaticTopGroupUI!.GetComponentsInChildren<G_UIMessageBoxCtrl>().SingleOrDefault(b => !b.IsDestroyed && b.gameObject.activeInHierarchy);

    public void Dispose() => F.Dispose();
}
