namespace Game.Data;

/// <summary>What the design-data manager needs of a row class's index to empty it, keep it and hand it on.</summary>
internal interface IDesignIndex
{
    object? Capture();

    void Install(object? vValue);
}

/// <summary>
/// A lookup that a row class fills while its sheet loads (rows by grade, by group ...). Each engine runtime
/// sees the index of the design data it loaded; a load of files already read in this process takes the
/// finished index over with the tables, shared and read-only.
/// </summary>
public sealed class G_DesignIndex<T> : IDesignIndex where T : class, new()
{
    private readonly RuntimeLocal<T?> m_vValue = new();
    private readonly Func<T>? m_fnMake;

    /// <param name="fnMake">Makes an empty index (one with a key comparer); without it, the type's own.</param>
    public G_DesignIndex(Func<T>? fnMake = null)
    {
        m_fnMake = fnMake;
        G_GlobalDataMGR.RegisterDesignIndex(this);
    }

    public T Value => m_vValue.Value ??= m_fnMake is null ? new T() : m_fnMake();

    object? IDesignIndex.Capture() => m_vValue.Value;

    void IDesignIndex.Install(object? vValue) => m_vValue.Value = (T?)vValue;
}
