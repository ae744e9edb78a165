/*
 * Shows one pet and handles its level-ups, evolution, follow and equip buttons. ResetInfo paints
 * everything, UpdateLevelInfo the level, stats and prices, and UpdateStateInfo the ownership,
 * equip and follow marks. LevelUpEvent pays for as many steps as the current multiplier and the
 * holdings allow; the repeats of a hold add up in m_iLevelupCount, and OnHoldComplete saves and
 * reports them together. Following and equipping are handed to the popup, found as a listener,
 * because they concern more than this one pet.
 */
namespace Game.UI;

/// <summary>
/// One pet of the pet popup: picture, grade, level and spare copies, its equip and holding stats, the three
/// level-up hold buttons (gold +1, crystals +5, copies +10), evolution, follow and equip.
/// </summary>
public sealed class G_UIPetItemCellCtrl : G_UITalker
{
    public const string m_strTemplatePath = "Prefebs/UI/Items/ui_item_pet_cell";
    public const int m_iMultiplierSteps = 100;
    public const int m_iMultiplier = 10;
    /// <summary>
    /// PictureSize applies this as the limit on the height and m_fPictureHeight as the limit on the
    /// width. An aspect of 2 gives min(420, 290) = 290 by min(145, 210) = 145, and an aspect of 0.5
    /// gives 105 by 210.
    /// </summary>
    public const float m_fPictureWidth = 210f;
    public const float m_fPictureHeight = 290f;

    public G_CharacterPetData? m_vData;
    public G_SimplePetData? m_vSimplePetData;
    /// <summary>
    /// Steps made by the repeats of the hold in progress. Single presses do not add to it, and
    /// OnHoldComplete sets it back to 0, so the multiplier starts again at 1 for the next hold.
    /// </summary>
    public int m_iLevelupCount;

    // Widgets, filled by the template.
    public UILabel? m_vNameLabel;
    public UILabel? m_vGradeLabel;
    public UILabel? m_vLevelLabel;
    public UILabel? m_vCountLabel;
    public UISprite? m_vPetSprite;
    public UISprite? m_vIconSprite;
    public GameObject? m_vBossVFX;
    public GameObject? m_vEvolveVFX;
    public GameObject? m_vNotOwnedObj;
    public GameObject? m_vFollowVFX;
    public G_UIToggleBtnCtrl? m_vFollowBtn;
    public G_UIToggleBtnCtrl? m_vAddBtn;
    public UILabel? m_vAddBtnLabel;
    public UILabel? m_vEquipStatLabel;
    public UILabel? m_vHoldingStatLabel;
    public GameObject? m_vLevelUpObj;
    public G_UICurrencyCtrl?[] m_arrayCostCtrls = new G_UICurrencyCtrl?[3];
    public G_UIHoldBtnCtrl?[] m_arrayHoldBtns = new G_UIHoldBtnCtrl?[3];
    public UILabel?[] m_arrayHoldBtnLabels = new UILabel?[3];
    public GameObject? m_vEvolveObj;
    public G_UICurrencyCtrl? m_vEvolveCostCtrl;
    public GameObject? m_vMaxLevelObj;

    /// <summary>
    /// One action per hold button, in the order gold, crystals, copies. They are made once in the
    /// constructor and bound again at every ResetInfo.
    /// </summary>
    private readonly Action<bool>[] m_arrayLevelUps;
    private readonly Action m_vOnHoldComplete;

    public G_UIPetItemCellCtrl()
    {
        m_arrayLevelUps = [b => LevelUpEvent(1, b), b => LevelUpEvent(2, b), b => LevelUpEvent(3, b)];
        m_vOnHoldComplete = OnHoldComplete;
    }

    public G_CharacterPetData? a_vData => m_vData;

    /// <summary>Steps per repeat: 1, then 10 once one hold made 100.</summary>
    public int LevelUpMultiplier => m_iLevelupCount < m_iMultiplierSteps ? 1 : m_iMultiplier;

    private static G_UserCharPetData Pets => G_UIPetPopup.Users.a_vUserCharPetData;

    /// <summary>
    /// The pet's entry in the user data, or null. An entry may exist with a count of 0, so code
    /// that needs a pet really owned tests m_iCount as well.
    /// </summary>
    private G_SimplePetData? Owned() => m_vData is not null && Pets.m_dicPetInfo.TryGetValue(m_vData.a_iID, out var pet) ? pet : null;

    /// <summary>The picture's size from its aspect (width / height) within 290 × 210, halves to even.</summary>
    public static (int Width, int Height) PictureSize(float fAspect) =>
        ((int)MathF.Round(MathF.Min(m_fPictureWidth * fAspect, m_fPictureHeight), MidpointRounding.ToEven),
         (int)MathF.Round(MathF.Min(m_fPictureHeight / fAspect, m_fPictureWidth), MidpointRounding.ToEven));

