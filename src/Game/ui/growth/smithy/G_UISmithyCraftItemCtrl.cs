/*
 * Draws one row of the smithy list and one material cell of the craft area. ResetCtrl binds a
 * table row to its shop product, then UpdateDetailInfo works out the reward, the purchase label
 * and the two flags behind the disabled overlay. The popup reads those flags' sources, a_vShopData
 * and a_vRewardData, back from the selected row, so UpdateDetailInfo has to run again after
 * holdings or purchases change. A click hands the row itself to the callback given to ResetCtrl.
 * The material cell keeps no state of its own and is redrawn in full for each craft count.
 */
namespace Game.UI;

/// <summary>A row of the smithy list: the product's reward, its purchase limit and the overlay of a row that cannot be crafted now.</summary>
public sealed class G_UISmithyCraftItemCtrl : G_UIBase
{
    public const string m_strTemplatePath = "Prefebs/UI/Items/ui_item_smithy_craft_item";

    public G_CharacterSmithyData? m_vData;
    public G_ShopProductData? m_vShopData;
    public G_RewardDataClass? m_vRewardData;
    public bool m_bCraftable, m_bEnoughMat;
    public Action<G_UISmithyCraftItemCtrl>? m_vOnSelect;
    public G_UIItemCtrl? m_vItem;
    public UISprite? m_vDecompositionIcon;
    public UILabel? m_vNameLabel, m_vLimitLabel;
    public GameObject? m_vDisable, m_vSelect;

    public G_CharacterSmithyData? a_vData => m_vData;
    public G_ShopProductData? a_vShopData => m_vShopData;
    public G_RewardDataClass? a_vRewardData => m_vRewardData;
    public bool a_bCraftable => m_bCraftable;
    public bool a_bEnoughMat => m_bEnoughMat;

    /// <summary>
    /// Indexed by the product's a_iLimitType, so the order of the entries must follow that number:
    /// 2 gives the daily word.
    /// </summary>
    private static readonly System.Collections.Immutable.ImmutableArray<string> m_arrayLimitWords = ["", "text_key_account_word", "text_key_daily_word", "text_key_weekly_word", "text_key_monthy_word"];
    /// <summary>
    /// Indexed by a_iSubType of a type 3 row, for example 2 gives btn_icon_cyclone.
    /// </summary>
    private static readonly System.Collections.Immutable.ImmutableArray<string> m_arrayDecompositionIcons = ["", "btn_icon_axe", "btn_icon_cyclone", "btn_icon_potion_1", "btn_icon_reload"];

    public void ResetCtrl(G_CharacterSmithyData vRow, Action<G_UISmithyCraftItemCtrl>? vOnSelect)
    {
        m_vData = vRow;
        m_vOnSelect = vOnSelect;
        // The product is looked up here once; later calls of UpdateDetailInfo reuse it and ask
        // again just for what changes, such as the purchases left.
        m_vShopData = G_SmithyMaterials.Product(vRow);
        if (m_vNameLabel is not null) m_vNameLabel.text = G_Text.Get(vRow.a_strNameKey ?? "");
        UpdateDetailInfo();
    }

    /// <summary>
    /// Safe to repeat: it resets the flags, the reward and the visibility of the icon, item and
    /// label before deriving them again, so nothing from an earlier state of the row stays on
    /// screen.
    /// </summary>
    public void UpdateDetailInfo()
    {
        if (m_vData is null) return;
        m_bCraftable = true;
        m_vRewardData = null;
        if (m_vData.a_iType == 3)
        {
            m_vItem?.gameObject.SetActive(false);
            if (m_vDecompositionIcon is not null)
            {
                m_vDecompositionIcon.gameObject.SetActive(true);
                int kind = m_vData.a_iSubType;
                // The cast to uint covers both ends with one comparison: -1 becomes 4294967295 and
                // fails like 5 does, which leaves the sprite name empty.
                m_vDecompositionIcon.spriteName = (uint)kind < m_arrayDecompositionIcons.Length ? m_arrayDecompositionIcons[kind] : "";
            }
            m_vLimitLabel?.gameObject.SetActive(false);
        }
        else
        {
            m_vItem?.gameObject.SetActive(true);
            m_vDecompositionIcon?.gameObject.SetActive(false);
            // Hidden first and shown again below for a limited product, so an unlimited one shows
            // no count.
            m_vLimitLabel?.gameObject.SetActive(false);
            // A row whose product is missing or whose reward is not a single row cannot be crafted.
            m_bCraftable = false;
            if (m_vShopData is { } product)
            {
                if (G_SmithyMaterials.IsLimited(product))
                {
                    int left = G_SmithyMaterials.PurchasesLeft(product);
                    if (m_vLimitLabel is not null)
                    {
                        m_vLimitLabel.gameObject.SetActive(true);
                        m_vLimitLabel.text = G_Text.Get(m_arrayLimitWords[product.a_iLimitType]) + " " + left.ToString(CultureInfo.InvariantCulture)
                                             + "/" + product.a_iLimitCount.ToString(CultureInfo.InvariantCulture);
                    }
                }
                m_vRewardData = G_SmithyMaterials.SingleReward(product);
                // Three conditions must hold together: a single reward row, at least one purchase
                // left and a costume reward that is not owned yet.
                m_bCraftable = m_vRewardData is not null && G_SmithyMaterials.PurchasesLeft(product) > 0 && !G_SmithyMaterials.OwnsCostumeReward(product);
                if (m_vRewardData is { } reward)
                    m_vItem?.ResetItem(G_UITemplates.PopupDepth + 3, reward.a_iType == G_SimpleRewardInfo.m_iTypeCurrency, reward.a_iValue, reward.a_iCount, false, false, 0, 0, 1);
            }
        }
        m_bEnoughMat = IsEnoughMat();
        // The overlay covers either shortfall. It does not block the click, so a covered row can
        // still be selected and its materials inspected.
        m_vDisable?.SetActive(!m_bCraftable || !m_bEnoughMat);
    }

