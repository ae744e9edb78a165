namespace Game.Data;

/// <summary>
/// One mission of any kind: quest step, daily, repeat, condition, guild, event, pass, awakening or invite.
/// The row says what is counted, the target, the reward and where its shortcut leads; the quest chain and the
/// per-category and per-type lists are built while the sheet loads.
/// </summary>
public sealed partial class G_MissionData : G_GlobalDataClass
{
    public const string m_strKEY_CATEGORY = "CATEGORY";
    public const string m_strKEY_ORDER = "ORDER";
    public const string m_strKEY_SHORTCUT_UI_TYPE = "SHORTCUT_UI_TYPE";
    public const string m_strKEY_SHORTCUT_UI_VALUE = "SHORTCUT_UI_VALUE";
    public const string m_strKEY_TYPE = "TYPE";
    public const string m_strKEY_NAME_KEY = "NAME_KEY";
    public const string m_strKEY_CONDITION_VALUE = "CONDITION_VALUE";
    public const string m_strKEY_TARGET_VALUE = "TARGET_VALUE";
    public const string m_strKEY_REQ_MISSION_ID = "REQ_MISSION_ID";
    public const string m_strKEY_EVENT_ID = "EVENT_ID";
    public const string m_strKEY_REWARD_ID = "REWARD_ID";
    public const string m_strKEY_GLOBAL_REWARD_ID = "GLOBAL_REWARD_ID";

    /// <summary>Quest order to quest row; a later row of the same order replaces the earlier.</summary>
    private static readonly G_DesignIndex<Dictionary<int, G_MissionData>> s_vIdxdicQuestList = new();
    private static Dictionary<int, G_MissionData> m_dicQuestList => s_vIdxdicQuestList.Value;
    /// <summary>Every category but Quest to its rows, in load order.</summary>
    private static readonly G_DesignIndex<Dictionary<GT_MissionCategory, List<G_MissionData>>> s_vIdxdicMissionList = new();
    private static Dictionary<GT_MissionCategory, List<G_MissionData>> m_dicMissionList => s_vIdxdicMissionList.Value;
    /// <summary>Mission type to its rows of every category, in load order.</summary>
    private static readonly G_DesignIndex<Dictionary<GT_MissionType, List<G_MissionData>>> s_vIdxdicMissionTypeList = new();
    private static Dictionary<GT_MissionType, List<G_MissionData>> m_dicMissionTypeList => s_vIdxdicMissionTypeList.Value;

    private GT_MissionCategory m_eCategory;
    private int m_iOrder;
    private GT_UIType m_eShortcutType;
    private int m_iShortcutValue;
    private GT_MissionType m_eType;
    private string? m_strNameKey = string.Empty;
    private int m_iConditionValue;
    private int m_iTargetValue;
    private int m_iReqMissionID;
    private int m_iEventID;
    private int m_iRewardID;
    private int m_iGlobalRewardID;

    static G_MissionData() => G_GlobalDataMGR.RegisterStaticIndex(static () =>
    {
        m_dicQuestList.Clear();
        m_dicMissionList.Clear();
        m_dicMissionTypeList.Clear();
    });

    public GT_MissionCategory a_eCategory => m_eCategory;
    public int a_iOrder { get => m_iOrder; set => m_iOrder = value; }
    public GT_UIType a_eShortcutType => m_eShortcutType;
    public int a_iShortcutValue => m_iShortcutValue;
    public GT_MissionType a_eType => m_eType;
    public string? a_strNameKey => m_strNameKey;
    public int a_iConditionValue => m_iConditionValue;
    public int a_iTargetValue => m_iTargetValue;
    public int a_iReqMissionID => m_iReqMissionID;
    public int a_iEventID => m_iEventID;

    /// <summary>The reward of the connection in use: the makers' server pays its own reward rows.</summary>
    public int a_iRewardID => G_Object.IsGlobalConnection() ? m_iGlobalRewardID : m_iRewardID;

    public int a_iGlobalRewardID => m_iGlobalRewardID;

