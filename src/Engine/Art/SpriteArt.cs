using static Engine.Art.ObjectIcons;

namespace Engine.Art;

/// <summary>
/// The catalogue of sprite names the art can paint. Names are read in this order:
/// <list type="number">
/// <item>UI chrome: "white", "round", "panel_bg", "popup_bg", "panel_inner", "panel_deep", "panel_light", "title_bar",
/// "button_yellow|blue|green|red|gray|purple", "Background_red|green|grey", "button_round", "slot_bg", "outline", "bar_bg",
/// "bar_fill[_red|_green|_blue|_yellow]", "tab_on", "tab_off", "input_bg", "toggle_on", "toggle_off", "check",
/// "red_dot", "friend_status_online", "friend_status_dnd", "lock", "close", "arrow_left|right|up|down", "plus", "minus", "glow", "shadow", "cooltime",
/// "divider", "star", "star_empty" (also "btn_icon_star", "btn_icon_star_empty").</item>
/// <item>Talents: any "talent_..." name outside the currencies, and the talent tabs "growth", "equipment", "skill";
/// the training marks "TrainingWeapon", "TrainingShield", "TrainingRing", "TrainingNeckless", "TrainingAura";
/// the passive skills "psiv_gold", "psiv_exp" ... (a star in the passive's own hue); the skill emblems "emblem_..." (a shield).</item>
/// <item>The currency icons by their names ("gold", "ruby", "magicstone3", "book_1_4", "badge_legend" ...) and
/// "none", "advertisement".</item>
/// <item>Cards and skills: "skill_b_{card id}" and "skill_c_{card id}" (card pictures 160 × 200),
/// "skill_i_{card id}" (square card icon), "frame_1".."frame_4" (card frames by grade), "skill_{id}",
/// "skill_icon_{id}", "icon_skill_{id}" (skill icons; the leading digit of a six-digit id is the element).</item>
/// <item>Marks: "element_{0..4|none|fire|water|nature|void}", "grade_{1..7|normal|rare|unique|legend|ancient|mystic|undead}",
/// "pattern_{grade}", "badge_pattern_{01..07}", "relic_grade_{grade}", "btn_icon_axe", "btn_icon_cyclone", "btn_icon_potion_1", "btn_icon_reload",
/// "evil_resistance_{patience|power|purification}".</item>
/// <item>Items by kind prefix and a number: "weapon_" and "sword_" (swords), "axe_", "staff_", "spear_", "bow_", "shield_",
/// "ring_", "necklace_"/"neckless_", "aura_", "costume_"/"armor_", "helmet_"/"equip_costume_"/"ecostume_",
/// "wing_", "pet_" (pets 1 to 8 or a kind word: slime, fox, owl, wolf, griffin, unicorn, golem, dragon), "jinny_", "badge_",
/// "relic_" (groups 1 to 4 or a kind word: blade, eye, grail, shield; a last grade letter f, a, s, l, u), "rune_", "potion_", and the generic "coin_", "gem_", "key_",
/// "ticket_", "stone_", "chest_", "box_", "book_", "scroll_", "arena_tier_" — the number picks the form and colour
/// (for example "weapon_12", "pet_3", "ticket_event_2"); the event tickets "icon_currency_event_shop_ticket{n}" and the
/// event banners "event_banner_{mission|shop|dungeon|pass|package|...}".</item>
/// <item>Guild marks named by their numbers alone: grades "1" to "15" (badges climbing the grade colours every
/// two grades) and emblems "101" to "199" (shields, the number turning the hue).</item>
/// </list>
/// Any other name is not in the atlas.
/// </summary>
public static class SpriteArt
{
    private const int IconSize = 96;

    private static readonly string[] GradeNames = { "normal", "rare", "unique", "legend", "ancient", "mystic", "undead" };
    private static readonly string[] ElementNames = { "none", "fire", "water", "nature", "void" };

    private static readonly Dictionary<string, (Painter Paint, Color Color)> Currency = BuildCurrencyTable();

    /// <summary>Every fixed name of the catalogue (patterns excluded), for galleries and checks.</summary>
    public static IEnumerable<string> FixedNames => Currency.Keys;

