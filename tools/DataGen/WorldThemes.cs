namespace DataGen;

/// <summary>The scenery of a world: its name key, its field scene and the names shown.</summary>
public sealed record WorldTheme(string Key, string English, string Korean)
{
    public string NameKey => "text_key_world_name_" + Key;

    public string FieldName => "field_" + Key;
}

/// <summary>
/// The twenty worlds of a difficulty. Every difficulty walks the same worlds again, harder; the first two
/// names already have their texts among the hand-written ones.
/// </summary>
public static class WorldThemes
{
    public static readonly IReadOnlyList<WorldTheme> All =
    [
        new("forest", "Whispering Forest", "속삭이는 숲"),
        new("desert", "Scorching Desert", "작열하는 사막"),
        new("swamp", "Murky Swamp", "음침한 늪"),
        new("glacier", "Silent Glacier", "고요한 빙하"),
        new("volcano", "Roaring Volcano", "포효하는 화산"),
        new("canyon", "Windswept Canyon", "바람의 협곡"),
        new("ruins", "Sunken Ruins", "가라앉은 유적"),
        new("jungle", "Tangled Jungle", "뒤엉킨 밀림"),
        new("tundra", "Endless Tundra", "끝없는 동토"),
        new("abyss", "Whispering Abyss", "속삭이는 심연"),
        new("sky_island", "Floating Isles", "떠다니는 섬"),
        new("crystal_cave", "Crystal Cavern", "수정 동굴"),
        new("graveyard", "Restless Graveyard", "잠들지 않는 묘지"),
        new("coral_reef", "Coral Depths", "산호 심해"),
        new("wasteland", "Ashen Wasteland", "잿빛 황무지"),
        new("storm_peak", "Storm Peak", "폭풍의 봉우리"),
        new("shadow_valley", "Shadow Valley", "그림자 계곡"),
        new("golden_plains", "Golden Plains", "황금 평원"),
        new("frozen_castle", "Frozen Castle", "얼어붙은 성"),
        new("dragon_lair", "Dragon's Lair", "용의 둥지"),
    ];

    /// <summary>Worlds whose texts are written by hand elsewhere.</summary>
    public const int HandWrittenTexts = 2;

    public static WorldTheme Of(int world) => All[(world - 1) % All.Count];
}