    /// <summary>One craft's currencies (and a pet in the first slot) are held.</summary>
    public bool IsEnoughMat()
    {
        if (m_vData is null) return false;
        var types = m_vData.a_arrayMatType;
        var counts = m_vData.a_arrayMatCount;
        var users = G_UserDataMGR.a_instance;
        for (int i = 0; i < types.Count; i++)
        {
            int type = types[i];
            // A pet is recognised in slot 0 alone, and it is tested against a fixed count instead
            // of the slot's amount.
            if (i == 0 && type == G_SmithyMaterials.m_iMatPet)
            {
                var pet = G_SmithyMaterials.PetOf(m_vData.a_iSubType1);
                // A missing record counts as 0. A count of 1 fails and 2 passes, so one copy
                // remains after a single one is spent.
                if (pet is null || (users.a_vUserCharPetData.GetPetData(pet.a_iID)?.m_iCount ?? 0) < 2) return false;
                continue;
            }
            // A positive type is itself the currency number; zero and negative types are passed
            // over here. The row's fee is not part of this test.
            if (type > 0 && !users.a_vUserCurrencyData.IsEnoughCurrecny((GT_CurrencyType)type, counts[i])) return false;
        }
        return true;
    }

    public void SetSelected(bool bOn) => m_vSelect?.SetActive(bOn);

    public void OnBtnCell() => m_vOnSelect?.Invoke(this);
}

/// <summary>A material of the craft area: its icon and "held/need" for the chosen craft count.</summary>
public sealed class G_UISmithyCraftReqItemCtrl : G_UIBase
{
    // A short count in the red that reads on its deep plate at the small size it is drawn at.
    private static readonly string m_strShortColour = "[" + Engine.Art.Palette.ShortRed.ToHexRgb() + "]";

    public G_UIItemCtrl? m_vItem;
    public UILabel? m_vCountLabel;

    /// <summary>
    /// A positive iMatType is a currency and names the icon directly; for other types the icon
    /// comes from iItemID. iAmount is the need of one craft and is multiplied by iCraftCount below.
    /// </summary>
    public void ResetCtrl(int iMatType, int iAmount, int iCraftCount, int iItemID)
    {
        if (iMatType > 0) m_vItem?.ResetItem(G_UITemplates.PopupDepth + 3, true, iMatType, 1, false, true, 0, 0, 1);
        else m_vItem?.ResetItem(G_UITemplates.PopupDepth + 3, false, iItemID, 1, false, true, 0, 0, 1);
        // When no held amount is known the label keeps its previous text.
        if (G_SmithyMaterials.Held(iMatType, iItemID) is not { } held || m_vCountLabel is null) return;
        // Widened before multiplying, because 3,000,000 times 1,000 is 3,000,000,000 and would
        // overflow an int.
        var need = (System.Numerics.BigInteger)iAmount * iCraftCount;
        string text = Game.Core.G_Calculator.GetLargeValue(held) + "/" + Game.Core.G_Calculator.GetLargeValue(need);
        // The exact amounts are compared, not the shortened texts, so a small shortage still turns
        // red when both sides read alike. The closing [-] ends the colour tag.
        m_vCountLabel.text = held < need ? m_strShortColour + text + "[-]" : text;
    }
}
