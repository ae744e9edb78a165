/*
 * Turns a resource path into a skeleton, building it on first request and caching it. Load asks
 * Build, which recognises the folder, cuts the name out of the path and hands it to Character,
 * Wing, Pet, Monster or Jinny; these choose looks and colours and call the rig classes. Unknown
 * names get a look from their hash instead of failing. The path helpers produce the strings that
 * Build takes apart, so both sides have to change together. Two dictionaries, each guarded by its
 * own lock, are the only changing state.
 */
using static Engine.Animation.FigureKit;

namespace Engine.Animation;

/// <summary>
/// The skeletons of the game, found by resource path (<c>Resources.Load&lt;SkeletonData&gt;(path)</c>):
/// <list type="bullet">
/// <item>"Skeletons/Character/{costume}_SkeletonData": hero bodies ("costume_01" .. "costume_06", any other name gets a
/// look made from it); "Skeletons/Character/{costume}_back_SkeletonData": capes of the costumes that have one
/// (02, 05, 06); "Skeletons/Character/weapon_SkeletonData" and "shield_SkeletonData": the equipment pieces, with
/// slots "weapon" and "shield" that show any item's attachment name; "Skeletons/Character/hero_transform_SkeletonData".</item>
/// <item>"Skeletons/Wing/{wing}_SkeletonData": wings ("wing_01" .. "wing_08", any name).</item>
/// <item>"Skeletons/Pet/{pet}/export/{pet}_SkeletonData": pets ("pet_cat", "pet_fox", "pet_dog", "pet_bear", "pet_bird", any name).</item>
/// <item>"Skeletons/Jinny/{jinny}": jinnies with the colour skins of <see cref="CompanionRigs.Jinny"/>.</item>
/// <item>"Skeletons/Monster/{monster}/export/{monster}_SkeletonData": "slime", "goblin", "orc", "skeleton", "bat",
/// "mushroom", "golem", "demon", "dragon", "void_spirit_summon"; a name that contains one of these gets that
/// kind, "boss" names a dragon; any other name gets a kind and colours made from it.</item>
/// </list>
/// Every skeleton has the animations idle, Idle_2, run, Run_NoHand, atk, crit, die, casting, skill,
/// into_down and down_idle; attacks fire "hit" at 60 % of their length.
/// </summary>
public static class FigureLibrary
{
    public const string CharacterFolder = "Skeletons/Character/";
    public const string WingFolder = "Skeletons/Wing/";
    public const string PetFolder = "Skeletons/Pet/";
    public const string JinnyFolder = "Skeletons/Jinny/";
    public const string MonsterFolder = "Skeletons/Monster/";
    /// <summary>
    /// Appended by PathOf and cut off again by Build. Jinny paths are the exception and carry no
    /// suffix.
    /// </summary>
    private const string Suffix = "_SkeletonData";

    /// <summary>
    /// Null is stored too, so a path that matches nothing is parsed only once. Keys are compared by
    /// exact case, and entries are not removed.
    /// </summary>
    private static readonly Dictionary<string, SkeletonData?> Cache = new(StringComparer.Ordinal);

    /// <summary>
    /// The position is the look number used by HeroLook: "costume_02" is at index 1 and gets arm 1.
    /// Reordering the array would change the heroes' clothes.
    /// </summary>
    public static readonly string[] Costumes = { "costume_01", "costume_02", "costume_03", "costume_04", "costume_05", "costume_06" };
    /// <summary>
    /// KindOf searches in this order and the first name contained wins, so the order decides names
    /// that contain two kinds.
    /// </summary>
    public static readonly string[] MonsterKinds = { "slime", "goblin", "orc", "skeleton", "bat", "mushroom", "golem", "demon", "dragon", "void_spirit_summon" };
    /// <summary>
    /// The index selects the arm of the switch in Pet, and the length bounds the hash for unknown
    /// names; a new entry needs an arm of its own.
    /// </summary>
    public static readonly string[] PetKinds = { "pet_cat", "pet_fox", "pet_dog", "pet_bear", "pet_bird" };

    /// <summary>The skeleton at a resource path, or null for paths outside the skeleton folders.</summary>
    public static SkeletonData? Load(string path)
    {
        // The lock is held while building, so threads asking for the same path at once get one
        // shared skeleton rather than two. Loads of other paths wait meanwhile.
        lock (Cache)
        {
            if (Cache.TryGetValue(path, out var cached)) return cached;
            var data = Build(path);
            Cache[path] = data;
            return data;
        }
    }

