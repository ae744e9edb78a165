namespace Game.Data;

/// <summary>
/// One pass: what its progress is measured by, its two reward tracks (a product group of steps) and an
/// optional time window. The rules of progress, open content and claimable steps are in the other parts of
/// this class.
/// </summary>
public sealed partial class G_ShopPassData : G_GlobalDataClass
{
    public const string m_strKEY_TYPE = "TYPE";
    public const string m_strKEY_TAP_GROUP = "TAP_GROUP";
    public const string m_strKEY_ORDER = "ORDER";
    public const string m_strKEY_PRODUCT_ID = "PRODUCT_ID";
    public const string m_strKEY_LEVEL_COUNT = "LEVEL_COUNT";
    public const string m_strKEY_PRODUCT_GROUP_ID = "PRODUCT_GROUP_ID";
    public const string m_strKEY_PASS_MISSION_TYPE = "PASS_MISSION_TYPE";
    public const string m_strKEY_PASS_MISSION_VALUE = "PASS_MISSION_VALUE";
    public const string m_strKEY_START_TIME = "START_TIME";
    public const string m_strKEY_END_TIME = "END_TIME";
    public const string m_strKEY_NAME_KEY = "NAME_KEY";
    public const string m_strKEY_CONTENTS_OPEN_NAME_KEY = "CONTENTS_OPEN_NAME_KEY";
    public const string m_strKEY_CONTENTS_OPEN_DESC_KEY = "CONTENTS_OPEN_DESC_KEY";

    /// <summary>"START_TIME" of a pass without a time window.</summary>
    private const string m_strNoTimeLimit = "0";

    /// <summary>
    /// The passes by what measures them. Filled by <see cref="CheckPassData"/> (each run appends), pruned of
    /// ended passes by <see cref="GetPassMissionCheckList"/>; a pass standing twice changes no answer.
    /// </summary>
    // Filled at game start from the passes the player holds: a game's own, not part of the shared design data.
    private static readonly Engine.RuntimeLocal<Dictionary<GT_PassMissionType, List<G_ShopPassData?>>> s_vIdxdicPassMissionCheckList = new(() => new());
    private static Dictionary<GT_PassMissionType, List<G_ShopPassData?>> m_dicPassMissionCheckList => s_vIdxdicPassMissionCheckList.Value;

    private GT_PassType m_eType;
    private int m_iTabGroup;
    private int m_iOrder;
    private int m_iProductID;
    private int m_iLevelCount;
    private int m_iProductGroupID;
    private GT_PassMissionType m_ePassMissionType;
    private int m_iPassMissionValue;
    private DateTime m_vStartTime = DateTime.MinValue;
    private DateTime m_vEndTime = DateTime.MinValue;
    private bool m_bTimeLimit;
    private string? m_strNameKey = string.Empty;
    private string? m_strContentsOpenNameKey = string.Empty;
    private string? m_strContentsOpenDescKey = string.Empty;

    static G_ShopPassData() => G_GlobalDataMGR.RegisterStaticIndex(static () => m_dicPassMissionCheckList.Clear());

    public GT_PassType a_eType => m_eType;
    /// <summary>Tab group of the pass screen; 0 keeps the pass out of the red-dot test.</summary>
    public int a_iTabGroup => m_iTabGroup;
    public int a_iOrder => m_iOrder;
    public int a_iProductID => m_iProductID;
    public int a_iLevelCount => m_iLevelCount;
    public int a_iProductGroupID => m_iProductGroupID;
    public GT_PassMissionType a_ePassMissionType => m_ePassMissionType;
    /// <summary>The measure's argument: a mission ID, a stage ID.</summary>
    public int a_iPassMissionValue => m_iPassMissionValue;
    public DateTime a_vStartTime => m_vStartTime;
    public DateTime a_vEndTime => m_vEndTime;
    public bool a_bTimeLimit => m_bTimeLimit;
    public string? a_strNameKey => m_strNameKey;
    public string? a_strContentsOpenNameKey => m_strContentsOpenNameKey;
    public string? a_strContentsOpenDescKey => m_strContentsOpenDescKey;

    public override void Load(G_JsonRow node)
    {
        base.Load(node);
        m_eType = (GT_PassType)G_JSONCtrl.GetINT(node, m_strKEY_TYPE, 0);
        m_iTabGroup = G_JSONCtrl.GetINT(node, m_strKEY_TAP_GROUP, 0);
        m_iOrder = G_JSONCtrl.GetINT(node, m_strKEY_ORDER, 0);
        m_iProductID = G_JSONCtrl.GetINT(node, m_strKEY_PRODUCT_ID, 0);
        m_iLevelCount = G_JSONCtrl.GetINT(node, m_strKEY_LEVEL_COUNT, 0);
        m_iProductGroupID = G_JSONCtrl.GetINT(node, m_strKEY_PRODUCT_GROUP_ID, 0);
        m_ePassMissionType = (GT_PassMissionType)G_JSONCtrl.GetINT(node, m_strKEY_PASS_MISSION_TYPE, 0);
        m_iPassMissionValue = G_JSONCtrl.GetINT(node, m_strKEY_PASS_MISSION_VALUE, 0);
        m_strNameKey = G_JSONCtrl.GetString(node, m_strKEY_NAME_KEY);
        m_strContentsOpenNameKey = G_JSONCtrl.GetString(node, m_strKEY_CONTENTS_OPEN_NAME_KEY);
        m_strContentsOpenDescKey = G_JSONCtrl.GetString(node, m_strKEY_CONTENTS_OPEN_DESC_KEY);

        if (G_JSONCtrl.GetString(node, m_strKEY_START_TIME) == m_strNoTimeLimit)
        {
            m_bTimeLimit = false;
            m_vStartTime = DateTime.MinValue;
            m_vEndTime = DateTime.MinValue;
        }
        else
        {
            // A window that can't be read drops the pass rather than run it without one.
            m_vStartTime = ToServerTime(ReadDateTime(node, m_strKEY_START_TIME));
            m_vEndTime = ToServerTime(ReadDateTime(node, m_strKEY_END_TIME));
            m_bTimeLimit = true;
        }
    }

    /// <summary>Appends the pass to the check list of its mission type, creating the list when missing.</summary>
    public static void AddPassMissionCheckList(G_ShopPassData vPass)
    {
        if (!m_dicPassMissionCheckList.TryGetValue(vPass.m_ePassMissionType, out var list))
        {
            list = new List<G_ShopPassData?>();
            m_dicPassMissionCheckList.Add(vPass.m_ePassMissionType, list);
        }
        list.Add(vPass);
    }
}
