/*
 * Runs the game's HttpService against a real server on loopback and checks both sides of the
 * exchange: what the server receives, and what the listeners hear for good, faulty, late and
 * scripted answers. A test sets the server's profile or scripted answer first, posts a request,
 * then steps frames until a listener has been called. Listeners write to _heard or to a local
 * variable, and the assertions follow the wait. The game and the server share one KitClock, so
 * ages and server times can be compared exactly.
 */
using DevServer;
using Game.Compliance.Net;
using Game.Compliance.Rules;
using Game.Framework.Bridge;

namespace Game.Tests.Compliance;

public sealed class ServerProtocolTests : IDisposable
{
    /// <summary>
    /// Born on 1 January 2000, so 26 years old on the clock's day and of account type 4.
    /// </summary>
    private const string _adultNumber = "11010120000101103X";

    private readonly KitGame _kit = new();
    /// <summary>
    /// Collects what the listeners report, in order of arrival. Most failure listeners add to it
    /// too, so that a wait can end on a failure.
    /// </summary>
    private readonly List<string> _heard = [];

    public ServerProtocolTests() => _kit.Clock.SetLocal(new DateTime(2026, 12, 25, 20, 30, 0));

    public void Dispose() => _kit.Dispose();

    [Fact]
    public void A_login_sends_one_form_field_of_base64_json_in_the_request_order()
    {
        HttpService.postHttpLogin("T", "B", LoginListener(), null);
        Wait();

        // The comparison is on the exact text, so the order of the fields and the space after each
        // colon are part of the protocol.
        Assert.Equal("{\"state\": \"login\",\"token\": \"T\",\"bundleId\": \"B\"}", Assert.Single(_kit.Server.Fcm.Requests));
    }

    [Fact]
    public void A_registration_issues_a_token_that_logs_in_after_the_server_started_anew()
    {
        RegisterResponseData? registered = null;
        HttpService.postHttpRegister(_adultNumber, "张三", "B", new SrvRegisterListener(r => registered = r, _heard.Add), null);
        _kit.StepUntil(() => registered is not null || _heard.Count > 0);

        Assert.True(registered!.isIsok());
        Assert.Equal((4, 26, 0), (registered.getAccountType(), registered.getAge(), registered.getRestrictType()));
        Assert.True(registered.getToken() is { Length: 32 });
        // Holds only while the run's clock has moved less than a second since the constructor set
        // it.
        Assert.Equal(KitClock.Seconds(new DateTime(2026, 12, 25, 20, 30, 0)), registered.getSrvTime());
        var remembered = File.ReadAllText(_kit.Server.TokenFile);
        // The token file may hold neither the number nor the name; the token must be enough to
        // recover type and age.
        Assert.DoesNotContain(_adultNumber, remembered, StringComparison.Ordinal);
        Assert.DoesNotContain("张三", remembered, StringComparison.Ordinal);

        // The second server shares nothing with the first but the token file, so a login that
        // succeeds here proves the token was written to disk and read back. The hosts must be
        // pointed at its address, or the login would still reach the first server.
        using var restarted = new FcmTestServer(_kit.Server.TokenFile);
        restarted.Fcm.Clock = _kit.Clock;
        PublisherHosts.Current = PublisherHosts.AllAt(restarted.Address);
        LoginResponseData? login = null;
        HttpService.postHttpLogin(registered.getToken()!, "B", new SrvLoginListener(l => login = l, _heard.Add), null);
        _kit.StepUntil(() => login is not null || _heard.Count > 1);

        Assert.True(login!.isIsok());
        Assert.Equal((4, 26, registered.getToken()), (login.getAccountType(), login.getAge(), login.getToken()));
    }

    [Fact]
    public void A_token_file_the_server_cannot_write_is_a_fault_of_the_server_not_of_the_network()
    {
        // A folder at the path of the token file makes the write fail. It can be created because
        // no token has been issued yet, so no file is there.
        Directory.CreateDirectory(_kit.Server.TokenFile);
        RegisterResponseData? registered = null;

        HttpService.postHttpRegister(_adultNumber, "张三", "B", new SrvRegisterListener(r => registered = r, _heard.Add), null);
        _kit.StepUntil(() => registered is not null || _heard.Count > 0);

        // An empty list shows that the failure listener was not called: the fault arrives as a
        // regular answer with isok false and the server's own message.
        Assert.Empty(_heard);
        Assert.Equal((false, FcmServer.ServerFault), (registered!.isIsok(), registered.getMsg()));
    }

