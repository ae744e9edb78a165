/*
 * Gathers the rows that the rule classes yield into one list of sheets, then brings the files
 * under a sheets root into line with that list. Generate gives each row source a sheet group, a
 * sheet name, a description and, for many entries, a file name of its own. WriteAll runs Generate,
 * compares each sheet's text with its file and touches the disk only where they differ. World
 * names are the one row source built here, from WorldThemes. The class holds constants but no
 * changing state, so each call builds the whole list afresh.
 */
namespace DataGen;

/// <summary>
/// Every generated sheet source, built from the rules of this tool. The output depends on nothing but the
/// rules and the game's constants, so running it twice gives the same bytes.
/// </summary>
public static class ContentGenerator
{
    /// <summary>Text IDs of the generated world names: this base + the world number.</summary>
    public const int WorldNameTextIdBase = 2300100;

    /// <summary>
    /// No two entries share the same group, sheet and file name. Where two rule classes feed one
    /// file, their rows are joined with Concat instead, as for the summon and pass rewards; two
    /// entries with one path would overwrite each other in WriteAll and be written again on each
    /// run. Some descriptions quote constants while the rows compute their IDs, so both must move
    /// together: badge rewards start at 1000237, four bands of two types take 8 IDs and two types
    /// of seven results take 14, which ends at 1000258, the value of LastRewardId. Figures typed
    /// into a description, such as costumes 5-16, need changing by hand when the rules change.
    /// </summary>
    public static IReadOnlyList<GeneratedSheet> Generate() =>
    [
        GeneratedSheet.Of("Field", "Data",
            "Battle set-up of every normal stage (ID = stage ID, LEVEL = position in the ladder) and of the demon world 1000000.",
            FieldRules.FieldRows()),
        GeneratedSheet.Of("Field", "Contents",
            "Normal stages: ID = 100000 + global world x 1000 + level, SUB_TYPE the difficulty, GROUP the world within it;\n" +
            "the demon world is 1000000 (difficulty 5, world 0, level 0). Kill drops: group = stage ID; clear drops: stage ID + 100000.",
            FieldRules.ContentRows()),
        GeneratedSheet.Of("Field", "Reward",
            "Drop groups of the normal stages and the demon world; row ID = group x 10 + position.",
            FieldRules.DropRows()),
        GeneratedSheet.Of("Unit", "Monster",
            "Starter monsters 1-8 and bosses 101-106 of the first two worlds, monsters 10000 + world x 10 + 1..4 and bosses\n" +
            "20000 + world x 10 + 1..3 of the later ones (world counted across difficulties), demon-world monsters 30001-30028 and bosses 31001-31012.",
            UnitRules.MonsterRows()),
        GeneratedSheet.Of("Reward", "Reward",
            $"Field drop boxes {RewardRules.FirstRewardId}-{RewardRules.LastRewardId}: equipment per difficulty (71001-71004), demon world (71005), relics (71011).",
            RewardRules.RewardRows()),
        GeneratedSheet.Of("Exp", "Account",
            $"Experience to leave each account level; level {ExpRules.LastLevel} has EXP 0 and is the last.",
            ExpRules.AccountRows()),
        GeneratedSheet.Of("LocalizeText", "Contents",
            "Names of the worlds after the first two.",
            WorldNameRows()),
        GeneratedSheet.Of("Field", "Contents", ModesFile,
            "Every mode besides the ladder: dungeons 200000 + kind x 1000 + level, challenges 300000 + group x 10 + kind,\n" +
            "arena 400001, dimension 500001, towers 600000 + tower x 1000 + floor, world bosses 700001 and 700101-700106.",
            ModeRules.ContentRows()),
        GeneratedSheet.Of("Field", "Data", ModesFile, "Battle set-ups of the modes (ID = content ID).", ModeRules.FieldRows()),
        GeneratedSheet.Of("Field", "Reward", ModesFile,
            $"Drop groups of the modes: kills {ModeRules.KillGroupBase} + first content ID of a block of ten floors, clears {ModeRules.ClearGroupBase} + that ID.",
            ModeRules.DropRows()),
        GeneratedSheet.Of("Reward", "Reward", ModesFile,
            "Rewards the towers and boss suppressions roll from this table: tower repeat rewards 2000000 + the first floor of a block,\n" +
            "first clears 3000000 + that floor (boss floors 3000000 + their own ID), suppressions 3000000 + content ID. Row ID = reward ID x 100 + index.",
            ModeRewardRules.RewardRows()),
        GeneratedSheet.Of("Unit", "Monster", ModesFile,
            "Monsters and bosses of the modes: dungeons 40101-40611, challenges 41001-41063, towers 42001-42049,\n" +
            "dimension 43001-43003, suppression bosses 44011-44016 (dragon nest 200138, dimension 210161 and raid 700001 are hand-written).",
            ModeRules.MonsterRows()),
        GeneratedSheet.Of("LocalizeText", "Contents", ModesFile, "Names of the modes.", ModeRules.NameRows()),
        GeneratedSheet.Of("Shop", "Summon",
            $"Summon levels: ID = tab x 100 + level; draws roll {SummonRules.DrawRewardBase} + ID, reaching a level grants {SummonRules.LevelRewardBase} + ID.",
            SummonRules.LevelRows()),
        GeneratedSheet.Of("Shop", "PassProduct",
            $"Pass steps: ID = product group x 1000 + track x 100 + step (track 0 free, 1 bought); reward {PassRules.RewardBase} + ID.",
            PassRules.StepRows()),
        GeneratedSheet.Of("Reward", "Reward", SummonsAndPassesFile,
            $"Summon draws {SummonRules.DrawRewardBase} + tab x 100 + level, summon level rewards {SummonRules.LevelRewardBase} + tab x 100 + level\n" +
            $"and pass steps {PassRules.RewardBase} + step ID. Row ID = REWARD_ID x 100 + index (skill card extras: 72_skill_card_summons.json).",
            SummonRules.RewardRows().Concat(PassRules.RewardRows())),
        GeneratedSheet.Of("Reward", "Reward", BadgeRewardsFile,
            $"Badge rewards {BadgeRewardRules.FirstRewardId}-{BadgeRewardRules.LastRewardId}: summons per stage band (Adventurer, Honor in turn), then the synthesis results\n" +
            "of one badge each (Adventurer 1000245-1000251, Honor 1000252-1000258). Row ID = REWARD_ID x 100 + index.",
            BadgeRewardRules.RewardRows()),
        GeneratedSheet.Of("Character", "Wing", WingsFile,
            $"Wing grades {WingRules.FirstGrade}-{WingRules.LastGrade} after the hand-written ten: ID = {WingRules.RowBase} + grade.", WingRules.WingRows()),
        GeneratedSheet.Of("Value", "Item", WingsFile, $"The items of the generated wing grades: {WingRules.ItemBase} + grade.", WingRules.ItemRows()),
        GeneratedSheet.Of("LocalizeText", "Item", WingsFile, "Names of the generated wings and of their items.", WingRules.TextRows()),
        GeneratedSheet.Of("Character", "Equipment",
            $"Weapon, shield, ring and necklace grades {EquipmentRules.FirstGrade}-{EquipmentRules.LastGrade} after the hand-written ten (EquipmentRules.Id gives each ID):\n" +
            "grades 11-20 follow each kind's first ten, necklace 21-30 are 102-111, the grade-24 weapon 73 and shield 77, the rest from 112 on.",
            EquipmentRules.EquipmentRows()),
        GeneratedSheet.Of("Value", "Item", EquipmentFile, $"The items of the generated equipment grades ({EquipmentRules.ItemBase} + equipment ID) and of equipment costumes 5-16.",
            EquipmentRules.ItemRows().Concat(EquipmentCostumeRules.ItemRows())),
        GeneratedSheet.Of("LocalizeText", "Item", EquipmentFile, "Names of the generated equipment grades and equipment costumes, and of their items.",
            EquipmentRules.TextRows().Concat(EquipmentCostumeRules.TextRows())),
        GeneratedSheet.Of("Character", "Smithy", EquipmentFile,
            $"Crafts of weapon, shield and ring grades 24-30 (24 from craft materials, the others from five spares of the grade below): ID = {EquipmentRules.CraftRowBase} + kind x 10 + grade - 24.",
            EquipmentRules.SmithyRows()),
        GeneratedSheet.Of("Shop", "Product", EquipmentFile, $"The products of those crafts: {EquipmentRules.CraftProductBase} + craft ID.", EquipmentRules.ProductRows()),
        GeneratedSheet.Of("Reward", "Reward", EquipmentFile,
            $"Equipment-costume draws {EquipmentCostumeRules.DrawReward} and trades {EquipmentCostumeRules.TradeReward} over every costume, and the crafted equipment\n" +
            $"({EquipmentRules.CraftRewardBase} + craft ID). Row ID = REWARD_ID x 100 + index.",
            EquipmentCostumeRules.RewardRows().Concat(EquipmentRules.RewardRows())),
        GeneratedSheet.Of("Character", "EquipmentCostume",
            "Equipment costumes: weapon 1-4 and shield 5-8 (normal to legend, spare copies to level 100),\n" +
            "special weapon 9-12 and special shield 13-16 (legend to undead, a stone a level to 10).",
            EquipmentCostumeRules.CostumeRows()),
        GeneratedSheet.Of("Mission", "Event",
            $"Live events of the seasons {EventRules.FirstYear} to {EventRules.LastYear + 1} after the hand-written first season: ID = (year - 2000) x 100 + slot.",
            EventRules.EventRows()),
        GeneratedSheet.Of("Mission", "Mission",
            "Missions of the generated mission events (3000000 + event ID x 100 + day x 10 + kind) and of the yearly winter passes (500000 + year - 2000).",
            EventRules.MissionRows()),
        GeneratedSheet.Of("Shop", "Pass", "The winter event pass of every generated year (ID = its kill mission).", EventRules.PassRows()),
        GeneratedSheet.Of("Shop", "Product", "The special-track product of every generated winter pass (ID = 150000 + year - 2000) and the exchange\n" +
            "products of every event shop after the first winter (ID = 1400000 + event ID x 10 + kind), each in its own shop's window and ticket.",
            EventRules.PassProductRows().Concat(EventRules.ExchangeProductRows())),
    ];

