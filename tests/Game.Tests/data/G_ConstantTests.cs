/*
 * Pins values of G_Constant that the rest of the program and its stored data refer to. Two tests
 * compare chosen constants with literal values. Two more collect the string constants by
 * reflection through StringConstants, pick a family by a fragment of the member name and check its
 * size and form. The last compares the ten guild shop arrays with one another, using
 * IsSubsequence.
 */
using System.Reflection;

namespace Game.Tests.Data;

public sealed class G_ConstantTests
{
    [Fact]
    public void Names_and_paths_keep_their_exact_spelling()
    {
        Assert.Equal("LoadingScene", G_Constant.m_strLoadingSceneName);
        Assert.Equal("@GAME_AREA", G_Constant.m_strGameArea);
        Assert.Equal("Prefebs/Objects/Enemy/Monster", G_Constant.m_strMosnterBase);
        Assert.Equal("Prefebs/UI/Popup/ui_popup_message_box", G_Constant.m_strUIMessageBoxPopup);
        Assert.Equal("Prefebs/UI/Popup/ui_popup_dimension_dungeon", G_Constant.m_strUIDemensionDungeonPopup);
        Assert.Equal("Prefebs/UI/Items/ui_item_ability_grade_item", G_Constant.m_stRUIAbilityGradeItemSlot);
        Assert.Equal("Prefebs/UI/Popup/ui_popup_training_room", G_Constant.m_strUITrainingRoomPopup);
        Assert.Equal("Prefebs/UI/Items/ui_item_training_stat", G_Constant.m_strUITraningStatItemCtrl);
        // Only the folder is fixed here; the rest of the path may change without failing the test.
        Assert.StartsWith("Prefebs/Base/", G_Constant.m_strBaseInstance);
        Assert.Equal("UserPetData", G_Constant.m_strSAVE_KEY_UserCharPetData);
        Assert.Equal("CheckBackend", G_Constant.m_StrSAVE_KEY_Check_Backend);
        Assert.Equal("USER_RELIC", G_Constant.m_strBTable_UserRelic);
        Assert.Equal("user-char-relic", G_Constant.m_strQorTable_USER_CHAR_RELIC);
        Assert.Equal("GAME_RANK_GOLD_DUNGEON", G_Constant.m_strBTable_GameRankGoldDungeonAllTime);
        // A value cannot be worked out from its member's name: CHAR_TYPE holds CHART_TYPE here,
        // and the Manager position below holds viceMaster.
        Assert.Equal("CHART_TYPE", G_Constant.m_strBColumn_CHAR_TYPE);
        Assert.Equal("guildAdditiveInfo", G_Constant.m_strBColumn_GuildAddtiveInfo);
        Assert.Equal("viceMaster", G_Constant.m_strGuildPosition_Manager);
    }

    [Fact]
    public void Numbers_keep_their_values_and_types()
    {
        Assert.Equal(101001, G_Constant.m_iFieldNormalContentsID);
        Assert.Equal(210161, G_Constant.m_IMonsterDemensionGateID);
        Assert.Equal(1752, G_Constant.m_INewQusetMissionID2);
        Assert.Equal(1.5f, G_Constant.m_fCharDefaultAttackSpeed);
        // The type needs its own check, because a float of 60 would be widened and still pass the
        // comparison below.
        Assert.IsType<double>(G_Constant.m_fOfflineRewardMinSec);
        Assert.Equal(60.0, G_Constant.m_fOfflineRewardMinSec);
        Assert.True(G_Constant.m_bHotTimeState);
        Assert.Equal(0, G_Constant.m_iAbilitySynthesisRewardID7);
        Assert.Equal(47200, G_Constant.m_iMagicBookMysticOpenLevel);
        Assert.Equal(45, G_Constant.Summon.Wing.iCostOnce);
        Assert.Equal(33, G_Constant.Summon.Neckless.iCount3);
        Assert.Equal(3000, G_Constant.Summon.Relic.iCost3);
        Assert.Equal([250, 500, 750, 1000, 2000], G_Constant.m_arrayGuildMissionResetCost);
    }

    // Two rows under one key would overwrite each other in the local store.
    [Fact]
    public void Local_store_keys_are_distinct()
    {
        // Contains is used because the text before SAVE_KEY_ varies in case: both m_strSAVE_KEY_
        // and m_StrSAVE_KEY_ occur.
        string[] keys = StringConstants().Where(f => f.Name.Contains("SAVE_KEY_", StringComparison.Ordinal))
            .Select(f => (string)f.GetRawConstantValue()!).ToArray();
        // The exact count keeps the uniqueness check from passing on an empty or shortened
        // selection. Adding or removing a key means changing this number.
        Assert.Equal(32, keys.Length);
        Assert.Equal(keys.Length, keys.Distinct(StringComparer.Ordinal).Count());
    }

    [Fact]
    public void Ranking_identifiers_are_uuid_texts()
    {
        FieldInfo[] ids = StringConstants().Where(f => f.Name.Contains("BUUID_", StringComparison.Ordinal)).ToArray();
        Assert.Equal(13, ids.Length);
        // Format D accepts only 32 hexadecimal digits in hyphenated groups without braces. The
        // member name is passed along so that a failure shows which constant is wrong.
        foreach (FieldInfo id in ids)
            Assert.True(Guid.TryParseExact((string)id.GetRawConstantValue()!, "D", out _), id.Name);
    }

    [Fact]
    public void Each_guild_shop_level_keeps_the_previous_levels_products_in_order()
    {
        int[][] levels =
        [
            G_Constant.m_arrayGuildShopProduct1, G_Constant.m_arrayGuildShopProduct2, G_Constant.m_arrayGuildShopProduct3,
            G_Constant.m_arrayGuildShopProduct4, G_Constant.m_arrayGuildShopProduct5, G_Constant.m_arrayGuildShopProduct6,
            G_Constant.m_arrayGuildShopProduct7, G_Constant.m_arrayGuildShopProduct8, G_Constant.m_arrayGuildShopProduct9,
            G_Constant.m_arrayGuildShopProduct10,
        ];
        // Ties the number of arrays to the maximum level, so raising the level without adding a
        // product list fails here.
        Assert.Equal(G_Constant.m_iGuildShopMaxLevel, levels.Length);
        Assert.Equal([5, 7, 8, 9, 12, 14, 17, 19, 20, 21], levels.Select(l => l.Length));
        // Index i holds level i + 1. Comparing neighbours is enough, since a subsequence of a
        // subsequence is one too, so level 10 also keeps the products of level 1.
        for (int i = 1; i < levels.Length; i++)
            Assert.True(IsSubsequence(levels[i - 1], levels[i]), $"level {i + 1}");
        Assert.Equal(130011, G_Constant.m_arrayGuildShopProduct10[^1]);
    }

    private static bool IsSubsequence(int[] shorter, int[] longer)
    {
        // j counts the matched values and points at the next one wanted. For [1, 3] in [1, 2, 3]
        // it goes 1, 1, 2 and ends at the full length. Extra values are skipped, a wrong order
        // leaves j short, and an empty first array always passes.
        int j = 0;
        foreach (int value in longer)
        {
            if (j < shorter.Length && shorter[j] == value)
                j++;
        }
        return j == shorter.Length;
    }

    /// <summary>
    /// IsLiteral keeps const fields and leaves out static readonly ones, on which
    /// GetRawConstantValue would throw. GetFields does not descend into nested types, so the
    /// constants under Summon are not covered.
    /// </summary>
    private static IEnumerable<FieldInfo> StringConstants() =>
        typeof(G_Constant).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral && f.FieldType == typeof(string));
}