    /// <summary>Path helpers matching the folders above.</summary>
    public static string CharacterPath(string shape) => PathOf(PathKind.Character, shape);
    /// <summary>The cape of a costume: the character path of "{costume}_back".</summary>
    public static string CharacterBackPath(string shape) => PathOf(PathKind.CharacterBack, shape);
    public static string WingPath(string shape) => PathOf(PathKind.Wing, shape);
    public static string PetPath(string shape) => PathOf(PathKind.Pet, shape);
    public static string JinnyPath(string shape) => PathOf(PathKind.Jinny, shape);
    public static string MonsterPath(string shape) => PathOf(PathKind.Monster, shape);

    /// <summary>
    /// Part of the cache key in Paths, because one shape name can be asked for under several
    /// folders.
    /// </summary>
    private enum PathKind { Character, CharacterBack, Wing, Pet, Jinny, Monster }

    // Each path is made once: a costume put back after a transformation asks for the same ones again.
    private static readonly Dictionary<(PathKind Kind, string Shape), string> Paths = new();

    /// <summary>
    /// Shape "pet_cat" as a Pet gives "Skeletons/Pet/pet_cat/export/pet_cat_SkeletonData". The
    /// shape is not checked here; Load decides whether the path leads to anything.
    /// </summary>
    private static string PathOf(PathKind kind, string shape)
    {
        lock (Paths)
        {
            if (Paths.TryGetValue((kind, shape), out var path)) return path;
            path = kind switch
            {
                PathKind.Character => CharacterFolder + shape + Suffix,
                PathKind.CharacterBack => CharacterFolder + shape + "_back" + Suffix,
                PathKind.Wing => WingFolder + shape + Suffix,
                PathKind.Pet => PetFolder + shape + "/export/" + shape + Suffix,
                PathKind.Jinny => JinnyFolder + shape,
                _ => MonsterFolder + shape + "/export/" + shape + Suffix,
            };
            Paths[(kind, shape)] = path;
            return path;
        }
    }

    /// <summary>
    /// The folder prefixes exclude one another, so the order of the tests does not matter. Cutting
    /// both ends is in range because the folder ends in a slash and the suffix contains none, so
    /// the two cannot overlap.
    /// </summary>
    private static SkeletonData? Build(string path)
    {
        if (path.StartsWith(CharacterFolder, StringComparison.Ordinal) && path.EndsWith(Suffix, StringComparison.Ordinal))
            return Character(path[CharacterFolder.Length..^Suffix.Length]);
        if (path.StartsWith(WingFolder, StringComparison.Ordinal) && path.EndsWith(Suffix, StringComparison.Ordinal))
            return Wing(path[WingFolder.Length..^Suffix.Length]);
        if (path.StartsWith(PetFolder, StringComparison.Ordinal) && ExportName(path[PetFolder.Length..]) is { } pet)
            return Pet(pet);
        if (path.StartsWith(MonsterFolder, StringComparison.Ordinal) && ExportName(path[MonsterFolder.Length..]) is { } monster)
            return Monster(monster);
        // Whatever follows the folder is the name, as long as it is not empty.
        if (path.StartsWith(JinnyFolder, StringComparison.Ordinal) && path.Length > JinnyFolder.Length)
            return Jinny(path[JinnyFolder.Length..]);
        return null;
    }

    /// <summary>"{name}/export/{name}_SkeletonData" to name, else null.</summary>
    private static string? ExportName(string rest)
    {
        // Takes the text before the first slash as the name, then rebuilds the full form and
        // compares it. Both copies of the name must agree: "pet_cat/export/pet_dog_SkeletonData"
        // gives null.
        int slash = rest.IndexOf('/');
        if (slash <= 0) return null;
        string name = rest[..slash];
        return rest == name + "/export/" + name + Suffix ? name : null;
    }

    private static SkeletonData? Character(string shape)
    {
        if (shape.Length == 0) return null;
        // The equipment names are tested before costumes, since otherwise they would be hashed
        // into a hero body. They build only the weapon or shield part, with look 0.
        if (shape == "weapon") return HumanoidRig.Build(shape, HeroLook(0), HumanoidRig.Part.Weapon);
        if (shape == "shield") return HumanoidRig.Build(shape, HeroLook(0), HumanoidRig.Part.Shield);
        if (shape.EndsWith("_back", StringComparison.Ordinal))
        {
            // Removes the 5 characters of "_back" to find the costume's look. "costume_02_back"
            // has a cape and builds the back part; "costume_01_back" has none and gives null.
            var look = LookOf(shape[..^5]);
            return look.Cape is null ? null : HumanoidRig.Build(shape, look, HumanoidRig.Part.Back);
        }
        return HumanoidRig.Build(shape, LookOf(shape));
    }

