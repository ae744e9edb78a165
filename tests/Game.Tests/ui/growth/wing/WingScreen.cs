/*
 * Sets up a normal stage for the wing tests and wraps the calls they share. The constructor puts
 * the user data in a known state without wings; tests then add wings or currency, call Open, and
 * read results through the properties, which look up the live objects on each access. Dispose must
 * run to release the fixture.
 */
namespace Game.Tests.UI.Wing;

/// <summary>A normal stage past the wing gate, no wings owned; the wing screen opens through the hub on demand.</summary>
internal sealed class WingScreen : IDisposable
{
    public WingScreen(int iBestStage = 140050)
    {
        F = new NormalStageFixture();
        Users.a_vUserGameStatusData.m_iStageContentsID = iBestStage;
        Equip.m_dicEquipmentList.Remove(GT_EquipmentType.Wing);
        Users.a_vUserCharData.m_iEquippedWingID = 0;
        Users.a_vUserCharData.m_iEquippedWingSkinID = 0;
    }

    public NormalStageFixture F { get; }

    public Engine.Hosting.HeadlessHost Host => F.Battle.Host;

    public G_UIFieldNormalModeCtrl Hub => F.Battle.Scene.m_vNormalModeUI!;

    public G_UserDataMGR Users => F.Users;

    public G_UserCharEquipData Equip => Users.a_vUserCharEquipData;

    /// <summary>
    /// Static, so its flags do not belong to one screen; call ClearFlags just before the action
    /// under test.
    /// </summary>
    public static G_BackendMGR Backend => G_BackendMGR.a_instance;

    public string LastToast => F.Battle.Scene.a_strLastToast;

    public G_UIWingPopup Open(int iTab = 1)
    {
        Hub.OnBtnShowWingPopup(iTab, null);
        Host.Step();
        return Hub.m_vWingPopup!;
    }

    public G_SimpleEquipData Add(int iID, int iCount, int iLevel = 0, int iSmelt = 0, int iFail = 0)
    {
        Equip.UpdateEquipInfo(GT_EquipmentType.Wing, iID, iCount, iLevel, iSmelt, iFail);
        return Equip.GetEquipData(GT_EquipmentType.Wing, iID)!;
    }

    public G_SimpleEquipData Wing(int iID) => Equip.GetEquipData(GT_EquipmentType.Wing, iID)!;

    public BigInteger Amount(GT_CurrencyType eType) => Users.a_vUserCurrencyData.GetCurrencyAmount(eType);

    /// <summary>
    /// UpdateCurrency takes a change, not a total, so the difference is passed: holding 10 and
    /// wanting 3 passes -7.
    /// </summary>
    public void SetAmount(GT_CurrencyType eType, BigInteger iAmount) =>
        Users.a_vUserCurrencyData.UpdateCurrency(eType, iAmount - Amount(eType), null, false);

    public GameObject Named(GameObject vUnder, string strName) =>
        vUnder.GetComponentsInChildren<Engine.Transform>(true).First(t => t.gameObject.Name == strName).gameObject;

    /// <summary>
    /// Null when no box is both undestroyed and active.
    /// </summary>
    public G_UIMessageBoxCtrl? OpenBox() =>
        F.Battle.Scene.m_vStaticTopGroupUI!.GetComponentsInChildren<G_UIMessageBoxCtrl>().LastOrDefault(b => !b.IsDestroyed && b.gameObject.activeInHierarchy);

    public static void ClearFlags()
    {
        Backend.FLAG_UPDATE_USER_CHAR_EQUIPMENT_DB = false;
        Backend.FLAG_UPDATE_USER_CURRENCY_DB = false;
        Backend.FLAG_UPDATE_USER_CHAR_DB = false;
    }

    public void Dispose() => F.Dispose();
}
