namespace Game.Data;

/// <summary>
/// Fixed names and numbers of the game. Everything is read in place; only the two training-room
/// template paths and the guild arrays are static values. Member names are kept exactly as the
/// rest of the game (and stored data) refer to them, odd spellings included.
/// </summary>
public static partial class G_Constant
{
    // Scenes and the named objects that code finds by name.
    public const string m_strLoadingSceneName = "LoadingScene";
    public const string m_strGameSceneName = "GameScene";
    public const string m_strSceneMGR = "SceneManager";
    public const string m_strGameArea = "@GAME_AREA";
    public const string m_strSpawnPool = "SpawnPool";
    public const string m_strFieldPointsCtrl = "FieldPointsCtrl";

    // Object and effect templates. Paths ending in "/" are folders; the design row supplies the file name.
    // Every manager object is built from the base template (see G_SimpleMGR).
    public const string m_strBaseInstance = "Prefebs/Base/BaseInstance";
    public const string m_strCharacterBase = "Prefebs/Objects/Alliances/Character";
    public const string m_strSummonBase = "Prefebs/Objects/Alliances/SummonUnit";
    public const string m_strMosnterBase = "Prefebs/Objects/Enemy/Monster";
    public const string m_strBaseSkill = "Prefebs/Base/SkillBase";
    public const string m_strRangeDetectorPath = "Prefebs/Skills/Range/";
    public const string m_strSkillUseFXPath = "Prefebs/Skills/UseFX/";
    public const string m_strSkillHitFXPath = "Prefebs/Skills/HitFX/";
    public const string m_strSkillShootFXPath = "Prefebs/Skills/ShootFX/";
    public const string m_strSkillSummonFXPath = "Prefebs/Skills/SummonFX/";
    public const string m_strBossSummonFX = "Prefebs/Objects/Effects/BossSummonFX";
}