    private static HumanLook LookOf(string shape)
    {
        if (shape == "hero_transform")
            return new HumanLook(C(0x3A2A55), C(0xFF6A3D), 0, C(0x2A1F3D), C(0xFF6A3D), C(0x1F1830), C(0x120E1C), C(0xFFE27A), HumanLook.ExtraFlame, 1.25f, C(0xB3202E));
        // Listed costumes use their index, other names their hash, which HeroLook reduces to one
        // of the six looks.
        int index = Array.IndexOf(Costumes, shape);
        return HeroLook(index >= 0 ? index : Art.Palette.Hash(shape));
    }

    /// <summary>
    /// The remainder selects the look, so index 8 shows the same one as index 2, and 0 falls to the
    /// last arm. Only arms 1, 4 and 5 set a Cape here, which decides which costumes have a back
    /// skeleton.
    /// </summary>
    private static HumanLook HeroLook(int index)
    {
        var skin = C(0xFFE0C8);
        return (index % 6) switch
        {
            1 => new HumanLook(skin, C(0xFFD35C), 1, C(0xD9483B), C(0xFFD65C), C(0x5A4A6B), C(0x6B4226), C(0x3A6BD6), Cape: C(0xB3202E)),
            2 => new HumanLook(skin, C(0xD8DEF0), 2, C(0x7B4FD6), C(0xFFD65C), C(0x3B2E66), C(0x4A3A2A), C(0x7B4FD6)),
            3 => new HumanLook(skin, C(0x2A2238), 0, C(0x3E9B57), C(0xC98A4A), C(0x5A4A3A), C(0x4A3A2A), C(0x3E9B57), HumanLook.ExtraHood),
            4 => new HumanLook(skin, C(0xF2F2F2), 1, C(0x33304A), C(0xE0304A), C(0x22203A), C(0x1B1A2A), C(0xE0304A), Cape: C(0x1B1A2A)),
            5 => new HumanLook(skin, C(0xFF9FCB), 2, C(0xF6F0E0), C(0xFFCA00), C(0xD8D0C0), C(0xC98A4A), C(0xFF5FA8), Cape: C(0xFFF5DC)),
            _ => new HumanLook(skin, C(0x7A4A2A), 0, C(0x3E7BD6), C(0xC98A4A), C(0x4A4A66), C(0x6B4226), C(0x2A5AA8)),
        };
    }

    private static SkeletonData Monster(string name)
    {
        string kind = KindOf(name);
        // An exact kind name keeps its standard colours; a longer name such as "slime_big" is
        // shifted by one of 12 hue steps. This test is case-sensitive while KindOf is not, so
        // "Slime" is a slime with a hashed hue. The "skeleton" and "void_spirit_summon" arms
        // ignore the hue.
        float hue = Array.IndexOf(MonsterKinds, name) >= 0 ? 0 : (Art.Palette.Hash(name) % 12) / 12f;
        return kind switch
        {
            "slime" => CreatureRigs.Slime(name, Hue(C(0x7ED957), hue)),
            "bat" => CreatureRigs.Bat(name, Hue(C(0x6B4FA8), hue)),
            "mushroom" => CreatureRigs.Mushroom(name, Hue(C(0xE0403A), hue)),
            "dragon" => CreatureRigs.Dragon(name, Hue(C(0xC8323A), hue)),
            "void_spirit_summon" => CompanionRigs.Jinny(name, C(0x7B4FD6), horns: true),
            "goblin" => HumanoidRig.Build(name, new HumanLook(Hue(C(0x8CCB4A), hue), C(0x6B4226), 0, C(0x8B5A2B), C(0x5A3A1A), C(0x5A4A3A), C(0x4A3A2A), C(0xFFE27A), HumanLook.ExtraEars, 0.85f)),
            "orc" => HumanoidRig.Build(name, new HumanLook(Hue(C(0x6FA35B), hue), C(0x2A2238), 0, C(0x7A4A2A), C(0xB3202E), C(0x4A3A2A), C(0x2A2238), C(0xFF4A4A), HumanLook.ExtraTusks, 1.15f)),
            "skeleton" => HumanoidRig.Build(name, new HumanLook(C(0xEDE6D3), C(0xEDE6D3), 0, C(0xEDE6D3), C(0x8A8FA6), C(0xD8D0BC), C(0x8A8FA6), C(0xFF4A4A), HumanLook.ExtraSkull, 0.95f)),
            "golem" => HumanoidRig.Build(name, new HumanLook(Hue(C(0x8C8C9A), hue), C(0x6B6B78), 0, Hue(C(0x7C7C8A), hue), C(0x5BD8FF), C(0x6B6B78), C(0x5A5A66), C(0x5BD8FF), HumanLook.ExtraStone, 1.35f)),
            _ => HumanoidRig.Build(name, new HumanLook(Hue(C(0xC0304A), hue), C(0x2A1F3D), 0, C(0x2A1F3D), C(0xFFCA00), C(0x1F1830), C(0x120E1C), C(0xFFE27A), HumanLook.ExtraHorns, 1.55f, C(0x5A1020))),
        };
    }

