using System.Runtime.CompilerServices;

namespace Game.Core;

/// <summary>
/// One row of a design sheet, read straight from the file's UTF-8 bytes: the cells' names and where their
/// values lie. The loader fills one of these per sheet and reuses it for every row, so reading a row makes
/// no node tree; a cell becomes text only when a row class asks for text. A cell reads exactly as the same
/// member of a parsed <see cref="JsonObject"/> would: a string's characters, any other value's JSON text,
/// nothing for null or a missing name; a row that is not an object has no cells.
/// </summary>
public sealed class G_JsonRow
{
    private struct Cell
    {
        public int KeyAt;
        public int KeyLength;
        public bool KeyIsAscii;
        public JsonTokenType Kind;
        public bool ValueInScratch;
        public int ValueAt;
        public int ValueLength;
    }

    private static readonly JsonReaderOptions s_vOptions = new();

    private byte[] m_arrSource = Array.Empty<byte>();
    private byte[] m_arrScratch = new byte[512];
    private int m_iScratchUsed;
    private Cell[] m_arrCells = new Cell[32];
    private int m_iCount;
    private bool m_bDuplicateName;
    private int m_iLastFound = -1;

    /// <summary>True when the row is a JSON object (else it has no cells).</summary>
    public bool a_bIsObject { get; private set; }

    /// <summary>Number of cells, duplicates included.</summary>
    public int a_iCellCount => m_iCount;

    /// <summary>A row made from a node (for rows built in code and tests); the loader reads bytes instead.</summary>
    public static G_JsonRow FromNode(JsonNode? node)
    {
        var row = new G_JsonRow();
        var bytes = node is null ? "null"u8.ToArray() : Encoding.UTF8.GetBytes(node.ToJsonString());
        var reader = new Utf8JsonReader(bytes, s_vOptions);
        reader.Read();
        row.Read(ref reader, bytes, 0);
        return row;
    }

    /// <summary>
    /// Reads the value the reader stands on (the row's first token) and leaves the reader on its last token.
    /// <paramref name="iBase"/> is where the reader's span starts in <paramref name="arrSource"/>.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Read(ref Utf8JsonReader reader, byte[] arrSource, int iBase)
    {
        m_arrSource = arrSource;
        m_iScratchUsed = 0;
        m_iCount = 0;
        m_bDuplicateName = false;
        m_iLastFound = -1;
        a_bIsObject = reader.TokenType == JsonTokenType.StartObject;
        if (!a_bIsObject)
        {
            if (reader.TokenType == JsonTokenType.StartArray) reader.Skip();
            return;
        }
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            if (m_iCount == m_arrCells.Length) Array.Resize(ref m_arrCells, m_arrCells.Length * 2);
            ref var cell = ref m_arrCells[m_iCount];
            cell.KeyAt = m_iScratchUsed;
            cell.KeyLength = CopyToScratch(ref reader);
            cell.KeyIsAscii = Ascii.IsValid(KeySpan(m_iCount));
            reader.Read();
            cell.Kind = reader.TokenType;
            cell.ValueInScratch = false;
            switch (reader.TokenType)
            {
                case JsonTokenType.String when reader.ValueIsEscaped:
                    cell.ValueInScratch = true;
                    cell.ValueAt = m_iScratchUsed;
                    cell.ValueLength = CopyToScratch(ref reader);
                    break;
                case JsonTokenType.String:
                    // The span of an unescaped string is its characters between the quotes.
                    cell.ValueAt = iBase + (int)reader.TokenStartIndex + 1;
                    cell.ValueLength = reader.ValueSpan.Length;
                    break;
                case JsonTokenType.StartObject:
                case JsonTokenType.StartArray:
                    cell.ValueAt = iBase + (int)reader.TokenStartIndex;
                    reader.Skip();
                    cell.ValueLength = iBase + (int)reader.BytesConsumed - cell.ValueAt;
                    break;
                default:
                    cell.ValueAt = iBase + (int)reader.TokenStartIndex;
                    cell.ValueLength = reader.ValueSpan.Length;
                    break;
            }
            for (int i = 0; i < m_iCount && !m_bDuplicateName; i++)
                m_bDuplicateName = KeySpan(i).SequenceEqual(KeySpan(m_iCount));
            m_iCount++;
        }
    }

    /// <summary>The cell's text: a string's characters, other values as JSON text; null when missing or null.</summary>
    public string? GetString(string strKey)
    {
        int i = Find(strKey);
        if (i < 0) return null;
        ref readonly var cell = ref m_arrCells[i];
        var value = ValueSpan(i);
        return cell.Kind switch
        {
            JsonTokenType.Null => null,
            // Nested values read as the compact JSON a parsed node writes.
            JsonTokenType.StartObject or JsonTokenType.StartArray => JsonNode.Parse(value)!.ToJsonString(),
            _ => Encoding.UTF8.GetString(value),
        };
    }

    /// <summary>
    /// The cell's text as UTF-8 bytes, without making a string: false when the cell is missing or null. Nested
    /// values give their bytes as written, which no number reader accepts, as it would not accept their text.
    /// </summary>
    public bool TryGetUtf8(string strKey, out ReadOnlySpan<byte> value)
    {
        int i = Find(strKey);
        if (i < 0 || m_arrCells[i].Kind == JsonTokenType.Null)
        {
            value = default;
            return false;
        }
        value = ValueSpan(i);
        return true;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private int Find(string strKey)
    {
        // A parsed object refuses a name given twice as soon as it is read; so does this row.
        if (m_bDuplicateName) throw new ArgumentException("The row holds a column name twice", nameof(strKey));
        // Row classes read their columns mostly in the order the sheet writes them, so the search starts
        // after the cell found last and usually stops at once.
        for (int n = 0, i = m_iLastFound + 1; n < m_iCount; n++, i++)
        {
            if (i >= m_iCount) i = 0;
            if (KeyEquals(i, strKey))
            {
                m_iLastFound = i;
                return i;
            }
        }
        return -1;
    }

    private bool KeyEquals(int iCell, string strKey)
    {
        ref readonly var cell = ref m_arrCells[iCell];
        var utf8 = KeySpan(iCell);
        // Column names are ASCII: one byte per character, so a name of another length never matches.
        if (!cell.KeyIsAscii) return Encoding.UTF8.GetString(utf8) == strKey;
        if (utf8.Length != strKey.Length) return false;
        for (int i = 0; i < utf8.Length; i++)
            if (utf8[i] != strKey[i]) return false;
        return true;
    }

    private ReadOnlySpan<byte> KeySpan(int i) => m_arrScratch.AsSpan(m_arrCells[i].KeyAt, m_arrCells[i].KeyLength);

    private ReadOnlySpan<byte> ValueSpan(int i)
    {
        ref readonly var cell = ref m_arrCells[i];
        return (cell.ValueInScratch ? m_arrScratch : m_arrSource).AsSpan(cell.ValueAt, cell.ValueLength);
    }

    private int CopyToScratch(ref Utf8JsonReader reader)
    {
        int need = reader.ValueSpan.Length;
        if (m_iScratchUsed + need > m_arrScratch.Length)
            Array.Resize(ref m_arrScratch, Math.Max(m_arrScratch.Length * 2, m_iScratchUsed + need));
        int written = reader.CopyString(m_arrScratch.AsSpan(m_iScratchUsed));
        m_iScratchUsed += written;
        return written;
    }
}
