namespace Desktop.Tests;

/// <summary>The showcase profile in the real window: the hero casts with cut-ins, the pet and the jinnies are beside it.</summary>
public sealed class SkillWindowSmokeTests
{
    /// <summary>Writes the showcase profile into the data folder through the game's own row store.</summary>
    internal static void WriteShowcaseProfile(string strDataDir)
    {
        Directory.CreateDirectory(strDataDir);
        using var battle = new G_HeadlessBattle(5, strDataDirectory: strDataDir, vBeforeStart: () => G_SkillShowcaseProfile.Apply(Game.Player.G_UserDataMGR.a_instance));
        battle.Run(0.1);
    }

    [Fact]
    public void TheShowcaseProfileFightsWithSkillsPetAndJinnies()
    {
        DisplayRequirement.Require();
        using var temp = new TempFolder();
        var data = System.IO.Path.Combine(temp.Path, "profile");
        // The first start signs a new guest in and makes its account on the in-process server (a new player
        // starts from a wipe). The showcase rows written over that signed-in profile are then no older than the
        // server's copy, so the next start's silent sign-in keeps them.
        var first = GameProcess.Run(new[] { "--frames", "600", "--auto-start", "--data-dir", data });
        Assert.True(first.ExitCode == 0, "The first start failed:\n" + first);
        WriteShowcaseProfile(data);
        var shot = Environment.GetEnvironmentVariable("SKILL_SHOT") ?? temp.File("skills.png");
        // SKILL_SHOT and SKILL_FRAMES keep the picture and pick its frame when looking at it by hand.
        var frames = Environment.GetEnvironmentVariable("SKILL_FRAMES") ?? "1500";
        var run = GameProcess.Run(new[] { "--frames", frames, "--auto-start", "--screenshot", shot, "--data-dir", data });
        Assert.True(run.ExitCode == 0, "The game failed:\n" + run);
        var image = PngImage.Load(shot);
        Assert.True(image.Width > 0);
        // The sign-in kept the showcase: its cards, pet and jinnies are still equipped in the stored rows.
        using (new G_HeadlessBattle(5, strDataDirectory: data))
        {
            var users = Game.Player.G_UserDataMGR.a_instance;
            Assert.Equal(G_SkillShowcaseProfile.m_arrayCards, users.a_vUserCharSkillData.m_arrayEquipCard.Take(G_SkillShowcaseProfile.m_arrayCards.Length));
            Assert.Equal(G_SkillShowcaseProfile.m_iPetID, users.a_vUserCharData.m_iEquippedPetID);
            Assert.Equal(G_SkillShowcaseProfile.m_arrayJinnies, users.a_vUserCharData.m_arrayEquippedJinnyID.Take(G_SkillShowcaseProfile.m_arrayJinnies.Length));
        }
    }
}
