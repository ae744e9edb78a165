using System.Buffers;
using System.Reflection;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Game.Player;

/// <summary>
/// The stored form of a player row: every field of the row and of its nested records, as JSON in UTF-8.
/// Only the types listed here can be written or read, and the data never names a type, so whatever a store
/// holds can only ever become one of these rows. Properties are not stored: a row is its fields.
/// </summary>
public static class G_PlayerRowSerializer
{
    // Every row and every record a row holds (directly or in a collection). A type missing here fails loudly
    // on the first save or load of a row that holds it.
    private static readonly HashSet<Type> s_hsKnownTypes = new()
    {
        typeof(G_UserLocalData),
        typeof(G_UserOptionData),
        typeof(G_UserBackendFlagData),
        typeof(G_UserInfoData),
        typeof(G_UserAccountData),
        typeof(G_UserCurrencyData),
        typeof(G_UserCharData),
        typeof(G_SimpleCostumeData),
        typeof(G_SimpleJinnyData),
        typeof(G_UserCharStatData),
        typeof(G_UserCharEquipData),
        typeof(G_SimpleEquipData),
        typeof(G_EquipGrowthLevelData),
        typeof(G_SimpleEquipmentCostumeData),
        typeof(G_SimpleBadgeInfo),
        typeof(G_UserCharPetData),
        typeof(G_SimplePetData),
        typeof(G_UserCharAbilityData),
        typeof(G_SimpleAbilityInfo),
        typeof(G_UserCharSkillData),
        typeof(G_UserSkillInvenData),
        typeof(G_SimpleSkillCardData),
        typeof(G_UserSkillPassiveData),
        typeof(G_SimpleSkillPassiveData),
        typeof(G_UserGameStatusData),
        typeof(G_SimpleBountyInfo),
        typeof(G_UserRankingData),
        typeof(G_UserRankingData.G_ArenaRanking),
        typeof(G_UserRankingData.G_DragonNestRanking),
        typeof(G_UserRankingData.G_StageRanking),
        typeof(G_UserRankingData.G_LevelRanking),
        typeof(G_UserRankingData.G_BattlePowerRanking),
        typeof(G_UserRankingData.G_KillCountRanking),
        typeof(G_UserRankingData.G_GoldDungeonRanking),
        typeof(G_UserRankingData.G_WorldBossRanking),
        typeof(G_UserADData),
        typeof(G_UserMissionData),
        typeof(G_SimpleMissionInfo),
        typeof(G_SimpleEventInfo),
        typeof(G_UserShopData),
        typeof(G_SimpleSummonInfo),
        typeof(G_SimplePurchaseInfo),
        typeof(G_SimplePassShopInfo),
        typeof(G_UserRelicData),
        typeof(G_SimpleRelicInfo),
        typeof(G_UserBadgeCustomData),
        typeof(G_UserInviteData),
        typeof(G_UserAttendanceData),
        // The mail box is never stored, but it is a manager slot like the rows and may be written out whole.
        typeof(G_SimpleMailInfo),
        typeof(G_SimpleRewardInfo),
    };

    private static readonly JsonSerializerOptions s_vOptions = CreateOptions();

    public static IReadOnlyCollection<Type> a_vKnownTypes => s_hsKnownTypes;

    /// <summary>The options the stored form is defined by: reading goes through them, and writing writes what they would.</summary>
    internal static JsonSerializerOptions a_vOptions => s_vOptions;

    public static byte[] Serialize<T>(T row) where T : class
    {
        var buffer = new ArrayBufferWriter<byte>(256);
        using (var writer = new Utf8JsonWriter(buffer)) SerializeTo(writer, row);
        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>
    /// Writes the row's stored form to the writer. Into a reused buffer a warmed-up row allocates nothing: the
    /// row writer writes exactly what the options would, without the serializer's per-call state.
    /// </summary>
    public static void SerializeTo<T>(Utf8JsonWriter writer, T row) where T : class => G_PlayerRowWriter.Write(writer, row);

    /// <summary>The row, or null when the data is the JSON null. Malformed data throws <see cref="JsonException"/>.</summary>
    public static T? Deserialize<T>(ReadOnlySpan<byte> bytes) where T : class => JsonSerializer.Deserialize(bytes, TypeInfo<T>());

    // Rows are saved on every kill's reward: the options' own lookup by type costs more than writing a small row.
    // A type that is no row is not cached: asking the options again throws their own error every time.
    private static JsonTypeInfo<T> TypeInfo<T>() => TypeInfoOf<T>.a_vInfo ?? (JsonTypeInfo<T>)s_vOptions.GetTypeInfo(typeof(T));

    private static class TypeInfoOf<T>
    {
        public static readonly JsonTypeInfo<T>? a_vInfo = TryGet();

        private static JsonTypeInfo<T>? TryGet()
        {
            try
            {
                return (JsonTypeInfo<T>)s_vOptions.GetTypeInfo(typeof(T));
            }
            catch (Exception e) when (e is NotSupportedException or InvalidOperationException or ArgumentException)
            {
                return null;
            }
        }
    }

    private static JsonSerializerOptions CreateOptions()
    {
        var options = new JsonSerializerOptions
        {
            // Public fields then get the resolver's own typed accessors (no boxing of every number on a save).
            IncludeFields = true,
            TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { StoreFieldsOnly } },
            // A float field may legitimately hold NaN or infinity; the row must still be storable.
            NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        };
        options.Converters.Add(new G_BigIntegerTextConverter());
        options.MakeReadOnly();
        return options;
    }

    private static void StoreFieldsOnly(JsonTypeInfo info)
    {
        // An object-typed member would let the data decide what it becomes.
        if (info.Type == typeof(object))
            throw new NotSupportedException("A player row may not hold untyped values");
        if (info.Kind != JsonTypeInfoKind.Object) return;
        if (!s_hsKnownTypes.Contains(info.Type))
            throw new NotSupportedException($"{info.Type.FullName} is not a known player-row type");

        // The resolver's own entries for public fields are kept; properties go, and other fields get reflection access.
        var typed = new Dictionary<(Type?, string), JsonPropertyInfo>();
        foreach (var property in info.Properties)
            if (property.AttributeProvider is FieldInfo { IsStatic: false } known) typed[(known.DeclaringType, known.Name)] = property;
        info.Properties.Clear();
        int order = 0;
        foreach (var field in InstanceFields(info.Type))
        {
            if (field.IsDefined(typeof(JsonIgnoreAttribute))) continue;
            if (!typed.TryGetValue((field.DeclaringType, field.Name), out var property) || property.Name != field.Name)
            {
                property = info.CreateJsonPropertyInfo(field.FieldType, field.Name);
                property.Get = field.GetValue;
                property.Set = field.SetValue;
            }
            else if (field.IsInitOnly || property.Set is null)
            {
                property.Set = field.SetValue;
            }
            // Declaration order, base first, as the stored text has always been written.
            property.Order = order++;
            info.Properties.Add(property);
        }

        var ctor = info.Type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)
                   ?? throw new NotSupportedException($"{info.Type.FullName} needs a constructor without arguments");
        info.CreateObject = () => ctor.Invoke(null);
    }

    internal static IEnumerable<FieldInfo> InstanceFields(Type type)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        var chain = new Stack<Type>();
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType) chain.Push(t);
        // Base fields first, each level in declaration order.
        while (chain.Count > 0)
        {
            foreach (var field in chain.Pop().GetFields(flags)) yield return field;
        }
    }
}
