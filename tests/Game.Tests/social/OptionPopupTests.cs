/*
 * Exercises the options popup and the nickname change from the player's side, by clicking the
 * named buttons of a running normal stage. A test starts with Start, which fixes the backend
 * connection, then opens the options through the hub's menu button. Own-server cases also call
 * OwnServer, which replaces the transport with one that answers from a table and records the paths
 * asked. The results are read from the player's data, the last toast and the open message boxes.
 * The user data, backend managers and transport are shared, so replies, flags and amounts have to
 * be set before the click that uses them.
 */
namespace Game.Tests.Social;

/// <summary>The options popup and the paid nickname change, on the hub of a running normal stage.</summary>
public sealed class OptionPopupTests
{
    /// <summary>Answers own-server requests by path; every path asked is kept.</summary>
    private sealed class RoutedTransport : IQorTransport
    {
        /// <summary>
        /// Status and body by exact, case-sensitive path. A path that is not listed gets a 404, so
        /// a test has to list each request it expects to succeed.
        /// </summary>
        public Dictionary<string, (int Status, string Body)> Replies { get; } = new(StringComparer.Ordinal);

        /// <summary>
        /// Paths in the order they were asked, including the ones answered with 404; tests also use
        /// it to prove that nothing was sent.
        /// </summary>
        public List<string> Paths { get; } = new();

        public Task<G_QorHttpReply> SendAsync(G_QorHttpRequest request, TimeSpan timeout)
        {
            // Only the path counts: the host and the query string are dropped, so tests need not
            // know the server's base address.
            var path = new Uri(request.Url).AbsolutePath;
            Paths.Add(path);
            var reply = Replies.TryGetValue(path, out var r) ? r : (Status: 404, Body: """{"message":"not found"}""");
            // The reply is already complete when it is returned, so no real network or waiting is
            // involved.
            return Task.FromResult(new G_QorHttpReply(reply.Status, reply.Body, false));
        }
    }

    /// <summary>
    /// Gives a stage whose player is on the chosen connection. The connection is set before any
    /// popup opens, since it decides which server and which nickname rules apply.
    /// </summary>
    private static NormalStageFixture Start(GT_BackendConnection eConnection)
    {
        var f = new NormalStageFixture();
        f.Users.SaveUserBackendConnectionInfo(eConnection, false);
        return f;
    }

    private static RoutedTransport OwnServer()
    {
        var transport = new RoutedTransport();
        G_QorSettings.m_vTransport = transport;
        // The user id becomes part of the request path, which is why the update is expected at
        // "/users/me-1/update-one".
        G_QorBackendMGR.a_instance.m_strUserID = "me-1";
        return transport;
    }

    private static G_UIFieldNormalModeCtrl Hub(NormalStageFixture f) => f.Battle.Scene.m_vNormalModeUI!;

    /// <summary>
    /// Goes through the real menu button and takes the popup from the hub, so the hub must have
    /// kept a reference to it. Calling it needs the stage's UI to be up.
    /// </summary>
    private static G_UIOptionPopup Open(NormalStageFixture f)
    {
        f.Battle.Host.Click("BtnShowOption");
        return Assert.IsType<G_UIOptionPopup>(Hub(f).a_vOptionPopup);
    }

    /// <summary>
    /// Lists the message boxes the player can see now. Destroyed and hidden ones are left out, so a
    /// box that has been answered does not count in later checks.
    /// </summary>
    private static List<G_UIMessageBoxCtrl> Boxes() =>
        EngineObject.FindObjectsOfType<G_UIMessageBoxCtrl>().Where(b => !b.IsDestroyed && b.gameObject.activeInHierarchy).ToList();

    private static GameObject? UICameraHit(System.Numerics.Vector2 v) => Engine.UI.UICamera.Raycast(v);

    private static long Ruby(NormalStageFixture f) => (long)f.Users.a_vUserCurrencyData.GetCurrencyAmount(GT_CurrencyType.Ruby);

