/*
 * Maps sound ids to synthesised assets: a table built at type initialisation gives each known id a
 * kind, and the kind alone decides which clip is heard. Register hooks Load into the engine's
 * resource loader, and Load turns a path into an id, finds its kind and wraps that kind's clip in
 * a new asset with playback settings. ClipOf keeps one clip per kind under a lock, taking the
 * length and sample generator from Recipe. Ids of one kind therefore share a clip object, while
 * the asset around it is made on each Load call.
 */
using static Game.App.G_SoundSynth;

namespace Game.App;

/// <summary>
/// The game's sound assets, made in code: each known id gets its asset under "Sound/" + id the first time it
/// is asked for; ids not listed here have no asset and stay silent. Clips are made once per kind and shared.
/// </summary>
public static class G_SoundLibrary
{
    public const string m_strTitleBGM = "BGM_Title";

    /// <summary>
    /// A new kind needs its own arm in Recipe, or it falls into the default one and gets the
    /// dungeon tune. A new music kind must also join the music test in Load, or it plays once as an
    /// effect.
    /// </summary>
    private enum Kind { Chime, Beep, Arpeggio, Fanfare, Falling, Thud, Hit, Swell, Blip, TitleTune, FieldTune, DungeonTune }

    /// <summary>
    /// Filled once by BuildKinds and only read afterwards, so lookups take no lock.
    /// </summary>
    private static readonly Dictionary<string, Kind> m_vKinds = BuildKinds();
    /// <summary>
    /// Grows by one entry when a kind is first asked for, and entries are never removed. Read and
    /// written only while holding m_vLock.
    /// </summary>
    private static readonly Dictionary<Kind, AudioClip> m_vClips = new();
    private static readonly object m_vLock = new();

    /// <summary>Every sound id that has an asset.</summary>
    public static IEnumerable<string> a_vSoundIDs => m_vKinds.Keys;

    private static Dictionary<string, Kind> BuildKinds()
    {
        // Ordinal keys are case-sensitive, so "SkillCardChange" and "skill_card_change" need
        // separate entries.
        var k = new Dictionary<string, Kind>(StringComparer.Ordinal);
        void Add(Kind kind, params string[] ids)
        {
            // The indexer overwrites: an id listed under two kinds takes the later one instead of
            // throwing during type initialisation, which would make the whole class unusable.
            foreach (var id in ids) k[id] = kind;
        }
        Add(Kind.Chime, "public_reward", "free_product_open", "result_info_item_open", "mission_clear", "SummonRewardItem",
            "summon_reward_1", "summon_reward_2", "summon_reward_3", "summon_reward_4", "purchase_item", "arena_win", "dragonnest_score_up");
        Add(Kind.Beep, "alarm");
        Add(Kind.Arpeggio, "levelup", "level_up", "growth_levelup", "growth_stat_levelup", "account_level_up", "card_skill_levelup",
            "growth_overgrowth", "arena_tier_up");
        Add(Kind.Fanfare, "stage_success");
        Add(Kind.Falling, "stage_fail", "levelup_fail", "card_engrave_fail", "arena_lose");
        Add(Kind.Thud, "field_drop_item", "add_equip", "remove_equip");
        Add(Kind.Hit, "DAMAGE_SOUND", "hit_fx_fire_basic", "hit_fx_fire_high", "hit_fx_glow_base", "hit_fx_ice_base", "hit_fx_nature_base",
            "hit_fx_nature_electricity", "hit_fx_void", "hit_fx_void_high", "hit_fx_water_base", "hit_fx_water_high", "dragon_attack",
            "demension_boss_attack", "world_boss_break", "die", "psiv_normalattack");
        Add(Kind.Swell, "boss_summon_start", "boss_summon_end", "summon_start", "field_start", "temple_angry_start", "SkillUse3DCutScene");
        Add(Kind.Blip, "card_engrave", "card_engrave_change", "card_select", "costume_change", "costume_potential_change", "ability_craft",
            "ability_setting", "skill_card_change", "SkillCardChange", "smith_mid_slip_2", "smith_mid_slip_3", "fairy_vfx", "skill_vfx");
        Add(Kind.TitleTune, m_strTitleBGM);
        // Gives twenty ids, "BGM_(월드1)" to "BGM_(월드20)", without zero padding. A world numbered 21
        // would have no entry and Load would return null for it.
        for (int i = 1; i <= 20; i++) k["BGM_(월드" + i.ToString(System.Globalization.CultureInfo.InvariantCulture) + ")"] = Kind.FieldTune;
        Add(Kind.DungeonTune, "BGM_시련의폐광", "BGM_성전의대지", "BGM_슬라임던전", "BGM_잊혀진 지하 감옥", "BGM_고대미궁", "BGM_용의둥지",
            "BGM_황금저장고", "BGM_현상금던전", "BGM_아레나", "BGM_차원의틈새");
        return k;
    }

    /// <summary>Makes the library answer loads of "Sound/…" on the current engine.</summary>
    public static void Register() => Resources.RegisterLoader<G_SoundAsset>(Load);

