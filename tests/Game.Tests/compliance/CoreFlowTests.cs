/*
 * Drives the anti-addiction kit from login to its outcome, with a scripted clock, a development
 * server and simulated key and finger input, all held by KitGame. Login starts the kit and asks
 * for a login; answers and failures then arrive through the listener in _answers and _failures.
 * Tests about a returning minor call SeedMinor first, which leaves a stored player and restarts
 * the game, then choose how the server behaves and log in. The outcome is read from the answers,
 * the dialog that is up, the requests the server saw, the quit requests and the log.
 */
using DevServer;
using Engine.Input;
using Game.Compliance.Core;
using Game.Compliance.Net;
using Game.Compliance.Ui;

namespace Game.Tests.Compliance;

public sealed class CoreFlowTests : IDisposable
{
    private const string _adultName = "李明远";
    private static readonly string _adultNumber = IdentityNumbers.Born(1990, 5, 17);
    /// <summary>
    /// A Friday at 20:30, inside the hour from 20:00 to 21:00 in which minors may play; tests of
    /// refusal move the clock away from it.
    /// </summary>
    private static readonly DateTime _fridayEvening = new(2026, 12, 25, 20, 30, 0);

    private readonly KitGame _kit = new();
    private readonly List<LoginResponseData> _answers = [];
    private readonly List<string> _failures = [];

    public CoreFlowTests() => _kit.Clock.SetLocal(_fridayEvening);

    public void Dispose() => _kit.Dispose();

    /// <summary>
    /// Throws with a clear message when no dialog is up, so a test that expected one doesn't end in
    /// a null reference.
    /// </summary>
    private LimitTipDialog Dialog => LimitTipDialog.Current ?? throw new InvalidOperationException("No limit dialog is up.");

    [Fact]
    public void A_player_abroad_plays_at_once_with_no_dialog_and_no_request()
    {
        // The region is set before the restart, so the kit starts up with it.
        _kit.Region = "US";
        _kit.Restart();

        Login();

        var answer = Assert.Single(_answers);
        Assert.Equal((AntiAddictionCore.ForeignToken, 4, 18, 0), (answer.getToken(), answer.getAccountType(), answer.getAge(), answer.getRestrictType()));
        Assert.Null(LimitTipDialog.Current);
        Assert.Empty(_kit.Server.Fcm.Requests);
    }

    [Fact]
    public void A_new_player_registers_by_keyboard_and_plays_and_next_time_plays_without_asking()
    {
        Login();
        Assert.Equal(e_DialogType.REAL_NAME_REGISTER, Dialog.dialogType);
        Assert.Equal("开始实名认证", Caption(Dialog.bt_tip_confirm));

        _kit.Finger.Press("bt_tip_confirm");
        Assert.NotNull(RealNameDialog.Current);
        _kit.Type(_adultName);
        _kit.Key(Key.Tab);
        // Lower case matters only when the number ends in a letter; the form must take it either
        // way.
        _kit.Type(_adultNumber.ToLowerInvariant());
        _kit.Key(Key.Enter);
        _kit.StepUntil(() => _answers.Count > 0, "the login answer");

        var answer = Assert.Single(_answers);
        Assert.Equal((4, 18), (answer.getAccountType(), answer.getAge()));
        Assert.Null(GameRun.Current.Find<Game.Compliance.Ui.AAKRoot>());
        // Kept so that the second login can be shown to add no request: the stored player answers
        // for it.
        var requests = _kit.Server.Fcm.Requests.Count;

        _kit.Restart();
        Login();

        // The list belongs to the test and outlives the restart, so the second answer is added to
        // the first.
        Assert.Equal(2, _answers.Count);
        Assert.Equal(answer.getToken(), _answers[1].getToken());
        Assert.Equal(requests, _kit.Server.Fcm.Requests.Count);
    }

