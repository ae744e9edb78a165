namespace Game.Battle;

/// <summary>
/// Development start of a mode ("--start MODE,SUB,LEVEL"): waits, across scene loads, until the game scene's
/// normal stage runs, then starts the mode once through the application manager.
/// </summary>
public sealed class G_DevModeStarter : G_Object, IUpdate
{
    public GT_GameMode m_eMode;
    public int m_iSubType;
    public int m_iLevel;

    /// <summary>Reads "MODE,SUB,LEVEL": the mode by name (case ignored) or number, then two whole numbers.</summary>
    public static bool TryParse(string strValue, out GT_GameMode eMode, out int iSubType, out int iLevel)
    {
        eMode = GT_GameMode.NormalStage;
        iSubType = iLevel = 0;
        var parts = strValue.Split(',');
        if (parts.Length != 3) return false;
        var name = parts[0].Trim();
        bool named = !int.TryParse(name, NumberStyles.None, CultureInfo.InvariantCulture, out _) &&
                     Enum.TryParse(name, true, out eMode);
        if (!named)
        {
            if (!int.TryParse(name, NumberStyles.None, CultureInfo.InvariantCulture, out int number)) return false;
            eMode = (GT_GameMode)number;
        }
        if (eMode is < GT_GameMode.NormalStage or >= GT_GameMode.Count) return false;
        return int.TryParse(parts[1].Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out iSubType) &&
               int.TryParse(parts[2].Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out iLevel);
    }

    /// <summary>Puts the starter on an object kept across scene loads.</summary>
    public static G_DevModeStarter Request(GT_GameMode eMode, int iSubType, int iLevel)
    {
        var go = new GameObject("DevModeStarter");
        DontDestroyOnLoad(go);
        var starter = go.AddComponent<G_DevModeStarter>();
        starter.m_eMode = eMode;
        starter.m_iSubType = iSubType;
        starter.m_iLevel = iLevel;
        return starter;
    }

    /// <summary>
    /// The spirit maze runs the group of the player's maze element, which a new player has not chosen yet:
    /// the level value names it (1 Fire, 2 Water, 3 Nature, 4 Void); any other value keeps the chosen one, or Fire.
    /// </summary>
    public void ChooseMazeElement()
    {
        if (m_eMode != GT_GameMode.Challenge || m_iSubType != (int)Game.Data.GT_ChallengeType.SpiritMaze) return;
        if (Game.Player.G_UserDataMGR.a_instance.a_vUserLocalData is not { } local) return;
        if (m_iLevel is >= (int)Game.Data.GT_Element.Fire and <= (int)Game.Data.GT_Element.Void) local.m_eMazeElement = (Game.Data.GT_Element)m_iLevel;
        else if (G_FieldChallengeModeCtrl.GetSpiritMazeGroup(local.m_eMazeElement) < 0) local.m_eMazeElement = Game.Data.GT_Element.Fire;
    }

    /// <summary>
    /// The arena's match card shows the player's powers as the arena screen hands them over when it starts a match;
    /// a development start hands them over the same way.
    /// </summary>
    private void HandArenaPowers(G_GameFieldMGR vField)
    {
        if (m_eMode != GT_GameMode.Arena || vField.a_vFieldArenaCtrl is not { } arena) return;
        if (vField.a_vCharUnit?.m_vStatus is not { } status || Game.UI.G_UIArenaPopup.DisplayPowers(status) is not { } powers) return;
        arena.m_strMySkillPower = G_Calculator.GetLargeValue(powers.iSkill);
        arena.m_strMyNormalPower = G_Calculator.GetLargeValue(powers.iNormal);
    }

    public void Update()
    {
        if (!G_GameFieldMGR.HasInstance) return;
        var field = G_GameFieldMGR.a_instance;
        if (!field.a_bFieldSettingComplete || field.a_vFieldNormalCtrl is not { a_bStageReady: true }) return;
        if (G_GameMGR.a_instance.m_vGameSceneCtrl is null) return;
        Log.Info("Development start of " + m_eMode + " " + m_iSubType.ToString(CultureInfo.InvariantCulture) + " " +
                 m_iLevel.ToString(CultureInfo.InvariantCulture));
        ChooseMazeElement();
        HandArenaPowers(field);
        G_GameMGR.a_instance.StartGameMode(m_eMode, m_iSubType, 0, m_iLevel);
        Destroy(gameObject);
    }
}