    public static SpriteDefinition? Resolve(string name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        var frame = FrameArt.Resolve(name);
        if (frame is not null) return frame;
        if (Currency.TryGetValue(name, out var cur)) return Icon(name, cur.Paint, cur.Color);
        return ResolvePattern(name);
    }

    /// <summary>Paints a sprite into a new texture.</summary>
    public static Texture2D Render(SpriteDefinition def)
    {
        var canvas = new Canvas(def.Width, def.Height, def.Resolution);
        def.Paint(canvas);
        return canvas.ToTexture(def.Name);
    }

    private static SpriteDefinition Icon(string name, Painter paint, Color color) =>
        new(name, IconSize, IconSize, c => paint(c, c.LogicalWidth / 100f, color), color);

    private static SpriteDefinition Item(string name, Action<Canvas, float, Color, int> paint, Color color, int variant, string figure = "") =>
        new(name, IconSize, IconSize, c => paint(c, c.LogicalWidth / 100f, color, variant), color) { Figure = figure };

    private static SpriteDefinition? ResolvePattern(string name)
    {
        if (FaceArt.Resolve(name) is { } face) return face;
        // Talent icons ("talent_growth_power" ...) and the talent tabs: a star turned to its own hue.
        if (name.StartsWith("talent_", StringComparison.Ordinal) || name.StartsWith("psiv_", StringComparison.Ordinal) || name is "growth" or "equipment" or "skill")
            return Icon(name, StarIcon, Palette.ShiftHue(Palette.Gold, (StableHash(name) % 12) / 12f));
        // The skill emblems ("emblem_fire_friendly", "emblem_main_void" ...): a shield turned to the emblem's hue.
        if (name.StartsWith("emblem_", StringComparison.Ordinal))
            return Icon(name, Shield, Palette.ShiftHue(Palette.Gold, (StableHash(name) % 12) / 12f));
        // The training room's equipment marks ("TrainingWeapon" ...): a shield turned to the equipment's hue.
        if (name is "TrainingWeapon" or "TrainingShield" or "TrainingRing" or "TrainingNeckless" or "TrainingAura")
            return Icon(name, Shield, Palette.ShiftHue(Palette.ButtonBlue, (StableHash(name) % 12) / 12f));
        if (name.Length <= 3 && int.TryParse(name, NumberStyles.None, CultureInfo.InvariantCulture, out int number))
        {
            if (number is >= 1 and <= 15) return Item(name, ItemIcons.Badge, Palette.Grade(1 + (number - 1) / 2), number);
            if (number is >= 101 and <= 199) return Icon(name, Shield, Palette.ShiftHue(Palette.ButtonBlue, (number - 101) * 0.083f));
            return null;
        }
        if (TryNumberAfter(name, "skill_b_", out int card) || TryNumberAfter(name, "skill_c_", out card))
            return new SpriteDefinition(name, 160, 200, c => SkillArt.CardArt(c, card), Palette.Element(SkillArt.ElementOf(card))) { Figure = SkillArt.CardFigure(card) };
        if (TryNumberAfter(name, "skill_i_", out card))
            return new SpriteDefinition(name, 100, 100, c => SkillArt.CardArt(c, card), Palette.Element(SkillArt.ElementOf(card))) { Figure = SkillArt.CardFigure(card) };
        if (TryNumberAfter(name, "frame_", out int grade) && grade is >= 1 and <= 4)
            return new SpriteDefinition(name, 100, 100, c => SkillArt.CardFrame(c, grade), Palette.Gold, 22);
        if (TryNumberAfter(name, "skill_icon_", out int skill) || TryNumberAfter(name, "icon_skill_", out skill) || TryNumberAfter(name, "skill_", out skill))
            return new SpriteDefinition(name, IconSize, IconSize, c => SkillArt.SkillIcon(c, SkillArt.ElementOf(skill), skill % 97), Palette.Element(SkillArt.ElementOf(skill)));
        if (name.StartsWith("element_", StringComparison.Ordinal) && TryIndex(name[8..], ElementNames, 0, out int element))
            return new SpriteDefinition(name, 64, 64, c => SkillArt.ElementIcon(c, element), Palette.Element(element));
        if (name.StartsWith("grade_", StringComparison.Ordinal) && TryIndex(name[6..], GradeNames, 1, out grade))
            return new SpriteDefinition(name, 64, 64, c => SkillArt.GradeIcon(c, grade), Palette.Grade(grade));
        if (name.StartsWith("relic_grade_", StringComparison.Ordinal) && TryIndex(name[12..], GradeNames, 1, out grade))
            return new SpriteDefinition(name, 48, 48, c => SkillArt.GradeIcon(c, grade), Palette.Grade(grade));
        // Badge cells name their grade pattern by number: "badge_pattern_01" (normal) to "badge_pattern_07" (undead).
        if (TryNumberAfter(name, "badge_pattern_", out int badgeGrade) && badgeGrade is >= 1 and <= 7)
            return new SpriteDefinition(name, IconSize, IconSize, c => SkillArt.Pattern(c, badgeGrade), Palette.Grade(badgeGrade));
        if (name.StartsWith("pattern_", StringComparison.Ordinal) && TryIndex(name[8..], GradeNames, 1, out grade))
            return new SpriteDefinition(name, IconSize, IconSize, c => SkillArt.Pattern(c, grade), Palette.Grade(grade));
        if (name.StartsWith("badge_", StringComparison.Ordinal) && TryIndex(name[6..], GradeNames, 1, out grade) && !char.IsDigit(name[6]))
            return Item(name, ItemIcons.Badge, Palette.Grade(grade), grade);
        // Attendance banners "attendance_{normal|first|event|...}": a chest for the daily kind, a star for newcomers, a gem for events.
        if (name.StartsWith("attendance_", StringComparison.Ordinal))
        {
            return name["attendance_".Length..] switch
            {
                "normal" => Icon(name, Chest, Palette.Gold),
                "first" => Icon(name, StarIcon, Palette.ButtonGreen),
                "event" => Icon(name, Gem, Palette.ButtonRed),
                _ => Icon(name, Chest, Palette.ShiftHue(Palette.Gold, (StableHash(name) % 12) / 12f)),
            };
        }

        // The evil-resistance rows ("evil_resistance_patience", "_power", "_purification").
        if (name.StartsWith("evil_resistance_", StringComparison.Ordinal))
        {
            string resistance = name["evil_resistance_".Length..];
            return new SpriteDefinition(name, IconSize, IconSize, c => CreatureIcons.EvilResistance(c, c.LogicalWidth / 100f, resistance), Palette.ButtonGreen)
            {
                Figure = CreatureIcons.EvilResistanceFigure(resistance),
            };
        }

        // The smithy's decomposition kinds: equipment, skill cards, talent souls, spirit energy.
        switch (name)
        {
            case "btn_icon_axe": return Item(name, ItemIcons.Weapon, Palette.ButtonRed, 1);
            case "btn_icon_cyclone": return Item(name, ItemIcons.Rune, Palette.ButtonBlue, 3);
            case "btn_icon_potion_1": return Item(name, ItemIcons.Potion, Palette.ButtonGreen, 1);
            case "btn_icon_reload": return Icon(name, Stone, Palette.ButtonPurple);
        }

        int cut = name.IndexOf('_');
        if (cut <= 0 || cut == name.Length - 1) return null;
        string kind = name[..cut];
        int variant = TrailingNumber(name, out int n) ? n : Palette.Hash(name) % 16;
        Color Hue(Color baseColor) => Palette.ShiftHue(baseColor, variant * 0.137f);
        return kind switch
        {
            // The weapon rows are swords of every grade: the number picks the sword's form and colours.
            "weapon" or "sword" => Item(name, CreatureIcons.Sword, Hue(Palette.ButtonRed), variant, "sword"),
            "axe" => Item(name, ItemIcons.Weapon, Hue(Palette.ButtonRed), variant * 5 + 1, "axe"),
            "staff" => Item(name, ItemIcons.Weapon, Hue(Palette.ButtonPurple), variant * 5 + 2, "staff"),
            "spear" => Item(name, ItemIcons.Weapon, Hue(Palette.ButtonBlue), variant * 5 + 3, "spear"),
            "bow" => Item(name, ItemIcons.Weapon, Hue(Palette.ButtonGreen), variant * 5 + 4, "bow"),
            "shield" => Item(name, ItemIcons.Shield, Hue(Palette.ButtonBlue), variant, "shield"),
            "ring" => Item(name, ItemIcons.Ring, Hue(Palette.ButtonRed), variant, "ring"),
            "necklace" or "neckless" => Item(name, ItemIcons.Necklace, Hue(Palette.ButtonBlue), variant, "necklace"),
            "aura" => Item(name, ItemIcons.Aura, Hue(Palette.ButtonPurple), variant, "aura"),
            "costume" or "armor" => Item(name, ItemIcons.Armor, Hue(Palette.ButtonBlue), variant),
            "icon" when name.StartsWith("icon_costume_", StringComparison.Ordinal) => Item(name, ItemIcons.Armor, Hue(Palette.ButtonBlue), variant),
            // The event shops' tickets "icon_currency_event_shop_ticket{n}".
            "icon" when name.StartsWith("icon_currency_event_shop_ticket", StringComparison.Ordinal) => Icon(name, Ticket, Hue(Palette.ButtonRed)),
            // Event banners "event_banner_{kind}": the picture of what the event is about.
            "event" when name.StartsWith("event_banner_", StringComparison.Ordinal) => EventBanner(name, name["event_banner_".Length..]),
            "helmet" or "ecostume" or "equip" => Item(name, ItemIcons.Helmet, Hue(Palette.ButtonRed), variant),
            "wing" => Item(name, ItemIcons.Wing, Hue(Color.FromRgb(0x9FD8FF)), variant),
            "pet" when PetKind(name, variant) is int pet => new SpriteDefinition(name, IconSize, IconSize, c => CreatureIcons.Pet(c, c.LogicalWidth / 100f, pet), Color.FromRgb(0xF2A65A))
            {
                Figure = "pet:" + CreatureIcons.PetKinds[pet],
            },
            "pet" => Item(name, ItemIcons.Pet, Hue(Color.FromRgb(0xF2A65A)), variant, "pet"),
            "jinny" => Item(name, ItemIcons.Jinny, Hue(Palette.ButtonBlue), variant),
            "badge" => Item(name, ItemIcons.Badge, Hue(Palette.Gold), variant),
            // Arena tier badges "arena_tier_{n}": every three tiers climb one grade colour.
            "arena" => Item(name, ItemIcons.Badge, Palette.Grade(1 + Math.Clamp((variant - 1) / 3, 0, 6)), variant),
            // The relic rows' keys "relic_{group}_{grade}" (or a kind's word): the blade, eye, grail or shield they name,
            // in their grade's colour.
            "relic" when RelicIcons.Kind(name) is int relic => new SpriteDefinition(name, IconSize, IconSize,
                c => RelicIcons.Paint(c, c.LogicalWidth / 100f, RelicColor(name, Hue(Color.FromRgb(0x3ED1B5))), relic), RelicColor(name, Hue(Color.FromRgb(0x3ED1B5))))
            {
                Figure = "relic:" + RelicIcons.Kinds[relic],
            },
            "relic" => Item(name, ItemIcons.Relic, Hue(Color.FromRgb(0x3ED1B5)), variant, "relic"),
            "rune" => Item(name, ItemIcons.Rune, Hue(Palette.ButtonBlue), variant),
            "potion" => Item(name, ItemIcons.Potion, Palette.ButtonRed, variant),
            "coin" => Icon(name, Coin, Hue(Palette.Gold)),
            "gem" => Icon(name, Gem, Hue(Palette.ButtonRed)),
            "key" => Icon(name, Key, Hue(Palette.Gold)),
            "ticket" => Icon(name, Ticket, Hue(Palette.ButtonRed)),
            "stone" => Icon(name, Stone, Hue(Palette.ButtonBlue)),
            // Shop products name their picture by product id ("shop_110002"): a chest in a colour of its own.
            "chest" or "box" or "shop" => Icon(name, Chest, Hue(Palette.Gold)),
            "book" => Icon(name, Book, Hue(Palette.ButtonBlue)),
            "scroll" => Icon(name, Scroll, Hue(Palette.ButtonRed)),
            _ => null,
        };
    }

