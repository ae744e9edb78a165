using Game.Data;
using Game.Player;

namespace Game.Battle;

// Stand-in for the screen preview of a character until the preview look lands: it remembers what it was
// asked to wear, so the character view can be driven and checked.
public sealed partial class G_CharacterUnit
{
    /// <summary>The last preview asked for: the record, the costume attachment, another player's, wing forced.</summary>
    public (G_UserCharData? vCharData, string strAttachmentName, bool bOther, bool bWingForceView)? a_vLastPreview { get; private set; }

    /// <summary>The last equipment-costume preview asked for.</summary>
    public (G_UserCharData? vCharData, GT_EquipmentCostumeTabType eType, int iEquipCostumeID, bool bOther, bool bWingForceView)? a_vLastEquipmentPreview { get; private set; }

    public void ResetPreview(G_UserCharData? vCharData, string strAttachmentName, bool bOther, bool bWingForceView) =>
        a_vLastPreview = (vCharData, strAttachmentName, bOther, bWingForceView);

    public void ResetPreviewEquipment(G_UserCharData? vCharData, GT_EquipmentCostumeTabType eType, int iEquipCostumeID, bool bOther, bool bWingForceView) =>
        a_vLastEquipmentPreview = (vCharData, eType, iEquipCostumeID, bOther, bWingForceView);
}
