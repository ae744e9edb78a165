namespace Game.App;

/// <summary>
/// The last few sound ids played, oldest first. A ring: a battle plays a sound on every hit, and dropping
/// the oldest entry of a plain list moves all the others each time.
/// </summary>
public sealed class G_RecentSounds : IReadOnlyList<string>
{
    private readonly string[] m_arrayIds;
    private int m_iStart;

    public G_RecentSounds(int iKeep) => m_arrayIds = new string[iKeep];

    public int Count { get; private set; }

    public string this[int index] =>
        (uint)index < (uint)Count ? m_arrayIds[(m_iStart + index) % m_arrayIds.Length] : throw new ArgumentOutOfRangeException(nameof(index));

    public void Add(string strId)
    {
        if (Count < m_arrayIds.Length)
        {
            m_arrayIds[(m_iStart + Count) % m_arrayIds.Length] = strId;
            Count++;
            return;
        }
        m_arrayIds[m_iStart] = strId;
        m_iStart = (m_iStart + 1) % m_arrayIds.Length;
    }

    public IEnumerator<string> GetEnumerator()
    {
        for (int i = 0; i < Count; i++) yield return this[i];
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
