namespace Game.UI;

/// <summary>
/// One card of the dungeon menu: a dungeon or a challenge with its name, description, picture and lock marker,
/// or a "coming soon" card. The marker only displays; the entry rules decide when the card is pressed.
/// </summary>
public sealed class G_UIDungeonInfoCtrl : G_UIBase
{
    public const string m_strTemplatePath = "Prefebs/UI/Items/ui_item_dungeon_info";

    /// <summary>Name key, description key and picture of a card.</summary>
    public readonly record struct CardTexts(string NameKey, string DescKey, string Sprite);

    private static readonly CardTexts[] m_arrayDungeonCards =
    [
        new("text_key_mine_dungeon", "text_key_mine_dungeon_info", "Dungeon - mine"),
        new("text_key_temple_dungeon", "text_key_temple_dungeon_info", "Dungeon - holy war"),
        new("text_key_slime_dungeon", "text_key_slime_dungeon_info", "Dungeon - slime"),
        new("text_key_mino_dungeon", "text_key_mino_dungeon_info", "Dungeon - mino"),
        new("text_key_mimic_dungeon", "text_key_mimic_dungeon_info", "Dungeon - mimic"),
        new("text_key_soul_dungeon", "text_key_soul_dungeon_info", "Dungeon - soul"),
    ];

    // The spirit maze (5) has no card of its own; it is entered from the ancient dungeon.
    private static readonly CardTexts?[] m_arrayChallengeCards =
    [
        new CardTexts("text_key_dragon_nest", "text_key_dragon_nest_info", "Dungeon - Dragon"),
        new CardTexts("text_key_gold_dungeon", "text_key_gold_dungeon_info", "Dungeon - gold"),
        new CardTexts("text_key_bounty_hunt", "text_key_bounty_hunt_dungeon_info", "Dungeon - Bounty"),
        new CardTexts("text_key_maze", "text_key_ancient_dungeon_info", "Dungeon - Ancient"),
        null,
        new CardTexts("text_key_floating_island", "text_key_floating_island_info", "Dungeon - Island"),
    ];

    // The pictures stand in with the content's ticket or key while the atlas has no dungeon art.
    private static readonly GT_CurrencyType[] m_arrayChallengeIcons =
    [
        GT_CurrencyType.DragonNestTicket, GT_CurrencyType.GoldDungeonTicket, GT_CurrencyType.BountyHuntTicket,
        GT_CurrencyType.AncientDungeonTicket, GT_CurrencyType.SpiritMazeTicket, GT_CurrencyType.KeyOfFloatingIsland,
    ];

    public static readonly CardTexts m_vComingSoon = new("text_key_coming_soon", "text_key_coming_soon_info", "");

    public GT_StageType m_eType;
    public int m_iSubType;
    public Action<G_UIDungeonInfoCtrl>? m_vOnEnter;

    public UILabel? m_vNameLabel;
    public UILabel? m_vDescLabel;
    public UISprite? m_vPreviewSprite;
    public GameObject? m_vLockGroup;
    public GameObject? m_vUnlockGroup;

    public GT_StageType a_eType => m_eType;

    public int a_iSubType => m_iSubType;

    /// <summary>The picture the card asks for (the design's name, before any stand-in).</summary>
    public string a_strPreviewName { get; private set; } = string.Empty;

    /// <summary>The texts of a card; null for a kind the menu has no card for.</summary>
    public static CardTexts? GetCardTexts(GT_StageType eType, int iSubType) => eType switch
    {
        GT_StageType.Normal => m_vComingSoon,
        GT_StageType.Dungeon when iSubType is >= 1 and <= 6 => m_arrayDungeonCards[iSubType - 1],
        GT_StageType.Challenge when iSubType is >= 1 and <= 6 => m_arrayChallengeCards[iSubType - 1],
        _ => null,
    };

    /// <summary>Whether the card shows its lock marker, read from the player's rows.</summary>
    public static bool IsShownLocked(GT_StageType eType, int iSubType)
    {
        var users = G_UserDataMGR.a_instance;
        var missions = users.a_vUserMissionData;
        int best = G_DungeonConfig.BestStageID();
        bool QuestOpen(int iQuest) => iQuest == 0 || missions is null || missions.IsClearQuest(iQuest);
        if (eType == GT_StageType.Normal) return true;
        if (eType == GT_StageType.Dungeon)
            return (GT_DungeonType)iSubType switch
            {
                GT_DungeonType.Mine or GT_DungeonType.Temple or GT_DungeonType.Slime => !QuestOpen(G_DungeonConfig.DungeonQuest((GT_DungeonType)iSubType)),
                GT_DungeonType.Mino => best <= G_DungeonConfig.m_iMinoOpenStageID,
                GT_DungeonType.Mimic => users.a_vUserGameStatusData?.GetDifficultyLockState((int)GT_StageDifficulty.Nightmare) ?? true,
                _ => false,
            };
        if (eType == GT_StageType.Challenge)
            return (GT_ChallengeType)iSubType switch
            {
                GT_ChallengeType.FloatingIsland => best <= G_DungeonConfig.m_iFloatingIslandOpenStageID,
                var kind => !QuestOpen(G_DungeonConfig.ChallengeQuest(kind)),
            };
        return false;
    }

    public void ResetItem(GT_StageType eType, int iSubType, Action<G_UIDungeonInfoCtrl>? vOnEnter)
    {
        m_eType = eType;
        m_iSubType = iSubType;
        m_vOnEnter = vOnEnter;
        if (eType == GT_StageType.Normal)
        {
            SetTexts(m_vComingSoon, string.Empty);
            SetActive(m_vUnlockGroup, false);
            SetActive(m_vLockGroup, true);
            return;
        }
        SetActive(m_vUnlockGroup, true);
        if (GetCardTexts(eType, iSubType) is not { } texts) return;
        var ticket = eType == GT_StageType.Dungeon ? G_DungeonConfig.GetDungeonTicketType((GT_DungeonType)iSubType) : m_arrayChallengeIcons[iSubType - 1];
        SetTexts(texts, G_UICurrencyCtrl.GetIconName(ticket) ?? string.Empty);
        SetActive(m_vLockGroup, IsShownLocked(eType, iSubType));
    }

    private void SetTexts(CardTexts vTexts, string strStandIn)
    {
        ResetUILabelText(m_vNameLabel, vTexts.NameKey);
        ResetUILabelText(m_vDescLabel, vTexts.DescKey);
        if (vTexts.Sprite.Length == 0 || m_vPreviewSprite is null) return;
        a_strPreviewName = vTexts.Sprite;
        m_vPreviewSprite.spriteName = UIAtlas.Default.HasSprite(vTexts.Sprite) || strStandIn.Length == 0 ? vTexts.Sprite : strStandIn;
    }

    /// <summary>Coming-soon cards do nothing; the others ask the menu to enter.</summary>
    public void OnBtnEnter()
    {
        if (m_eType == GT_StageType.Normal) return;
        m_vOnEnter?.Invoke(this);
    }

    private static void SetActive(GameObject? go, bool bState)
    {
        if (go is not null && go.activeSelf != bState) go.SetActive(bState);
    }
}
