using System.Runtime.CompilerServices;

namespace Game.Core;

/// <summary>
/// A design file read in steps from its UTF-8 bytes, with no node tree: <see cref="Index"/> checks the whole
/// text and finds the root's members (the sheets), then <see cref="GetSheet"/> hands out a sheet's rows one
/// by one. Every step counts the bytes it reads against a budget and stops when it is spent, so a large file
/// spreads over as many frames as it needs; the reader is rebuilt from its saved state on the next step.
/// The file is refused as a parsed node would refuse it: text that is not JSON, a root of null, or a member
/// name given twice at the root.
/// </summary>
public sealed class G_JsonSheetFile
{
    private readonly record struct Member(int At, int Length, JsonTokenType Kind);

    private static readonly JsonReaderOptions s_vOptions = new();

    // Work between two questions whether the frame is spent.
    private const int c_iCheckEvery = 4096;

    private readonly byte[] m_arrBytes;
    private readonly Dictionary<string, Member> m_dicMembers = new(StringComparer.Ordinal);
    private JsonReaderState m_vState = new(s_vOptions);
    private int m_iPosition;
    private bool m_bStarted;
    private bool m_bRootIsObject;
    private string? m_strMember;
    private int m_iMemberAt;
    private JsonTokenType m_eMemberKind;

    public G_JsonSheetFile(byte[] arrUtf8) => m_arrBytes = arrUtf8;

    /// <summary>Set when <see cref="Index"/> has read the whole file.</summary>
    public bool a_bIndexed { get; private set; }

    /// <summary>Why the file was refused; null while it reads well.</summary>
    public string? a_strError { get; private set; }

    /// <summary>
    /// Reads on through the file until it ends or <paramref name="vSpent"/> says the frame's work is done,
    /// asked every few kilobytes with the work so far (<paramref name="iWork"/>: the bytes read, a quarter
    /// each, since checking is cheaper than loading). True once the whole file is read or refused.
    /// </summary>
    public bool Index(ref int iWork, Func<int, bool> vSpent)
    {
        if (a_bIndexed) return true;
        var reader = new Utf8JsonReader(m_arrBytes.AsSpan(m_iPosition), isFinalBlock: true, m_vState);
        try
        {
            bool done = Scan(ref reader, ref iWork, vSpent);
            m_iPosition += (int)reader.BytesConsumed;
            m_vState = reader.CurrentState;
            a_bIndexed = done;
        }
        catch (JsonException e)
        {
            Refuse(e.Message);
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            // A name given twice, or text that is not UTF-8.
            Refuse(e.Message);
        }
        return a_bIndexed;
    }

    /// <summary>The rows of the root member of that name; null when the file has no such member or it is not an array.</summary>
    public G_JsonSheetRows? GetSheet(string strName)
    {
        if (!a_bIndexed || a_strError is not null || !m_dicMembers.TryGetValue(strName, out var member)) return null;
        return member.Kind == JsonTokenType.StartArray ? new G_JsonSheetRows(m_arrBytes, member.At, member.Length) : null;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool Scan(ref Utf8JsonReader reader, ref int iWork, Func<int, bool> vSpent)
    {
        int iStartWork = iWork;
        int iChecked = iWork;
        if (vSpent(iWork)) return false;
        while (true)
        {
            iWork = iStartWork + (int)(reader.BytesConsumed / 4);
            if (iWork - iChecked >= c_iCheckEvery)
            {
                iChecked = iWork;
                if (vSpent(iWork)) return false;
            }
            if (!reader.Read())
            {
                if (!m_bStarted) throw new JsonException("The file holds no JSON value");
                return true;
            }
            if (!m_bStarted)
            {
                m_bStarted = true;
                if (reader.TokenType == JsonTokenType.Null) throw new JsonException("the file holds only null");
                m_bRootIsObject = reader.TokenType == JsonTokenType.StartObject;
                continue;
            }
            if (!m_bRootIsObject) continue;
            int depth = reader.CurrentDepth;
            switch (reader.TokenType)
            {
                case JsonTokenType.PropertyName when depth == 1:
                    m_strMember = reader.GetString()!;
                    if (m_dicMembers.ContainsKey(m_strMember))
                        throw new ArgumentException("The sheet name " + m_strMember + " is given twice");
                    break;
                case JsonTokenType.StartObject or JsonTokenType.StartArray when depth == 1:
                    m_iMemberAt = m_iPosition + (int)reader.TokenStartIndex;
                    m_eMemberKind = reader.TokenType;
                    break;
                case JsonTokenType.EndObject or JsonTokenType.EndArray when depth == 1:
                    AddMember(m_iPosition + (int)reader.BytesConsumed);
                    break;
                case not (JsonTokenType.EndObject or JsonTokenType.EndArray) when depth == 1:
                    // A value that is not a container is complete in its one token.
                    m_iMemberAt = m_iPosition + (int)reader.TokenStartIndex;
                    m_eMemberKind = reader.TokenType;
                    AddMember(m_iPosition + (int)reader.BytesConsumed);
                    break;
            }
        }
    }

    private void AddMember(int iEnd)
    {
        if (m_strMember is null) return;
        m_dicMembers[m_strMember] = new Member(m_iMemberAt, iEnd - m_iMemberAt, m_eMemberKind);
        m_strMember = null;
    }

    private void Refuse(string strMessage)
    {
        a_strError = strMessage;
        a_bIndexed = true;
        m_dicMembers.Clear();
    }
}

/// <summary>The rows of one sheet (a JSON array), read one at a time into a reused <see cref="G_JsonRow"/>.</summary>
public sealed class G_JsonSheetRows
{
    private static readonly JsonReaderOptions s_vOptions = new();

    private readonly byte[] m_arrBytes;
    private readonly int m_iStart;
    private readonly int m_iLength;
    private JsonReaderState m_vState = new(s_vOptions);
    private int m_iConsumed;

    internal G_JsonSheetRows(byte[] arrBytes, int iStart, int iLength)
    {
        m_arrBytes = arrBytes;
        m_iStart = iStart;
        m_iLength = iLength;
    }

    /// <summary>True while another row follows (the file was checked whole, so only separators can lie between).</summary>
    public bool a_bHasMore
    {
        get
        {
            int i = m_iStart + Math.Max(m_iConsumed, 1);
            int end = m_iStart + m_iLength;
            while (i < end && m_arrBytes[i] is (byte)' ' or (byte)'\t' or (byte)'\r' or (byte)'\n' or (byte)',') i++;
            return i < end && m_arrBytes[i] != (byte)']';
        }
    }

    /// <summary>Reads the next row; false after the last. <paramref name="iWork"/> grows by the row's bytes.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool Next(G_JsonRow row, ref int iWork)
    {
        var span = m_arrBytes.AsSpan(m_iStart + m_iConsumed, m_iLength - m_iConsumed);
        var reader = new Utf8JsonReader(span, isFinalBlock: true, m_vState);
        if (!reader.Read()) return false;
        if (reader.TokenType == JsonTokenType.StartArray && reader.CurrentDepth == 0 && m_iConsumed == 0 && !reader.Read()) return false;
        if (reader.TokenType == JsonTokenType.EndArray && reader.CurrentDepth == 0) return false;
        row.Read(ref reader, m_arrBytes, m_iStart + m_iConsumed);
        m_iConsumed += (int)reader.BytesConsumed;
        m_vState = reader.CurrentState;
        iWork += (int)reader.BytesConsumed;
        return true;
    }
}