    public void ResetCtrl(G_CharacterPetData vData)
    {
        m_vData = vData;
        ResetInfo();
    }

    public void ResetInfo()
    {
        var row = m_vData;
        if (row is null) return;
        m_vSimplePetData = Owned();
        bool evolved = m_vSimplePetData?.IsEvolved() ?? false;
        m_vEvolveVFX?.SetActive(evolved);
        var nameKey = evolved ? row.a_strEvolveNameKey : row.a_strNameKey;
        if (m_vNameLabel is not null) m_vNameLabel.text = nameKey is { Length: > 0 } ? G_Text.Get(nameKey) : string.Empty;
        if (m_vGradeLabel is not null)
            m_vGradeLabel.text = StringFormatter.Format("[{0}]{1}[-]", HexToBBCode(G_Calculator.GetGradeColorHex(row.a_iGrade, true)), ((GT_PetGrade)row.a_iGrade).ToString());
        m_vBossVFX?.SetActive(row.a_ePetType == GT_PetType.Boss);
        // Both dimensions must be above 0, since the aspect is a quotient of the two and
        // PictureSize divides by it. Without a usable sprite the previous picture stays.
        if (m_vPetSprite is not null && row.a_strImageName is { Length: > 0 } image && m_vPetSprite.atlas.GetSprite(image) is { width: > 0, height: > 0 } sprite)
        {
            m_vPetSprite.spriteName = image;
            var (w, h) = PictureSize((float)sprite.width / sprite.height);
            m_vPetSprite.SetDimensions(w, h);
        }
        if (m_vIconSprite is not null && row.a_strIconKey is { Length: > 0 } icon) m_vIconSprite.spriteName = icon;
        for (int i = 0; i < m_arrayHoldBtns.Length; i++)
        {
            var button = m_arrayHoldBtns[i];
            if (button is null) continue;
            // The index picks the matching action, while the three buttons share one release
            // handler, which can save without knowing which of them was held.
            button.ResetBtn(m_arrayLevelUps[i], m_vOnHoldComplete);
            button.SetPressTick(i == 0 ? 0f : 0.03f);
            // Shows how many levels one step of this button gives: 1 for gold, and the constants
            // of G_SimplePetData for crystals and copies.
            ResetUILabelText(m_arrayHoldBtnLabels[i], "text_key_levelup_format", i switch { 0 => 1, 1 => G_SimplePetData.m_iCrystalLevelStep, _ => G_SimplePetData.m_iCopyLevelStep });
        }
        UpdateLevelInfo();
        UpdateStateInfo();
    }

    public void UpdateLevelInfo()
    {
        var row = m_vData;
        if (row is null) return;
        var pet = Owned();
        m_vSimplePetData = pet;
        // A pet without an entry is shown at level 0 with the costs of its first steps.
        int level = pet?.m_iLevel ?? 0;
        bool evolved = pet?.IsEvolved() ?? false;
        bool max = level >= G_SimplePetData.m_iMaxLevel;
        bool evolvable = pet?.IsEvolvable() ?? false;
        if (m_vLevelLabel is not null) m_vLevelLabel.text = StringFormatter.Format("Lv. {0}", max ? G_SimplePetData.m_iMaxLevel : level);
        // One copy is the pet itself and cannot be spent, so a count of 4 reads "x3" and a count
        // of 0 reads "x0".
        if (m_vCountLabel is not null) m_vCountLabel.text = StringFormatter.Format("x{0}", pet is { m_iCount: > 0 } ? pet.m_iCount - 1 : 0);
        if (m_vEquipStatLabel is not null) m_vEquipStatLabel.text = G_UIPetPopup.StatText(row.GetEquipStatValue(level, evolved));
        if (m_vHoldingStatLabel is not null) m_vHoldingStatLabel.text = G_UIPetPopup.StatText(row.GetHoldingStatValue(level, evolved));
        m_vLevelUpObj?.SetActive(!max);
        // The three conditions exclude each other and leave no gap: below the maximum the level-up
        // buttons show, at the maximum the evolve button if evolution is possible and not yet
        // done, otherwise the MAX label.
        m_vEvolveObj?.SetActive(max && evolvable && !evolved);
        m_vMaxLevelObj?.SetActive(max && (evolved || !evolvable));
        if (!max)
        {
            int steps = LevelUpMultiplier, count1 = pet?.m_iLevelUpCount1 ?? 0;
            BigInteger gold = 0;
            // Adds up the steps that the next repeat will attempt, since the cost depends on the
            // steps already bought. With 7 bought and a multiplier of 10, it sums the costs for 7
            // to 16.
            for (int i = 0; i < steps; i++) gold += row.GetGoldLevelUpCost(count1 + i, evolved);
            m_arrayCostCtrls[0]?.ResetCtrl(GT_CurrencyType.Gold, gold, GT_CurrencyFormatType.Normal, "");
            m_arrayCostCtrls[1]?.ResetCtrl(GT_CurrencyType.Crystal, row.GetCrystalLevelUpCost(pet?.m_iLevelUpCount2 ?? 0), GT_CurrencyFormatType.Normal, "");
            m_arrayCostCtrls[2]?.ResetItemCtrl(GT_ItemType.Pet, (int)row.GetPetLevelUpCost(pet?.m_iLevelUpCount3 ?? 0), row.a_strIconKey ?? "");
        }
        else if (evolvable) m_vEvolveCostCtrl?.ResetCtrl(row.a_eEvolveCostType, row.a_iEvolveCostCount, GT_CurrencyFormatType.Normal, "");
    }

