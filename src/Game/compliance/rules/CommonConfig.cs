namespace Game.Compliance.Rules;

/// <summary>Every text and title the kit shows, with their defaults; the compliance server may replace the texts for the rest of the run.</summary>
public sealed class CommonConfig
{
    public const string DefaultBundleId = "com.abc.def";

    /// <summary>When a minor may play, said beside a refusal: the days are the server's rule, the hours the countdown's window.</summary>
    public const string PlayWindowLine = "未成年人可以游戏的时间：每周五、周六、周日和法定节假日的 20:00 至 21:00。";

    /// <summary>Sent with every request to the compliance server; the game's identifier once the kit has started.</summary>
    public static string bundleId { get => GameRun.Current.Compliance.BundleId ?? DefaultBundleId; set => GameRun.Current.Compliance.BundleId = value; }

    public string mentionMessage { get; set; } = "根据《国家新闻出版署关于防止未成年人沉迷网络游戏工作的通知》以及《国家新闻出版署关于进一步严格管理切实防止未成年人沉迷网络游戏的通知》。";

    public string unidentifyMessage { get; set; } = "您当前为未实名账号。根据《国家新闻出版署关于防止未成年人沉迷网络游戏工作的通知》以及《国家新闻出版署关于进一步严格管理切实防止未成年人沉迷网络游戏的通知》），需要登记实名信息后才可进行游戏。";

    public string strictLoginMessage { get; set; } = "您当前为未成年账号。未成年人用户仅可周五、周六、周日和法定节假日每日20时至21时体验游戏，其他时间段禁用，请合理安排游戏时间，做适当身体活动。";

    public string denyLoginMessage { get; set; } = "您处于禁用时间段登陆，系统将强制下线休息，请合理安排游戏时间，注意休息。";

    public string strictRemainMessage { get; set; } = "您当前为未成年账号，距离健康保护时间还剩余#分钟#，请注意适当休息。";

    public string strictLimitMessage { get; set; } = "您已处于禁用时间段，系统将强制下线休息，请合理安排游戏时间，注意休息。";

    public string payLimitUnidentify { get; set; } = "非实名用户不能充值。";

    public string payLimitDay8 { get; set; } = "未满8岁的用户不能充值。";

    public string payLimitDay15 { get; set; } = "8岁以上未满16岁的用户，单次充值金额不得超过50元人民币，每月充值金额累计不得超过200元人民币，请合理消费。";

    public string payLimitDay17 { get; set; } = "16岁以上未满18岁的用户，单次充值金额不得超过100元人民币，每月充值金额累计不得超过400元人民币，请合理消费。";

    public string payLimitMonth15 { get; set; } = "8岁以上未满16岁的用户，每月充值金额累计不得超过200元人民币，您已超额，请合理消费。";

    public string payLimitMonth17 { get; set; } = "16岁以上未满18岁的用户，每月充值金额累计不得超过400元人民币，您已超额，请合理消费。";

    public string mentionTitle { get; set; } = "温馨提示";

    public string mentionTitle2 { get; set; } = "健康游戏提示";

    /// <summary>Whether the count-time tip fades in and out by itself.</summary>
    public bool enablePopupTips { get; set; }

    /// <summary>Testing switch: server answers are replaced by the simulated values below.</summary>
    public bool useSimulateLoginData { get; set; }

    public int simulateLoginAge { get; set; } = 11;

    public int simulateLoginRestrictType { get; set; } = 2;

    public int simulatePaymentRestrictType { get; set; } = 1;

    public static CommonConfig getInstance() => GameRun.Current.Single(static () => new CommonConfig(), static _ => true);

    /// <summary>Takes the texts whose keys are field names; any text, an empty one too.</summary>
    public void updateFromMaps(IReadOnlyDictionary<string, string>? map)
    {
        if (map is null)
        {
            return;
        }

        foreach (var (key, value) in map)
        {
            if (_texts.TryGetValue(key, out var set))
            {
                set(this, value);
            }
        }
    }

    private static readonly Dictionary<string, Action<CommonConfig, string>> _texts = new(StringComparer.Ordinal)
    {
        ["mentionMessage"] = (c, v) => c.mentionMessage = v,
        ["unidentifyMessage"] = (c, v) => c.unidentifyMessage = v,
        ["strictLoginMessage"] = (c, v) => c.strictLoginMessage = v,
        ["denyLoginMessage"] = (c, v) => c.denyLoginMessage = v,
        ["strictRemainMessage"] = (c, v) => c.strictRemainMessage = v,
        ["strictLimitMessage"] = (c, v) => c.strictLimitMessage = v,
        ["payLimitUnidentify"] = (c, v) => c.payLimitUnidentify = v,
        ["payLimitDay8"] = (c, v) => c.payLimitDay8 = v,
        ["payLimitDay15"] = (c, v) => c.payLimitDay15 = v,
        ["payLimitDay17"] = (c, v) => c.payLimitDay17 = v,
        ["payLimitMonth15"] = (c, v) => c.payLimitMonth15 = v,
        ["payLimitMonth17"] = (c, v) => c.payLimitMonth17 = v,
        ["mentionTitle"] = (c, v) => c.mentionTitle = v,
        ["mentionTitle2"] = (c, v) => c.mentionTitle2 = v,
    };
}
