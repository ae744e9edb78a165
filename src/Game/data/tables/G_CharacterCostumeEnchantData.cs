namespace Game.Data;

/// <summary>One enchant option a costume enchant slot can roll, with its weight.</summary>
public sealed class G_CharacterCostumeEnchantData : G_GlobalDataClass
{
    public const string m_strGRADE = "GRADE";
    public const string m_strRATIO = "RATIO";
    public const string m_strTYPE = "TYPE";
    public const string m_strVALUE = "VALUE";

    private GT_CostumeEnchantGrade m_eGrade;
    private int m_iRatio;
    private GT_CostumeEnchantType m_eType;
    private float m_fValue;

    // A reload of the tables must not roll from the rows of the previous load.
    static G_CharacterCostumeEnchantData() => G_GlobalDataMGR.RegisterStaticIndex(static () => CachedData.Clear());

    public GT_CostumeEnchantGrade a_eGrade { get => m_eGrade; set => m_eGrade = value; }

    public int a_iRatio { get => m_iRatio; set => m_iRatio = value; }

    public GT_CostumeEnchantType a_eType { get => m_eType; set => m_eType = value; }

    public float a_fValue { get => m_fValue; set => m_fValue = value; }

    public override void Load(G_JsonRow node)
    {
        base.Load(node);
        m_eGrade = (GT_CostumeEnchantGrade)G_JSONCtrl.GetINT(node, m_strGRADE, 0);
        m_iRatio = G_JSONCtrl.GetINT(node, m_strRATIO, 0);
        m_eType = (GT_CostumeEnchantType)G_JSONCtrl.GetINT(node, m_strTYPE, 0);
        m_fValue = G_JSONCtrl.GetFLOAT(node, m_strVALUE, 0f);
    }

    /// <summary>
    /// The rollable options, built from the table on first use and kept (maximum HP and HP regeneration never
    /// roll), and the weighted roll over them.
    /// </summary>
    public static class CachedData
    {
        // Built at the first roll of each game, from the rows that game loaded.
        private static readonly Engine.RuntimeLocal<List<G_CharacterCostumeEnchantData>?> s_vCachedData = new();
        private static readonly Engine.RuntimeLocal<int> s_iTotalRatio = new();

        public static List<G_CharacterCostumeEnchantData>? m_vCachedData
        {
            get => s_vCachedData.Value;
            set => s_vCachedData.Value = value;
        }

        public static int m_iTotalRatio
        {
            get => s_iTotalRatio.Value;
            set => s_iTotalRatio.Value = value;
        }

        public static void Caching()
        {
            if (m_vCachedData is not null) return;
            m_vCachedData = new List<G_CharacterCostumeEnchantData>();
            if (!G_GlobalDataMGR.a_instance.GetTable<G_GlobalDataTable>(GT_DataTable.CharacterCostumeEnchant, out var rows) || rows is null) return;
            foreach (var row in rows.Values)
            {
                if (row is not G_CharacterCostumeEnchantData option) continue;
                if (option.a_eType is GT_CostumeEnchantType.MaxHp or GT_CostumeEnchantType.HpRegen) continue;
                m_vCachedData.Add(option);
                m_iTotalRatio += option.a_iRatio;
            }
        }

        /// <summary>
        /// One option by weight: the first whose running sum reaches the draw (so the first option also wins
        /// the draw 0); null when nothing can roll.
        /// </summary>
        public static G_CharacterCostumeEnchantData? GetRandomEnchantData()
        {
            Caching();
            var list = m_vCachedData!;
            int r = G_DesignRandom.RandomInt(m_iTotalRatio);
            int sum = 0;
            for (int i = 0; i < list.Count; i++)
            {
                sum += list[i].a_iRatio;
                if (sum >= r) return list[i];
            }
            return null;
        }

        public static void Clear()
        {
            m_vCachedData?.Clear();
            m_vCachedData = null;
            m_iTotalRatio = 0;
        }
    }
}