    [Theory]
    [InlineData("张", _adultNumber, "姓名无效")]
    [InlineData("张三", "110101200001011031", "身份证号无效")]
    [InlineData("张三", "11010120300101103X", "身份证号无效")]
    public void The_server_refuses_a_bad_name_or_number_with_its_reason(string name, string number, string reason)
    {
        RegisterResponseData? registered = null;
        HttpService.postHttpRegister(number, name, "B", new SrvRegisterListener(r => registered = r, _heard.Add), null);
        _kit.StepUntil(() => registered is not null);

        Assert.False(registered!.isIsok());
        Assert.Equal(reason, registered.getMsg());
    }

    /// <summary>
    /// The faults end in three ways. A body that cannot be decoded, is no object or is too long
    /// fails as bad server data; NotJson and Refuse still reach the answer listener, with isok
    /// false and type 0; Error is reported as a network failure.
    /// </summary>
    [Theory]
    [InlineData(FcmProfile.MalformedBase64, "fail 服务器数据错误")]
    [InlineData(FcmProfile.NotObject, "fail 服务器数据错误")]
    [InlineData(FcmProfile.Oversized, "fail 服务器数据错误")]
    [InlineData(FcmProfile.Endless, "fail 服务器数据错误")]
    [InlineData(FcmProfile.NotJson, "answer isok False type 0")]
    [InlineData(FcmProfile.Refuse, "answer isok False type 0")]
    [InlineData(FcmProfile.Error, "fail 网络错误， 暂时无法访问")]
    public void Faulty_answers_follow_the_failure_paths(FcmProfile profile, string heard)
    {
        _kit.Server.Fcm.Profile = profile;

        HttpService.postHttpLogin("T", "B", LoginListener(), null);
        Wait();

        Assert.Equal(heard, Assert.Single(_heard));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void No_answer_within_three_seconds_is_a_network_failure_also_on_a_connection_kept_alive(bool afterAnEarlierRequest)
    {
        if (afterAnEarlierRequest)
        {
            HttpService.postHttpLogin("T", "B", LoginListener(), null);
            Wait();
            // Wait returns as soon as the list has an entry, so the first answer has to be cleared
            // or the second wait would end at once.
            _heard.Clear();
        }

        // Set only after the earlier request, which must succeed to leave a connection open for
        // reuse. The time limit has to hold on that one as well as on a new one.
        _kit.Server.Fcm.Profile = FcmProfile.Slow;

        HttpService.postCheckPayment("T", 10, "B", new SrvCheckPayListener(p => _heard.Add("answer"), m => _heard.Add("fail " + m)));
        Wait();

        Assert.Equal("fail 网络错误， 暂时无法访问", Assert.Single(_heard));
        // The code is 0 because no status line came back before the time ran out.
        Assert.True(_kit.Logged("[Payment Error] 服务器无响应 ,错误http代码 0"));
    }

    [Fact]
    public void An_answer_of_only_isok_gives_the_defaults_and_no_message_update() =>
        AnswerWith("""{"isok":true,"Message":{"mentionTitle":"x"}}""", login =>
        {
            Assert.Equal((true, 0, 0, 0, 0L), (login.isIsok(), login.getAccountType(), login.getAge(), login.getRestrictType(), login.getSrvTime()));
            // mentionTitle alone is not passed on, so the message listener stays silent.
            Assert.DoesNotContain(_heard, h => h.StartsWith("messages", StringComparison.Ordinal));
        });

    /// <summary>
    /// Of the four fields only payLimitDay8 gets through: empty text, a number and mentionTitle are
    /// all left out. Both listeners write to the same list, which is what makes the order visible.
    /// </summary>
    [Fact]
    public void The_texts_of_message_reach_the_message_listener_before_the_answer() =>
        AnswerWith("""{"isok":true,"Message":{"payLimitDay8":"八岁","mentionMessage":"","strictRemainMessage":3,"mentionTitle":"t"}}""", _ =>
            Assert.Equal(["messages payLimitDay8=八岁", "answer"], _heard));

    [Fact]
    public void The_simulation_switch_replaces_the_login_answer()
    {
        var config = CommonConfig.getInstance();
        config.useSimulateLoginData = true;

        AnswerWith("""{"isok":false,"accountType":2}""", login =>
        {
            // The scripted refusal is overridden: the login counts as good, with age 11 and
            // restriction 2. The server time becomes 20:58 of the clock's day, although the clock
            // was set to 20:30.
            Assert.Equal((true, 2, 11, 2), (login.isIsok(), login.getAccountType(), login.getAge(), login.getRestrictType()));
            Assert.Equal(KitClock.Seconds(new DateTime(2026, 12, 25, 20, 58, 0)), login.getSrvTime());
        });
    }

    /// <summary>
    /// On the clock's day the births give ages 7, 12, 17 and 26. At 12 a payment of 50 passes with
    /// 3 and 51 is refused with 1; at 17 the same edge lies between 100 and 101; the adult gets 0
    /// for 5000.
    /// </summary>
    [Theory]
    [InlineData("20190101", 10, 1)]
    [InlineData("20140101", 51, 1)]
    [InlineData("20140101", 50, 3)]
    [InlineData("20090101", 100, 3)]
    [InlineData("20090101", 101, 1)]
    [InlineData("20000101", 5000, 0)]
    public void The_payment_check_applies_the_limits_by_age(string birth, int amount, int restrict)
    {
        // Issuing the token directly skips registration, so a case needs only a birth date and no
        // valid number.
        var token = _kit.Server.Fcm.Tokens.Issue(DateOnly.ParseExact(birth, "yyyyMMdd", System.Globalization.CultureInfo.InvariantCulture));
        PayLimitResponseData? answer = null;

        HttpService.postCheckPayment(token, amount, "B", new SrvCheckPayListener(p => answer = p, _heard.Add));
        _kit.StepUntil(() => answer is not null);

        Assert.Equal(restrict, answer!.getRestrictType());
    }

    /// <summary>
    /// At age 12 a single payment of 50 is within the limit, so only the sum can stop it: four
    /// payments make 200 and pass, and the fifth would make 250 and gets 2.
    /// </summary>
    [Fact]
    public void A_minor_spending_past_the_month_limit_is_told_so()
    {
        var token = _kit.Server.Fcm.Tokens.Issue(new DateOnly(2014, 1, 1));
        var answers = new List<int>();

        for (var i = 0; i < 5; i++)
        {
            HttpService.postCheckPayment(token, 50, "B", new SrvCheckPayListener(p => answers.Add(p.getRestrictType()), _heard.Add));
            var count = i + 1;
            // Waiting inside the loop keeps one payment under way at a time, so each is answered
            // before the next is sent and the answers stay in order.
            _kit.StepUntil(() => answers.Count == count);
        }

        Assert.Equal([3, 3, 3, 3, 2], answers);
    }

    private SrvLoginListener LoginListener() =>
        new(l => _heard.Add($"answer isok {l.isIsok()} type {l.getAccountType()}"), m => _heard.Add("fail " + m));

    /// <summary>
    /// Needs an empty list at the start; with an entry left over it returns without stepping a
    /// frame.
    /// </summary>
    private void Wait() => _kit.StepUntil(() => _heard.Count > 0);

    // The server answers with a body of the test's own.
    private void AnswerWith(string json, Action<LoginResponseData> check)
    {
        // Must be set before the post, since the server uses it for the answer to that request.
        _kit.Server.Fcm.ScriptedAnswer = json;
        LoginResponseData? login = null;
        HttpService.postHttpLogin("T", "B", new SrvLoginListener(l => { login = l; _heard.Add("answer"); }, _heard.Add), new SrvMessageListener(m => _heard.Add("messages " + string.Join(",", m.Select(e => e.Key + "=" + e.Value)))));
        _kit.StepUntil(() => login is not null);
        // The check runs here, after the wait, and not inside the listener, so a failed assertion
        // is raised straight from the test.
        check(login!);
    }
}
