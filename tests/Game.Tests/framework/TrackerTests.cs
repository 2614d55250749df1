/*
 * Checks what the analytics tracker writes for start-up, ads, named events and purchases. The
 * constructor supplies the identifiers in ANConf.json; tests of recorded output then call
 * TesseraSystem.InitAllSystem, send events through the plugin and parse the analytics file, which
 * holds one JSON object per line. Initialising writes two lines, start and account, and the tests
 * that count or skip lines build on that number.
 */
using System.Text.Json;
using Game.Desktop;
using Game.Framework.Bridge;
using Game.Framework.Startup;
using Game.Framework.Trackers;

namespace Game.Tests.Framework;

public sealed class TrackerTests : IDisposable
{
    private readonly FrameworkGame _game = new();

    public TrackerTests() => _game.WriteAsset("ANConf.json", """{"AnalyticsAppID":"app-1","AnalyticsChannelID":"chan-1"}""");

    public void Dispose() => _game.Dispose();

    private string AnalyticsPath => Path.Combine(_game.DataPath, AnalyticsFile.FileName);

    private static AddonBroadcast Plugin => TesseraTrackerMgr.Instance.GetPlugin();

    [Fact]
    public void Starting_the_trackers_records_the_start_and_the_anonymous_device_account()
    {
        Assert.Equal(TesseraTrackerTemplate.DefaultChannelId, TesseraTrackerMgr.Instance.GetChannelID());

        TesseraSystem.InitAllSystem();
        // The second call must add nothing, which is why two lines are expected below and not
        // four.
        TesseraSystem.InitAllSystem();

        var lines = Lines();
        Assert.Equal(2, lines.Count);
        Assert.Equal(("start", "app-1", "chan-1"), (Text(lines[0], "event"), Text(lines[0], "appId"), Text(lines[0], "channelId")));
        Assert.Equal(("account", "android" + TSCoreUtils.GetDeviceCRC(), "anonymous"), (Text(lines[1], "event"), Text(lines[1], "accountId"), Text(lines[1], "accountName")));
        Assert.Equal(0, lines[1].GetProperty("accountType").GetInt32());
        Assert.Equal("chan-1", TesseraTrackerMgr.Instance.GetChannelID());
        Assert.Equal("TesseraTrackerMgr", TesseraTrackerMgr.Instance.Name);
        Assert.True(_game.Logged("Load QConfigFile... ok"));
    }

    [Fact]
    public void Only_the_analytics_tracker_is_registered_and_only_once()
    {
        // Addons are compared by type, and registering the type by hand must not put a second one
        // in the list.
        Plugin.RegisterAddon<TesseraTrackerAnalytics>();

        Assert.Equal([typeof(TesseraTrackerAnalytics)], Plugin.addons.Select(a => a.GetType()));
    }

    [Fact]
    public void Without_its_configuration_the_tracker_starts_with_empty_identifiers()
    {
        // A missing file is logged and tolerated: start-up goes on with empty identifiers, and the
        // channel becomes empty too instead of keeping the default.
        File.Delete(Path.Combine(_game.AssetsPath, "ANConf.json"));

        TesseraSystem.InitAllSystem();

        Assert.True(_game.Logged("Load QConfigFile... failed"));
        Assert.Equal(string.Empty, Text(Lines()[0], "appId"));
        Assert.Equal(string.Empty, TesseraTrackerMgr.Instance.GetChannelID());
    }

    [Fact]
    public void A_configuration_with_braces_that_is_not_JSON_fails_the_start()
    {
        // Unlike a missing file, which only logs, text in braces reaches the JSON parser, and the
        // parser's exception leaves InitAllSystem.
        _game.WriteAsset("ANConf.json", "{ broken }");

        Assert.Throws<JsonException>(TesseraSystem.InitAllSystem);
    }

