/*
 * Shows one equip slot in one of three states: a pet with its remove button, an empty open slot,
 * or a lock with its condition. ResetCtrl picks the state from the pet id, and a press on remove
 * is passed with the slot's index to the popup, which does the removal.
 */
namespace Game.UI;

/// <summary>One of the ten pet equip slots: the pet's picture and remove button, or the lock with its condition.</summary>
public sealed class G_UIPetEquippedSlotCtrl : G_UITalker
{
    public const float m_fPictureWidth = 165f;

    public int m_iIndex;
    public GameObject? m_vRemoveBtn;
    public GameObject? m_vLockObj;
    public UILabel? m_vLockConditionLabel;
    public UISprite? m_vPetSprite;

    public void ResetCtrl(int iIndex, int iID)
    {
        m_iIndex = iIndex;
        // Id 0 means an empty slot, and an id without a table row is treated the same way.
        var row = iID == 0 ? null : G_GlobalDataMGR.a_instance.GetData<G_CharacterPetData>(GT_DataTable.CharacterPet, iID);
        if (row is not null)
        {
            m_vRemoveBtn?.SetActive(true);
            m_vLockObj?.SetActive(false);
            var sprite = m_vPetSprite is not null && row.a_strImageName is { Length: > 0 } image ? m_vPetSprite.atlas.GetSprite(image) : null;
            if (m_vPetSprite is not null && sprite is { width: > 0 })
            {
                m_vPetSprite.gameObject.SetActive(true);
                m_vPetSprite.spriteName = row.a_strImageName!;
                // Keeps the sprite's proportions at a fixed width: a sprite of 200 by 100 gives
                // 0.5 × 165 = 82.5, cut to 82. The width test above prevents a division by zero.
                m_vPetSprite.SetDimensions((int)m_fPictureWidth, (int)((float)sprite.height / sprite.width * m_fPictureWidth));
            }
            else m_vPetSprite?.gameObject.SetActive(false);
            return;
        }
        m_vPetSprite?.gameObject.SetActive(false);
        m_vRemoveBtn?.SetActive(false);
        bool locked = G_CharacterPetData.GetPetSlotLockState(iIndex);
        m_vLockObj?.SetActive(locked);
        if (!locked) return;
        // Slots 1 to 6 open at a level, which the text names; the boss slots after them have a
        // fixed condition.
        if (iIndex <= 6) ResetUILabelText(m_vLockConditionLabel, "text_key_pet_slot_unlock_condition", G_CharacterPetData.GetPetSlotLockLevel(iIndex));
        else ResetUILabelText(m_vLockConditionLabel, "text_key_boss_pet_condition");
    }

    public void OnBtnRemove() => FindListener<G_UIPetPopup>()?.OnRemovePet(m_iIndex);
}
