/*
 * Drives the static bridge helpers (configuration, sharing, alerts, platform facts, hashing, JSON
 * and the installation identifier) through a headless game. The statics take no game argument and
 * act on the run entered last, so building a FrameworkGame comes before each call and a second one
 * takes the statics over. Effects are then read back from the recording clipboard, the scene, the
 * files or the runtime's flags. Whatever needs time to pass happens only when the test steps the
 * manual clock.
 */
using System.Text.Json;
using Engine.UI;
using Game.Desktop;
using Game.Framework.Bridge;
using Game.Tests.Support;
using SkiaSharp;

namespace Game.Tests.Framework;

public sealed class BridgeTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each row starts with its own
    /// game and its own temporary folder, which Dispose deletes.
    /// </summary>
    private readonly FrameworkGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The "{}" row gives the defaults: true, true, true, false. A key in the file changes only its
    /// own value and unknown keys are ignored, but one wrongly typed value ("no" for a bool) leaves
    /// all four at their defaults, as text that is no JSON does.
    /// </summary>
    [Theory]
    [InlineData("""{"ShowFcm":false}""", false, true, true, false)]
    [InlineData("\uFEFF{\"ShowLumoraAd\":false,\"ShowExternalLinks\":true}", true, false, true, true)]
    [InlineData("""{"ShowContact":false,"Unknown":3,"BundleId":"x"}""", true, true, false, false)]
    [InlineData("{}", true, true, true, false)]
    [InlineData("not json at all", true, true, true, false)]
    [InlineData("""{"ShowFcm":"no"}""", true, true, true, false)]
    [InlineData(null, true, true, true, false)]
    public void The_game_configuration_keeps_defaults_for_what_the_file_does_not_say(string? file, bool fcm, bool houseAds, bool contact, bool links)
    {
        // Null stands for no file at all, which has to give the same defaults as an unreadable
        // one.
        if (file is not null)
        {
            _game.WriteAsset("GameConf.json", file);
        }

        var conf = TSCoreUtils.GetGameConf();

        Assert.Equal((fcm, houseAds, contact, links), (conf.ShowFcm, conf.ShowLumoraAd, conf.ShowContact, conf.ShowExternalLinks));
    }

    /// <summary>
    /// A null or empty title drops the bracketed heading together with its line break; otherwise
    /// the heading stands on a line of its own above "desc url".
    /// </summary>
    [Theory]
    [InlineData(null, "desc", "https://x", "desc https://x")]
    [InlineData("", "desc", "https://x", "desc https://x")]
    [InlineData("夜灯", "desc", "https://x", "【夜灯】\ndesc https://x")]
    public void Sharing_copies_the_share_text_and_says_so(string? title, string desc, string url, string expected)
    {
        TSCoreUtils.SocialShare(title, desc, url, string.Empty);

        Assert.Equal([expected], _game.Clipboard.Texts);
        Assert.Equal(DesktopNativeCore.CopiedToast, ToastMessage());
    }

    [Fact]
    public void Sharing_a_picture_saves_it_as_JPEG_then_copies_the_text_with_its_path()
    {
        using var picture = new SKBitmap(8, 4);
        picture.Erase(SKColors.Red);

        TesseraNativeShare.Instance.ShareTexture("夜灯", "desc", "https://x", picture);
        // One frame is too early for the share and three more are enough, so the copy falls
        // between 0.1 and 0.4 s of game time.
        _game.Step(0.1);
        Assert.Empty(_game.Clipboard.Texts);
        _game.Step(0.3);

        var path = TesseraNativeShare.PicturePath;
        Assert.Equal([$"【夜灯】\ndesc https://x\n{path}"], _game.Clipboard.Texts);
        Assert.Equal(DesktopNativeCore.PictureSavedToast + path, ToastMessage());
        // JPEG data starts with the bytes FF D8, so this checks the real format whatever the file
        // is called. Decoding it below shows that the picture is whole and keeps its 8 by 4 size.
        Assert.Equal([0xFF, 0xD8], File.ReadAllBytes(path)[..2]);
        using var saved = SKBitmap.Decode(path);
        Assert.Equal((8, 4), (saved.Width, saved.Height));
    }

    [Fact]
    public void Sharing_the_screen_without_a_window_shares_the_text_alone()
    {
        // The game runs headless, so there is no screen to capture. The text must still go out,
        // without a path line and without a picture file left behind.
        TesseraNativeShare.Instance.ShareScreenShot(null, "desc", "https://x");
        _game.RunUntil(() => _game.Clipboard.Texts.Count > 0, withinSeconds: 2);

        Assert.Equal(["desc https://x"], _game.Clipboard.Texts);
        Assert.Equal(DesktopNativeCore.CopiedToast, ToastMessage());
        Assert.False(File.Exists(TesseraNativeShare.PicturePath));
    }

    [Fact]
    public void Without_a_clipboard_the_toast_says_nothing_was_copied_and_it_goes_away_by_itself()
    {
        _game.Clipboard.Works = false;
        TSCoreUtils.SocialShare("t", "d", "u", string.Empty);
        Assert.Equal(DesktopNativeCore.NotCopiedToast, ToastMessage());

        // With game time frozen the toast can only expire if it counts unscaled time; the extra
        // 0.2 s steps past the end of its life.
        _game.Runtime.Time.TimeScale = 0f;
        _game.Step(Toast.Seconds + 0.2);

        Assert.Null(_game.Runtime.Scenes.Find(Toast.ObjectName));
    }

    [Fact]
    public void The_alert_shows_title_and_text_in_game_and_OK_closes_it()
    {
        TSCoreUtils.ShowAlertDialog("提示", "广告加载失败");

        var dialog = _game.Runtime.Scenes.Find(NativeAlertDialog.ObjectName)!;
        var texts = new List<Text>();
        dialog.GetComponentsInChildren(texts);
        // The order matters too: title first, then the message, then the button's label.
        Assert.Equal(["提示", "广告加载失败", "OK"], texts.Select(t => t.Value));

        var ok = Finger.PlaceOf(dialog.GetComponent<NativeAlertDialog>()!.OkButton.GameObject);
        var input = _game.Runtime.Input;
        // Press and release lie in separate frames, so the input system sees a full click on the
        // button; the frame after the release lets the dialog close.
        input.PointerDown(ok);
        _game.Step(0.1);
        input.PointerUp(ok);
        _game.Step(0.1);
        Assert.Null(_game.Runtime.Scenes.Find(NativeAlertDialog.ObjectName));
    }

    [Fact]
    public void Platform_facts_are_stable_and_failures_become_the_fallbacks()
    {
        var device = TSCoreUtils.GetDeviceCRC();
        Assert.Matches("^[0-9a-f]{32}$", device);
        Assert.Equal(device, TSCoreUtils.GetDeviceCRC());
        Assert.NotEqual("unknown", TSCoreUtils.GetAppName());
        Assert.Equal("1.0", TSCoreUtils.GetAppVersion());
        Assert.Equal("夜灯", TSCoreUtils.DecodeBase64(TSCoreUtils.EncodeBase64("夜灯")));

        // Input that is not Base64 and an asset that does not exist both give an empty string
        // instead of an exception, so callers cannot tell them from empty content.
        Assert.Equal(string.Empty, TSCoreUtils.DecodeBase64("%%%"));
        Assert.Equal(string.Empty, TSCoreUtils.ReadTextFileFromAssets("missing.json"));
        Assert.False(TSCoreUtils.JoinQQGroup());
    }

    [Fact]
    public void Quitting_asks_the_host_to_close_the_window()
    {
        // The call only raises a request on the runtime, which is why the test process can go on
        // and read the flag.
        TSCoreUtils.ExecApplicationQuit();

        Assert.True(_game.Runtime.QuitRequested);
    }

    /// <summary>
    /// The last row pins the encoding: its two characters are six bytes in UTF-8, and any other
    /// encoding would give another hash.
    /// </summary>
    [Theory]
    [InlineData("", "d41d8cd98f00b204e9800998ecf8427e")]
    [InlineData("abc", "900150983cd24fb0d6963f7d28e17f72")]
    [InlineData("青灯", "c3ea2adb70d2d208c62b2ab937c7e0b1")]
    public void MD5_is_lower_case_hex_of_the_UTF8_bytes(string text, string hash) => Assert.Equal(hash, TSCoreUtils.GetMD5Hash(text));

    [Fact]
    public void JSON_carries_public_fields_and_properties_and_reads_back_through_a_byte_order_mark()
    {
        var record = new Sample { Field = 3, Name = "灯" };

        var compact = FrameworkUtils.JsonSerialize(record, false);
        // Properties come before fields although Field is declared first, and the Chinese
        // character is written as itself, not as an escape.
        Assert.Equal("""{"Name":"灯","Field":3}""", compact);
        Assert.Contains('\n', FrameworkUtils.JsonSerialize(record, true));
        Assert.Equal(3, FrameworkUtils.JsonDeserialize<Sample>("\uFEFF" + compact + "\uFEFF")!.Field);
        // Once the marks are trimmed nothing is left, which reads as null, while broken JSON on
        // the next line throws. The Base64 variant below differs: undecodable text gives null
        // there.
        Assert.Null(FrameworkUtils.JsonDeserialize<Sample>("\uFEFF"));
        Assert.Throws<JsonException>(() => FrameworkUtils.JsonDeserialize<Sample>("{broken"));

        var carried = FrameworkUtils.JsonSerializeWithBase64(record);
        Assert.Equal("灯", FrameworkUtils.JsonDeserializeWithBase64<Sample>(carried)!.Name);
        Assert.Null(FrameworkUtils.JsonDeserializeWithBase64<Sample>("not base64!"));
    }

    [Fact]
    public void The_installation_identifier_is_made_once_and_kept()
    {
        var id = FrameworkUtils.GetRandomUserId();

        Assert.Matches("^player[0-9a-f]{32}$", id);
        Assert.Equal(id, FrameworkUtils.GetRandomUserId());
        // A second game on the same folder stands for the next launch. The test never saves, so
        // the identifier has to reach the disk without the caller's help.
        using var next = new FrameworkGame(_game.Root);
        Assert.Equal(id, FrameworkUtils.GetRandomUserId());
    }

    /// <summary>
    /// Null when no toast is in the scene, so a comparison with an expected message fails plainly
    /// instead of throwing.
    /// </summary>
    private string? ToastMessage() => _game.Runtime.Scenes.Find(Toast.ObjectName)?.GetComponent<Toast>()?.Message;

    /// <summary>
    /// One public field and one property, because the serializer has to carry both kinds.
    /// </summary>
    private sealed class Sample
    {
        public int Field;

        public string Name { get; set; } = string.Empty;
    }
}
