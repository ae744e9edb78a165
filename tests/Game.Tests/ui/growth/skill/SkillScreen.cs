/*
 * Sets up what the skill tests share: it creates the fixture, opens the popup through the hub and
 * hands out the objects the tests work on. Some helpers write user data directly, while others
 * click real buttons through the host, so a test can prepare a state cheaply and still drive the
 * behaviour it checks. The screen owns the fixture, and disposing it disposes the fixture.
 */
namespace Game.Tests.UI.Growth.Skill;

/// <summary>A headless game with the skill popup opened from the hub and helpers to own cards and tickets.</summary>
internal sealed class SkillScreen : IDisposable
{
    public SkillScreen(Action<G_UserDataMGR>? vPrepare = null)
    {
        F = new NormalStageFixture(vPrepare: vPrepare);
        var hub = F.Battle.Scene.m_vNormalModeUI!;
        // The launcher gates are passed only for this one call and restored at once, so later
        // presses in a test meet them as usual.
        hub.a_bPassLauncherGates = true;
        hub.OnBtnShowSkillCardPopup(null);
        hub.a_bPassLauncherGates = false;
        Popup = hub.m_vSkillCardPopup!;
    }

    public NormalStageFixture F { get; }

    public G_UISkillCardPopup Popup { get; }

    public G_UISkillInfoPageCtrl Page => Popup.m_vSkillInfo!;

    public G_UserDataMGR Users => F.Users;

    public G_UserCharSkillData Bar => Users.a_vUserCharSkillData;

    public string? Toast => F.Battle.Scene.a_strLastToast;

    /// <summary>Gives the card and rebuilds the grid so its cell shows the owned record.</summary>
    public G_SimpleSkillCardData Own(int iCardID, int iCount = 1)
    {
        // Replaces an existing record, so a second call resets the levels to 1 and sets the new
        // count instead of adding to it. A count of 0 gives a record without a copy.
        var card = new G_SimpleSkillCardData(iCardID, iCount, 0, 0, null, 0, null, [1, 1, 1]);
        Users.a_vUserSkillInvenData.m_dicCardData[iCardID] = card;
        Page.UpdateSkillInvenInfo();
        return card;
    }

    /// <summary>
    /// Single throws when the grid shows no cell for the card or more than one.
    /// </summary>
    public G_UISkillCardInvenInfoCtrl Cell(int iCardID) => Page.m_vInvenCardList.Single(c => c.a_vData!.a_iID == iCardID);

    public void Select(int iCardID) => F.Battle.Host.Click(Cell(iCardID).transform.Find("BtnSelect")!.gameObject);

    public BigInteger Amount(GT_CurrencyType eType) => Users.a_vUserCurrencyData.GetCurrencyAmount(eType);

    /// <summary>
    /// UpdateCurrency adds a difference, so the current amount is subtracted first: with 10 held
    /// and 62 wanted it adds 52. A lower target gives a negative change.
    /// </summary>
    public void SetAmount(GT_CurrencyType eType, BigInteger iAmount) =>
        Users.a_vUserCurrencyData.UpdateCurrency(eType, iAmount - Amount(eType), null, false);

    /// <summary>The progress summed over every mission of the type.</summary>
    public int MissionProgress(GT_MissionType eType)
    {
        var rows = G_MissionData.GetMissionTypeList(eType);
        int sum = 0;
        if (rows is not null)
            foreach (var row in rows) sum += Users.a_vUserMissionData.GetMissionValue(row);
        return sum;
    }

    /// <summary>
    /// Destroyed and inactive boxes are passed over, and the last remaining one is returned, or
    /// null when none is open.
    /// </summary>
    public G_UIMessageBoxCtrl? OpenBox() =>
        F.Battle.Scene.m_vStaticTopGroupUI!.GetComponentsInChildren<G_UIMessageBoxCtrl>().LastOrDefault(b => !b.IsDestroyed && b.gameObject.activeInHierarchy);

    public void Dispose() => F.Dispose();
}