    [Fact]
    public void The_real_name_and_number_are_in_no_file_of_the_data_folder_and_no_log_line()
    {
        Register(_adultName, _adultNumber);

        Assert.Single(_answers);
        // Preferences are written out first, so that values still held in memory are in the files
        // searched below.
        _kit.Runtime.Preferences.Save();
        foreach (var file in Directory.EnumerateFiles(_kit.DataPath, "*", SearchOption.AllDirectories))
        {
            var bytes = File.ReadAllBytes(file);
            // Bytes that are no valid UTF-8 decode to replacement characters instead of throwing,
            // so binary files can be searched as well.
            var text = System.Text.Encoding.UTF8.GetString(bytes);
            Assert.DoesNotContain(_adultName, text, StringComparison.Ordinal);
            Assert.DoesNotContain(_adultNumber, text, StringComparison.OrdinalIgnoreCase);
        }

        Assert.DoesNotContain(_kit.Lines, l => l.Message.Contains(_adultName, StringComparison.Ordinal) || l.Message.Contains(_adultNumber, StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>
    /// The first three cases pair a bad name with a valid number; the last pairs a good name with a
    /// bad number. The fault text is more than a label, since it selects which number is typed.
    /// </summary>
    [Theory]
    [InlineData("张", "one character")]
    [InlineData("张3", "a digit")]
    [InlineData("Zhang San", "Latin letters")]
    [InlineData("李明远", "a wrong check character")]
    public void An_invalid_name_or_number_never_reaches_the_server(string name, string fault)
    {
        Login();
        _kit.Finger.Press("bt_tip_confirm");
        _kit.Type(name);
        _kit.Key(Key.Tab);
        // Only the eighteenth character changes: a 1 becomes 2 and anything else becomes 1, so the
        // result always differs from the valid number.
        _kit.Type(fault == "a wrong check character" ? _adultNumber[..17] + (_adultNumber[17] == '1' ? "2" : "1") : _adultNumber);
        _kit.Finger.Press("bt_sumbit");

        Assert.Contains(RealNameDialog.InvalidName, _kit.Toasts());
        Assert.Empty(_kit.Server.Fcm.Requests);
        Assert.NotNull(RealNameDialog.Current);
    }

    [Fact]
    public void A_name_of_two_chinese_characters_with_a_middle_dot_is_accepted()
    {
        Assert.True(RealNameDialog.IsValidName("王五"));
        Assert.True(RealNameDialog.IsValidName("阿依·买买提"));
    }

    [Fact]
    public void Quitting_the_first_registration_asks_the_game_to_quit()
    {
        Login();

        _kit.Finger.Press("bt_tip_quit");

        // The quit request alone ends this path; the login listener hears nothing.
        Assert.Equal(1, _kit.QuitRequests);
        Assert.Empty(_answers);
    }

    [Fact]
    public void A_stored_minor_inside_the_window_gets_the_message_and_a_countdown_to_nine()
    {
        SeedMinor(2014);

        Login();
        _kit.StepUntil(() => _answers.Count > 0, "the login answer");

        // Born on 1 January 2014, the player is 12 in December 2026. Restrict type 2 goes with
        // play allowed for now, while 1 goes with refusal.
        Assert.Equal((2, 12, 2), (_answers[0].getAccountType(), _answers[0].getAge(), _answers[0].getRestrictType()));
        Assert.Equal(e_DialogType.TIME_LIMIT, Dialog.dialogType);
        Assert.Equal("我已了解", Caption(Dialog.bt_tip_quit));
        Assert.False(Dialog.bt_tip_confirm.GameObject.ActiveSelf);
        var countdown = Game.Compliance.Countdown.CountTimeService.Instance;
        Assert.Equal(Game.Compliance.Countdown.e_TimerStatus.Start, countdown.timerStatus);
        // The server's clock moved on a little while the answer travelled.
        Assert.InRange(countdown.timeLeftMilliseconds, (29 * 60 * 1000) + 1, (30 * 60 * 1000) + 1);

        _kit.Finger.Press("bt_tip_quit");
        // The dialog takes some frames to leave, so the state of play is checked only once it has
        // gone.
        _kit.RunUntil(() => LimitTipDialog.Current is null, withinSeconds: 2);

        Assert.True(AntiAddictionPlatform.inGameplay);
        Assert.Null(LimitTipDialog.Current);
        Assert.Equal(0, _kit.QuitRequests);
    }

    [Fact]
    public void A_stored_minor_after_nine_gets_the_deny_dialog_that_ends_play()
    {
        _kit.Clock.SetLocal(new DateTime(2026, 12, 25, 21, 5, 0));
        // The scripted answer still carries restrict type 2, but its time is 21:05. The dialog's
        // restrict type 1 therefore comes from the kit's own reading of that time.
        _kit.Server.Fcm.ScriptedAnswer = $$"""{"isok":true,"accountType":2,"age":12,"restrictType":2,"saveTimeStamp":{{KitClock.Seconds(new DateTime(2026, 12, 25, 21, 5, 0))}}}""";
        SeedMinor(2014);

        Login();
        _kit.StepUntil(() => _answers.Count > 0, "the login answer");

        Assert.Equal((e_DialogType.TIME_LIMIT, 1), (Dialog.dialogType, Dialog.restrictType));
        Assert.True(Dialog.ll_auth_switch.GameObject.ActiveSelf);
        _kit.Finger.Press("bt_tip_quit");
        Assert.Equal(1, _kit.QuitRequests);
    }

    [Fact]
    public void A_minor_on_a_school_day_is_refused_play()
    {
        // A Wednesday at 20:30: the hour would do, the day does not.
        _kit.Clock.SetLocal(new DateTime(2026, 12, 23, 20, 30, 0));
        SeedMinor(2010);

        Login();
        _kit.StepUntil(() => _answers.Count > 0, "the login answer");

        Assert.Equal(1, _answers[0].getRestrictType());
        // The rules' refusal word for word, and beside it when play is allowed.
        Assert.Equal(Game.Compliance.Rules.CommonConfig.getInstance().denyLoginMessage + "\n未成年人可以游戏的时间：每周五、周六、周日和法定节假日的 20:00 至 21:00。", Dialog.tv_content.Value);
        Assert.Equal(Game.Compliance.Countdown.e_TimerStatus.Stop, Game.Compliance.Countdown.CountTimeService.Instance.timerStatus);
    }

    [Fact]
    public void An_unreachable_server_offers_retry_or_quit()
    {
        SeedMinor(2014);
        _kit.Server.Fcm.Profile = FcmProfile.Slow;

        Login();
        // Checked straight after the login, because the wait layer is gone by the time the retry
        // dialog is up.
        Assert.True(_kit.IsShown("ProgressWaitLayer"));
        _kit.StepUntil(() => LimitTipDialog.Current is not null, "the retry dialog");

        Assert.Equal((e_DialogType.LOGIN_RETRY, "无法连接至账户服务器\n" + AntiAddictionCore.UnreachableHelp), (Dialog.dialogType, Dialog.tv_content.Value));
        Assert.False(_kit.IsShown("ProgressWaitLayer"));
        // The server recovers before the button is pressed, so that the retry is the request that
        // succeeds.
        _kit.Server.Fcm.Profile = FcmProfile.Normal;
        _kit.Finger.Press("bt_tip_confirm");
        _kit.StepUntil(() => _answers.Count > 0, "the answer to the retry");
        Assert.Equal(2, _answers[0].getAccountType());
    }

    [Fact]
    public void Quitting_after_an_unreachable_server_quits_the_game()
    {
        SeedMinor(2014);
        _kit.Server.Fcm.Profile = FcmProfile.Error;

        Login();
        _kit.StepUntil(() => LimitTipDialog.Current is not null, "the retry dialog");
        _kit.Finger.Press("bt_tip_quit");

        Assert.Equal(1, _kit.QuitRequests);
    }

    [Fact]
    public void A_refused_login_offers_retry_and_quitting_only_closes_the_dialog()
    {
        SeedMinor(2014);
        // Here the server does answer, and refuses. Quitting then only closes the dialog, whereas
        // after an unreachable server the same button quits the game.
        _kit.Server.Fcm.Profile = FcmProfile.Refuse;

        Login();
        _kit.StepUntil(() => LimitTipDialog.Current is not null, "the retry dialog");

        Assert.Equal("无法验证实名信息", Dialog.tv_content.Value);
        _kit.Finger.Press("bt_tip_quit");
        _kit.RunUntil(() => LimitTipDialog.Current is null, withinSeconds: 2);
        Assert.Equal(0, _kit.QuitRequests);
        Assert.Null(LimitTipDialog.Current);
        Assert.Empty(_answers);
    }

    [Fact]
    public void An_account_type_outside_the_table_is_asked_again_three_times_then_the_player_chooses()
    {
        SeedMinor(2014);
        _kit.Server.Fcm.Profile = FcmProfile.BadAccountType;

        Login();
        _kit.StepUntil(() => LimitTipDialog.Current is not null, "the retry dialog");

        // The first request and three repeats make four; only then does the dialog come up.
        Assert.Equal(4, _kit.Server.Fcm.Requests.Count);
        Assert.True(_kit.Logged("AntiAddictionKit用户类型非法"));
        _kit.Finger.Press("bt_tip_quit");
        Assert.Equal(1, _kit.QuitRequests);
    }

    [Fact]
    public void The_kit_starts_once_but_takes_the_last_application_identifier()
    {
        _kit.InitKit();
        // A second start with another identifier and no callback: the identifier is taken over
        // although the missing callback is logged as a failure, and no second lifecycle object
        // appears.
        AntiAddictionKit.init("com.test.second", null);

        Assert.Single(_kit.Runtime.Scenes.PersistentScene.Objects, o => o.Name == AAKLifecycle.ObjectName);
        Assert.Equal("com.test.second", Game.Compliance.Rules.CommonConfig.bundleId);
        Assert.True(_kit.Logged("[AntiAddictionKit]AntiAddictionKit init fail, protectCallBack null"));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("""{"EncryptionCodeword": "short"}""")]
    public void Without_a_usable_codeword_the_kit_reports_a_failure_and_leaves_the_stored_players(string? setting)
    {
        // The player is stored while the codeword file is still in place, so there is a save file
        // whose bytes can be compared afterwards.
        SeedMinor(2014);
        var stored = File.ReadAllBytes(_kit.SaveFile);
        File.Delete(Path.Combine(_kit.AssetsPath, Game.Compliance.Storage.CodewordSetting.FileName));
        // With null the file stays deleted; otherwise it is written again with a codeword that is
        // too short. Both must end in the same failure.
        if (setting is not null)
        {
            _kit.WriteAsset(Game.Compliance.Storage.CodewordSetting.FileName, setting);
        }

        _kit.Restart();
        Login();

        Assert.Equal([AntiAddictionCore.KitUnusable], _failures);
        Assert.Equal(stored, File.ReadAllBytes(_kit.SaveFile));
        Assert.Contains(_kit.Lines, l => l.Level == Engine.Logging.LogLevel.Error && l.Message.Contains("EncryptionCodeword", StringComparison.Ordinal));
    }

    [Fact]
    public void A_damaged_save_file_is_logged_and_read_as_no_players()
    {
        SeedMinor(2014);
        // Written after SeedMinor, which needs a working save file, and before the restart that
        // reads the damaged one.
        File.WriteAllBytes(_kit.SaveFile, [0xFF, 0xFE, 0x00, 0x41, 0x7B]);

        _kit.Restart();
        Login();

        Assert.True(_kit.Logged("SAVE FILE IN WRONG FORMAT"));
        Assert.Equal(e_DialogType.REAL_NAME_REGISTER, Dialog.dialogType);
    }

    /// <summary>
    /// Single throws unless the button has exactly one child named Caption, so a changed layout
    /// fails here and not in a comparison.
    /// </summary>
    private static string Caption(Engine.UI.Button button) =>
        button.GameObject.Transform.Children.Single(c => c.GameObject.Name == "Caption").GameObject.GetComponent<Engine.UI.Text>()!.Value;

    /// <summary>
    /// One step is enough for a dialog or a local answer to appear. An answer that needs the server
    /// comes later, so those tests go on with StepUntil.
    /// </summary>
    private void Login()
    {
        _kit.InitKit();
        AntiAddictionKit.login(new SrvLoginListener(_answers.Add, _failures.Add));
        _kit.Step();
    }

    /// <summary>
    /// Goes through the form as a player would and returns only when an answer is in; a
    /// registration that fails ends in the StepUntil.
    /// </summary>
    private void Register(string name, string number)
    {
        Login();
        _kit.Finger.Press("bt_tip_confirm");
        _kit.Type(name);
        _kit.Key(Key.Tab);
        _kit.Type(number);
        _kit.Finger.Press("bt_sumbit");
        _kit.StepUntil(() => _answers.Count > 0, "the login answer");
    }

    // A minor registered on this device earlier: the server knows the token, the save file the record.
    private void SeedMinor(int birthYear)
    {
        // The token carries the birth date on the server's side, so the age in a later answer
        // follows from birthYear.
        var token = _kit.Server.Fcm.Tokens.Issue(new DateOnly(birthYear, 1, 1));
        // The local record says type 2 and age 12 whatever birthYear is; the restart then makes
        // the next login start from the stored player.
        AntiAddictionCore.getInstance().resetUserInfo(token, 2, 12);
        _kit.Restart();
    }
}
