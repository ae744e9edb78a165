/*
 * Covers the information box, the listener registry of G_UITalker, and how labels and fonts follow
 * the language. Each test builds its own UIFrameworkScope, acts on the scene or on small listener
 * screens, and steps the host where destruction or layout needs a frame to take effect. The
 * language tests change the stored preference and the static font fields, which the scene reads
 * when it resets its font.
 */
namespace Game.Tests.UI;

public sealed class InformationBoxAndMessagingTests
{
    private sealed class Screen : G_UIListener
    {
        public int Closed;

        /// <summary>
        /// The close action counts its runs and hides the object without destroying it, so a test
        /// can see how often the back key reached this screen.
        /// </summary>
        public void Open() => InitPopup(() =>
        {
            Closed++;
            gameObject.SetActive(false);
        });
    }

    /// <summary>
    /// A second listener type, needed to show that lookups keep types apart.
    /// </summary>
    private sealed class OtherScreen : G_UIListener { }

    [Fact]
    public void The_back_key_passes_the_information_box_by_and_closes_the_screen_below()
    {
        using var s = new UIFrameworkScope();
        var screen = new GameObject("Screen").AddComponent<Screen>();
        screen.Open();
        // The box is opened after the screen and so is the newer of the two; the back key must
        // still skip it and close the screen.
        var box = s.Scene.CreateInformationBox("text_key_notice", new List<G_InformationBoxData> { new(1, "text_key_ok") }, null)!;
        s.Host.Step();

        s.Back();

        Assert.Equal(1, screen.Closed);
        Assert.False(box.IsDestroyed);
        Assert.True(box.gameObject.activeInHierarchy);
    }

    [Fact]
    public void Entries_come_in_order_and_a_type_zero_entry_leaves_no_gap()
    {
        using var s = new UIFrameworkScope();
        // Type 1 entries become labels with translated text and type 2 becomes a sprite named by
        // its string. The type 0 entry in second place makes no child, so "Close" moves up to
        // index 1.
        var data = new List<G_InformationBoxData> { new(1, "text_key_ok"), new(0, "text_key_cancel"), new(1, "text_key_close"), new(2, "gold") };
        var box = s.Scene.CreateInformationBox("text_key_notice", data, null)!;
        s.Host.RunFrames(3);

        var table = box.a_vTable!.transform;
        Assert.Equal(3, table.childCount);
        Assert.Equal("OK", table.GetChild(0).GetComponent<UILabel>()!.text);
        Assert.Equal("Close", table.GetChild(1).GetComponent<UILabel>()!.text);
        Assert.Equal("gold", table.GetChild(2).GetComponent<UISprite>()!.spriteName);
        // Y grows upwards, so a later entry has the smaller value.
        Assert.True(table.GetChild(1).localPosition.Y < table.GetChild(0).localPosition.Y);
        Assert.Equal("Notice", box.m_vTitleLabel!.text);
    }

    [Fact]
    public void Closing_runs_the_close_action_once_and_destroys_the_box()
    {
        using var s = new UIFrameworkScope();
        int closed = 0;
        var box = s.Scene.CreateInformationBox("text_key_notice", new List<G_InformationBoxData>(), () => closed++)!;
        // Both calls come before the step that destroys the box, so the second one reaches a box
        // that still exists and must not run the action again.
        box.OnBtnClose();
        box.OnBtnClose();
        s.Host.Step();
        Assert.Equal(1, closed);
        Assert.True(box.IsDestroyed);
    }

    [Fact]
    public void A_second_listener_of_one_type_replaces_the_first_and_a_destroyed_one_is_dropped()
    {
        using var s = new UIFrameworkScope();
        var talker = new GameObject("Cell").AddComponent<G_UITalker>();
        var first = new GameObject("First").AddComponent<Screen>();
        var second = new GameObject("Second").AddComponent<Screen>();
        var other = new GameObject("Other").AddComponent<OtherScreen>();

        // Listeners are held by type: second takes the place of first, and removing first
        // afterwards must leave second registered.
        talker.RegistListener(first);
        talker.RegistListener(second);
        talker.RegistListener(other);
        talker.RemoveListener(first);
        Assert.Same(second, talker.FindListener<Screen>());

        // Destruction takes effect in the step, and from then on the lookup must give null rather
        // than the dead object.
        EngineObject.Destroy(second.gameObject);
        s.Host.Step();
        Assert.Null(talker.FindListener<Screen>());
        // The type argument chooses the slot, so the same object is now found under its own type
        // and under the base type.
        talker.RegistListener<G_UIListener>(other);
        Assert.Same(other, talker.FindListener<OtherScreen>());
        Assert.Same(other, talker.FindListener<G_UIListener>());
    }

    [Fact]
    public void A_localised_label_follows_the_language_switch_and_a_reactivation_without_change_sets_nothing()
    {
        using var s = new UIFrameworkScope();
        var label = UIFactory.Label(s.Scene.a_vUIRoot!.transform, "NoticeTitle", "template", 0, 0, 24);
        // The label is inactive while the component is added, so the key is already set when
        // activation looks up the text.
        label.gameObject.SetActive(false);
        label.gameObject.AddComponent<G_UILocalize>().m_strLocalizeKey = "text_key_notice";
        label.gameObject.SetActive(true);
        Assert.Equal("Notice", label.text);

        s.Player.a_eLanguage = SystemLanguage.Korean;
        Prefs.SetInt(G_Constant.m_StrSAVE_KEY_Language, (int)SystemLanguage.Korean);
        // ResetFont keeps a global font that is already loaded, so the static fields are cleared
        // to make it load the font of the new language.
        G_UIBase.m_vKorFont = null;
        G_UIBase.m_vGlobalFont = null;
        s.Scene.ResetFont();
        s.Scene.OnLanguageChange();
        s.Host.RunFrames(2);
        Assert.Equal("공지", label.text);
        Assert.Equal("MapleBold", label.bitmapFont!.name);

        // The marker text differs from the translation, so it would be overwritten if the
        // reactivation set the label again with the language unchanged.
        label.text = "kept";
        G_UIExtension.ResetStaticState(s.Scene.a_vUIRoot!.gameObject);
        Assert.Equal("kept", label.text);
    }

    [Fact]
    public void Reset_font_takes_the_stored_language_and_loads_its_font_once()
    {
        using var s = new UIFrameworkScope(SystemLanguage.Korean);
        // The scope starts in Korean while the stored value says Japanese, which shows that the
        // stored value wins.
        Prefs.SetInt(G_Constant.m_StrSAVE_KEY_Language, (int)SystemLanguage.Japanese);
        s.Scene.ResetFont();
        Assert.Equal(SystemLanguage.Japanese, s.Player.a_eLanguage);
        Assert.Equal("JP_MochiyPopOne-Regular", G_UIBase.m_vGlobalFont!.name);
        Assert.True(G_UIBase.m_vGlobalFont.isDynamic);

        // A font is loaded by now, so a further language change followed by a reset leaves the
        // Japanese font in place.
        Prefs.SetInt(G_Constant.m_StrSAVE_KEY_Language, (int)SystemLanguage.ChineseSimplified);
        s.Scene.ResetFont();
        Assert.Equal("JP_MochiyPopOne-Regular", G_UIBase.m_vGlobalFont!.name);
    }
}
