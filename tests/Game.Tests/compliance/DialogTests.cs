/*
 * Checks the kit's limit dialogs, its registration form and its toasts by opening them directly
 * and working them with simulated fingers and keys. The constructor starts the kit, and Show puts
 * up a limit dialog and steps one frame so it can take input. Listeners write what they are told
 * to _heard or to a local counter, and the rest is read from the dialog's own fields, the toasts,
 * the quit requests and the development server. Fades and toast times need frames to pass, so
 * those tests run the game for a while before they look.
 */
using System.Numerics;
using Engine.Input;
using Engine.UI;
using Game.Compliance.Core;
using Game.Compliance.Ui;
using Game.Tests.Support;

namespace Game.Tests.Compliance;

public sealed class DialogTests : IDisposable
{
    private readonly KitGame _kit = new();
    private readonly List<string> _heard = [];

    public DialogTests() => _kit.InitKit();

    public void Dispose() => _kit.Dispose();

    private static LimitTipDialog Dialog => LimitTipDialog.Current ?? throw new InvalidOperationException("No limit dialog is up.");

    /// <summary>
    /// The columns are type, restrict type, confirm caption, quit caption, and whether the
    /// registration hint and the account switch show. A null caption means that the button is
    /// hidden. For TIME_LIMIT the restrict type decides the rest: 1 ends the game and offers the
    /// switch, 2 only informs and shows the hint, 0 only informs.
    /// </summary>
    public static TheoryData<e_DialogType, int, string?, string?, bool, bool> Layouts => new()
    {
        { e_DialogType.DEFAULT, 0, "确定", null, false, false },
        { e_DialogType.REAL_NAME_REGISTER, 1, "开始实名认证", "退出游戏", true, false },
        { e_DialogType.TIME_LIMIT, 1, null, "退出游戏", false, true },
        { e_DialogType.TIME_LIMIT, 2, null, "我已了解", true, false },
        { e_DialogType.TIME_LIMIT, 0, null, "我已了解", false, false },
        { e_DialogType.PAYMENT_LIMIT, 1, "关闭", "退出游戏", false, false },
        { e_DialogType.LOGIN_RETRY, 1, "重试", "退出", false, false },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void The_type_decides_the_buttons(e_DialogType type, int restrict, string? confirm, string? quit, bool authTip, bool authSwitch)
    {
        LimitTipDialog.showLimitTipDialog(type, restrict, "标题", "内容", null);

        Assert.Equal(confirm, CaptionIfShown(Dialog.bt_tip_confirm));
        Assert.Equal(quit, CaptionIfShown(Dialog.bt_tip_quit));
        Assert.Equal((authTip, authSwitch), (Dialog.ll_auth_tip.ActiveSelf, Dialog.ll_auth_switch.GameObject.ActiveSelf));
    }

    /// <summary>
    /// True marks the types that give way to a later dialog; the others stay up, and the later one
    /// is dropped.
    /// </summary>
    [Theory]
    [InlineData(e_DialogType.TIME_LIMIT, false)]
    [InlineData(e_DialogType.REAL_NAME_REGISTER, false)]
    [InlineData(e_DialogType.LOGIN_RETRY, false)]
    [InlineData(e_DialogType.PAYMENT_LIMIT, true)]
    [InlineData(e_DialogType.DEFAULT, true)]
    public void A_dialog_that_must_be_answered_is_not_replaced_by_the_next(e_DialogType first, bool replaced)
    {
        LimitTipDialog.showLimitTipDialog(first, 1, "一", "first", null);
        // The first dialog is held here because the property returns the second one once it has
        // been replaced.
        var shown = Dialog;

        LimitTipDialog.showLimitTipDialog(e_DialogType.DEFAULT, 0, "二", "second", null);

        Assert.Equal(replaced ? "second" : "first", Dialog.tv_content.Value);
        Assert.Equal(replaced, shown.IsDestroyed);
        // One child in either case: a replaced dialog leaves the layer at once and a dropped one
        // is never added.
        Assert.Single(KitGame.KitRoot.m_LayerDialogView.Transform.Children);
    }

    [Fact]
    public void An_empty_title_reads_as_the_health_notice() =>
        Assert.Equal("健康游戏提示", Show(e_DialogType.DEFAULT, string.Empty).tv_title.Value);

    [Fact]
    public void A_dialog_fades_in_on_unscaled_time_behind_a_shadow_that_leaves_with_it()
    {
        // With the time scale at 0, scaled time stands still, so an alpha that reaches 1 can only
        // have come from unscaled time.
        _kit.Runtime.Time.TimeScale = 0f;
        var dialog = Show(e_DialogType.DEFAULT, "提示");
        Assert.True(_kit.IsShown("ShadowLayer"));

        _kit.Run(0.25, HeadlessGame.Frame);
        Assert.Equal(1f, dialog.m_CanvasGroup.Alpha);

        _kit.Finger.Press("bt_tip_confirm");
        _kit.Run(0.25, HeadlessGame.Frame);
        Assert.True(dialog.IsDestroyed);
        Assert.False(_kit.IsShown("ShadowLayer"));
    }

    [Fact]
    public void While_a_dialog_is_up_no_press_key_or_gamepad_button_reaches_the_scene_behind()
    {
        var sceneClicks = 0;
        var scene = _kit.Runtime.CreateObject("SceneCanvas");
        scene.AddComponent<Canvas>();
        scene.AddComponent(new UiRect { Size = new Vector2(640, 1136) });
        var behind = _kit.Runtime.CreateObject("Behind", scene.Transform);
        behind.AddComponent(new UiRect { Position = new Vector2(0, 1000), Size = new Vector2(640, 136) });
        behind.AddComponent<Image>();
        // The button behind listens to the very keys the dialog uses, so a key let through would
        // show up as a click.
        behind.AddComponent(new KeyBinding { Keys = [Key.Enter, Key.Escape, Key.Space], GamepadButtons = [GamepadButton.A, GamepadButton.B] });
        behind.AddComponent<Button>().Clicked += () => sceneClicks++;
        var confirmed = 0;
        Show(e_DialogType.PAYMENT_LIMIT, "提示", new OnLimitDialogListener(() => confirmed++, null));

        _kit.Finger.PressAt(new Vector2(320, 1060));
        _kit.Key(Key.Space);
        _kit.Finger.HoldKey(Key.Enter);

        // The tap was swallowed, and Space and Enter together confirmed only once: a dialog
        // already answered takes no second answer.
        Assert.Equal((0, 1), (sceneClicks, confirmed));
        _kit.RunUntil(() => LimitTipDialog.Current is null, withinSeconds: 2);
        _kit.Finger.PressAt(new Vector2(320, 1060));
        // The count of 1 is the second tap alone. The same spot did nothing while the dialog was
        // up, so the button works and was merely shielded.
        Assert.Equal(1, sceneClicks);
    }

    [Fact]
    public void Escape_leaves_a_dialog_whose_quit_ends_no_game_but_not_one_that_ends_it()
    {
        var left = 0;
        // Quitting a payment limit only calls the listener, so Escape may do it. A registration's
        // quit ends the game, and there Escape does nothing.
        Show(e_DialogType.PAYMENT_LIMIT, "提示", new OnLimitDialogListener(null, () => left++));
        _kit.Key(Key.Escape);
        Assert.Equal(1, left);

        _kit.RunUntil(() => LimitTipDialog.Current is null, withinSeconds: 2);
        Show(e_DialogType.REAL_NAME_REGISTER, "提示");
        _kit.Key(Key.Escape);
        Assert.Equal(0, _kit.QuitRequests);
        Assert.NotNull(LimitTipDialog.Current);
    }

    /// <summary>
    /// TIME_LIMIT with restrict type 1 shows quit as its only button, so Enter presses it. The
    /// registration dialog has a confirm button as well, and Enter goes to that, hence no quit.
    /// </summary>
    [Theory]
    [InlineData(e_DialogType.TIME_LIMIT, 1, Key.Enter, 1)]
    [InlineData(e_DialogType.TIME_LIMIT, 1, Key.Escape, 0)]
    [InlineData(e_DialogType.REAL_NAME_REGISTER, 1, Key.Enter, 0)]
    public void Enter_presses_a_lone_quit_that_ends_the_game_and_escape_never_does(e_DialogType type, int restrict, Key key, int quits)
    {
        Show(type, "提示", restrict: restrict);

        _kit.Key(key);

        Assert.Equal(quits, _kit.QuitRequests);
    }

    [Fact]
    public void Closing_a_switch_account_registration_toasts_that_it_could_not_be_done()
    {
        Show(e_DialogType.TIME_LIMIT, "提示", restrict: 1);

        _kit.Finger.Press("ll_auth_switch");
        Assert.Equal(e_DialogStrictType.ByApi, RealNameDialog.Current!.strict);
        _kit.Finger.Press("bt_close");

        Assert.Contains("无法完成实名认证，请确认网络情况并稍后重试。", _kit.Toasts());
        // The time limit stays up, since the player is still the one it was shown to.
        Assert.NotNull(LimitTipDialog.Current);
    }

    [Fact]
    public void Switching_to_an_adult_account_ends_the_time_limit_and_play_goes_on()
    {
        // The current user starts as a minor of 12, so the account type 4 at the end must come
        // from the registration.
        AntiAddictionCore.getInstance().resetUserInfo(new string('b', 32), 2, 12);
        Show(e_DialogType.TIME_LIMIT, "提示", restrict: 1);

        _kit.Finger.Press("ll_auth_switch");
        _kit.Finger.PressAt(Finger.PlaceOf(_kit.Runtime.Scenes.Find("et_name")!));
        _kit.Type("周一鸣");
        _kit.Finger.PressAt(Finger.PlaceOf(_kit.Runtime.Scenes.Find("et_identify")!));
        _kit.Type(IdentityNumbers.Born(1985, 3, 3));
        _kit.Finger.Press("bt_sumbit");
        _kit.StepUntil(() => _kit.Toasts().Count > 0, "the toast");
        // The toast comes with the server's answer, but the dialog still needs some frames to
        // leave.
        _kit.RunUntil(() => LimitTipDialog.Current is null, withinSeconds: 2);

        Assert.Equal(["实名认证成功，\n当前帐号为成年人用户"], _kit.Toasts());
        Assert.Null(LimitTipDialog.Current);
        Assert.Equal(4, AntiAddictionCore.getInstance().getCurrentUser()!.accountType);
        Assert.Equal(0, _kit.QuitRequests);
    }

    [Fact]
    public void Declining_a_forced_registration_asks_first_and_then_reports_the_cancel()
    {
        RealNameDialog.openRealNameDialog(e_DialogStrictType.ForceRealName, new RealNameCallbackListener((ok, data) => _heard.Add($"{ok} {data?.getMsg()}")));

        _kit.Finger.Press("bt_close");
        // A forced form does not close on the first press; the cancel is reported only after this
        // question is confirmed.
        Assert.Equal("确定不进行实名登记吗？", _kit.TextOf("tv_message"));
        _kit.Finger.Press("bt_confirm");

        // A cancel carries a message of its own, unlike an unreachable server, for which the
        // listener gets no data at all.
        Assert.Equal(["False 用户已取消"], _heard);
    }

    [Fact]
    public void Only_the_field_the_keys_type_into_is_underlined()
    {
        var dialog = RealNameDialog.openRealNameDialog(e_DialogStrictType.Cancelable, new RealNameCallbackListener(null));
        _kit.Step();
        // The name field takes the keys as soon as the form is open, without a press.
        Assert.Equal((true, false), (IsUnderlined(dialog.et_name), IsUnderlined(dialog.et_identify)));

        _kit.Finger.PressAt(Finger.PlaceOf(dialog.et_identify.GameObject));
        Assert.Equal((false, true), (IsUnderlined(dialog.et_name), IsUnderlined(dialog.et_identify)));

        // A press on plain text takes the typing away from both fields.
        _kit.Finger.PressAt(Finger.PlaceOf(dialog.tv_tip.GameObject));
        Assert.Equal((false, false), (IsUnderlined(dialog.et_name), IsUnderlined(dialog.et_identify)));
    }

    [Fact]
    public void Down_and_up_move_the_typing_between_the_fields_and_never_focus_a_button()
    {
        var dialog = RealNameDialog.openRealNameDialog(e_DialogStrictType.Cancelable, new RealNameCallbackListener(null), new BackPressListener(null));
        _kit.Step();

        _kit.Type("王小明");
        _kit.Key(Key.Down);
        _kit.Type("1101");
        // Down on the last field must not move on to a button; a single Up then brings the typing
        // back to the name, where the last character is added after the first three.
        _kit.Key(Key.Down);
        _kit.Key(Key.Up);
        _kit.Type("华");

        Assert.Equal(("王小明华", "1101"), (dialog.et_name.Value, dialog.et_identify.Value));
        Assert.Null(_kit.Runtime.Input.Focused);
    }

    [Fact]
    public void Back_from_the_form_and_in_again_the_typed_name_and_number_are_still_there()
    {
        Show(e_DialogType.REAL_NAME_REGISTER, "提示");
        _kit.Finger.Press("bt_tip_confirm");
        _kit.Type("王小明");
        _kit.Key(Key.Tab);
        _kit.Type("1101011990");
        _kit.Key(Key.Escape);
        // The form must be gone first, so that the next press opens a new one and the kept text is
        // not just the old form's.
        _kit.RunUntil(() => RealNameDialog.Current is null, withinSeconds: 1);

        _kit.Finger.Press("bt_tip_confirm");

        var dialog = RealNameDialog.Current!;
        Assert.Equal(("王小明", "1101011990"), (dialog.et_name.Value, dialog.et_identify.Value));
        // The stored value and the text drawn on screen are separate, so both are checked.
        Assert.Equal("1101011990", dialog.et_identify.GameObject.GetComponentInChildren<Text>()!.Value);
    }

    // In the English edition the Latin face's old-style 1 reads as an I: the kit's digits keep the kit's font.
    [Fact]
    public void The_typed_identity_number_is_drawn_in_the_kits_font_while_the_game_shows_English()
    {
        var latin = Game.Languages.Language.English.Face!;
        Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(_kit.AssetsPath, latin))!);
        // The game under test has its own assets folder, so the font file has to be copied there
        // before it can be named as the Latin face.
        File.Copy(Path.Combine(RepositoryAssets.Folder, latin), Path.Combine(_kit.AssetsPath, latin));
        _kit.Runtime.Fonts.LatinFace = latin;
        var dialog = RealNameDialog.openRealNameDialog(e_DialogStrictType.Cancelable, new RealNameCallbackListener(null), new BackPressListener(null));
        _kit.Step();

