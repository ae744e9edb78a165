/*
 * Sets up the state that the world-boss tests share and gives short access to it. The constructor
 * builds the battle fixture, fixes stage, enemies and server time, then opens the selection popup
 * and steps the host once. The properties read through to the live objects, so Entry follows the
 * popup as it opens and closes. Disposing the scope disposes the fixture.
 */
namespace Game.Tests.UI.Content.WorldBoss;

/// <summary>The hub at a best stage with the world-boss selection open, the server clock on a Wednesday noon.</summary>
internal sealed class WorldBossScope : IDisposable
{
    public static readonly DateTime m_vWednesdayNoon = new(2027, 1, 6, 12, 0, 0);

    public readonly NormalStageFixture F;

    public WorldBossScope(int iBestStage = 140050, GT_BackendConnection eConnection = GT_BackendConnection.Service)
    {
        F = new NormalStageFixture(7, users => users.SaveUserBackendConnectionInfo(eConnection, false));
        F.Normal.m_fSpawnTimer = -1000;
        // Current and initial HP go up together, so the enemies stay at full health with far more
        // than a few frames of fighting can remove.
        foreach (var unit in F.Battle.Field.a_vEnemyList) unit.m_iHP = unit.m_iInitHp = int.MaxValue;
        F.Users.a_vUserGameStatusData.m_iStageContentsID = iBestStage;
        // The clock is set before the popup opens, so whatever the popup reads from it while
        // opening is already the fixed time.
        G_BackendMGR.a_instance.m_vServerTime = m_vWednesdayNoon;
        Hub.OnBtnShowWorldBossPopup(null);
        Host.Step();
    }

    public HeadlessHost Host => F.Battle.Host;
    public G_UIFieldNormalModeCtrl Hub => F.Battle.Scene.m_vNormalModeUI!;
    public G_UIWorldBossPopup Selection => Hub.m_vWorldBossPopup!;
    public G_UIWorldBossEntryPopup? Entry => Selection.m_vEntryPopup;
    public string LastToast => F.Battle.Scene.a_strLastToast;
    public G_UserCurrencyData Wallet => F.Users.a_vUserCurrencyData;
    public BigInteger Amount(GT_CurrencyType eType) => Wallet.GetCurrencyAmount(eType);

    /// <summary>
    /// UpdateCurrency takes a change, not a total, so the difference is passed: going from 30 to
    /// 100 sends 70, and from 100 to 30 sends -70.
    /// </summary>
    public void Set(GT_CurrencyType eType, BigInteger iAmount) => Wallet.UpdateCurrency(eType, iAmount - Amount(eType), null, false);

    /// <summary>Presses the boss button named by its index and answers the entry popup it opened.</summary>
    public G_UIWorldBossEntryPopup? Open(int iIndex)
    {
        // The result is null when the press opened nothing, and an entry that was still open
        // before the press is returned as it is.
        Host.Click(iIndex.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Host.Step();
        return Entry;
    }

    /// <summary>
    /// Adds up the progress of the type's mission rows; a type without a list gives 0.
    /// </summary>
    public long MissionProgress(GT_MissionType eType)
    {
        long sum = 0;
        foreach (var row in G_MissionData.GetMissionTypeList(eType) ?? []) sum += F.Users.a_vUserMissionData.GetMissionValue(row);
        return sum;
    }

    public GT_GameMode Mode => G_GameMGR.a_instance.m_eGameMode;

    public void Dispose() => F.Dispose();
}