    /// <summary>
    /// The pet kind a name shows: a kind's word ("pet_owl") or the pet rows' number ("pet_3", numbered from 1 in
    /// the order of <see cref="CreatureIcons.PetKinds"/>); null for other names, which keep the generic face.
    /// </summary>
    private static int? PetKind(string name, int number)
    {
        for (int i = 0; i < CreatureIcons.PetKinds.Length; i++)
            if (name.Contains(CreatureIcons.PetKinds[i], StringComparison.OrdinalIgnoreCase)) return i;
        return TrailingNumber(name, out _) && number >= 1 && number <= CreatureIcons.PetKinds.Length ? number - 1 : null;
    }

    private static Color RelicColor(string name, Color vFallback) => RelicIcons.Grade(name) is > 0 and var grade ? Palette.Grade(grade) : vFallback;

    private static SpriteDefinition EventBanner(string name, string kind) => kind switch
    {
        "mission" => Icon(name, Scroll, Palette.ButtonBlue),
        "shop" => Icon(name, Ticket, Palette.ButtonRed),
        "dungeon" => Icon(name, Key, Palette.Gold),
        "pass" => Icon(name, Book, Palette.ButtonPurple),
        "package" => Icon(name, Chest, Palette.Gold),
        _ => Icon(name, Gem, Palette.ShiftHue(Palette.ButtonGreen, StableHash(kind) % 16 * 0.137f)),
    };

