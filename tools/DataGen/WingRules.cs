namespace DataGen;

/// <summary>
/// The wing grades past the hand-written ten (49001-49010): grades 11 to 15 (T, SR, SSR, LR, UR), the first
/// ones that refine. Each has its item (800000 + grade) so the wing summons can draw it, and a name.
/// Values grow by the same step per grade as the first ten; one more copy per 5 + 5 x grade levels.
/// </summary>
public static class WingRules
{
    public const int FirstGrade = 11;
    public const int LastGrade = 15;
    public const int RowBase = 49000;
    public const int ItemBase = 800000;
    public const int WingItemType = 8;

    /// <summary>Text IDs in the item text sheet: names of the wings, of their items and the items' descriptions.</summary>
    public const int WingNameTextBase = 5400000, ItemNameTextBase = 5400100, ItemDescTextBase = 5400200;

    private static readonly (string English, string Korean)[] Names =
    [
        ("Tempest wings", "폭풍의 날개"), ("Seraph wings", "치천사의 날개"), ("Celestial wings", "천상의 날개"),
        ("Eclipse wings", "일식의 날개"), ("Genesis wings", "창세의 날개"),
    ];

    public static IEnumerable<int> Grades => Enumerable.Range(FirstGrade, LastGrade - FirstGrade + 1);

    public static IEnumerable<RowText> WingRows()
    {
        foreach (int g in Grades)
        {
            string sprite = "wing_" + g.ToString("00", System.Globalization.CultureInfo.InvariantCulture);
            yield return new RowText().Int("ID", RowBase + g).Int("GRADE", g).Text("NAME_TEXT_KEY", NameKey(g)).Text("SPRITE_KEY", sprite)
                .Text("ATTACHMENT_NAME", sprite).Int("IS_ANI", 1).Int("ANI_FRAME", 8)
                .Real("EFFECT_VALUE_1", 0.05 * g).Real("EFFECT_VALUE_2", 0.05 * g).Real("EFFECT_VALUE_3", 0.002 * g).Real("EFFECT_VALUE_4", 0.002 * g)
                .Real("HOLDINGS_VALUE", 0.01 * g).Int("NEED_LEVEL_WING", 5 + 5 * g);
        }
    }

    public static IEnumerable<RowText> ItemRows()
    {
        foreach (int g in Grades)
        {
            int item = ItemBase + g;
            yield return new RowText().Int("ID", item).Int("ITEM_ID", item).Int("TYPE", WingItemType).Int("VALUE", RowBase + g)
                .Text("NAME_TEXT_ID", ItemKey(g)).Text("DESC_TEXT_ID", ItemKey(g) + "_desc")
                .Text("ICON_SPRITE", "icon_item_wing_" + g.ToString("00", System.Globalization.CultureInfo.InvariantCulture));
        }
    }

    public static IEnumerable<RowText> TextRows()
    {
        foreach (int g in Grades)
        {
            var (en, kr) = Names[g - FirstGrade];
            yield return Text(WingNameTextBase + g, NameKey(g), kr, en);
            yield return Text(ItemNameTextBase + g, ItemKey(g), kr, en);
            yield return Text(ItemDescTextBase + g, ItemKey(g) + "_desc", kr + ": 능력치를 올려 주는 날개입니다.", en + ": wings that raise your stats.");
        }
    }

    private static string NameKey(int g) => "text_key_wing_name_" + (RowBase + g).ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static string ItemKey(int g) => "text_key_item_" + (ItemBase + g).ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static RowText Text(int id, string key, string korean, string english)
    {
        var row = new RowText().Int("ID", id).Text("TEXT", key).Text("KR", korean);
        foreach (var language in new[] { "EN", "JP", "TW", "CN", "IDN", "DE" }) row.Text(language, english);
        return row;
    }
}