    public override void Load(G_JsonRow node)
    {
        base.Load(node);
        m_eCategory = (GT_MissionCategory)G_JSONCtrl.GetINT(node, m_strKEY_CATEGORY, 0);
        m_iOrder = G_JSONCtrl.GetINT(node, m_strKEY_ORDER, 0);
        m_eShortcutType = (GT_UIType)G_JSONCtrl.GetINT(node, m_strKEY_SHORTCUT_UI_TYPE, 0);
        m_iShortcutValue = G_JSONCtrl.GetINT(node, m_strKEY_SHORTCUT_UI_VALUE, 0);
        m_eType = (GT_MissionType)G_JSONCtrl.GetINT(node, m_strKEY_TYPE, 0);
        m_strNameKey = G_JSONCtrl.GetString(node, m_strKEY_NAME_KEY);
        m_iConditionValue = G_JSONCtrl.GetINT(node, m_strKEY_CONDITION_VALUE, 0);
        m_iTargetValue = G_JSONCtrl.GetINT(node, m_strKEY_TARGET_VALUE, 0);
        m_iReqMissionID = G_JSONCtrl.GetINT(node, m_strKEY_REQ_MISSION_ID, 0);
        m_iEventID = G_JSONCtrl.GetINT(node, m_strKEY_EVENT_ID, 0);
        m_iRewardID = G_JSONCtrl.GetINT(node, m_strKEY_REWARD_ID, 0);
        m_iGlobalRewardID = G_JSONCtrl.GetINT(node, m_strKEY_GLOBAL_REWARD_ID, 0);

        if (m_eCategory == GT_MissionCategory.Quest)
        {
            m_dicQuestList[m_iOrder] = this;
        }
        else
        {
            if (!m_dicMissionList.TryGetValue(m_eCategory, out var list))
                m_dicMissionList.Add(m_eCategory, list = new List<G_MissionData>());
            list.Add(this);
        }
        if (!m_dicMissionTypeList.TryGetValue(m_eType, out var typeList))
            m_dicMissionTypeList.Add(m_eType, typeList = new List<G_MissionData>());
        typeList.Add(this);
    }

    public static Dictionary<int, G_MissionData> GetQuestList() => m_dicQuestList;

    public static G_MissionData? GetQuestByOrder(int iOrder) => m_dicQuestList.TryGetValue(iOrder, out var quest) ? quest : null;

    /// <summary>The rows of a category; quests are kept in the chain, not here.</summary>
    public static List<G_MissionData>? GetMissionList(GT_MissionCategory eCategory) =>
        m_dicMissionList.TryGetValue(eCategory, out var list) ? list : null;

    public static List<G_MissionData>? GetMissionTypeList(GT_MissionType eType) =>
        m_dicMissionTypeList.TryGetValue(eType, out var list) ? list : null;

    /// <summary>
    /// Whether the progress is a state that is set (a level, a best stage) rather than a count that adds up.
    /// Some types are states only for the quest chain, which reads the player's present state.
    /// </summary>
    public bool IsNonStackedMission()
    {
        switch (m_eType)
        {
            case GT_MissionType.GrowthStat:
            case GT_MissionType.GrowthTalent:
            case GT_MissionType.NormalDungeonStage:
            case GT_MissionType.FieldStage:
            case >= GT_MissionType.EquipmentGrowthLevel and <= GT_MissionType.InviteFriend:
                return true;
            case GT_MissionType.KillMonster:
            case GT_MissionType.CharLvUp:
            case GT_MissionType.CharOverLvUp:
            case GT_MissionType.ResetAbility:
            case >= GT_MissionType.FirstClearWorldStage and <= GT_MissionType.ClearArena:
            case GT_MissionType.SummonEquipment:
            case GT_MissionType.SummonPet:
            case GT_MissionType.SummonSkillCard:
            case >= GT_MissionType.CirtRateLvUp and <= GT_MissionType.GuardDefenseLvUp:
            case GT_MissionType.ClearGoldDungeon:
                return m_eCategory == GT_MissionCategory.Quest;
            default:
                return false;
        }
    }
}
