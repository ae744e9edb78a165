/*
 * Plays one minute of automatic battle and checks that hero, cards, buffs, pet and jinnies all
 * take part. Conditions that come and go are collected frame by frame inside the loop, while
 * lasting results are read once after it.
 */
namespace Game.Tests.battle;

/// <summary>The showcase profile (three cards, a pet, three jinnies) fighting the normal stage, seeded, in 0.02 s frames.</summary>
public sealed class SkillShowcaseTests
{
    [Fact]
    public void TheHeroCastsItsCardsThePetFollowsAndTheJinniesDrift()
    {
        using var f = new NormalStageFixture(11, G_SkillShowcaseProfile.Apply);
        var bar = f.Battle.Scene.a_vSkillSystemUI!;
        var pet = f.Battle.Field.a_vPetUnit!;
        var jinnies = f.Battle.Field.a_vJinnyUnitList;
        Assert.True(pet.a_bEnable);
        Assert.Equal(3, jinnies.Count);
        Assert.All(jinnies, j => Assert.True(j.a_bEnable));
        // ToArray copies the positions now; a lazy query would read them after the loop and find
        // no movement.
        var jinnyStart = jinnies.Select(j => j.transform.position).ToArray();
        bool buffShown = false, transformed = false, skillLive = false;
        var selectedCards = new HashSet<int>();
        // 60 seconds at 50 frames each.
        for (int i = 0; i < 60 * 50; i++)
        {
            f.Battle.Host.Step(0.02);
            // Or-ed over the frames, since a buff or a transformation may be over by the last one.
            buffShown |= f.Battle.Scene.m_vAccountSystemUI!.a_vShownBuffs.Count > 0;
            transformed |= f.Hero.a_bSkillTransformState;
            skillLive |= f.Battle.Field.a_vSkillList.Count > 0;
            selectedCards.Add(f.Users.a_vUserCharSkillData.m_iSelectCardID);
        }
        // The bar shows the selected card's skills and the auto-skill moves on to the other cards.
        Assert.Contains(bar.m_arraySkillSlots, slot => slot!.gameObject.activeSelf && slot.a_vSkillData is not null);
        // Only ids from the profile's own cards count, so another selected id cannot stand in for
        // a switch.
        Assert.True(selectedCards.Count(c => G_SkillShowcaseProfile.m_arrayCards.Contains(c)) >= 2, "the auto-skill never switched cards");
        Assert.True(bar.a_iUseCount >= 5, "only " + bar.a_iUseCount + " skill uses in a minute");
        Assert.True(skillLive);
        Assert.True(buffShown);
        Assert.True(transformed);
        Assert.True(f.Users.a_vUserGameStatusData.a_iStageContentsID > 0);
        var hero = f.Hero.transform.position;
        Assert.True(System.Numerics.Vector3.Distance(pet.transform.position, hero) < 4f, "the pet does not follow the hero");
        // One jinny away from its starting place is enough.
        Assert.Contains(jinnies, j => j.transform.position != jinnyStart[jinnies.IndexOf(j)]);
    }
}
