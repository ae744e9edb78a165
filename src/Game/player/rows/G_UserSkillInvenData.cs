namespace Game.Player;

/// <summary>The owned skill cards. Cards are never removed: a spent card keeps its record with a lower count.</summary>
public sealed partial class G_UserSkillInvenData
{
    /// <summary>World-tree levels above this were refunded once for older accounts.</summary>
    public const int m_iWorldTreeRecoveryLevel = 1000;

    public Dictionary<int, G_SimpleSkillCardData> m_dicCardData = new();
    /// <summary>The row's key on the server; empty until the row exists there.</summary>
    public string m_strInDate = "";

    public G_UserSkillInvenData() => Clear();

    public Dictionary<int, G_SimpleSkillCardData> a_dicCardData { get => m_dicCardData; set => m_dicCardData = value; }
    public string a_strInDate { get => m_strInDate; set => m_strInDate = value; }

    public void Clear()
    {
        m_dicCardData = new();
        m_strInDate = "";
    }

    /// <summary>
    /// Adds copies to a card (a negative count spends them). A card not owned yet is added with all levels 1
    /// and the new-card notice of the device-local row is raised and stored.
    /// </summary>
    public void UpdateCardCount(int iCardID, int iCount)
    {
        if (m_dicCardData.TryGetValue(iCardID, out var vCard))
        {
            vCard.m_iCount += iCount;
            return;
        }
        m_dicCardData[iCardID] = new G_SimpleSkillCardData(iCardID, iCount, 0, 0, new int[G_SimpleSkillCardData.m_iEngraveResultCount],
            0, new int[G_SimpleSkillCardData.m_iWorldTreeCount], [1, 1, 1, 1]);
        var mgr = G_UserDataMGR.a_instance;
        mgr.a_vUserLocalData.m_bNewSkillCardNotice = true;
        mgr.SaveUserLocalData();
    }

    /// <summary>Overwrites every field of an owned card, or adds the card with these values.</summary>
    public void UpdateCardInfo(int iCardID, int iCount, int iEngraveID, int iEngraveLevel, int[] arrayEngraveResult,
        int iLevel1, int iLevel2, int iLevel3, int iHiddenLevel, int iFailCount,
        int iWorldTree1, int iWorldTree2, int iWorldTree3, int iWorldTree4, int iWorldTree5, int iWorldTree6)
    {
        if (!m_dicCardData.TryGetValue(iCardID, out var vCard))
        {
            vCard = new G_SimpleSkillCardData { m_iID = iCardID };
            m_dicCardData[iCardID] = vCard;
        }
        vCard.m_iCount = iCount;
        vCard.m_iEngraveID = iEngraveID;
        vCard.m_iEngraveLevel = iEngraveLevel;
        vCard.m_arrayEngraveResult = arrayEngraveResult;
        vCard.m_arraySkillLevels = [iLevel1, iLevel2, iLevel3];
        vCard.m_iHiddenSkillLevel = iHiddenLevel;
        vCard.m_iFailCount = iFailCount;
        vCard.m_arrayWorldTreeLevels = [iWorldTree1, iWorldTree2, iWorldTree3, iWorldTree4, iWorldTree5, iWorldTree6];
    }

    public void UpdateWorldTreeLevel(int iCardID, int iTree, int iLevel)
    {
        if (!m_dicCardData.TryGetValue(iCardID, out var vCard)) return;
        vCard.m_arrayWorldTreeLevels[iTree] = iLevel;
    }

    public int GetWorldTreeLevel(int iCardID, int iTree) =>
        m_dicCardData.TryGetValue(iCardID, out var vCard) ? vCard.m_arrayWorldTreeLevels[iTree] : 0;

    public int GetCardSkillLevel(int iSkill, int iCardID) =>
        m_dicCardData.TryGetValue(iCardID, out var vCard) ? vCard.m_arraySkillLevels[iSkill] : 0;

    public int GetCardHiddenSkillLevel(int iCardID) =>
        m_dicCardData.TryGetValue(iCardID, out var vCard) ? vCard.m_iHiddenSkillLevel : 0;

    /// <summary>Cards stored before the world tree existed get zeroed levels.</summary>
    public void ResetWorldTreeData()
    {
        m_dicCardData ??= new();
        foreach (var vCard in m_dicCardData.Values)
        {
            if (vCard.m_arrayWorldTreeLevels is null) vCard.WorldTreeLevelsInit();
        }
    }

    /// <summary>
    /// skillInven: one entry per card in map order, joined by '^', of sixteen '_' fields: id, count, engrave id,
    /// engrave level, the engrave results joined by '.', the three skill levels, hidden level, fail count and
    /// the six world-tree levels.
    /// </summary>
    public string GetInvenInfo() => StringFormatter.FromDictionary(m_dicCardData, static (_, c) => CardText(c), '^');