    private static string KindOf(string name)
    {
        // Matches anywhere in the name, so "sorcerer" counts as an orc. Kinds are tried before
        // "boss", which makes "boss_bat" a bat and not a dragon.
        foreach (var k in MonsterKinds)
            if (name.Contains(k, StringComparison.OrdinalIgnoreCase)) return k;
        if (name.Contains("boss", StringComparison.OrdinalIgnoreCase)) return "dragon";
        // Names without a match draw from this shorter list, so demon, dragon and
        // void_spirit_summon never appear by chance.
        var ordinary = new[] { "slime", "goblin", "orc", "skeleton", "bat", "mushroom", "golem" };
        return ordinary[Art.Palette.Hash(name) % ordinary.Length];
    }

    private static SkeletonData Pet(string name)
    {
        int i = Array.IndexOf(PetKinds, name);
        // One hash sets both kind and hue for unknown names: 13 gives 13 % 5 = 3, the fourth kind,
        // and a hue turn of 4/9. Listed names keep hue 0.
        if (i < 0) i = Art.Palette.Hash(name) % PetKinds.Length;
        float hue = Array.IndexOf(PetKinds, name) >= 0 ? 0 : (Art.Palette.Hash(name) % 9) / 9f;
        return i switch
        {
            0 => CompanionRigs.Quadruped(name, Hue(C(0xF2A65A), hue), 0),
            1 => CompanionRigs.Quadruped(name, Hue(C(0xFF7A2E), hue), 1),
            2 => CompanionRigs.Quadruped(name, Hue(C(0xC98A4A), hue), 2),
            3 => CompanionRigs.Quadruped(name, Hue(C(0x8B5A2B), hue), 3),
            _ => CompanionRigs.Bird(name, Hue(C(0x4FB8FF), hue)),
        };
    }

    /// <summary>
    /// Ten hue steps taken from the name; a hash ending in 7 turns the base colour by 0.7.
    /// </summary>
    private static SkeletonData Jinny(string name) =>
        CompanionRigs.Jinny(name, Hue(C(0x6FD6FF), (Art.Palette.Hash(name) % 10) / 10f));

    private static SkeletonData Wing(string name)
    {
        int h = Art.Palette.Hash(name);
        // Numbers count from 1 and cycle through four styles, with a hue step of 0.17 for each
        // whole 4 in the number. "wing_08" gets style 3 and a turn of 0.34. Without a number the
        // hash picks the style and the colour is not turned.
        int style = TrailingNumber(name) is int n ? (n - 1) % 4 : h % 4;
        // The remainder keeps its sign in C#, so "wing_00" gives -1, which becomes style 3.
        if (style < 0) style += 4;
        var baseColor = style switch { 1 => C(0x4A2A6B), 2 => C(0xFF8AD8), 3 => C(0x7FE8FF), _ => C(0xF4F6FF) };
        return CompanionRigs.Wing(name, Hue(baseColor, TrailingNumber(name) is int v ? (v / 4) * 0.17f : 0), style);
    }

    /// <summary>
    /// Walks back from the end over ASCII digits. It returns null when there are none or when there
    /// are 9 or more, so the parsed value always fits an int.
    /// </summary>
    private static int? TrailingNumber(string name)
    {
        int end = name.Length, start = end;
        while (start > 0 && char.IsAsciiDigit(name[start - 1])) start--;
        return start < end && end - start < 9 ? int.Parse(name.AsSpan(start), System.Globalization.CultureInfo.InvariantCulture) : null;
    }
}