    /// <summary>
    /// A product that was not bought has no purchase entry and counts as 0.
    /// </summary>
    private static int ChangesBought(NormalStageFixture f) => f.Users.a_vUserShopData.GetPurchaseInfo(G_UINicknamePopup.m_iChangeProductID)?.m_iBuyCount ?? 0;

    [Fact]
    public void The_menu_button_opens_the_options_with_uuid_version_and_the_monthly_change_count_and_close_clears_the_hub()
    {
        using var f = Start(GT_BackendConnection.Service);
        // The id has to be in place before the popup opens and fills its label.
        f.Users.a_vUserInfoData.m_strUUID = "uuid-42";
        var popup = Open(f);
        Assert.Equal("uuid-42", popup.m_vUserUUIDLabel!.text);
        Assert.Equal(StringFormatter.Format("V{0}(Google/{1})", Application.version, f.Users.a_strDisplayServerName), popup.m_vVersionLabel!.text);
        // One change is left out of one a month; after a purchase the same text reads 0 of 1.
        Assert.Equal(StringFormatter.Format(G_Text.Get("text_key_buy_limit_monthy"), 1, 1), popup.m_vNicknameChangeLimitLabel!.text);
        foreach (var name in new[] { "bgm", "se", "damage", "cam_shake", "fairy_vfx", "battery_save", "event_push", "skill_vfx", "chat_system_message",
                     "damage_type_1", "damage_type_2", "damage_type_3", "BtnCopy", "ConfirmCoupon", "BtnLogout", "BtnWithrowAccount",
                     "BtnLanguage", "BtnChangeNickname", "BtnReview", "BtnTerms", "BtnCafe", "BtnChangeUIState0", "BtnChangeUIState3" })
            Assert.NotNull(UIDriver.Find(name));

        // The linking panel opens from its own button and shows the guest marker.
        var sync = UIDriver.Find("BtnAccountSync");
        // A hit test at the button's own screen point must return the button itself, so nothing
        // lies over it and a real tap would reach it.
        Assert.Same(sync, UICameraHit(UIDriver.ScreenPointOf(sync)));
        f.Battle.Host.Click("BtnAccountSync");
        Assert.NotNull(UIDriver.Find("BtnFacebookLogin"));
        // The marker for an account that is not linked must agree with the guest check, whichever
        // way that turns out for this player.
        Assert.Equal(f.Users.a_vUserInfoData.CheckGuestPlatform(), popup.m_vNotSyncObj!.activeSelf);
        f.Battle.Host.Click("BtnAccountSyncClose");
        Assert.False(popup.m_vAccountSyncPopup!.activeSelf);

        f.Battle.Host.Click("BtnCopy");
        Assert.Equal("uuid-42", Application.systemCopyBuffer);
        Assert.Equal(G_Text.Get("text_key_copy_complete"), f.Battle.Scene.a_strLastToast);

        // Escape has to close the popup and also clear the hub's reference; a reference left
        // behind would point to a closed popup.
        f.Battle.Host.PressKey(KeyCode.Escape);
        Assert.Null(Hub(f).a_vOptionPopup);
        Assert.True(popup.IsDestroyed || !popup.gameObject.activeInHierarchy);
    }

