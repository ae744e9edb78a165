namespace Game.Player;

// The public profile others see: the detail column of the display-info row, and the server shown beside it.
public sealed partial class G_UserDataMGR
{
    private const string m_strNoGuildName = "-";
    private const string m_strServiceServerName = "KR1";

    /// <summary>
    /// Where the profile reads the battle power; by default the hero's on the battle field (0 without a hero).
    /// Tests put a fixed value here.
    /// </summary>
    private static readonly Engine.RuntimeLocal<Func<BigInteger>?> a_fnDisplayBattlePowerLocal = new();
    public static Func<BigInteger>? a_fnDisplayBattlePower
    {
        get => a_fnDisplayBattlePowerLocal.Value;
        set => a_fnDisplayBattlePowerLocal.Value = value;
    }

    private static BigInteger HeroBattlePower()
    {
        if (!Game.Battle.G_GameFieldMGR.HasInstance) return BigInteger.Zero;
        return Game.Battle.G_GameFieldMGR.a_instance.m_vCharUnit?.m_vStatus?.GetBattlePower() ?? BigInteger.Zero;
    }

    /// <summary>The name of the player's guild from the guild module of the connection in use; null without a guild.</summary>
    private static string? DisplayGuildName()
    {
        var guild = Game.Social.G_GuildManager.a_instance;
        return guild.CheckGuildExists() ? guild.m_vMyGuildData.m_strGuildName : null;
    }

    /// <summary>The game server the player is shown on: "KR1" on the backend service, else the server's name.</summary>
    public string a_strDisplayServerName =>
        G_Object.IsGlobalConnection() ? m_eServerIndex.ToString() : m_strServiceServerName;

    /// <summary>The same name written into the characters, for a label refreshed every minute; false when they are too few.</summary>
    public bool TryWriteDisplayServerName(Span<char> vText, out int iWritten)
    {
        if (G_Object.IsGlobalConnection()) return Enum.TryFormat(m_eServerIndex, vText, out iWritten);
        iWritten = m_strServiceServerName.Length;
        return m_strServiceServerName.AsSpan().TryCopyTo(vText);
    }

    /// <summary>
    /// The detail column of the player's public profile: 7 summary fields, '^', 6 skill-card fields, '^',
    /// 20 equipment fields, fields joined by '_'. The player's own texts lose the column separators on the way
    /// in, so a nickname can never shift the fields other players read. Reads only; stores nothing.
    /// </summary>
    public string GetUserDisplayDataInfo()
    {
        string? guild = DisplayGuildName();
        var power = a_fnDisplayBattlePower?.Invoke() ?? HeroBattlePower();

        var sb = new StringBuilder(160);
        var info = m_vUserInfoData!;
        AppendText(sb, info.m_strNickname).Append(G_ColumnReader.m_cField);
        AppendText(sb, guild ?? m_strNoGuildName).Append(G_ColumnReader.m_cField);
        AppendText(sb, G_Calculator.GetLargeValue(power)).Append(G_ColumnReader.m_cField);
        AppendInt(sb, m_vUserAccountData!.m_iAccountLevel).Append(G_ColumnReader.m_cField);
        var ranking = m_vUserRankingData!;
        AppendInt(sb, ranking.m_vStageRanking?.m_iRank ?? 0).Append(G_ColumnReader.m_cField);
        AppendInt(sb, m_vUserGameStatusData!.m_iStageContentsID).Append(G_ColumnReader.m_cField);
        AppendInt(sb, ranking.m_vArenaAllTimeRanking?.m_iScore ?? 0).Append(G_ColumnReader.m_cEntry);

        var cards = m_vUserCharSkillData!.m_arrayEquipCard;
        var inven = m_vUserSkillInvenData!;
        for (int slot = 0; slot < G_UserCharSkillData.m_iEquipCardCount; slot++)
        {
            int card = cards is not null && slot < cards.Length ? cards[slot] : 0;
            if (slot > 0) sb.Append(G_ColumnReader.m_cField);
            AppendInt(sb, card).Append(G_ColumnReader.m_cField);
            AppendInt(sb, card == 0 ? 0 : inven.GetCardSkillTotalLevel(card));
        }
        sb.Append(G_ColumnReader.m_cEntry);

        var ch = m_vUserCharData!;
        var weapon = EquippedPiece(GT_EquipmentType.Weapon, ch.m_iEquippedWeaponID);
        var shield = EquippedPiece(GT_EquipmentType.Shield, ch.m_iEquippedShieldID);
        var ring = EquippedPiece(GT_EquipmentType.Ring, ch.m_iEquippiedRingID);
        var necklace = EquippedPiece(GT_EquipmentType.Neckless, ch.m_iEquipedNecklessID);
        var wing = EquippedPiece(GT_EquipmentType.Wing, ch.m_iEquippedWingID);
        AppendInts(sb,
            ch.m_iEquippedWeaponID, weapon.Level, ch.m_iEquippedShieldID, shield.Level,
            ch.m_iEquippiedRingID, ring.Level, ch.m_iEquipedNecklessID, necklace.Level,
            ch.m_iEquippedCostumeID, ch.m_iEquippedAuraID,
            weapon.Smelt, shield.Smelt, ring.Smelt, necklace.Smelt,
            ch.m_iEquippedWeaponSkinID, ch.m_iEquippedShieldSkinID,
            ch.m_iEquippedWingID, ch.m_iEquippedWingSkinID, wing.Level, wing.Smelt);
        return sb.ToString();
    }

    private (int Level, int Smelt) EquippedPiece(GT_EquipmentType eType, int iID)
    {
        var piece = m_vUserCharEquipData!.GetEquipData(eType, iID);
        return piece is null ? (0, 0) : (piece.m_iLevel, piece.m_iSmelt);
    }

    /// <summary>Appends a player text without the column's separators.</summary>
    private static StringBuilder AppendText(StringBuilder sb, string? strText)
    {
        if (strText is null) return sb;
        foreach (char c in strText)
        {
            if (!G_DisplayDetailInfo.IsSeparator(c)) sb.Append(c);
        }
        return sb;
    }

    private static StringBuilder AppendInt(StringBuilder sb, int iValue) =>
        sb.Append(iValue.ToString(CultureInfo.InvariantCulture));

    private static void AppendInts(StringBuilder sb, params int[] values)
    {
        for (int i = 0; i < values.Length; i++)
        {
            if (i > 0) sb.Append(G_ColumnReader.m_cField);
            AppendInt(sb, values[i]);
        }
    }
}
