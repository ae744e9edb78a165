/*
 * Compares the figures that icons draw with what the real design tables say about their rows.
 * FigureOf turns a sprite key into the name of the drawn figure, and the tests derive the expected
 * figure from the equipment type, the pet's name or the card id. Tables are loaded through a scope
 * in each test and checked for being non-empty first, since a loop over no rows would pass without
 * testing anything.
 */
using Engine.Art;

namespace Game.Tests.UI.Framework;

/// <summary>The icons of the design rows show what the rows name: a sword row a sword, an owl row an owl.</summary>
public sealed class DesignIconFigureTests
{
    // As the atlas finds a name: the art's own name first, else the design name's alias.
    private static SpriteDefinition? Icon(string name) =>
        SpriteArt.Resolve(name) ?? (G_UIIconAliases.Resolve(name) is { } alias ? SpriteArt.Resolve(alias) : null);

    /// <summary>
    /// A missing key and a key without art give two different markers instead of null, so a failure
    /// message tells which of them happened.
    /// </summary>
    private static string FigureOf(string? name) => name is null ? "(no key)" : Icon(name)?.Figure ?? "(nothing drawn)";

    /// <summary>
    /// Types outside the five listed give "?", which the equipment test uses to leave those rows
    /// out.
    /// </summary>
    private static string FigureOfType(GT_EquipmentType type) => type switch
    {
        GT_EquipmentType.Weapon => "sword",
        GT_EquipmentType.Shield => "shield",
        GT_EquipmentType.Ring => "ring",
        GT_EquipmentType.Aura => "aura",
        GT_EquipmentType.Neckless => "necklace",
        _ => "?",
    };

    [Fact]
    public void Every_equipment_row_and_equipment_item_shows_the_figure_of_its_kind()
    {
        using var scope = TablesTestScope.RealData();
        var mgr = scope.Manager;
        // Mismatches are collected rather than asserted one by one, so a single run reports the
        // whole list of wrong icons.
        var wrong = new List<string>();
        var equipment = mgr.GetTableData(GT_DataTable.CharacterEquipment)!.GetTable().Values.OfType<G_CharacterEquipmentData>().ToList();
        Assert.NotEmpty(equipment);
        foreach (var row in equipment.Where(r => FigureOfType(r.a_eType) != "?"))
        {
            string name = G_Text.Get(row.a_strNameKey ?? "");
            if (FigureOf(row.a_strSpriteKey) != FigureOfType(row.a_eType))
                wrong.Add($"{name} ({row.a_strSpriteKey}) shows {FigureOf(row.a_strSpriteKey)}");
        }
        foreach (var item in mgr.GetTableData(GT_DataTable.Item)!.GetTable().Values.OfType<G_ItemDataClass>().Where(i => i.a_iType == (int)GT_ItemType.Equipment))
        {
            // An equipment item points to its equipment row through a_iValue but carries an icon
            // key of its own, so the item's icon is checked apart from the row's.
            var row = mgr.GetData<G_CharacterEquipmentData>(GT_DataTable.CharacterEquipment, item.a_iValue);
            if (row is null || FigureOfType(row.a_eType) == "?") continue;
            if (FigureOf(item.a_strIconKey) != FigureOfType(row.a_eType))
                wrong.Add($"item {item.a_iItemID} ({item.a_strIconKey}) shows {FigureOf(item.a_strIconKey)} for a {row.a_eType}");
        }
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    [Fact]
    public void Every_pet_shows_the_animal_its_name_says_and_the_pets_differ()
    {
        using var scope = TablesTestScope.RealData();
        var pets = scope.Manager.GetTableData(GT_DataTable.CharacterPet)!.GetTable().Values.OfType<G_CharacterPetData>().ToList();
        Assert.NotEmpty(pets);
        var figures = new List<string>();
        foreach (var pet in pets)
        {
            // The name is lowered because the search below is case-sensitive: the figure "pet:owl"
            // loses its prefix and "owl" must occur in the lowered name.
            string name = G_Text.Get(pet.a_strNameKey ?? "").ToLowerInvariant();
            string figure = FigureOf(pet.a_strIconKey);
            Assert.StartsWith("pet:", figure);
            Assert.True(name.Contains(figure["pet:".Length..], StringComparison.Ordinal), $"{name} ({pet.a_strIconKey}) shows {figure}");
            // A pet has separate keys for its icon and its image, and both must lead to the same
            // animal.
            Assert.Equal(figure, FigureOf(pet.a_strImageName));
            figures.Add(figure);
        }
        Assert.Equal(figures.Count, figures.Distinct().Count());
    }

    [Fact]
    public void The_spell_cards_of_each_element_show_that_elements_creature_and_the_spirits_their_spirit()
    {
        using var scope = TablesTestScope.RealData();
        var cards = scope.Manager.GetTableData(GT_DataTable.SkillCard)!.GetTable().Keys.ToList();
        Assert.NotEmpty(cards);
        string[] elements = { "none", "fire", "water", "nature", "void" };
        foreach (int id in cards)
        {
            // The last digit decides first: 4 or more is a spirit. Otherwise the hundred-thousands
            // digit picks the element, so 200001 ends in 1, has 2 in that place and expects
            // "card:water". A non-spirit id with 5 or more there would run past the array, so a
            // new element needs an entry in it.
            string expected = id % 10 >= 4 ? "card:spirit" : "card:" + elements[id / 100000 % 10];
            Assert.Equal(expected, FigureOf("skill_i_" + id));
            Assert.Equal(expected, FigureOf("skill_b_" + id));
        }
        // Six figures are possible, five elements and the spirit, and the table's cards use five
        // of them.
        Assert.Equal(5, cards.Select(id => FigureOf("skill_i_" + id)).Distinct().Count());
    }

    [Fact]
    public void The_evil_resistance_rows_draw_an_icon_each()
    {
        using var scope = TablesTestScope.RealData();
        var rows = scope.Manager.GetTableData(GT_DataTable.CharacterEvileResistance)!.GetTable().Values.OfType<G_CharacterEvilResistanceData>().ToList();
        Assert.NotEmpty(rows);
        var figures = rows.Select(r => FigureOf(r.a_strIconKey)).ToList();
        Assert.DoesNotContain("(nothing drawn)", figures);
        // As many different figures as rows means that no two rows share an icon.
        Assert.Equal(rows.Count, figures.Distinct().Count());
    }
}