    private static bool TryNumberAfter(string name, string prefix, out int value)
    {
        value = 0;
        return name.StartsWith(prefix, StringComparison.Ordinal) && name.Length > prefix.Length &&
               int.TryParse(name.AsSpan(prefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out value);
    }

    private static bool TryIndex(string suffix, string[] names, int firstNumber, out int value)
    {
        int i = Array.IndexOf(names, suffix.ToLowerInvariant());
        if (i >= 0)
        {
            value = i + firstNumber;
            return true;
        }
        return int.TryParse(suffix, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value >= firstNumber && value < names.Length + firstNumber;
    }

    // The same hue for a name in every run (string hashes vary between runs).
    private static int StableHash(string name)
    {
        int h = 17;
        foreach (char ch in name) h = unchecked(h * 31 + ch);
        return h & int.MaxValue;
    }

    private static bool TrailingNumber(string name, out int value)
    {
        int end = name.Length, start = end;
        while (start > 0 && char.IsAsciiDigit(name[start - 1])) start--;
        value = 0;
        return start < end && int.TryParse(name.AsSpan(start, Math.Min(9, end - start)), NumberStyles.None, CultureInfo.InvariantCulture, out value);
    }

    private static Dictionary<string, (Painter, Color)> BuildCurrencyTable()
    {
        static Color C(int rgb) => Color.FromRgb(rgb);
        var t = new Dictionary<string, (Painter, Color)>(StringComparer.Ordinal)
        {
            ["gold"] = (Coin, C(0xFFC83A)),
            ["ruby"] = (Gem, C(0xFF2E5B)),
            ["wog"] = (HexToken, C(0xB86BFF)),
            ["overstone"] = (Stone, C(0xFF8A3D)),
            ["abilitystone"] = (Stone, C(0x35D0C0)),
            ["tower_of_test_key"] = (Key, C(0x9FB6FF)),
            ["arena_ticket"] = (Ticket, C(0xFF5A4E)),
            ["DragonNestTicket"] = (Ticket, C(0xFF7A2E)),
            ["mine_key"] = (Key, C(0xB98452)),
            ["temple_key"] = (Key, C(0x6CD46C)),
            ["crystal"] = (Crystal, C(0x5BD8FF)),
            ["slime_key"] = (Key, C(0x9BE35A)),
            ["card"] = (Card, C(0x4C8DFF)),
            ["aura"] = ((c, s, col) => ItemIcons.Aura(c, s, col, 0), C(0xB46BFF)),
            ["engrave_stone"] = (Stone, C(0x5A8CFF)),
            ["exp"] = (Exp, C(0xFFD84A)),
            ["aura_stone"] = (Stone, C(0xB46BFF)),
            ["slime_piece"] = (Piece, C(0x9BE35A)),
            ["mileage"] = (Coin, C(0x45D6B5)),
            ["gold_key"] = (Key, C(0xFFC83A)),
            ["exchange_token"] = (HexToken, C(0xFF9A3D)),
            ["guild_currency"] = (HexToken, C(0x4C8DFF)),
            ["bounty_paper"] = (Scroll, C(0xD9483B)),
            ["bounty_reward"] = (Ingot, C(0xFFC83A)),
            ["guild_ticket"] = (Ticket, C(0x9B5CF0)),
            ["guild_reward"] = (Chest, C(0x9B5CF0)),
            ["btn_icon_crown_2"] = (StarIcon, C(0xFFD24A)),
            ["btn_icon_knight"] = (Shield, C(0xFF8A3D)),
            ["btn_icon_assassin"] = (Feather, C(0x4CCB5E)),
            ["ancient_piece"] = (Piece, C(0xD9B97A)),
            ["ancient_dungeon_ticket"] = (Ticket, C(0xD9B97A)),
            ["ancient_reward"] = (Chest, C(0xD9B97A)),
            ["craft_mat"] = (Ingot, C(0xB8C4D8)),
            ["talent_char_soul"] = (Flame, C(0xFF8A3D)),
            ["talent_equip_soul"] = (Flame, C(0x4C8DFF)),
            ["talent_skill_soul"] = (Flame, C(0xB46BFF)),
            ["talent_char_point"] = (StarIcon, C(0xFF8A3D)),
            ["talent_equip_point"] = (StarIcon, C(0x4C8DFF)),
            ["talent_skill_point"] = (StarIcon, C(0xB46BFF)),
            ["equip_dust"] = (Dust, C(0xB8C4D8)),
            ["skill_dust"] = (Dust, C(0xC48BFF)),
            ["mimic_reward"] = (Chest, C(0x45D6B5)),
            ["mino_ticket"] = (Ticket, C(0xB98452)),
            ["epic_ingot"] = (Ingot, C(0xFF4FD8)),
            ["spirit_maze_ticket"] = (Ticket, C(0x35D0C0)),
            ["fire_stone"] = (Gem, Palette.Elements[1]),
            ["water_stone"] = (Gem, Palette.Elements[2]),
            ["nature_stone"] = (Gem, Palette.Elements[3]),
            ["void_stone"] = (Gem, Palette.Elements[4]),
            ["spirit_energy"] = (Orb, C(0x5BD8FF)),
            ["key_of_equipment_costume"] = (Key, C(0xFF7AC8)),
            ["equipment_costume_reward"] = (Chest, C(0xFF7AC8)),
            ["equipment_costume_piece"] = (Piece, C(0xFF7AC8)),
            ["equipment_costume_stone"] = (Stone, C(0xFF7AC8)),
            ["key_of_floating_island"] = (Key, C(0x7FD3FF)),
            ["Floating_Feather"] = (Feather, C(0x9FE4FF)),
            ["demon_world_stone"] = (Stone, C(0xB3202E)),
            ["world_boss_ticket"] = (Ticket, C(0xC9283A)),
            ["world_boss_reward1"] = (Chest, C(0xC9283A)),
            ["world_boss_reward2"] = (Chest, C(0xFFC83A)),
            ["spirit_of_boss_1"] = (Flame, C(0xE0304A)),
            ["relics_dungeon_ticket"] = (Ticket, C(0xC98A4A)),
            ["awakening_stone"] = (Crystal, C(0xFFD84A)),
            ["awakening_key"] = (Key, C(0xB46BFF)),
            ["none"] = (Empty, C(0x8A8FA6)),
            ["advertisement"] = (Advertisement, C(0x4CCB5E)),
        };
        for (int i = 1; i <= 7; i++) t["magicstone" + i] = (Gem, Palette.Grade(i));
        for (int i = 1; i <= 5; i++)
        {
            t["passive_skill_mat_" + i] = (Stone, Palette.ShiftHue(C(0x5A8CFF), i * 0.15f));
            t["relics_cacha_ticket_icon_" + i] = (Ticket, Palette.Grade(i + 1));
        }
        for (int i = 1; i <= 4; i++) t["mino_reward" + i] = (Chest, Palette.ShiftHue(C(0xB98452), i * 0.18f));
        for (int i = 1; i <= 16; i++) t[$"book_0_{i}"] = (Book, Palette.ShiftHue(C(0x4C8DFF), i * 0.05f));
        for (int i = 1; i <= 6; i++) t[$"book_1_{i}"] = (Book, Palette.ShiftHue(C(0xE0304A), i * 0.03f));
        for (int i = 1; i <= 15; i++) t[$"book_2_{i}"] = (Book, Palette.ShiftHue(C(0x9B5CF0), i * 0.04f));
        return t;
    }
}
