namespace Game.Player;

/// <summary>The hero: level, equipped items and skins.</summary>
public sealed class G_UserCharData
{
    /// <summary>Highest character level; a stored row above it is lowered on load.</summary>
    public const int m_iMaxLevel = 300000;

    public int m_iLevel;
    /// <summary>Over-growth level; it opens the pet slots 4 to 6.</summary>
    public int m_iOverLevel;
    public int m_iEquippedWeaponID;
    public int m_iEquippedShieldID;
    public int m_iEquippedCostumeID;
    public int m_iEquippedWingID;
    public int m_iEquippedWeaponSkinID;
    public int m_iEquippedShieldSkinID;
    public int m_iEquippedWingSkinID;
    public string m_strInDate = "";

    public G_UserCharData() => Clear();

    public int a_iLevel { get => m_iLevel; set => m_iLevel = value; }
    public int a_iOverLevel { get => m_iOverLevel; set => m_iOverLevel = value; }
    public int a_iEquippedWeaponID { get => m_iEquippedWeaponID; set => m_iEquippedWeaponID = value; }
    public int a_iEquippedShieldID { get => m_iEquippedShieldID; set => m_iEquippedShieldID = value; }
    public int a_iEquippedCostumeID { get => m_iEquippedCostumeID; set => m_iEquippedCostumeID = value; }
    public int a_iEquippedWingID { get => m_iEquippedWingID; set => m_iEquippedWingID = value; }
    public int a_iEquippedWeaponSkinID { get => m_iEquippedWeaponSkinID; set => m_iEquippedWeaponSkinID = value; }
    public int a_iEquippedShieldSkinID { get => m_iEquippedShieldSkinID; set => m_iEquippedShieldSkinID = value; }
    public int a_iEquippedWingSkinID { get => m_iEquippedWingSkinID; set => m_iEquippedWingSkinID = value; }
    public string a_strInDate { get => m_strInDate; set => m_strInDate = value; }

    public void Clear()
    {
        m_iLevel = 1;
        m_iOverLevel = 0;
        m_iEquippedWeaponID = 1;
        m_iEquippedShieldID = 21;
        m_iEquippedCostumeID = 1;
        m_iEquippedWingID = 0;
        m_iEquippedWeaponSkinID = 0;
        m_iEquippedShieldSkinID = 0;
        m_iEquippedWingSkinID = 0;
        m_strInDate = "";
    }
}
