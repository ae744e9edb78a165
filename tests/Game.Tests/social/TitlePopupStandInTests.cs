/*
 * Pins how the server list popup reads the stored last start: the number before the underscore
 * picks the server, with or without a time behind it, while -1, 99 or a letter gives None.
 */
namespace Game.Tests.Social;

public sealed class TitlePopupStandInTests
{
    [Theory]
    [InlineData("3_12/18/2026 11:05:08", GT_ServerList.TW)]
    [InlineData("0_01/02/2027 00:00:00", GT_ServerList.Global)]
    [InlineData("6", GT_ServerList.KR2)]
    [InlineData("-1_12/18/2026 11:05:08", GT_ServerList.None)]
    [InlineData("99_12/18/2026 11:05:08", GT_ServerList.None)]
    [InlineData("x_12/18/2026", GT_ServerList.None)]
    [InlineData("_", GT_ServerList.None)]
    [InlineData("", GT_ServerList.None)]
    public void The_server_list_marks_the_server_of_the_last_start_and_ignores_anything_else(string stored, GT_ServerList expected) =>
        Assert.Equal(expected, G_UIServerListPopup.ReadLastServer(stored));
}
