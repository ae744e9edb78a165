/*
 * Drives the guild creation form through its buttons and checks the box texts, the ruby and the
 * calls that reach the scripted module. The usual path is to type a name, press the duplicate
 * check, close its box, then press create and confirm. A name is tested at the check and again at
 * creation, because the input can change in between. Results and side effects of the module are
 * scripted before the screen opens.
 */
namespace Game.Tests.Social.GuildUI;

public sealed class GuildCreateTests
{
    private static GuildScreen OnCreate(Action<ScriptedGuildModule>? vSetUp = null)
    {
        var s = new GuildScreen(vSetUp);
        s.Click("BtnTabGuildCreate");
        return s;
    }

    private static G_UIGuildCreateFormCtrl Form(GuildScreen s) => s.Form<G_UIGuildCreateFormCtrl>();

    /// <summary>
    /// Confirm answers the question raised by the button, so callers read the box or toast that
    /// comes after it.
    /// </summary>
    private static void Create(GuildScreen s)
    {
        s.Click("BtnCreateGuild");
        s.Confirm();
    }

    /// <summary>
    /// The separators _ and ^ are refused, as are a leading space and characters that draw nothing,
    /// such as the zero width space U+200B. Two names that look alike could otherwise differ.
    /// </summary>
    [Theory]
    [InlineData("my_guild")]
    [InlineData("^guild")]
    [InlineData("guild^")]
    [InlineData("Knights\u034F")]
    [InlineData("Knights\U000E0100")]
    [InlineData("Kni\u200Bghts")]
    [InlineData("\u3164")]
    [InlineData(" Knights")]
    public void A_name_with_a_separator_or_a_character_the_servers_refuse_is_refused_at_the_check(string strName)
    {
        using var s = OnCreate();
        Form(s).m_vSearchGuildNameInputField!.value = strName;
        s.Click("BtnCheckDuplicate");
        Assert.Equal(G_Text.Get("text_key_not_correct_guild_name"), s.BoxText);
        // The refusal is made locally, before a request goes out.
        Assert.Equal(0, s.Module.Count("CheckDuplicateGuildName"));
    }

    [Theory]
    [InlineData("Knights\u034F")]
    [InlineData("Knights\u2065")]
    [InlineData("Kni_ghts")]
    public void A_name_changed_after_the_check_to_one_the_servers_refuse_is_refused_at_creation_and_not_sent(string strName)
    {
        using var s = OnCreate();
        s.Ruby = 10000;
        var input = Form(s).m_vSearchGuildNameInputField!;
        input.value = "Knights";
        s.Click("BtnCheckDuplicate");
        s.CloseBoxes();
        // The check has already passed for "Knights", and typing does not undo it, so only a
        // second test of the name at creation can stop this one.
        input.value = strName;
        Create(s);
        Assert.Equal(G_Text.Get("text_key_not_correct_guild_name"), s.BoxText);
        Assert.Equal(0, s.Module.Count("CreateGuild"));
        Assert.Equal(10000, (int)s.Ruby);
    }

    /// <summary>
    /// U+FE0F is a variation selector that commonly follows an emoji. It must pass here, although
    /// the selector U+E0100 is refused above, so a blanket ban on selectors would break this case.
    /// </summary>
    [Fact]
    public void A_name_with_an_emoji_and_its_selector_passes_the_check()
    {
        using var s = OnCreate();
        Form(s).m_vSearchGuildNameInputField!.value = "\u2764\uFE0FKnights";
        s.Click("BtnCheckDuplicate");
        Assert.Equal(G_Text.Get("text_key_useable_guild_name"), s.BoxText);
        Assert.Equal(1, s.Module.Count("CheckDuplicateGuildName"));
    }

    [Fact]
    public void Creating_before_a_check_asks_for_the_check()
    {
        using var s = OnCreate();
        s.Ruby = 20000;
        Form(s).m_vSearchGuildNameInputField!.value = "Knights";
        Create(s);
        Assert.Equal(G_Text.Get("text_key_need_to_check_duplicated_guild_name"), s.BoxText);
        Assert.Equal(0, s.Module.Count("CreateGuild"));
    }