    [Fact]
    public void Each_toggle_flips_its_own_option_and_is_kept_and_the_skill_toggle_flips_the_normal_hit_flag_by_itself()
    {
        using var f = Start(GT_BackendConnection.Service);
        var options = f.Users.a_vUserOptionData;
        // The two flags start with opposite values, which tells flipping from copying: after one
        // click the skill flag is false and the normal hit flag true. Copying would make them
        // equal.
        options.m_bSkillVFXState = true;
        options.m_bNomalHitVFXState = false;
        var popup = Open(f);

        f.Battle.Host.Click("skill_vfx");
        Assert.False(options.m_bSkillVFXState);
        Assert.True(options.m_bNomalHitVFXState);
        // Of each pair of objects, index 0 is shown while the option is on and index 1 while it is
        // off.
        Assert.False(popup.m_arraySkillVFXState[0]!.activeSelf);
        Assert.True(popup.m_arraySkillVFXState[1]!.activeSelf);

        f.Battle.Host.Click("cam_shake");
        f.Battle.Host.Click("damage_type_3");
        Assert.False(options.m_bCameraShakeState);
        // The damage type is one choice out of several, so picking 3 has to light its own mark and
        // put out that of type 2.
        Assert.Equal(3, options.m_iDamageType);
        Assert.True(popup.m_arrayDamageType3[0]!.activeSelf);
        Assert.False(popup.m_arrayDamageType2[0]!.activeSelf);

        // What the store keeps: a reload reads the flipped values.
        var kept = f.Users.LoadUserOptionData();
        Assert.Equal((false, true, false, 3), (kept.m_bSkillVFXState, kept.m_bNomalHitVFXState, kept.m_bCameraShakeState, kept.m_iDamageType));
    }

    [Fact]
    public void Two_presses_of_the_language_button_open_one_language_popup()
    {
        using var f = Start(GT_BackendConnection.Service);
        var popup = Open(f);
        // The handler is called directly, so the second press arrives even with the first popup
        // lying over the button.
        popup.OnBtnLanguage();
        var first = popup.m_vLanguagePopup;
        popup.OnBtnLanguage();
        Assert.NotNull(first);
        Assert.Same(first, popup.m_vLanguagePopup);
        Assert.Single(EngineObject.FindObjectsOfType<G_UILanguagePopup>(), p => !p.IsDestroyed);
        first!.OnBtnClose();
        // Closing has to clear the field, because a filled field is what keeps a second popup from
        // opening.
        Assert.Null(popup.m_vLanguagePopup);
    }

    [Theory]
    [InlineData(GT_BackendConnection.Service)]
    [InlineData(GT_BackendConnection.Global)]
    public void Withdrawal_in_a_guild_only_shows_the_toast(GT_BackendConnection eConnection)
    {
        using var f = Start(eConnection);
        var transport = OwnServer();
        // Guild membership must be in place before the click, since the button's handler checks
        // it.
        FakeGuildModule.Install().InGuild();
        var popup = Open(f);
        f.Battle.Host.Click("BtnWithrowAccount");
        Assert.Equal(G_Text.Get("text_key_check_withrow_guild"), f.Battle.Scene.a_strLastToast);
        // The refusal is a toast alone: no question box opens and no delete request goes out, and
        // the options stay open.
        Assert.Empty(Boxes());
        Assert.DoesNotContain(transport.Paths, p => p.EndsWith("/delete-one", StringComparison.Ordinal));
        Assert.False(popup.IsDestroyed);
    }

    [Fact]
    public void With_every_change_of_the_month_bought_the_nickname_popup_does_not_open_and_the_label_reads_none_left()
    {
        using var f = Start(GT_BackendConnection.Service);
        // Records the one purchase the month allows, before the popup opens, so that the label is
        // already built with 0 left.
        f.Users.a_vUserShopData.UpdatePurchaseBuyInfo(G_UINicknamePopup.m_iChangeProductID, true);
        var popup = Open(f);
        Assert.Equal(StringFormatter.Format(G_Text.Get("text_key_buy_limit_monthy"), 0, 1), popup.m_vNicknameChangeLimitLabel!.text);
        f.Battle.Host.Click("BtnChangeNickname");
        Assert.Null(popup.a_vNicknamePopup);
        Assert.Equal(G_Text.Get("text_key_not_remain_product_count"), f.Battle.Scene.a_strLastToast);
    }