    /// <summary>The asset at a "Sound/" path, or none for an id without one.</summary>
    public static G_SoundAsset? Load(string strPath)
    {
        var path = strPath.Replace('\\', '/');
        // The prefix ignores case but the id after it does not: "sound\alarm" finds the alarm,
        // while "Sound/Alarm" gives null.
        if (!path.StartsWith(G_SoundManager.SOUND_ASSET_PATH, StringComparison.OrdinalIgnoreCase)) return null;
        var id = path[G_SoundManager.SOUND_ASSET_PATH.Length..];
        if (!m_vKinds.TryGetValue(id, out var kind)) return null;
        // This one flag sets bgm, loop and the 0.55 volume together. Effects play once at 0.8,
        // except hits at 0.45.
        bool music = kind is Kind.TitleTune or Kind.FieldTune or Kind.DungeonTune;
        var clip = ClipOf(kind);
        var asset = new G_SoundAsset { id = id, bgm = music, channel = 0, enabled3DSound = false };
        asset.sound.Add(new G_SoundClip
        {
            audioClip = clip,
            volume = music ? 0.55f : kind == Kind.Hit ? 0.45f : 0.8f,
            loop = music,
            duration = clip.length,
        });
        return asset;
    }

    private static AudioClip ClipOf(Kind kind)
    {
        // The lock spans both lookup and creation, so two threads asking for a new kind at once
        // still end up with one shared clip.
        lock (m_vLock)
        {
            if (m_vClips.TryGetValue(kind, out var clip)) return clip;
            var (length, make) = Recipe(kind);
            clip = new AudioClip("sfx_" + kind.ToString().ToLowerInvariant(), length, m_iRate, 1, make);
            m_vClips[kind] = clip;
            return clip;
        }
    }

    /// <summary>
    /// Returns the clip length in seconds with a function that makes the samples; nothing is
    /// synthesised here. Each arm writes its length twice, for the clip and for the buffer, and the
    /// two must be changed together because Load also takes the playing duration from the clip.
    /// </summary>
    private static (float, Func<float[]>) Recipe(Kind kind) => kind switch
    {
        Kind.Chime => (0.9f, () =>
        {
            var b = new float[Samples(0.9f)];
            AddTone(b, 0f, 0.9f, Note(15), 0.5f, 5f);
            AddTone(b, 0.09f, 0.8f, Note(22), 0.45f, 5f);
            AddTone(b, 0.18f, 0.7f, Note(27), 0.35f, 6f);
            return Normalise(b);
        }),
        Kind.Beep => (0.14f, () =>
        {
            var b = new float[Samples(0.14f)];
            AddBeep(b, 0f, 0.14f, 1046f, 0.35f);
            return Normalise(b);
        }),
        Kind.Arpeggio => (0.75f, () =>
        {
            var b = new float[Samples(0.75f)];
            int[] steps = { 3, 7, 10, 15 };
            // The second argument steps by 0.09 per note: 0, 0.09, 0.18, 0.27.
            for (int i = 0; i < steps.Length; i++) AddTone(b, i * 0.09f, 0.45f, Note(steps[i]), 0.4f, 7f);
            return Normalise(b);
        }),
        Kind.Fanfare => (1.6f, () =>
        {
            var b = new float[Samples(1.6f)];
            AddTone(b, 0f, 0.3f, Note(-2), 0.35f, 6f);
            AddTone(b, 0.15f, 0.3f, Note(-2), 0.35f, 6f);
            AddTone(b, 0.3f, 0.3f, Note(3), 0.4f, 6f);
            foreach (int n in new[] { 3, 7, 10, 15 }) AddTone(b, 0.55f, 1.05f, Note(n), 0.3f, 2.5f);
            return Normalise(b);
        }),
        Kind.Falling => (1.2f, () =>
        {
            var b = new float[Samples(1.2f)];
            int[] steps = { 7, 5, 3, -2 };
            // Shifting by 5 turns the steps into notes 2, 0, -2 and -7, and the last one gets 0.55
            // where the others get 0.3.
            for (int i = 0; i < steps.Length; i++) AddTone(b, i * 0.22f, i == 3 ? 0.55f : 0.3f, Note(steps[i] - 5), 0.4f, 4f, 0.15f);
            return Normalise(b);
        }),
        Kind.Thud => (0.25f, () =>
        {
            var b = new float[Samples(0.25f)];
            AddThud(b, 0f, 90f, 0.7f);
            return Normalise(b);
        }),
        Kind.Hit => (0.16f, () =>
        {
            var b = new float[Samples(0.16f)];
            AddNoise(b, 0f, 0.16f, 0.8f, 0.35f, 7);
            AddThud(b, 0f, 120f, 0.4f);
            return Normalise(b, 0.7f);
        }),
        Kind.Swell => (1.1f, () =>
        {
            var b = new float[Samples(1.1f)];
            AddNoise(b, 0f, 1.1f, 0.35f, 0.08f, 11);
            AddTone(b, 0.05f, 1.0f, Note(-14), 0.4f, 2f, 0.5f);
            AddTone(b, 0.25f, 0.8f, Note(-7), 0.3f, 2.5f, 0.5f);
            return Normalise(b);
        }),
        Kind.Blip => (0.12f, () =>
        {
            var b = new float[Samples(0.12f)];
            AddTone(b, 0f, 0.12f, Note(10), 0.5f, 25f, 0.1f);
            return Normalise(b);
        }),
        Kind.TitleTune => (16f, () => Tune(16f, new[] { 3, -2, 0, -4 }, false, 0.5f, 1)),
        Kind.FieldTune => (12.8f, () => Tune(12.8f, new[] { 3, 8, -2, 3 }, true, 0.4f, 2)),
        _ => (12.8f, () => Tune(12.8f, new[] { 0, -4, -7, -2 }, true, 0.4f, 3)),
    };
}
