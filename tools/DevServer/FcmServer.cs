using System.Text;
using System.Text.Json;

namespace DevServer;

/// <summary>
/// The compliance server's decisions: registration checks the name and number and issues a
/// token, login answers the account type and whether a minor may play now (Friday to Sunday,
/// 20:00 to 21:00 local time), the payment check applies the spending limits by age.
/// </summary>
public sealed class FcmServer(FcmTokenFile tokens)
{
    private readonly Lock _lock = new();
    private readonly Dictionary<(string Token, int Month), int> _spent = [];

    /// <summary>The refusal's message when the server cannot keep or read its tokens.</summary>
    public const string ServerFault = "服务器暂时无法处理，请稍后再试";

    public FcmProfile Profile { get; set; }

    /// <summary>When set, the JSON every request is answered with, whatever it asks.</summary>
    public string? ScriptedAnswer { get; set; }

    /// <summary>The server's clock and local time zone, which decide ages and the play window.</summary>
    public TimeProvider Clock { get; set; } = TimeProvider.System;

    public FcmTokenFile Tokens { get; } = tokens;

    /// <summary>The decoded JSON of every request, in arrival order.</summary>
    public List<string> Requests { get; } = [];

    /// <summary>The answer body (Base64 text) and status for the form field "params".</summary>
    public (int Status, string Body) Answer(string? parameters)
    {
        string requestJson;
        try
        {
            requestJson = Encoding.UTF8.GetString(Convert.FromBase64String(parameters ?? string.Empty));
        }
        catch (FormatException)
        {
            return (400, string.Empty);
        }

        lock (_lock)
        {
            Requests.Add(requestJson);
        }

        if (ScriptedAnswer is not null)
        {
            return (200, Encode(ScriptedAnswer));
        }

        return Profile switch
        {
            FcmProfile.Error => (500, string.Empty),
            FcmProfile.MalformedBase64 => (200, "this is not Base64!"),
            FcmProfile.NotJson => (200, Encode("this is not JSON")),
            FcmProfile.NotObject => (200, Encode("[1,2,3]")),
            FcmProfile.Oversized => (200, Encode("{\"isok\":true,\"pad\":\"" + new string('x', 70 * 1024) + "\"}")),
            _ => (200, Encode(JsonSerializer.Serialize(Decide(requestJson), DevServerJson.Default.DictionaryStringObject))),
        };
    }

    private static string Encode(string json) => Convert.ToBase64String(Encoding.UTF8.GetBytes(json));

    private Dictionary<string, object?> Decide(string requestJson)
    {
        Dictionary<string, string>? request;
        try
        {
            request = JsonSerializer.Deserialize(requestJson, DevServerJson.Default.DictionaryStringString);
        }
        catch (JsonException)
        {
            request = null;
        }

        if (Profile == FcmProfile.Refuse || request is null)
        {
            return Refusal("请求被拒绝");
        }

        try
        {
            return request.GetValueOrDefault("state") switch
            {
                "register" => Register(request.GetValueOrDefault("realName") ?? string.Empty, request.GetValueOrDefault("cardNo") ?? string.Empty),
                "login" => Login(request.GetValueOrDefault("token") ?? string.Empty),
                "checkpay" => CheckPay(request.GetValueOrDefault("token") ?? string.Empty, request.GetValueOrDefault("amount")),
                _ => Refusal("未知请求"),
            };
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // The server's own fault (its token file): the player is told so, not sent looking for a network problem.
            return Refusal(ServerFault);
        }
    }

    private Dictionary<string, object?> Register(string name, string number)
    {
        var today = Today();
        if (!FcmIdentity.IsName(name))
        {
            return Refusal("姓名无效");
        }

        if (FcmIdentity.BirthDate(number, today) is not { } birth)
        {
            return Refusal("身份证号无效");
        }

        var token = Tokens.Issue(birth);
        var answer = Player(birth, today);
        answer["token"] = token;
        return answer;
    }

    private Dictionary<string, object?> Login(string token) =>
        Tokens.Find(token) is { } record ? Player(record.BirthDate, Today()) : Refusal("账号不存在");

    private Dictionary<string, object?> Player(DateOnly birth, DateOnly today)
    {
        var age = FcmIdentity.Age(birth, today);
        var accountType = Profile == FcmProfile.BadAccountType ? 7 : FcmIdentity.AccountType(age);
        var restrict = age >= 18 ? 0 : MayMinorsPlayNow() ? 2 : 1;
        return new()
        {
            ["isok"] = true,
            ["accountType"] = accountType,
            ["age"] = age,
            ["restrictType"] = restrict,
            ["remainTime"] = 0,
            ["saveTimeStamp"] = Clock.GetUtcNow().ToUnixTimeSeconds(),
        };
    }

    private Dictionary<string, object?> CheckPay(string token, string? amountText)
    {
        if (Tokens.Find(token) is not { } record || !int.TryParse(amountText, out var amount))
        {
            return Refusal("账号不存在");
        }

        var age = FcmIdentity.Age(record.BirthDate, Today());
        var now = LocalNow();
        var month = (now.Year * 100) + now.Month;
        lock (_lock)
        {
            var spent = _spent.GetValueOrDefault((token, month));
            var restrict = PaymentRestriction(age, amount, spent);
            if (restrict is 0 or 3)
            {
                _spent[(token, month)] = spent + amount;
            }

            return new() { ["isok"] = true, ["restrictType"] = restrict };
        }
    }

    // 0 no limit (adults), 1 the single payment is too large (or none allowed), 2 the month's total would be, 3 allowed within a minor's limits.
    private static int PaymentRestriction(int age, int amount, int spent)
    {
        if (age >= 18)
        {
            return 0;
        }

        if (age < 8)
        {
            return 1;
        }

        var (single, monthly) = age < 16 ? (50, 200) : (100, 400);
        return amount > single ? 1 : spent + amount > monthly ? 2 : 3;
    }

    private bool MayMinorsPlayNow()
    {
        var now = LocalNow();
        return now.DayOfWeek is DayOfWeek.Friday or DayOfWeek.Saturday or DayOfWeek.Sunday && now.Hour == 20;
    }

    private DateTime LocalNow() => TimeZoneInfo.ConvertTimeFromUtc(Clock.GetUtcNow().UtcDateTime, Clock.LocalTimeZone);

    private DateOnly Today() => DateOnly.FromDateTime(LocalNow());

    private static Dictionary<string, object?> Refusal(string reason) => new() { ["isok"] = false, ["msg"] = reason };
}