    /// <summary>
    /// A failed banner is recorded under its success parameter with 0, whereas a failed video uses
    /// a parameter of its own, ad_video_show_fail, with 1.
    /// </summary>
    [Theory]
    [InlineData(ADAnalyticsType.BANNER, false, "banner", "ad_banner_show_success", 0)]
    [InlineData(ADAnalyticsType.BANNER, true, "banner", "ad_banner_show_success", 1)]
    [InlineData(ADAnalyticsType.INST, true, "inst", "ad_inst_show_success", 1)]
    [InlineData(ADAnalyticsType.VIDEO, true, "video", "ad_video_show_success", 1)]
    [InlineData(ADAnalyticsType.VIDEO, false, "video", "ad_video_show_fail", 1)]
    public void Ad_events_are_recorded_with_their_label_and_success_parameter(ADAnalyticsType type, bool success, string label, string parameter, int value)
    {
        TesseraSystem.InitAllSystem();

        Plugin.OnRecordAdEvent(type, success);

        var line = Lines()[^1];
        Assert.Equal(("adevent", label), (Text(line, "event"), Text(line, "label")));
        Assert.Equal(value, line.GetProperty("parameters").GetProperty(parameter).GetInt32());
    }

    [Fact]
    public void An_unknown_ad_type_records_nothing_and_named_events_have_no_parameters()
    {
        TesseraSystem.InitAllSystem();

        Plugin.OnRecordAdEvent((ADAnalyticsType)7, true);
        Plugin.OnRecordEvent("story_end");

        var line = Lines()[^1];
        // Start, account and story_end make three; a line for the undefined type 7 would make
        // four.
        Assert.Equal(3, Lines().Count);
        Assert.Equal("story_end", Text(line, "event"));
        Assert.False(line.TryGetProperty("parameters", out _));
    }

    /// <summary>
    /// A band includes its lower bound: 1000 cents are already 10~30. The float 9.99f lies slightly
    /// below 9.99 and must still give 999 cents. The last label means 1000 and above.
    /// </summary>
    [Theory]
    [InlineData(6.0f, 600, "0~10")]
    [InlineData(9.99f, 999, "0~10")]
    [InlineData(10.0f, 1000, "10~30")]
    [InlineData(30.0f, 3000, "30~50")]
    [InlineData(648.0f, 64800, "500~1000")]
    [InlineData(1000.0f, 100000, "1000以上")]
    public void Prices_are_reported_in_cents_and_bands(float price, int cents, string band)
    {
        Assert.Equal(cents, PriceBand.ToCents(price));
        Assert.Equal(band, PriceBand.Of(cents));
    }

    [Fact]
    public void A_paid_order_is_recorded_once_with_its_band_and_an_unknown_order_only_warns()
    {
        TesseraSystem.InitAllSystem();

        Plugin.OnRecordPurchaseRequest("o1", "gems", 30f, "CNY", "alipay");
        Plugin.OnRecordPurchaseSuccess("o1", "gems", 30f, "CNY", "alipay");
        Plugin.OnRecordPurchaseSuccess("o1", "gems", 30f, "CNY", "alipay");
        Plugin.OnRecordPurchaseSuccess("never", "gems", 30f, "CNY", "alipay");

        // Skips the start and account lines. Order o1 may count as paid once: the repeated and the
        // unknown success add no line, yet the log mentions the call three times. The parameter
        // keys below mean price in yuan, currency unit and payment method.
        var events = Lines().Skip(2).ToList();
        Assert.Equal(["order placed", "iapevent", "order paid"], events.Select(l => Text(l, "event")));
        Assert.Equal(3000, events[0].GetProperty("order").GetProperty("Amount").GetInt32());
        var parameters = events[1].GetProperty("parameters");
        Assert.Equal(("gems", "30~50", "CNY", "alipay"), (Text(events[1], "label"), Text(parameters, "价格(元)"), Text(parameters, "货币单位"), Text(parameters, "支付方式")));
        Assert.Equal(3, _game.Count("OnRecordPurchaseSuccess"));
    }

    [Fact]
    public void With_charge_records_off_purchases_are_not_passed_on()
    {
        TesseraSystem.InitAllSystem();
        Plugin.SetChargeRecordEnabled(false);

        Plugin.OnRecordPurchaseRequest("o1", "gems", 6f, "CNY", "alipay");
        Plugin.OnRecordPurchaseSuccess("o1", "gems", 6f, "CNY", "alipay");

        Assert.Equal(2, Lines().Count);
    }

    private static string Text(JsonElement line, string name) => line.GetProperty(name).GetString()!;

    /// <summary>
    /// Reads the file anew on each call, so it sees lines added since the last one. Clone detaches
    /// an element from the document that parsed it.
    /// </summary>
    private List<JsonElement> Lines() =>
        File.ReadAllLines(AnalyticsPath).Select(l => JsonDocument.Parse(l).RootElement.Clone()).ToList();
}