    public void UpdateStateInfo()
    {
        var row = m_vData;
        if (row is null) return;
        var pet = Owned();
        // Stricter than having an entry: at least one copy must be held. Dimming, level-up buttons
        // and the lock on the add button follow this one value.
        bool owned = pet is { m_iCount: > 0 };
        bool added = Pets.IsAddedPet(row.a_iID);
        bool followed = G_UIPetPopup.Users.a_vUserCharData.m_iEquippedPetID == row.a_iID;
        m_vNotOwnedObj?.SetActive(!owned);
        // A pet not owned has nothing to level: its level-up buttons take no press and show the kit's disabled face.
        foreach (var hold in m_arrayHoldBtns)
            if (hold?.GetComponent<UIButton>() is { } button) button.isEnabled = owned;
        m_vFollowVFX?.SetActive(followed);
        if (m_vFollowBtn is not null)
        {
            if (followed) m_vFollowBtn.OnToggleEnable();
            else m_vFollowBtn.OnToggleDisable();
        }
        if (m_vAddBtn is not null)
        {
            if (added) m_vAddBtn.OnToggleEnable();
            else m_vAddBtn.OnToggleDisable();
            // Applied after the on or off face, so the lock reflects ownership whatever face was
            // chosen.
            m_vAddBtn.ResetLockState(!owned);
        }
        ResetUILabelText(m_vAddBtnLabel, added ? "text_key_pet_added" : "text_key_add_pet");
    }

    /// <summary>One level-up step of the type (1 gold, 2 crystals, 3 copies); a repeat of a hold only changes memory.</summary>
    public bool LevelUpEvent(int iType, bool bAuto)
    {
        var row = m_vData;
        var pet = Owned();
        // Returns true only if at least one step was paid for; the hold buttons' actions drop the
        // result.
        if (row is null || pet is null) return false;
        if (pet.m_iLevel >= G_SimplePetData.m_iMaxLevel)
        {
            G_UIPetPopup.Toast("text_key_max_level_reached");
            return false;
        }
        // m is the number of steps to try and k the number that can be paid. A hold that runs
        // short still makes the steps it can afford.
        int m = LevelUpMultiplier, k = 0;
        var wallet = G_UIPetPopup.Users.a_vUserCurrencyData;
        bool evolved = pet.IsEvolved();
        if (iType == 3)
        {
            long copies = 0;
            while (k < m)
            {
                long next = copies + (long)row.GetPetLevelUpCost(pet.m_iLevelUpCount3 + k);
                // Keeps one copy back as the pet itself. With 6 copies and a cost of 2 per step,
                // the totals 2 and 4 pass but 6 exceeds 5, so k ends at 2 and 4 copies are used.
                if (next > pet.m_iCount - 1) break;
                copies = next;
                k++;
            }
            if (k == 0) return NotEnough();
            pet.LevelUp3(k, (int)copies);
        }
        else
        {
            var type = iType == 1 ? GT_CurrencyType.Gold : GT_CurrencyType.Crystal;
            var held = wallet.GetCurrencyAmount(type);
            // Gold and crystals count their steps separately, so buying with one does not raise
            // the price of the other.
            int start = iType == 1 ? pet.m_iLevelUpCount1 : pet.m_iLevelUpCount2;
            BigInteger sum = 0;
            while (k < m)
            {
                var next = sum + (iType == 1 ? row.GetGoldLevelUpCost(start + k, evolved) : row.GetCrystalLevelUpCost(start + k));
                // Stops before the first step that the wallet cannot cover. With 100 held and
                // costs of 30, 40 and 50, the totals 30 and 70 pass and 120 does not, so k is 2
                // and sum 70.
                if (next > held) break;
                sum = next;
                k++;
            }
            if (k == 0) return NotEnough();
            if (iType == 1) pet.LevelUp1(k);
            else pet.LevelUp2(k);
            // Charges the steps in one amount, the same sum that the loop compared with the
            // holdings. The last argument is false for a repeat, which leaves the saving to
            // OnHoldComplete.
            wallet.UpdateCurrency(type, -sum, G_UIPetPopup.Scene?.m_vCurrencySystemUI, !bAuto);
        }
        G_UIPetPopup.HeroStatus?.UpdatePetStatus();
        UpdateLevelInfo();
        G_UIPetPopup.Sound("levelup");
        // A repeat only adds its steps to the count and stops here, so a long hold does not save
        // and report a mission on each tick.
        if (bAuto)
        {
            m_iLevelupCount += k;
            return true;
        }
        // A single press does at once what a hold does on release: it refreshes the popup's
        // totals, saves the pet, marks the currency and reports its k steps to the mission.
        FindListener<G_UIPetPopup>()?.OnUpdateEquippedInfo();
        G_UIPetPopup.SavePetRow();
        G_UIPetPopup.Backend.FLAG_UPDATE_USER_CURRENCY_DB = true;
        G_UIPetPopup.Users.a_vUserMissionData.UpdateMission(GT_MissionType.PetLvUp, k, 0, true);
        return true;
    }