    [Theory]
    [InlineData(9999, false)]
    [InlineData(10000, true)]
    public void Creation_needs_10000_ruby_and_takes_them_after_success(int iRuby, bool bSent)
    {
        // Puts the player in a guild as part of the create call, so the popup finds one afterwards
        // and can move to the information form.
        using var s = OnCreate(m => m.a_dicBefore["CreateGuild"] = () => m.InGuild("Knights"));
        s.Ruby = iRuby;
        Form(s).m_vSearchGuildNameInputField!.value = "Knights";
        s.Click("BtnCheckDuplicate");
        Assert.Equal(G_Text.Get("text_key_useable_guild_name"), s.BoxText);
        s.CloseBoxes();
        // Lowered after the check, so that finding it raised at the end proves the creation did
        // it.
        G_BackendMGR.a_instance.FLAG_UPDATE_USER_CURRENCY_DB = false;
        Create(s);
        Assert.Equal(bSent ? 1 : 0, s.Module.Count("CreateGuild"));
        // With 9999, one short of the price, nothing is sent and the ruby stays; with 10000 the
        // call goes out and 0 is left.
        if (!bSent)
        {
            Assert.Equal(G_Text.Get("text_key_not_enough_currency"), s.LastToast);
            Assert.Equal(9999, (int)s.Ruby);
            return;
        }
        Assert.Equal(0, (int)s.Ruby);
        Assert.True(G_BackendMGR.a_instance.FLAG_UPDATE_USER_CURRENCY_DB);
        Assert.True(G_BackendMGR.a_instance.a_bSaveFlag);
        Assert.Equal(G_UIGuildPopup.GT_GuildMenuForm.Information, s.Popup.a_eCurrentForm);
    }

    [Fact]
    public void A_name_changed_after_the_check_and_taken_is_reported_from_the_creation_and_costs_nothing()
    {
        using var s = OnCreate(m => m.a_dicResults["CreateGuild"] = GT_ResultGuildRequest.Fail_DuplicateGuildName);
        s.Ruby = 10000;
        var input = Form(s).m_vSearchGuildNameInputField!;
        input.value = "Knights";
        s.Click("BtnCheckDuplicate");
        s.CloseBoxes();
        input.value = "Taken";
        Create(s);
        // The recorded call holds the name as it stands at creation, not the checked one, and then
        // the emblem, which is 101 when none was touched.
        Assert.Equal("CreateGuild:Taken:101", s.Module.a_listCalls.Last());
        Assert.Equal(G_Text.Get("text_key_duplicated_guild_name"), s.BoxText);
        Assert.Equal(10000, (int)s.Ruby);
    }

    [Fact]
    public void A_touched_emblem_is_the_one_sent_and_the_tab_again_resets_to_the_first()
    {
        using var s = OnCreate();
        s.Ruby = 10000;
        var form = Form(s);
        Assert.Equal("101", form.m_vSelectedGuildEmblem!.gameObject.Name);
        s.Click("105");
        Assert.Equal("105", form.m_vSelectedGuildEmblem!.gameObject.Name);
        Assert.Equal("105", form.m_vSprite_GuildEmblem!.spriteName);
        // Choosing another emblem must also switch off the frame of the first, or two would look
        // selected.
        Assert.False(form.m_arrayGuildEmblem[0]!.m_vObj_SelectedFrame!.activeSelf);
        form.m_vSearchGuildNameInputField!.value = "Knights";
        s.Click("BtnCheckDuplicate");
        s.CloseBoxes();
        Create(s);
        Assert.Equal("CreateGuild:Knights:105", s.Module.a_listCalls.Single(c => c.StartsWith("CreateGuild")));
    }

    [Fact]
    public void A_duplicate_found_at_the_check_leaves_the_flag_unset()
    {
        // For this call Success means that a guild with the name was found, so it leads to the
        // duplicate box and not to a usable name.
        using var s = OnCreate(m => m.a_dicResults["CheckDuplicateGuildName"] = GT_ResultGuildRequest.Success);
        Form(s).m_vSearchGuildNameInputField!.value = "Knights";
        s.Click("BtnCheckDuplicate");
        Assert.Equal(G_Text.Get("text_key_duplicated_guild_name"), s.BoxText);
        Assert.False(Form(s).m_bCheckDuplicateGuildName);
    }
}