        _kit.Key(Key.Down);
        _kit.Type("110101199003");

        var shown = dialog.et_identify.GameObject.GetComponentInChildren<Text>()!;
        Assert.Equal("110101199003", shown.Value);
        // Guards the check below: if the lookup gave the main font for these digits anyway, the
        // next line would prove nothing.
        Assert.NotSame(_kit.Runtime.Fonts.Main, _kit.Runtime.Fonts.For(shown.Value));
        Assert.Same(_kit.Runtime.Fonts.Main, shown.Atlas);
    }

    [Fact]
    public void The_identity_number_field_stops_at_eighteen_characters()
    {
        var dialog = RealNameDialog.openRealNameDialog(e_DialogStrictType.Cancelable, new RealNameCallbackListener(null));
        _kit.Step();

        _kit.Finger.PressAt(Finger.PlaceOf(dialog.et_identify.GameObject));
        // Nineteen characters are typed; the last one must be dropped and the first eighteen left
        // as they are.
        _kit.Type(IdentityNumbers.Born(2001, 2, 3) + "7");

        Assert.Equal(IdentityNumbers.Born(2001, 2, 3), dialog.et_identify.Value);
    }

    [Fact]
    public void Pasted_text_goes_into_the_focused_field()
    {
        var dialog = RealNameDialog.openRealNameDialog(e_DialogStrictType.Cancelable, new RealNameCallbackListener(null));
        _kit.Step();

        // The pasted text ends in a line break, which must not reach the field.
        _kit.Runtime.Input.Paste("欧阳·娜娜\n");
        _kit.Step();

        Assert.Equal("欧阳·娜娜", dialog.et_name.Value);
        Assert.Equal("欧阳·娜娜", dialog.et_name.GameObject.GetComponentInChildren<Text>()!.Value);
    }

    [Fact]
    public void Toasts_stack_and_each_leaves_after_its_time()
    {
        AAKRoot.showToast("一");
        _kit.Run(1, HeadlessGame.Frame);
        AAKRoot.showToast("二");

        Assert.Equal(["一", "二"], _kit.Toasts());
        // The first toast is now 4.2 seconds old and gone, the second 3.2 and still up. After
        // another 1.2 seconds the second is 4.4 old and gone too.
        _kit.Run(3.2, HeadlessGame.Frame);
        Assert.Equal(["二"], _kit.Toasts());
        _kit.Run(1.2, HeadlessGame.Frame);
        Assert.Empty(_kit.Toasts());
    }

    [Fact]
    public void A_declined_registration_answer_keeps_the_dialog_open_with_the_reason()
    {
        var dialog = RealNameDialog.openRealNameDialog(e_DialogStrictType.Cancelable, new RealNameCallbackListener((ok, data) => _heard.Add($"{ok} {data?.getMsg()}")));
        // Set before the form is sent, so that it is the answer to this registration.
        _kit.Server.Fcm.ScriptedAnswer = """{"isok":false,"msg":"该身份信息已被限制"}""";

        _kit.Type("王小二");
        _kit.Key(Key.Tab);
        _kit.Type(IdentityNumbers.Born(2001, 2, 3));
        _kit.Key(Key.Enter);
        _kit.StepUntil(() => _heard.Count > 0, "the answer");

        Assert.Equal(["False 该身份信息已被限制"], _heard);
        // Refused is not finished: the form stays for another try, and the wait layer must be gone
        // so that it can be used.
        Assert.False(dialog.IsDestroyed);
        Assert.False(dialog.m_waitLayer.ActiveSelf);
    }

    /// <summary>
    /// The second answer names an adult account but holds no isok. It still counts as refused, and
    /// only the log tells the two cases apart.
    /// </summary>
    [Theory]
    [InlineData("""{"isok":false,"msg":"该身份信息已被限制"}""", "postHttpRegister not valid id")]
    [InlineData("""{"accountType":4}""", "postHttpRegister: the answer is malformed (it holds no isok)")]
    public void The_log_tells_a_refused_number_from_a_malformed_answer(string answer, string logged)
    {
        RealNameDialog.openRealNameDialog(e_DialogStrictType.Cancelable, new RealNameCallbackListener((ok, data) => _heard.Add($"{ok}")));
        _kit.Server.Fcm.ScriptedAnswer = answer;

        _kit.Type("王小二");
        _kit.Key(Key.Tab);
        _kit.Type(IdentityNumbers.Born(2001, 2, 3));
        _kit.Key(Key.Enter);
        _kit.StepUntil(() => _heard.Count > 0, "the answer");

        Assert.Equal(["False"], _heard);
        Assert.True(_kit.Logged(logged));
        // Exactly one line, so neither case is also logged as the other.
        Assert.Equal(1, _kit.Lines.Count(l => l.Message.StartsWith("postHttpRegister", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_wrong_check_digit_says_the_number_is_wrong_and_keeps_both_fields()
    {
        var dialog = RealNameDialog.openRealNameDialog(e_DialogStrictType.Cancelable, new RealNameCallbackListener(null));
        var number = IdentityNumbers.Born(2001, 2, 3);
        // Only the check character changes, a 0 to 1 and anything else to 0, so the number is
        // certain to be wrong while its length and date stay valid.
        var wrong = number[..17] + (number[17] == '0' ? '1' : '0');

        _kit.Type("王小二");
        _kit.Key(Key.Tab);
        _kit.Type(wrong);
        _kit.Key(Key.Enter);

        Assert.Contains(RealNameDialog.InvalidName, _kit.Toasts());
        Assert.Equal(RealNameDialog.NumberHelp, dialog.tv_status.Value);
        Assert.Equal(("王小二", wrong), (dialog.et_name.Value, dialog.et_identify.Value));
        // The form finds the fault by itself and sends nothing.
        Assert.Empty(_kit.Server.Fcm.Requests);
    }

    [Theory]
    [InlineData(DevServer.FcmProfile.Slow)]
    [InlineData(DevServer.FcmProfile.Error)]
    public void A_server_that_is_slow_or_fails_shows_the_wait_then_says_what_to_do_and_keeps_the_fields(DevServer.FcmProfile profile)
    {
        // Records whether data came at all: a server that is slow or fails gives the listener
        // false and null.
        var dialog = RealNameDialog.openRealNameDialog(e_DialogStrictType.Cancelable, new RealNameCallbackListener((ok, data) => _heard.Add($"{ok} {data is null}")));
        _kit.Server.Fcm.Profile = profile;
        var number = IdentityNumbers.Born(2001, 2, 3);

        _kit.Type("王小二");
        _kit.Key(Key.Tab);
        _kit.Type(number);
        _kit.Key(Key.Enter);
        // Looked at right after Enter, while the request is still open; once the failure is heard
        // the layer is hidden again.
        Assert.True(dialog.m_waitLayer.ActiveInHierarchy);
        Assert.StartsWith(WaitingLine.Waiting, dialog.m_waitLayer.GetComponent<WaitingLine>()!.Line.Value, StringComparison.Ordinal);
        _kit.StepUntil(() => _heard.Count > 0, "the failure");

        Assert.Equal(["False True"], _heard);
        Assert.False(dialog.m_waitLayer.ActiveSelf);
        Assert.Equal(RealNameDialog.UnreachableHelp, dialog.tv_status.Value);
        Assert.Equal(("王小二", number), (dialog.et_name.Value, dialog.et_identify.Value));
    }

    /// <summary>
    /// Asks for the hierarchy's state, so a line inside a hidden field does not count. Single
    /// throws if the field has no FocusLine child or more than one.
    /// </summary>
    private static bool IsUnderlined(TextInput field) =>
        field.GameObject.Transform.Children.Single(c => c.GameObject.Name == "FocusLine").GameObject.ActiveInHierarchy;

    /// <summary>
    /// Gives null for a hidden button, which is how the table of layouts writes one.
    /// </summary>
    private static string? CaptionIfShown(Button button) =>
        button.GameObject.ActiveSelf ? button.GameObject.GetComponentInChildren<Text>()!.Value : null;

    /// <summary>
    /// Returns the dialog that is up after the step. That is the new one unless an earlier dialog
    /// that must be answered is still there, in which case the caller gets the earlier one.
    /// </summary>
    private LimitTipDialog Show(e_DialogType type, string title, IOnLimitDialogListener? listener = null, int restrict = 1)
    {
        LimitTipDialog.showLimitTipDialog(type, restrict, title, "内容", listener);
        _kit.Step();
        return Dialog;
    }
}