    /// <summary>
    /// The first coupon gives item 100001 three times, which adds 3 to card 410001. The second
    /// gives 500 gold and skips the 99 because currency type 0 is no valid kind. Numbers sent as
    /// JSON numbers and as strings must both be read.
    /// </summary>
    [Theory]
    // coupon items, currency gold gained, card count gained
    [InlineData("""[{"CHART_TYPE":2,"TYPE":0,"VALUE":100001,"amount":"3"}]""", 0, 3)]
    [InlineData("""[{"CHART_TYPE":"1","TYPE":"1","VALUE":0,"amount":"500"},{"CHART_TYPE":1,"TYPE":0,"VALUE":0,"amount":"99"}]""", 500, 0)]
    public void An_own_server_coupon_grants_its_currencies_and_items_and_skips_a_currency_of_type_0(string strItems, long lGold, int iCards)
    {
        using var f = Start(GT_BackendConnection.Global);
        var transport = OwnServer();
        transport.Replies["/coupons/consume-one"] = (200, """{"items":""" + strItems + "}");
        long gold = (long)f.Gold;
        // A card the player does not own yet has no entry, so it counts as 0 and the gain can be
        // computed either way.
        int cards = f.Users.a_vUserSkillInvenData.a_dicCardData.TryGetValue(410001, out var c) ? c.m_iCount : 0;
        var popup = Open(f);
        // The flag is cleared after opening, so finding it raised later shows that the coupon
        // asked for the save.
        G_BackendMGR.a_instance.a_bSaveFlag = false;
        popup.m_vCouponInputField!.value = "WELCOME";
        f.Battle.Host.Click("ConfirmCoupon");
        // The emptied input marks the end of a successful redemption, and only then are the gains
        // compared.
        Assert.True(f.Battle.RunUntil(() => popup.m_vCouponInputField.value.Length == 0, 5), "the coupon was not redeemed");
        Assert.Equal(gold + lGold, (long)f.Gold);
        Assert.Equal(cards + iCards, f.Users.a_vUserSkillInvenData.a_dicCardData.TryGetValue(410001, out var after) ? after.m_iCount : 0);
        Assert.True(G_BackendMGR.a_instance.a_bSaveFlag);
        // The waiting state put up for the request must be gone again, or the player could not go
        // on.
        Assert.False(f.Battle.Scene.CheckNetworkWait());
    }

    [Fact]
    public void Both_coupon_replies_read_alike_and_a_currency_of_type_0_is_skipped()
    {
        // The own server puts the fields straight into each entry. The last entry, with chart type
        // 3, is neither a currency nor an item and has to be dropped.
        var own = JsonNode.Parse("""[{"CHART_TYPE":1,"TYPE":2,"amount":"7"},{"CHART_TYPE":1,"TYPE":0,"amount":"7"},{"CHART_TYPE":2,"VALUE":100001,"amount":"1"},{"CHART_TYPE":3,"VALUE":1}]""")!.AsArray();
        // The service nests the same fields under "item" and keeps the count beside it. Its last
        // entry has no "item" at all and must be skipped without an error.
        var service = JsonNode.Parse("""[{"item":{"CHART_TYPE":"1","TYPE":"2"},"itemCount":7},{"item":{"CHART_TYPE":"1","TYPE":"0"},"itemCount":7},{"item":{"CHART_TYPE":"2","VALUE":"100001"},"itemCount":1},{"itemCount":4}]""")!.AsArray();
        // The name of the count field and the function that finds the object with the fields are
        // all that differs between the two replies.
        var a = G_UIOptionPopup.ReadCouponItems(own, "amount", static e => e);
        var b = G_UIOptionPopup.ReadCouponItems(service, "itemCount", static e => e["item"]);
        // For a currency the value comes from TYPE, here 2; for an item it comes from VALUE, here
        // 100001. The two entries of currency type 0 are missing.
        var expected = new[] { (1, 2, "7"), (2, 100001, "1") };
        Assert.Equal(expected, a.Select(r => (r.m_iType, r.m_iValue, r.m_iCount.ToString())).ToArray());
        Assert.Equal(expected, b.Select(r => (r.m_iType, r.m_iValue, r.m_iCount.ToString())).ToArray());
    }

