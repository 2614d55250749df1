/*
 * Presses the hub's link, store and feedback buttons and checks the program launches and log lines
 * that FrontendHost collects. The addresses come from the links file at LinksPath, so tests that
 * need a bad entry rewrite that file before loading the hub scene. Good addresses must reach the
 * system's opener as a single argument, while refused or malformed ones must leave a log line and
 * no launch. One test builds a LinkOpener directly to make its start fail.
 */
using Engine.Desktop;
using Engine.Logging;
using Engine.Text;
using Engine.UI;
using Game.Desktop;
using Game.Frontend;
using Game.Scenes;

namespace Game.Tests.Frontend;

public sealed class LinkTests : IDisposable
{
    private readonly FrontendHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("Privacy", "https://publisher.example/PrivacyPolicy.html")]
    [InlineData("Author", "https://social.example/author")]
    [InlineData("Review", "https://store.example/apps/details?id=com.qingdeng.yedeng")]
    [InlineData("Music", "https://music.example/about")]
    public void Hub_links_open_their_configured_address_as_the_one_argument_of_the_opener(string button, string address)
    {
        _host.Load(SceneNames.First);
        _host.Finger.Press(button);

        // The address has to be the whole argument list with no shell between, so characters such
        // as ? and = reach the opener untouched.
        var launch = Assert.Single(_host.Launched);
        Assert.Equal("xdg-open", launch.FileName);
        Assert.False(launch.UseShellExecute);
        Assert.Equal([address], launch.ArgumentList);
    }

    [Theory]
    [InlineData(DesktopSystem.Linux, "xdg-open")]
    [InlineData(DesktopSystem.Windows, "explorer")]
    [InlineData(DesktopSystem.MacOS, "open")]
    public void Links_and_mail_go_to_the_system_s_own_opener(DesktopSystem system, string opener)
    {
        // The system is set before the restart so that the new run picks its opener by it.
        _host.System = system;
        _host.Restart();
        _host.Load(SceneNames.First);
        _host.Finger.Press("Privacy");
        _host.Finger.Press("Feedback");

        Assert.Equal([opener, opener], _host.Launched.Select(l => l.FileName));
        Assert.StartsWith("mailto:", _host.Launched[1].ArgumentList.Single(), StringComparison.Ordinal);
    }

    [Fact]
    public void The_hub_links_sit_centred_and_each_caption_has_room_to_spare_in_its_button()
    {
        // The margin is kept free on both sides, so a caption must fit on one line in its button's
        // width less 12.
        const float margin = 6;
        _host.Load(SceneNames.First);
        var buttons = new[] { "Privacy", "Author", "Review", "Feedback", "Music" }
            .Select(name => _host.Runtime.Scenes.Find(name)!.GetComponent<Button>()!)
            .ToArray();
        var rects = buttons.Select(b => b.GetComponent<UiRect>()!.CanvasRect).ToArray();

        // Captions and rects both follow the order of the buttons array, so index i pairs a
        // caption with its own button. Collecting the text of wrapped captions makes a failure
        // name them.
        var cramped = buttons.Select(LayoutParts.CaptionOf)
            .Where((caption, i) => new TextLayout().CountLines(caption.Value, caption.Atlas, new TextStyle(caption.FontSize, caption.LineSpacing, caption.Alignment, true, caption.Color), rects[i].Width - (2 * margin)) > 1)
            .Select(caption => caption.Value);

        // The row is centred when the gap left of the first button equals the gap right of the
        // last, within 1 unit.
        Assert.Equal(rects[0].Left, Canvas.DesignWidth - rects[^1].Right, 1f);
        Assert.Empty(cramped);
    }

    [Fact]
    public void Each_cover_card_opens_the_store_page_of_its_own_title()
    {
        // StoryInt must be set before the hub is loaded. Each pass adds one launch, so Launched
        // ends up in slot order.
        for (var slot = 2; slot <= Select.SlotCount; slot++)
        {
            Select.StoryInt = slot;
            _host.Load(SceneNames.First);
            _host.Finger.Press("Store");
        }

        var opened = _host.Launched.Select(l => Assert.Single(l.ArgumentList));
        // Range(2, 9) gives 2 to 10, written with two digits as story02 to story10, so the test
        // also fails if SlotCount is not 10.
        Assert.Equal(Enumerable.Range(2, 9).Select(n => $"https://store.example/apps/details?id=org.example.story{n:00}"), opened);
    }

    [Fact]
    public void The_feedback_mail_carries_the_version_and_the_machine_escaped()
    {
        // Checked first because the literal "Ver1.0" in the expected subject and query rests on
        // it.
        Assert.Equal("1.0", DeviceInfo.AppVersion);
        Assert.Equal("[反馈/建议]青灯录 Ver1.0", FeedbackMail.Subject(DeviceInfo.AppVersion));

        _host.Load(SceneNames.First);
        _host.Finger.Press("Feedback");
        var address = Assert.Single(Assert.Single(_host.Launched).ArgumentList);

        Assert.StartsWith("mailto:support@publisher.example?subject=", address);
        // Raw spaces, line breaks and non-ASCII characters are all ruled out, so the Chinese text
        // must arrive percent-escaped. Unescaping everything after the first question mark must
        // then give the readable text back.
        Assert.DoesNotContain(' ', address);
        Assert.DoesNotContain('\n', address);
        Assert.All(address, c => Assert.True(c < 128));
        var query = Uri.UnescapeDataString(address[(address.IndexOf('?') + 1)..]);
        Assert.Equal($"subject=[反馈/建议]青灯录 Ver1.0&body=\n\n\n\n\n\n\n\ndeviceModel：{DeviceInfo.Model}", query);
    }

    [Theory]
    [InlineData("javascript:alert(1)")]
    [InlineData("file:///etc/passwd")]
    [InlineData("PrivacyPolicy.html")]
    [InlineData("market://details?id=org.example.qingdeng")]
    [InlineData("--help")]
    public void An_address_that_is_not_web_or_mail_is_refused_and_logged(string address)
    {
        // Only the privacy address is swapped, before the load, so the rest of the file stays
        // valid and the refusal can only concern this entry.
        File.WriteAllText(_host.LinksPath, File.ReadAllText(_host.LinksPath).Replace("https://publisher.example/PrivacyPolicy.html", address, StringComparison.Ordinal));
        _host.Load(SceneNames.First);
        _host.Finger.Press("Privacy");

        Assert.Empty(_host.Launched);
        Assert.Contains(_host.Lines, line => line.Contains("[LinkOpener] Refused", StringComparison.Ordinal) && line.Contains(address, StringComparison.Ordinal));
    }

    /// <summary>A links file broken in one entry (or whole), the button that reads it, and what the log must name once.</summary>
    public static TheoryData<string, string?, string, string> MalformedLinks => new()
    {
        { "supportMail", "\"help@publisher.example?cc=all@elsewhere.example\"", "Feedback", "\"supportMail\" is \"help@publisher.example?cc=all@elsewhere.example\", not a plain mail address" },
        { "supportMail", "\"help@publisher.example&body=hi\"", "Feedback", "not a plain mail address" },
        { "supportMail", "\"two words@publisher.example\"", "Feedback", "not a plain mail address" },
        { "privacyPolicy", "42", "Privacy", "\"privacyPolicy\" is 42, not a text" },
        { "privacyPolicy", "null", "Privacy", "\"privacyPolicy\" is null, not a text" },
        { "siblings", "[\"org.example.story02\"]", "Store", "\"siblings\" is [\"org.example.story02\"], not a list of 9 texts" },
        { "siblings", "[1,2,3,4,5,6,7,8,9]", "Store", "\"siblings[2]\" is 3, not a text" },
        { "the whole file", null, "Privacy", "'config/Links.json' cannot be used: it is not JSON" },
    };

    [Theory]
    [MemberData(nameof(MalformedLinks))]
    public void A_malformed_links_entry_is_named_once_and_its_button_opens_nothing_without_a_failure(string entry, string? json, string button, string logged)
    {
        // A null json stands for a file cut off in the middle of an object. Otherwise one entry is
        // replaced and the others are kept.
        File.WriteAllText(_host.LinksPath, json is null ? "{ \"privacyPolicy\": " : WithEntry(File.ReadAllText(_host.LinksPath), entry, json));
        // Slot 4 reads the third sibling, since the list starts at slot 2: 4 - 2 = index 2. In the
        // list 1 to 9 that element is 3, which is why the log must say "siblings[2]" is 3.
        Select.StoryInt = 4;

        _host.Load(SceneNames.First);
        // Pressing twice makes the single log line below prove that the fault is reported once and
        // not at each press.
        _host.Finger.Press(button);
        _host.Finger.Press(button);

        Assert.Empty(_host.Launched);
        Assert.Single(_host.Lines, line => line.Contains(logged, StringComparison.Ordinal));
        Assert.DoesNotContain(_host.Lines, line => line.Contains("Exception", StringComparison.Ordinal));
    }

    [Fact]
    public void An_opener_that_cannot_start_is_logged_not_thrown()
    {
        var log = new Log { WriteToConsole = false };
        var lines = new List<string>();
        log.Written += entry => lines.Add(entry.Message);
        // Process.Start throws this exception type when a program cannot be started. Open must
        // turn it into false and a log line carrying its message.
        var opener = new LinkOpener(log, "xdg-open", _ => throw new System.ComponentModel.Win32Exception("no opener"));

        Assert.False(opener.Open("https://publisher.example/"));
        Assert.Contains(lines, line => line.Contains("no opener", StringComparison.Ordinal));
    }

    private static string WithEntry(string links, string entry, string json)
    {
        // The json argument is parsed as a value and not stored as a string, so "42" becomes a
        // number and "null" leaves the key present with a JSON null.
        var root = System.Text.Json.Nodes.JsonNode.Parse(links)!.AsObject();
        root[entry] = System.Text.Json.Nodes.JsonNode.Parse(json);
        return root.ToJsonString();
    }
}
