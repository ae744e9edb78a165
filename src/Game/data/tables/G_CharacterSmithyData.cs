namespace Game.Data;

/// <summary>One smithy recipe: a material, currency or craft exchange, or a decomposition kind.</summary>
public sealed class G_CharacterSmithyData : G_GlobalDataClass
{
    public const int m_iMatSlotCount = 6;

    public const string m_strTYPE = "TYPE";
    public const string m_strIS_GLOBAL = "IS_GLOBAL";
    public const string m_strSUB_TYPE = "SUB_TYPE";
    public const string m_strORDER = "ORDER";
    public const string m_strNAME_KEY = "NAME_KEY";
    public const string m_strSHOP_ID = "SHOP_ID";
    public const string m_strCOST_TYPE = "COST_TYPE";
    public const string m_strCOST_AMOUNT = "COST_AMOUNT";
    public const string m_strMAT_TYPE_ = "MAT_TYPE_";
    public const string m_strMAT_COUNT_ = "MAT_COUNT_";
    public const string m_strSUB_TYPE_1 = "SUB_TYPE_1";

    private int m_iType;
    private bool m_bIsGlobal;
    private int m_iSubType;
    private int m_iOrder;
    private string? m_strNameKey = string.Empty;
    private int m_iShopID;
    private int m_iCostType;
    private BigInteger m_iCostAmount = BigInteger.Zero;
    private readonly int[] m_arrayMatType = new int[m_iMatSlotCount];
    private readonly int[] m_arrayMatCount = new int[m_iMatSlotCount];
    private int m_iSubType1;

    /// <summary>1 material, 2 currency, 3 decomposition, 4 craft: the smithy tab plus 1.</summary>
    public int a_iType => m_iType;
    /// <summary>Offered on the own-server connection.</summary>
    public bool a_bIsGlobal => m_bIsGlobal;
    public int a_iSubType => m_iSubType;
    public int a_iOrder => m_iOrder;
    public string? a_strNameKey => m_strNameKey;
    public int a_iShopID => m_iShopID;
    /// <summary>A currency type value; 0 means no fee.</summary>
    public int a_iCostType => m_iCostType;
    public BigInteger a_iCostAmount => m_iCostAmount;
    /// <summary>Per slot: a currency type above 0, −1 equipment copies, −3 pet copies, 0 none.</summary>
    public IReadOnlyList<int> a_arrayMatType => m_arrayMatType;
    public IReadOnlyList<int> a_arrayMatCount => m_arrayMatCount;
    /// <summary>Item of the equipment or pet material.</summary>
    public int a_iSubType1 => m_iSubType1;

    public override void Load(G_JsonRow node)
    {
        base.Load(node);
        m_iType = G_JSONCtrl.GetINT(node, m_strTYPE, 0);
        m_bIsGlobal = ReadFlag(node, m_strIS_GLOBAL);
        m_iSubType = G_JSONCtrl.GetINT(node, m_strSUB_TYPE, 0);
        m_iOrder = G_JSONCtrl.GetINT(node, m_strORDER, 0);
        m_strNameKey = G_JSONCtrl.GetString(node, m_strNAME_KEY);
        m_iShopID = G_JSONCtrl.GetINT(node, m_strSHOP_ID, 0);
        m_iCostType = G_JSONCtrl.GetINT(node, m_strCOST_TYPE, 0);
        // The fee is a small number in every recipe: a bad cell means "no fee", never a lost recipe.
        m_iCostAmount = G_JSONCtrl.GetINT(node, m_strCOST_AMOUNT, 0);
        for (int i = 0; i < m_iMatSlotCount; i++)
        {
            var n = (i + 1).ToString(CultureInfo.InvariantCulture);
            m_arrayMatType[i] = G_JSONCtrl.GetINT(node, m_strMAT_TYPE_ + n, 0);
            m_arrayMatCount[i] = G_JSONCtrl.GetINT(node, m_strMAT_COUNT_ + n, 0);
        }
        m_iSubType1 = G_JSONCtrl.GetINT(node, m_strSUB_TYPE_1, 0);
    }
}