    /// <summary>
    /// Opens the nickname popup from the options and puts the name in without confirming it. It
    /// needs a change left for the month, since the popup does not open otherwise.
    /// </summary>
    private static G_UINicknamePopup OpenChange(NormalStageFixture f, G_UIOptionPopup popup, string strName)
    {
        f.Battle.Host.Click("BtnChangeNickname");
        var nickname = popup.a_vNicknamePopup!;
        // The popup must be in its paid change mode.
        Assert.True(nickname.m_bChangeBox);
        nickname.m_vInputField!.value = strName;
        return nickname;
    }

    /// <summary>
    /// With 200 the ruby drops from 3000 to 0, one purchase is counted and the new name is set.
    /// With 500 all of that stays as before: the payment depends on the server's answer to the
    /// update, not on the free name check before it.
    /// </summary>
    [Theory]
    // update status, accepted
    [InlineData(200, true)]
    [InlineData(500, false)]
    public void The_own_server_change_takes_3000_ruby_only_after_the_server_accepted_the_name(int iUpdateStatus, bool bAccepted)
    {
        using var f = Start(GT_BackendConnection.Global);
        var transport = OwnServer();
        transport.Replies["/users/check-name-existence"] = (200, """{"existence":false}""");
        transport.Replies["/users/me-1/update-one"] = (iUpdateStatus, iUpdateStatus == 200 ? "{}" : """{"message":"boom"}""");
        // Exactly the price, so an accepted change ends at 0 and also shows that an equal amount
        // is enough.
        ModeFixture.SetCurrency(f, GT_CurrencyType.Ruby, 3000);
        // Cleared beforehand, so that a raised flag can only come from this change.
        G_BackendMGR.a_instance.FLAG_UPDATE_USER_SHOP_DB = false;
        string before = f.Users.a_vUserInfoData.m_strNickname;
        var popup = Open(f);
        var nickname = OpenChange(f, popup, "Dawnblade");

        f.Battle.Host.Click(UIDriver.Find("BtnConfirmNickname"));
        var question = Assert.Single(Boxes());
        Assert.Equal(G_Text.Get("text_key_change_nickname_question"), question.m_vDescLabel!.text);
        // Nothing is charged while the question is still open.
        Assert.Equal(3000, Ruby(f));
        question.OnBtnConfirm();
        Assert.True(f.Battle.RunUntil(() => transport.Paths.Contains("/users/me-1/update-one"), 5), "no update was sent");
        // The path is recorded before the reply is handled, so the game runs on a little for the
        // outcome to settle.
        f.Battle.Run(0.2);

        Assert.Equal(bAccepted ? 0 : 3000, Ruby(f));
        Assert.Equal(bAccepted ? 1 : 0, ChangesBought(f));
        Assert.Equal(bAccepted, G_BackendMGR.a_instance.FLAG_UPDATE_USER_SHOP_DB);
        Assert.Equal(bAccepted, popup.a_bNickChange);
        Assert.Equal(bAccepted ? "Dawnblade" : before, f.Users.a_vUserInfoData.m_strNickname);
        // The popup stays open after the change; the options wait for the save to end.
        Assert.False(nickname.IsDestroyed);
    }

    [Fact]
    public void A_change_without_3000_ruby_asks_nothing_of_the_server()
    {
        using var f = Start(GT_BackendConnection.Global);
        var transport = OwnServer();
        // One ruby short of the price.
        ModeFixture.SetCurrency(f, GT_CurrencyType.Ruby, 2999);
        var popup = Open(f);
        OpenChange(f, popup, "Dawnblade").OnBtnConfirmNickname();
        // The question still appears without enough ruby; the amount is checked after the
        // confirmation and before anything is sent.
        Assert.Single(Boxes()).OnBtnConfirm();
        f.Battle.Run(0.2);
        Assert.Equal(G_Text.Get("text_key_not_enough_currency"), f.Battle.Scene.a_strLastToast);
        // Not even the check for an existing name may go out.
        Assert.DoesNotContain(transport.Paths, p => p.StartsWith("/users/", StringComparison.Ordinal));
        Assert.Equal(2999, Ruby(f));
    }

