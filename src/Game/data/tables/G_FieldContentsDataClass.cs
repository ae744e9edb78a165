namespace Game.Data;

/// <summary>
/// One playable stage, dungeon floor, challenge, arena, dimension dungeon, tower floor or world boss. The rows
/// form a tree by kind, sub-kind (difficulty), group (world) and level. Every demon-world stage (IDs from
/// 1000000 up) uses the one row 1000000, its level being the ID minus 1000000.
/// </summary>
public sealed class G_FieldContentsDataClass : G_GlobalDataClass
{
    public const string m_strTYPE = "TYPE";
    public const string m_strSUB_TYPE = "SUB_TYPE";
    public const string m_strNAME_KEY = "NAME_KEY";
    public const string m_strGROUP = "GROUP";
    public const string m_strLEVEL = "LEVEL";
    public const string m_strSTAGE_ID = "STAGE_ID";
    public const string m_strSPECIAL_REQ = "SPECIAL_REQ";
    public const string m_strDISPLAY_REWARD = "DISPLAY_REWARD";
    public const string m_strNORMAL_REWARD = "NORMAL_REWARD";
    public const string m_strCLEAR_REWARD = "CLEAR_REWARD";
    public const string m_strREQ_ARMOR_PIERCE = "REQ_ARMOR_PIERCE";

    private static readonly G_DesignIndex<Dictionary<GT_StageType, Dictionary<int, Dictionary<int, Dictionary<int, G_FieldContentsDataClass>>>>> s_vIdxdicStageTree = new();
    private static Dictionary<GT_StageType, Dictionary<int, Dictionary<int, Dictionary<int, G_FieldContentsDataClass>>>> s_dicStageTree => s_vIdxdicStageTree.Value;

    private GT_StageType m_eType;
    private int m_iSubType;
    private string? m_strNameKey = string.Empty;
    private int m_iGroup;
    private int m_iLevel;
    private int m_iStageID;
    private int m_iSpecialReq;
    private int m_iDisplayReward;
    private int m_iNormalReward;
    private int m_iClearReward;
    private float m_fReqArmorPierce;

    static G_FieldContentsDataClass() => G_GlobalDataMGR.RegisterStaticIndex(static () => s_dicStageTree.Clear());

    public GT_StageType a_eType => m_eType;

    /// <summary>Difficulty of a normal stage (1 to 4, 5 for the demon world), else the sub-kind.</summary>
    public int a_iSubType => m_iSubType;

    public string? a_strNameKey => m_strNameKey;

    public int a_iGroup => m_iGroup;

    public int a_iLevel => m_iLevel;

    /// <summary>The field row of the battle.</summary>
    public int a_iStageID => m_iStageID;

    public int a_iSpecialReq => m_iSpecialReq;

    public int a_iDisplayReward => m_iDisplayReward;

    public int a_iNormalReward => m_iNormalReward;

    public int a_iClearReward => m_iClearReward;

    public float a_fReqArmorPierce => m_fReqArmorPierce;

    public override void Load(G_JsonRow node)
    {
        base.Load(node);
        m_eType = (GT_StageType)G_JSONCtrl.GetINT(node, m_strTYPE, 0);
        m_iSubType = G_JSONCtrl.GetINT(node, m_strSUB_TYPE, 0);
        m_strNameKey = G_JSONCtrl.GetString(node, m_strNAME_KEY);
        m_iGroup = G_JSONCtrl.GetINT(node, m_strGROUP, 0);
        m_iLevel = G_JSONCtrl.GetINT(node, m_strLEVEL, 0);
        m_iStageID = G_JSONCtrl.GetINT(node, m_strSTAGE_ID, 0);
        m_iSpecialReq = G_JSONCtrl.GetINT(node, m_strSPECIAL_REQ, 0);
        m_iDisplayReward = G_JSONCtrl.GetINT(node, m_strDISPLAY_REWARD, 0);
        m_iNormalReward = G_JSONCtrl.GetINT(node, m_strNORMAL_REWARD, 0);
        m_iClearReward = G_JSONCtrl.GetINT(node, m_strCLEAR_REWARD, 0);
        m_fReqArmorPierce = G_JSONCtrl.GetFLOAT(node, m_strREQ_ARMOR_PIERCE, 0f);
        AddToTree();
    }

    // A place of the tree that is taken keeps its first row; the later row fails and the loader drops it.
    private void AddToTree()
    {
        if (!s_dicStageTree.TryGetValue(m_eType, out var subTypes)) s_dicStageTree[m_eType] = subTypes = new();
        if (!subTypes.TryGetValue(m_iSubType, out var groups)) subTypes[m_iSubType] = groups = new();
        if (!groups.TryGetValue(m_iGroup, out var levels)) groups[m_iGroup] = levels = new();
        if (!levels.TryAdd(m_iLevel, this))
            throw new InvalidOperationException($"Stage place ({m_eType}, {m_iSubType}, {m_iGroup}, {m_iLevel}) is already taken");
    }

    public static Dictionary<int, Dictionary<int, Dictionary<int, G_FieldContentsDataClass>>>? GetTypeFieldList(GT_StageType eType) =>
        s_dicStageTree.GetValueOrDefault(eType);

    public static Dictionary<int, Dictionary<int, G_FieldContentsDataClass>>? GetGroupFieldList(GT_StageType eType, int iSubType) =>
        GetTypeFieldList(eType)?.GetValueOrDefault(iSubType);

    /// <summary>The level-to-row map of one group, in sheet order, or null.</summary>
    public static Dictionary<int, G_FieldContentsDataClass>? GetFieldList(GT_StageType eType, int iSubType, int iGroup) =>
        GetGroupFieldList(eType, iSubType)?.GetValueOrDefault(iGroup);

    /// <summary>The content row of a stage ID with its level; demon-world IDs share the row 1000000.</summary>
    public static (G_FieldContentsDataClass? vData, int iLevel) GetFieldStageData(int iStageID)
    {
        var mgr = G_GlobalDataMGR.a_instance;
        if (IsDemonWorld(iStageID))
            return (mgr.GetData<G_FieldContentsDataClass>(GT_DataTable.FieldContents, G_Constant.m_iStageDemonWorldStartID), GetDemonWorldStageLevel(iStageID));
        var row = mgr.GetData<G_FieldContentsDataClass>(GT_DataTable.FieldContents, iStageID);
        return (row, row?.m_iLevel ?? 0);
    }

    public static bool IsDemonWorld(int iStageID) => iStageID > G_Constant.m_iStageDemonWorldStartID - 1;

    public static int GetDemonWorldStageLevel(int iStageID) => iStageID - G_Constant.m_iStageDemonWorldStartID;
}
