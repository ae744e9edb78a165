namespace Game.Tests.UI.Jinny;

/// <summary>
/// A normal stage past the jinny screen's stage gate, with the jinnies the test owns, and the screen opened
/// through the hub. Stores of the rows are counted from the opening on; the random source is fixed by the test.
/// </summary>
internal sealed class JinnyScreen : IDisposable
{
    public const int m_iGrade1 = 43001, m_iGrade1b = 43002, m_iGrade2 = 43003, m_iGrade4 = 43007, m_iGrade6 = 43011;

    public readonly Dictionary<string, int> Stored = new();

    public JinnyScreen(Action<G_UserCharData>? vOwn = null, BigInteger? iTickets = null)
    {
        F = new NormalStageFixture();
        // Past the screen's stage gate; set once the stage runs, so the field keeps its own stage.
        F.Users.a_vUserGameStatusData.m_iStageContentsID = 120051;
        // No kills while a test counts stores: the field's drops would store the wallet too.
        F.Normal.m_fSpawnTimer = -1000;
        foreach (var unit in F.Battle.Field.a_vEnemyList) unit.m_iHP = unit.m_iInitHp = int.MaxValue;
        vOwn?.Invoke(Character);
        F.Hero.a_vStatus?.UpdateJinnyStatus();
        // The ticket counter is an int.
        SetTickets(iTickets ?? 1_000_000_000);
        Hub.OnBtnShowJinnyPopup(null);
        Host.Step();
        ClearFlags();
        G_UserDataMGR.RowStored += Count;
    }

    public NormalStageFixture F { get; }

    public HeadlessHost Host => F.Battle.Host;

    public G_UIFieldNormalModeCtrl Hub => F.Battle.Scene.m_vNormalModeUI!;

    public G_UIJinnyPopup Popup => Hub.a_vJinnyPopup!;

    public G_UserCharData Character => F.Users.a_vUserCharData;

    public BigInteger Tickets => F.Users.a_vUserCurrencyData.GetCurrencyAmount(GT_CurrencyType.SkillEngraveTicket);

    public string LastToast => F.Battle.Scene.a_strLastToast;

    public int CharStores => Stored.GetValueOrDefault(G_Constant.m_strSAVE_KEY_UserCharData);

    public int WalletStores => Stored.GetValueOrDefault(G_Constant.m_strSAVE_KEY_UserCurrencyData);

    public static bool CharFlag => G_BackendMGR.a_instance.FLAG_UPDATE_USER_CHAR_DB;

    public static bool WalletFlag => G_BackendMGR.a_instance.FLAG_UPDATE_USER_CURRENCY_DB;

    public G_UIJinnyCellItemCtrl Cell(int iID) => Popup.m_vItemList.Single(c => c.a_vData!.a_iID == iID);

    public G_SimpleJinnyData Record(int iID) => Character.m_dicJinnyInfo![iID];

    public static void Own(G_UserCharData vCharacter, int iID, int iLevel, int iOverLevel = 0, int iCount = 1)
    {
        var row = G_SimpleJinnyData.GetJinnyData(iID)!;
        vCharacter.UpdateJinnyInfo(iID, row.a_iGrade, iCount, iLevel, iOverLevel, false);
    }

    public void SetTickets(BigInteger iAmount)
    {
        var wallet = F.Users.a_vUserCurrencyData;
        wallet.UpdateCurrency(GT_CurrencyType.SkillEngraveTicket, iAmount - wallet.GetCurrencyAmount(GT_CurrencyType.SkillEngraveTicket), null, false);
    }

    /// <summary>Fixes the level-up roll to one value.</summary>
    public static void Roll(float fValue) => G_DesignRandom.RandomValue = () => fValue;

    public void ClearFlags()
    {
        G_BackendMGR.a_instance.FLAG_UPDATE_USER_CHAR_DB = false;
        G_BackendMGR.a_instance.FLAG_UPDATE_USER_CURRENCY_DB = false;
        Stored.Clear();
    }

    private void Count(string strKey) => Stored[strKey] = Stored.GetValueOrDefault(strKey) + 1;

    public void Dispose()
    {
        G_UserDataMGR.RowStored -= Count;
        F.Dispose();
    }
}
