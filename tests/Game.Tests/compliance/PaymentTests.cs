/*
 * Follows a payment check from AntiAddictionKit.checkPayLimit to the listener's answer or failure.
 * An adult or a player abroad is answered at once, and a check without a player fails at once. For
 * a minor the dev server decides, and unless it fails, the outcome is reported through a button of
 * the dialog that follows. Listener writes each outcome into _heard, so comparing that list also
 * shows that nothing was reported twice.
 */
using Game.Compliance.Core;
using Game.Compliance.Net;
using Game.Compliance.Rules;
using Game.Compliance.Ui;

namespace Game.Tests.Compliance;

public sealed class PaymentTests : IDisposable
{
    private readonly KitGame _kit = new();
    private readonly List<string> _heard = [];

    public PaymentTests()
    {
        // Set before InitKit, so the kit starts on this fixed evening; the ages below are counted
        // against 2026.
        _kit.Clock.SetLocal(new DateTime(2026, 12, 25, 20, 30, 0));
        _kit.InitKit();
    }

    public void Dispose() => _kit.Dispose();

    private static LimitTipDialog Dialog => LimitTipDialog.Current ?? throw new InvalidOperationException("No limit dialog is up.");

    private SrvCheckPayListener Listener => new(p => _heard.Add("answer " + p.getRestrictType()), m => _heard.Add("fail " + m));

    [Fact]
    public void An_adult_pays_freely_without_asking_the_server()
    {
        AntiAddictionCore.getInstance().resetUserInfo(new string('c', 32), 4, 30);

        AntiAddictionKit.checkPayLimit(648, Listener);

        Assert.Equal(["answer 0"], _heard);
        Assert.Empty(_kit.Server.Fcm.Requests);
    }

    /// <summary>
    /// No player is set, which by itself makes the check fail, as in the next test; being abroad is
    /// what lets it through.
    /// </summary>
    [Fact]
    public void A_player_abroad_pays_freely_too()
    {
        AntiAddictionKit.setForeign(true);

        AntiAddictionKit.checkPayLimit(648, Listener);

        Assert.Equal(["answer 0"], _heard);
    }

    [Fact]
    public void Without_a_player_the_payment_is_refused_with_a_toast()
    {
        AntiAddictionKit.checkPayLimit(6, Listener);

        Assert.Equal(["fail " + AntiAddictionCore.PayQueryFailed], _heard);
        Assert.Equal([AntiAddictionCore.PayQueryFailed], _kit.Toasts());
    }

    /// <summary>
    /// The rule shown depends on the age band: under 8, 8 to 15, 16 and over. At age 6 even an
    /// amount of 1 is refused. Confirm is pressed here and quit in the month test, and both end in
    /// a failure.
    /// </summary>
    [Theory]
    [InlineData(12, 2014, 60)]
    [InlineData(16, 2010, 101)]
    [InlineData(6, 2020, 1)]
    public void A_minor_over_a_limit_sees_the_rule_and_both_buttons_refuse(int age, int birthYear, int amount)
    {
        Seed(age, birthYear);

        AntiAddictionKit.checkPayLimit(amount, Listener);
        _kit.StepUntil(() => LimitTipDialog.Current is not null, "the payment dialog");

        var config = CommonConfig.getInstance();
        var rule = age < 8 ? config.payLimitDay8 : age < 16 ? config.payLimitDay15 : config.payLimitDay17;
        Assert.Equal((e_DialogType.PAYMENT_LIMIT, config.mentionTitle2), (Dialog.dialogType, Dialog.tv_title.Value));
        Assert.Equal(config.mentionMessage + "\n" + rule, Dialog.tv_content.Value);
        _kit.Finger.Press("bt_tip_confirm");
        Assert.Equal(["fail restrictType:1"], _heard);
    }

    [Fact]
    public void A_minor_past_the_month_limit_sees_the_month_rule()
    {
        Seed(12, 2014);
        // Scripts the month verdict, so no earlier payments have to be made to reach it.
        _kit.Server.Fcm.ScriptedAnswer = """{"restrictType":2}""";

        AntiAddictionKit.checkPayLimit(30, Listener);
        _kit.StepUntil(() => LimitTipDialog.Current is not null, "the payment dialog");

        Assert.Equal(CommonConfig.getInstance().payLimitMonth15, Dialog.tv_content.Value);
        _kit.Finger.Press("bt_tip_quit");
        Assert.Equal(["fail restrictType:2"], _heard);
    }

    /// <summary>
    /// An allowed payment still goes through a DEFAULT dialog listing the three day limits, and
    /// confirming it lets the answer through.
    /// </summary>
    [Fact]
    public void A_minor_within_the_limits_is_shown_them_and_may_pay()
    {
        Seed(12, 2014);

        AntiAddictionKit.checkPayLimit(30, Listener);
        _kit.StepUntil(() => LimitTipDialog.Current is not null, "the limits dialog");

        var config = CommonConfig.getInstance();
        Assert.Equal(e_DialogType.DEFAULT, Dialog.dialogType);
        Assert.Equal(config.mentionMessage + "\n" + config.payLimitDay8 + "\n" + config.payLimitDay15 + "\n" + config.payLimitDay17, Dialog.tv_content.Value);
        _kit.Finger.Press("bt_tip_confirm");
        Assert.Equal(["answer 3"], _heard);
    }

    [Fact]
    public void A_network_failure_is_passed_on()
    {
        Seed(12, 2014);
        _kit.Server.Fcm.Profile = DevServer.FcmProfile.Error;

        AntiAddictionKit.checkPayLimit(30, Listener);
        _kit.StepUntil(() => _heard.Count > 0, "the failure");

        Assert.Equal(["fail 网络错误， 暂时无法访问"], _heard);
    }

    /// <summary>
    /// The token carries a birth date to the server while the kit is told type and age, so the two
    /// must agree: 12 with 2014 gives type 2. An age of 18 or more would still get type 3, so use
    /// it for minors.
    /// </summary>
    private void Seed(int age, int birthYear)
    {
        var token = _kit.Server.Fcm.Tokens.Issue(new DateOnly(birthYear, 1, 1));
        AntiAddictionCore.getInstance().resetUserInfo(token, age < 8 ? 1 : age < 16 ? 2 : 3, age);
    }
}