    private static bool NotEnough()
    {
        G_UIPetPopup.Toast("text_key_not_enough_currency");
        return false;
    }

    private void OnHoldComplete()
    {
        // Without a repeat there is nothing left to save, as a single press has already done so.
        if (m_iLevelupCount == 0) return;
        G_UIPetPopup.SavePetRow();
        var wallet = G_UIPetPopup.Users.a_vUserCurrencyData;
        var bar = G_UIPetPopup.Scene?.m_vCurrencySystemUI;
        // The amounts were deducted during the hold. These calls change nothing by their 0 but
        // pass true, which the repeats held back, along with the currency bar.
        wallet.UpdateCurrency(GT_CurrencyType.Gold, 0, bar, true);
        wallet.UpdateCurrency(GT_CurrencyType.Crystal, 0, bar, true);
        G_UIPetPopup.Backend.FLAG_UPDATE_USER_CURRENCY_DB = true;
        G_UIPetPopup.Users.a_vUserMissionData.UpdateMission(GT_MissionType.PetLvUp, m_iLevelupCount, 0, true);
        // Cleared after the mission has received the total and before UpdateLevelInfo, which would
        // otherwise price gold for ten steps after a long hold.
        m_iLevelupCount = 0;
        FindListener<G_UIPetPopup>()?.OnUpdateEquippedInfo();
        UpdateLevelInfo();
    }

    public void OnBtnEvolve()
    {
        var row = m_vData;
        var pet = Owned();
        if (row is null || pet is null) return;
        var wallet = G_UIPetPopup.Users.a_vUserCurrencyData;
        // The price is checked before the pet's readiness, so a short wallet gives a message,
        // while a pet that cannot evolve ends silently below, before anything is charged.
        if (!wallet.IsEnoughCurrecny(row.a_eEvolveCostType, row.a_iEvolveCostCount))
        {
            G_UIPetPopup.Toast("text_key_not_enough_currency");
            return;
        }
        if (!pet.IsEvolvable()) return;
        wallet.UpdateCurrency(row.a_eEvolveCostType, -row.a_iEvolveCostCount, G_UIPetPopup.Scene?.m_vCurrencySystemUI, true);
        pet.Evolve();
        G_UIPetPopup.HeroStatus?.UpdatePetStatus();
        G_UIPetPopup.SavePetRow();
        G_UIPetPopup.Sound("levelup");
        // A full repaint is needed because evolution changes the name and the glow, and not just
        // level and prices.
        ResetInfo();
        FindListener<G_UIPetPopup>()?.OnUpdateEquippedInfo();
    }

    // A press on an unowned pet's follow or equip button says why nothing happens (the equip button shows its lock).
    public void OnBtnSelectMain()
    {
        if (m_vData is null) return;
        if (Owned() is not { m_iCount: > 0 })
        {
            G_UIPetPopup.Toast("text_key_only_pet_follow");
            return;
        }
        // Passes the cell itself, so the popup can take the pet from it.
        FindListener<G_UIPetPopup>()?.OnEquipPet(this);
    }

    public void OnBtnAdd()
    {
        var row = m_vData;
        if (row is null) return;
        if (Owned() is not { m_iCount: > 0 })
        {
            G_UIPetPopup.Toast("text_key_only_pet_have_item");
            return;
        }
        // The same button equips and removes: -1 means that the pet is in no slot, and any other
        // value is the slot to empty.
        int slot = Pets.GetAddedSlotIndex(row.a_iID);
        var popup = FindListener<G_UIPetPopup>();
        if (slot != -1) popup?.OnRemovePet(slot);
        else popup?.OnAddPet(this);
    }
}
