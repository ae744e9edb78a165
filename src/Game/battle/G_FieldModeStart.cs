namespace Game.Battle;

/// <summary>Shared start helpers of the mode controllers.</summary>
public static class G_FieldModeStart
{
    /// <summary>
    /// Goes back to the normal stage on the next frame: a start without a contents row is refused from inside
    /// the mode start, which must finish first.
    /// </summary>
    public static void ReturnToNormalStage() => G_GameMGR.a_instance.StartCoroutine(ReturnNextFrame());

    private static IEnumerator ReturnNextFrame()
    {
        yield return null;
        G_GameMGR.a_instance.BackToNormalStage();
    }
}

/// <summary>The hero's death in the other modes: a failed result of the running mode, run on its controller.</summary>
public static class G_FieldModeDeath
{
    public static void OnCharacterDie(G_CharacterUnit vUnit, GT_GameMode eMode)
    {
        var field = G_GameFieldMGR.a_instance;
        if (field.a_vCharUnit != vUnit) return;
        switch (eMode)
        {
            case GT_GameMode.Dungeon when field.a_vFieldDungeonCtrl is { } dungeon:
                dungeon.StartCoroutine(dungeon.ProcessDungeonResult(false));
                break;
            case GT_GameMode.Challenge when field.a_vFieldChallengeCtrl is { } challenge:
                challenge.StartCoroutine(challenge.ProcessChallengeResult(false));
                break;
            case GT_GameMode.Tower when field.a_vFieldTowerCtrl is { } tower:
                tower.StartCoroutine(tower.ProcessTowerResult(false));
                break;
            case GT_GameMode.BossRaid when field.a_vFieldWorldBossCtrl is { } boss:
                boss.StartCoroutine(boss.ProcessWorldBossResult(false));
                break;
        }
    }
}
