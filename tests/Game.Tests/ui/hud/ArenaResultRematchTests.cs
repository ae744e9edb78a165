using Game.App;
using System.Numerics;
using Game.Battle;
using Game.Data;
using Game.Player;
using Game.Tests.battle;
using Game.UI;

namespace Game.Tests.UI.Hud;

public sealed class ArenaResultRematchTests
{
    [Theory]
    // automatic matching, tickets, page has a rival -> tickets after, next fight started, home taken
    [InlineData(true, 2, true, 1, true, false)]
    [InlineData(false, 2, true, 2, false, false)]
    [InlineData(true, 0, true, 0, false, true)]
    [InlineData(true, 2, false, 2, false, false)]
    public void The_result_pays_the_fixed_reward_once_and_rematches_only_after_three_seconds(
        bool bAuto, int iTickets, bool bRival, int iTicketsAfter, bool bRematch, bool bHome)
    {
        using var f = new NormalStageFixture();
        var hud = f.Battle.Scene.m_vArenaModeUI!;
        var arena = f.Battle.Field.a_vFieldArenaCtrl!;
        f.Users.a_vUserLocalData.m_bAutaArenaMatchingState = bAuto;
        ModeFixture.SetCurrency(f, GT_CurrencyType.ArenaTicket, iTickets);
        var wallet = f.Users.a_vUserCurrencyData;
        string own = f.Users.a_vUserInfoData.a_strNickname;
        var page = new List<G_ArenaPlayerData> { new() { m_strOwnerInDate = "own", m_strNickname = own } };
        if (bRival) page.Add(new G_ArenaPlayerData { m_strOwnerInDate = "rival-key", m_strNickname = "Rival", m_iScore = 321, m_iRank = 4 });
        G_UIFieldArenaModeCtrl.m_vOpponentPage = () => page;
        try
        {
            BigInteger stones = wallet.GetCurrencyAmount(G_UIFieldArenaModeCtrl.m_eArenaRewardType);
            int homes = 0;
            hud.OnShowResultPopup(true, () => homes++, 100, 118);

            f.Battle.Run(2.8);
            Assert.Equal(iTickets, (int)wallet.GetCurrencyAmount(GT_CurrencyType.ArenaTicket));
            Assert.NotNull(hud.a_vResult);

            f.Battle.Run(0.5);
            Assert.Equal(iTicketsAfter, (int)wallet.GetCurrencyAmount(GT_CurrencyType.ArenaTicket));
            Assert.Equal(bHome ? 1 : 0, homes);
            if (bHome) Assert.False(f.Users.a_vUserLocalData.m_bAutaArenaMatchingState);
            if (bRematch)
            {
                Assert.Null(hud.a_vResult);
                Assert.Equal(("rival-key", "Rival", 321, 4),
                    (arena.m_vEnemyData.m_strOwnerInDate, arena.m_vEnemyData.m_strNickname, arena.m_vEnemyData.m_iScore, arena.m_vEnemyData.m_iRank));
                Assert.True(f.Battle.RunUntil(() => f.Battle.Field.a_eGameMode == GT_GameMode.Arena, 5), "the next fight did not start");
            }
            else if (!bHome)
            {
                Assert.NotNull(hud.a_vResult);
            }
            Assert.Equal(stones + G_UIFieldArenaModeCtrl.m_iArenaRewardCount, wallet.GetCurrencyAmount(G_UIFieldArenaModeCtrl.m_eArenaRewardType));
        }
        finally
        {
            G_UIFieldArenaModeCtrl.m_vOpponentPage = null;
        }
    }
}
