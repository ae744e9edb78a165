using Game.Data;

namespace Game.Stats;

// The recomputations that granting and growth ask for when the player gains something. In this first form
// the aggregate has no stat sources yet, so they have nothing to recompute; they only count how often each
// source was asked for, which is what the battle-power display will react to.
public sealed partial class G_CharacterStatus
{
    private readonly Dictionary<string, int> m_dicRefreshCounts = new(StringComparer.Ordinal);

    /// <summary>How often each stat source was asked to recompute, by the name of its operation.</summary>
    internal IReadOnlyDictionary<string, int> a_dicRefreshCounts => m_dicRefreshCounts;

    private void Count(string strSource) =>
        m_dicRefreshCounts[strSource] = m_dicRefreshCounts.TryGetValue(strSource, out int n) ? n + 1 : 1;

    /// <summary>The equipped-equipment source of the type and what it feeds.</summary>
    public void UpdateEquipmentStatus(GT_EquipmentType eType) => Count(nameof(UpdateEquipmentStatus));

    /// <summary>The skill-card growth source and the skill power.</summary>
    public void UpdateSkillGrowthStatus() => Count(nameof(UpdateSkillGrowthStatus));

    /// <summary>The pet source and the stats it feeds.</summary>
    public void UpdatePetStatus() => Count(nameof(UpdatePetStatus));

    /// <summary>The equipped-jinny source and the stats it feeds.</summary>
    public void UpdateJinnyStatus() => Count(nameof(UpdateJinnyStatus));

    public void UpdateCostumeHoldingsStatus(GT_CostumeHoldingsStatType eType) => Count(nameof(UpdateCostumeHoldingsStatus));

    public void UpdateCostumePotentialStatus(GT_CostumePotentialStatType eType) => Count(nameof(UpdateCostumePotentialStatus));

    public void UpdateEquipmentCostumeHoldingsStatus(GT_EquipmentCostumeHoldingStat eType) => Count(nameof(UpdateEquipmentCostumeHoldingsStatus));

    /// <summary>The relic source of one relic (all relics for none) and the stat of its equip type.</summary>
    public void UpdateRelicStatus(G_CharacterRelicData? vRelic) => Count(nameof(UpdateRelicStatus));
}