    /// <summary>File of the mode rows in each sheet they add to; the ladder keeps its own files.</summary>
    public const string ModesFile = "51_modes.json";

    /// <summary>Summon and pass rewards; after the field boxes and before the hand-written extras that join their draws.</summary>
    public const string SummonsAndPassesFile = "52_summons_and_passes.json";

    /// <summary>The badge screen's summon and synthesis rewards.</summary>
    public const string BadgeRewardsFile = "53_badge_rewards.json";

    /// <summary>The wing grades past the hand-written ones, their items and names.</summary>
    public const string WingsFile = "54_wings.json";

    /// <summary>The equipment grades past ten and the equipment costumes: their items, names, crafts and draws.</summary>
    public const string EquipmentFile = "56_equipment.json";

    /// <summary>Writes the generated sources that differ from what is on disk; returns their paths.</summary>
    public static IReadOnlyList<string> WriteAll(string sheetsRoot)
    {
        // Files are written without a byte order mark. The same encoding serves the read below,
        // which skips a mark if it finds one, so a file that differs only by its mark counts as
        // unchanged.
        var utf8 = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);
        var written = new List<string>();
        // The loop visits only the sheets that Generate lists and deletes nothing. After an entry
        // is renamed or removed, its old file stays on disk until someone deletes it.
        foreach (var sheet in Generate())
        {
            var path = Path.Combine(sheetsRoot, sheet.RelativePath);
            // Existence is tested first because ReadAllText throws on a missing file. The
            // comparison is ordinal and covers the whole text, so a file whose line ends were
            // converted counts as different and is rewritten. Skipping equal files keeps their
            // timestamps and leaves them out of the returned list.
            if (File.Exists(path) && File.ReadAllText(path, utf8) == sheet.Text) continue;
            // The folder has to exist before WriteAllText, which does not create one.
            // CreateDirectory does nothing when the folder is already there, so the first sheet of
            // a new group needs no special case.
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            // Replaces the whole file, so hand edits to a generated source are lost here. An
            // exception ends the run with the earlier sheets already written; running again skips
            // those, since they now compare equal, and carries on with the rest.
            File.WriteAllText(path, sheet.Text, utf8);
            // Added only after the write has succeeded. The path is relative to the sheets root
            // and uses forward slashes, so the result reads the same on Windows as elsewhere.
            written.Add(sheet.RelativePath.Replace('\\', '/'));
        }
        // An empty list means that the files on disk already matched the rules.
        return written;
    }

    private static IEnumerable<RowText> WorldNameRows()
    {
        // World numbers count from 1 while the list counts from 0, hence the w - 1 below. With two
        // hand-written names the first row is world 3: it reads All[2] and gets ID 2300100 + 3 =
        // 2300103. If the hand-written names cover all themes, the loop yields nothing.
        for (int w = WorldThemes.HandWrittenTexts + 1; w <= WorldThemes.All.Count; w++)
        {
            var theme = WorldThemes.All[w - 1];
            // The ID follows the theme's position in the list, so inserting or moving a theme
            // shifts the IDs of the worlds behind it, while its key and names travel with the
            // theme.
            var row = new RowText().Int("ID", WorldNameTextIdBase + w).Text("TEXT", theme.NameKey).Text("KR", theme.Korean);
            // Only Korean has a text of its own; the other six language columns are filled with
            // the English name. The result of Text is dropped here, so the loop relies on Text
            // adding to this same row.
            foreach (var language in new[] { "EN", "JP", "TW", "CN", "IDN", "DE" }) row.Text(language, theme.English);
            yield return row;
        }
    }
}
