namespace DataGen;

/// <summary>
/// Experience an account needs to leave each level: round(100 x L x 1.08^(L - 1)). The last level has EXP 0,
/// which stops levelling there.
/// </summary>
public static class ExpRules
{
    public const int LastLevel = 200;

    public static IEnumerable<RowText> AccountRows()
    {
        for (int level = 1; level <= LastLevel; level++)
        {
            var exp = level == LastLevel ? 0 : Math.Round(100.0 * level * Math.Pow(1.08, level - 1), MidpointRounding.ToEven);
            yield return new RowText().Int("ID", level).Text("EXP", exp.ToString("F0", CultureInfo.InvariantCulture));
        }
    }
}