    private static string CardText(G_SimpleSkillCardData c)
    {
        var fields = new List<string>(16)
        {
            G_ColumnText.Int(c.m_iID), G_ColumnText.Int(c.m_iCount), G_ColumnText.Int(c.m_iEngraveID), G_ColumnText.Int(c.m_iEngraveLevel),
            StringFormatter.FromList(Enumerable.Range(0, G_SimpleSkillCardData.m_iEngraveResultCount), i => G_ColumnText.Int(At(c.m_arrayEngraveResult, i)), '.'),
        };
        // A stored card with a short array still writes every field, so the entry keeps its sixteen.
        for (int i = 0; i < G_SimpleSkillCardData.m_iSkillCount; i++) fields.Add(G_ColumnText.Int(At(c.m_arraySkillLevels, i)));
        fields.Add(G_ColumnText.Int(c.m_iHiddenSkillLevel));
        fields.Add(G_ColumnText.Int(c.m_iFailCount));
        for (int i = 0; i < G_SimpleSkillCardData.m_iWorldTreeCount; i++) fields.Add(G_ColumnText.Int(At(c.m_arrayWorldTreeLevels, i)));
        return string.Join('_', fields);
    }

    private static int At(int[]? array, int i) => array is not null && i < array.Length ? array[i] : 0;

    public JsonObject GetServerColumns() => new() { [G_Constant.m_strBColumn_SkillInven] = GetInvenInfo() };

    /// <summary>Applies a downloaded row; a malformed skillInven changes nothing and gives false.</summary>
    public bool SetServerColumns(JsonNode? vRow, GT_BackendConnection eConnection)
    {
        if (!G_ColumnText.TryReadKey(vRow, eConnection, out var strKey, G_Constant.m_strBTable_SkillInven)
            || !G_ColumnText.Parse<List<(int[] Numbers, int[] Results)>?>(G_Constant.m_strBTable_SkillInven, vRow, G_Constant.m_strBColumn_SkillInven, TryParseInvenInfo, out var vCards))
            return false;
        ApplyInvenInfo(vCards);
        if (strKey is not null) m_strInDate = strKey;
        return true;
    }

    /// <summary>
    /// skillInven: merges the cards of the text into the map. Sixteen fields are taken whole; eight (older rows:
    /// no hidden level, fail count or world tree) give hidden level 1, fail count 0 and world tree 0. Any other
    /// entry, a field that is not a number or fewer than ten engrave results refuse the column.
    /// </summary>
    public bool SetInvenInfo(string? strData) =>
        G_ColumnText.Read<List<(int[] Numbers, int[] Results)>?>(G_Constant.m_strBTable_SkillInven, G_Constant.m_strBColumn_SkillInven, strData, TryParseInvenInfo, ApplyInvenInfo);

    private static string? TryParseInvenInfo(string? strData, out List<(int[] Numbers, int[] Results)>? vCards)
    {
        vCards = null;
        if (G_ColumnText.IsEmpty(strData)) return null;
        vCards = new();
        foreach (string strEntry in G_ColumnText.Split(strData, '^'))
        {
            var fields = G_ColumnText.Split(strEntry, '_');
            if (fields.Length != 16 && fields.Length != 8) continue;
            // Every field but the results, in order; the older form stops after the three skill levels.
            var numbers = new int[15];
            numbers[7] = 1; // hidden level of the older form
            for (int i = 0, n = 0; i < fields.Length; i++)
            {
                if (i == 4) continue;
                if (!G_ColumnText.TryInt(fields[i], out numbers[n++])) return "a field is not an integer";
            }
            // A card is never dropped for its engraving: skipping it would lose an owned card at the next upload.
            // An opened-stone count outside the ten slots is brought back to them, so no engrave action prices a
            // stone that does not exist.
            int level = numbers[3];
            numbers[3] = Math.Clamp(level, 0, G_SimpleSkillCardData.m_iEngraveResultCount);
            if (numbers[3] != level)
                Log.Warning($"{G_Constant.m_strBTable_SkillInven}: card {numbers[0]} engrave level {level} read as {numbers[3]}");
            var results = G_ColumnText.Split(fields[4], '.');
            if (results.Length < G_SimpleSkillCardData.m_iEngraveResultCount
                || !G_ColumnText.TryInts(results, 0, G_SimpleSkillCardData.m_iEngraveResultCount, out int[] arrayResults))
                return "engrave results are not ten integers";
            vCards.Add((numbers, arrayResults));
        }
        return null;
    }

    private void ApplyInvenInfo(List<(int[] Numbers, int[] Results)>? vCards)
    {
        if (vCards is null) return;
        foreach (var (n, results) in vCards)
            UpdateCardInfo(n[0], n[1], n[2], n[3], results, n[4], n[5], n[6], n[7], n[8], n[9], n[10], n[11], n[12], n[13], n[14]);
    }
}
