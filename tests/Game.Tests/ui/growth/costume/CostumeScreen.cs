/*
 * Runs a headless battle with the growth popup open on its costume page and gives tests short ways
 * to reach cells, wallet amounts, save flags and the last toast. The constructor prepares the user
 * data, opens the popup, steps the host once, resets the flags and only then starts counting
 * stored rows. The backend flags and the RowStored event are reached through statics and outlive a
 * screen, so each screen has to be disposed to detach its counter.
 */
namespace Game.Tests.UI.Costume;

/// <summary>The growth popup opened on its costume tab through the hub, with row stores counted from then on.</summary>
internal sealed class CostumeScreen : IDisposable
{
    public readonly Dictionary<string, int> Stored = new();

    public CostumeScreen(Action<G_UserDataMGR>? vPrepare = null, bool bQuestCleared = false)
    {
        F = new NormalStageFixture(vPrepare: users =>
        {
            // Quests are cleared before vPrepare runs, so a caller's own preparation can still
            // replace the current quest.
            if (bQuestCleared) ClearQuestsUpTo(users, G_UICostumePageCtrl.m_iEnchantQuestID);
            vPrepare?.Invoke(users);
        });
        F.Normal.m_fSpawnTimer = -1000;
        foreach (var unit in F.Battle.Field.a_vEnemyList) unit.m_iHP = unit.m_iInitHp = int.MaxValue;
        Hub.OnBtnShowGrowthPopup((int)G_UIGrowthPopup.GT_GrowthTab.Costume, null);
        Host.Step();
        ClearFlags();
        // Subscribing last keeps the rows stored while the popup opened out of the counts.
        G_UserDataMGR.RowStored += Count;
    }

    /// <summary>Makes the current quest the one after the given order, so every quest up to it counts as cleared.</summary>
    public static void ClearQuestsUpTo(G_UserDataMGR vUsers, int iQuestID)
    {
        var data = G_GlobalDataMGR.a_instance;
        var target = data.GetData<G_MissionData>(GT_DataTable.Mission, iQuestID)!;
        // Ends as the quest with the lowest order still above the target's, whatever the sequence
        // of ids: with orders 10, 20 and 30 and a target of 10, it is 20. It stays null when no
        // later quest is found among ids 1 to 4999.
        G_MissionData? next = null;
        for (int id = 1; id < 5000; id++)
            if (data.GetData<G_MissionData>(GT_DataTable.Mission, id) is { a_eCategory: GT_MissionCategory.Quest } row && row.a_iOrder > target.a_iOrder
                && (next is null || row.a_iOrder < next.a_iOrder))
                next = row;
        vUsers.a_vUserMissionData.m_vCurrentQuestData = next;
    }

    public NormalStageFixture F { get; }

    public HeadlessHost Host => F.Battle.Host;

    public G_UIFieldNormalModeCtrl Hub => F.Battle.Scene.m_vNormalModeUI!;

    public G_UIGrowthPopup Growth => Hub.a_vGrowthPopup!;

    public G_UICostumePageCtrl Page => Growth.m_vPageCostume!;

    public G_UserCharData Character => F.Users.a_vUserCharData;

    public string LastToast => F.Battle.Scene.a_strLastToast;

    public int CharStores => Stored.GetValueOrDefault(G_Constant.m_strSAVE_KEY_UserCharData);

    public static bool CharFlag => G_BackendMGR.a_instance.FLAG_UPDATE_USER_CHAR_DB;

    public static bool WalletFlag => G_BackendMGR.a_instance.FLAG_UPDATE_USER_CURRENCY_DB;

    /// <summary>
    /// Single throws when the page's list holds no cell, or more than one, for the id.
    /// </summary>
    public G_UICostumeProductCtrl Cell(int iID) => Page.m_vCostumeList.Single(c => c.a_vData!.a_iID == iID);

    public G_SimpleCostumeData? Record(int iID) => Character.m_dicCostumeStatus!.GetValueOrDefault(iID);

    public BigInteger Amount(GT_CurrencyType eType) => F.Users.a_vUserCurrencyData.GetCurrencyAmount(eType);

    public void SetAmount(GT_CurrencyType eType, BigInteger iAmount)
    {
        var wallet = F.Users.a_vUserCurrencyData;
        // UpdateCurrency takes a change and not a balance, so the difference is passed: going from
        // 30 to 100 adds 70, going from 100 to 30 adds -70.
        wallet.UpdateCurrency(eType, iAmount - wallet.GetCurrencyAmount(eType), null, false);
    }

    /// <summary>Owns a costume with a potential and enchant lines, then selects its cell.</summary>
    public G_UICostumeProductCtrl Own(int iID, int iPotentialState = 0, float fPotential = 0f, int e1 = 0, int e2 = 0, int e3 = 0)
    {
        Character.UpdateCostumeInfo(iID, 1, iPotentialState, fPotential, e1, e2, e3, 0, 0, 0);
        var cell = Cell(iID);
        cell.UpdateDetailInfo();
        cell.OnBtnSelect();
        return cell;
    }

    /// <summary>
    /// Null when no live, active box is found. Two open boxes make SingleOrDefault throw, so a
    /// stacked box fails the test.
    /// </summary>
    public G_UIMessageBoxCtrl? OpenBox() =>
        F.Battle.Scene.m_vStaticTopGroupUI!.GetComponentsInChildren<G_UIMessageBoxCtrl>().SingleOrDefault(b => !b.IsDestroyed && b.gameObject.activeInHierarchy);

    public void ClearFlags()
    {
        G_BackendMGR.a_instance.FLAG_UPDATE_USER_CHAR_DB = false;
        G_BackendMGR.a_instance.FLAG_UPDATE_USER_CURRENCY_DB = false;
        G_BackendMGR.a_instance.a_bSaveFlag = false;
        Stored.Clear();
    }

    private void Count(string strKey) => Stored[strKey] = Stored.GetValueOrDefault(strKey) + 1;

    public void Dispose()
    {
        G_UserDataMGR.RowStored -= Count;
        F.Dispose();
    }
}
