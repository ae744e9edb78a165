namespace Game.Tests.UI.Hud;

// What a page needs of the survey's player to open at all. The player is new, and a page behind a quest, a best
// stage, a guild, a held jinny or badge or a card's skill levels opens only past it: the row's page gets what it
// needs before it opens, and keeps it for the rest of the survey (the screens' own rows were read before any).
public sealed partial class ReadableScreensTests
{
    // The quest a page opens behind, by screen and first number.
    private static int QuestOf(string strName, int iA) => (strName, iA) switch
    {
        ("Equipment", 7) => G_UIEquipmentPopup.m_iNecklessQuestID,
        ("Equipment", 9) => G_UIEquipmentPopup.m_iCostumeQuestID,
        ("SkillCard", 3) => G_UISkillEngraveCtrl.m_iAutoEngraveMission,
        // The passive and emblem tabs: past both.
        ("SkillCard", >= 5) => Order(G_UISkillCardPopup.m_iPassiveQuestID) > Order(G_UISkillCardPopup.m_iEmblemQuestID)
            ? G_UISkillCardPopup.m_iPassiveQuestID : G_UISkillCardPopup.m_iEmblemQuestID,
        // The summon shop's pet, skill-card and necklace tabs.
        ("Summon", (int)GT_SummonTabType.Pet) => 188,
        ("Summon", (int)GT_SummonTabType.SkillCard) => 42,
        ("Summon", (int)GT_SummonTabType.Neckless) => 282,
        _ => 0,
    };

    // The stage a page opens past: the summon shop's jinny and wing tabs.
    private static int StageOf(string strName, int iA) => (strName, iA) switch
    {
        ("Summon", (int)GT_SummonTabType.Jinny) => 120050,
        ("Summon", (int)GT_SummonTabType.Wing_Ruby) => 117050,
        _ => 0,
    };

    private static int Order(int iQuestID) => G_GlobalDataMGR.a_instance.GetData<G_MissionData>(GT_DataTable.Mission, iQuestID)?.a_iOrder ?? 0;

    // True when the player was given something: the screen's earlier rows may then show otherwise.
    private static bool Prepare(string strName, int iA, int iB)
    {
        var users = G_UserDataMGR.a_instance;
        bool given = false;
        // The training room on the service connection (the Korean device's) and the shop's guild tab on both open
        // for a member of a guild: the survey walks the sample guild there.
        bool guild = (strName == "TrainingRoom" && !G_Object.IsGlobalConnection()) || (strName == "Shop" && iA == (int)GT_ShopTabType.Guild);
        if (guild && !G_GuildManager.a_instance.CheckGuildExists())
        {
            G_GuildShowcaseModule.Install();
            given = true;
        }
        if (QuestOf(strName, iA) is > 0 and var quest)
        {
            var missions = users.a_vUserMissionData;
            if (missions.m_vCurrentQuestData is not { } current || current.a_iOrder <= Order(quest))
            {
                missions.m_vCurrentQuestData = G_MissionData.GetQuestByOrder(Order(quest) + 1);
                given = true;
            }
        }
        if (StageOf(strName, iA) is > 0 and var stage && users.a_vUserGameStatusData.m_iStageContentsID <= stage)
        {
            users.a_vUserGameStatusData.m_iStageContentsID = stage + 1;
            given = true;
        }
        switch (strName, iA, iB)
        {
            // The hidden skill of the card the skill page selects first (the top legend card): held, its skills at
            // the total level the tab asks.
            case ("SkillCard", 4, _):
                var top = G_GlobalDataMGR.a_instance.GetTableData(GT_DataTable.SkillCard)!.GetTable().Values.OfType<G_SkillCardDataClass>()
                    .Where(r => r.a_eGrade == GT_SkillGrade.VeryHigh).MinBy(r => r.a_iID)!;
                users.a_vUserSkillInvenData.m_dicCardData[top.a_iID] = new G_SimpleSkillCardData(top.a_iID, 1, 0, 0, null, 0, null,
                    [G_UISkillInfoPageCtrl.m_iHiddenSkillReqLevel - 2, 1, 1]);
                return true;
            // The chaos-stone composition opens once every sub emblem is a level ahead of the main one and the main
            // one cannot be raised with chaos stones.
            case ("SkillCard", 7, _):
                var skill = users.a_vUserCharSkillData;
                int main = skill.GetEmblemLevel(G_UISkillEmblemItemCtrl.m_iMainEmblemID);
                for (int id = 1; id < G_UISkillEmblemItemCtrl.m_iMainEmblemID; id++) skill.UpdateEmblemLevel(id, main + 1);
                var wallet = users.a_vUserCurrencyData;
                wallet.UpdateCurrency(GT_CurrencyType.ChaosStone, -wallet.GetCurrencyAmount(GT_CurrencyType.ChaosStone), null, false);
                return true;
            // The enchant of the selected jinny: a jinny held.
            case ("Jinny", 1, _):
                const int jinny = 43001;
                users.a_vUserCharData.UpdateJinnyInfo(jinny, G_SimpleJinnyData.GetJinnyData(jinny)!.a_iGrade, 1, 1, 0, false);
                return true;
            // The upgrade and succession of the first listed badge: a badge held.
            case ("Badge", _, 1 or 2):
                var equip = users.a_vUserCharEquipData;
                if (!equip.m_dicBadgeInfo.TryGetValue(GT_BadgeType.Adventurer, out var badges)) equip.m_dicBadgeInfo[GT_BadgeType.Adventurer] = badges = new();
                if (badges.Count > 0) break;
                badges[1] = new G_SimpleBadgeInfo(1, 53101, (int)GT_BadgeType.Adventurer, 1, 0, 0) { m_iEnchantSlotCount = 1 };
                return true;
        }
        return given;
    }
}