    /// <summary>
    /// "Hero!" and "히어로" contain characters outside the allowed class, so the input is emptied. "a"
    /// is merely too short and stays for the player to extend. Both kinds of refusal use the same
    /// text.
    /// </summary>
    [Theory]
    [InlineData("Hero!", true, "text_key_undefined_parameter_exception")]
    [InlineData("히어로", true, "text_key_undefined_parameter_exception")]
    [InlineData("a", false, "text_key_undefined_parameter_exception")]
    public void A_refused_name_shows_the_refusal_and_characters_outside_the_class_empty_the_input(string strName, bool bEmptied, string strKey)
    {
        using var f = Start(GT_BackendConnection.Service);
        var popup = Open(f);
        var nickname = OpenChange(f, popup, strName);
        nickname.OnBtnConfirmNickname();
        Assert.Equal(G_Text.Get(strKey), Assert.Single(Boxes()).m_vDescLabel!.text);
        Assert.Equal(bEmptied ? "" : strName, nickname.m_vInputField!.value);
    }

    [Theory]
    [InlineData("admin99", Engine.SystemLanguage.English, "forbidden word")]
    [InlineData("운영자1", Engine.SystemLanguage.Korean, "금지어")]
    public void A_name_on_the_word_list_is_refused_with_a_text_that_names_the_word_list(string strName, Engine.SystemLanguage eLanguage, string strNamed)
    {
        // The fixture is built directly because Start takes no language, so the connection has to
        // be set by hand here.
        using var f = new NormalStageFixture(eLanguage: eLanguage);
        f.Users.SaveUserBackendConnectionInfo(GT_BackendConnection.Service, false);
        var nickname = OpenChange(f, Open(f), strName);
        nickname.OnBtnConfirmNickname();
        // One text answers every refusal of the rules, so it names all of them.
        var text = Assert.Single(Boxes()).m_vDescLabel!.text;
        Assert.Equal(G_Text.Get("text_key_undefined_parameter_exception"), text);
        Assert.Contains(strNamed, text, StringComparison.Ordinal);
        // The text must mention the least length as well: one letter is refused and two are
        // accepted.
        Assert.Contains("2", text, StringComparison.Ordinal);
        // A forbidden word leaves the input as typed, unlike characters outside the class.
        Assert.Equal(strName, nickname.m_vInputField!.value);
    }

    [Theory]
    [InlineData(GT_BackendConnection.Service)]
    [InlineData(GT_BackendConnection.Global)]
    public void The_touch_of_the_logout_confirm_plays_out_under_the_logged_out_box(GT_BackendConnection eConnection)
    {
        using var f = Start(eConnection);
        var host = f.Battle.Host;
        Open(f);
        host.Click("BtnLogout");
        // This confirms the logout question; the same button name below belongs to the box about
        // the unsent rows.
        host.Click("BtnConfirm");
        var scene = f.Battle.Scene;
        // No server answers here, so the final save leaves its rows unsent and a box says so before the data goes.
        Assert.True(f.Battle.RunUntil(() => Boxes().Count == 1, 5), "no box for the unsent rows");
        host.Click("BtnConfirm");
        // The logged-out box is looked up in the scene's own list of kick-out popups, not among
        // the ordinary boxes.
        Assert.True(f.Battle.RunUntil(() => scene.a_listKickoutPopups.Count == 1, 5), "no logged-out box");
        Assert.Equal(G_Text.Get("text_key_logout_complete_need_restart"), scene.a_listKickoutPopups[0].m_vDescLabel!.text);
        // With the time scale at 0, anything driven by scaled time is frozen, so the sparks can
        // end only if they run independently of it.
        Assert.Equal(0f, Time.timeScale);
        // The game's time stands still from here on; the effect of the tap that confirmed still runs out.
        var sparks = scene.m_vTouchVFX!.m_vParticle!;
        Assert.True(host.RunUntil(() => !sparks.isPlaying && sparks.particleCount == 0, 120), $"the sparks did not run out ({sparks.particleCount} shown, playing {sparks.isPlaying})");
        // A tap on the box plays and ends as well.
        host.Input.PointerPosition = UIDriver.ScreenPointOf(scene.a_listKickoutPopups[0].m_vDescLabel!.gameObject);
        // Button down for one step and up for the next makes one tap at the pointer's position.
        host.Input.SetButton(0, true);
        host.Step();
        host.Input.SetButton(0, false);
        host.Step();
        // The effect must be seen before waiting for its end; otherwise the wait below would
        // succeed at once with no sparks at all.
        Assert.True(sparks.particleCount > 0, "the tap showed no effect");
        Assert.True(host.RunUntil(() => !sparks.isPlaying && sparks.particleCount == 0, 120), $"the sparks did not run out ({sparks.particleCount} shown, playing {sparks.isPlaying})");
    }

    [Fact]
    public void A_bold_tag_before_letters_is_refused_with_the_tag_shown_as_typed()
    {
        using var f = Start(GT_BackendConnection.Global);
        var transport = OwnServer();
        var popup = Open(f);
        var nickname = OpenChange(f, popup, "[b]Hero");
        // The duplicate check is called directly, yet the rules must refuse the name before any
        // request leaves.
        nickname.CheckDuplicated();
        var text = Assert.Single(Boxes()).m_vDescLabel!.text;
        // The tag is escaped for the label, which would otherwise take "[b]" as markup and show
        // nothing of it.
        Assert.Equal(G_Text.Get("text_key_contains_invalid_characters") + "\n\n" + G_UIBase.EscapeUserText("[b]"), text);
        Assert.DoesNotContain(transport.Paths, p => p.StartsWith("/users/", StringComparison.Ordinal));
    }

    [Fact]
    public void After_a_change_every_finished_save_shows_the_quit_box_until_it_is_confirmed_and_a_closed_popup_asks_nothing()
    {
        using var f = Start(GT_BackendConnection.Service);
        var popup = Open(f);
        // Without a nickname change a finished save is an ordinary event and opens no box.
        G_UIOptionPopup.NotifySaveAllFinished();
        Assert.Empty(Boxes());

        popup.a_bNickChange = true;
        G_UIOptionPopup.NotifySaveAllFinished();
        var box = Assert.Single(Boxes());
        Assert.Equal(G_Text.Get("text_key_nickname_change_success"), box.m_vDescLabel!.text);
        Assert.False(Application.isQuitting);
        // The flag stays up until the box is confirmed, so a second finished save adds a second
        // box.
        G_UIOptionPopup.NotifySaveAllFinished();
        Assert.Equal(2, Boxes().Count);
        // Confirming either box quits the game; until then it keeps running.
        box.OnBtnConfirm();
        Assert.True(Application.isQuitting);
    }

    [Fact]
    public void Closing_the_options_before_the_forced_save_ends_drops_the_flag_with_the_popup()
    {
        using var f = Start(GT_BackendConnection.Service);
        var popup = Open(f);
        // The flag lives on the popup instance. Once that is closed, the static notice finds no
        // open popup with a pending change, so it neither asks nor quits.
        popup.a_bNickChange = true;
        popup.OnBtnClose();
        G_UIOptionPopup.NotifySaveAllFinished();
        Assert.Empty(Boxes());
        Assert.False(Application.isQuitting);
    }
}
