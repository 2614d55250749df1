/*
 * Drives the engine's web client against the loopback server and checks what reaches the caller:
 * thread and frame order, bodies, error statuses, time-outs, redirects and size limits. Each test
 * starts a request whose callback stores the response, then steps frames through StepUntil,
 * because completions are delivered inside a frame and nothing arrives without stepping. The
 * server is shared by the tests of the class; the world is new for each.
 */
using System.Net;
using System.Net.Sockets;
using Engine.Web;
using WebResponse = Engine.Web.WebResponse;

namespace Engine.Tests.Web;

public sealed class WebRequestTests(LoopbackServer server) : IClassFixture<LoopbackServer>, IDisposable
{
    /// <summary>
    /// Serves both as the limit of requests meant to succeed and as the real time StepUntil waits.
    /// A test that expects a time-out must pass a clearly shorter limit, or StepUntil may give up
    /// first.
    /// </summary>
    private static readonly TimeSpan _patience = TimeSpan.FromSeconds(10);
    private readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_get_completes_on_the_main_thread_at_the_start_of_a_frame_before_any_update()
    {
        var mainThread = Environment.CurrentManagedThreadId;
        _world.Probe(_world.Create("Watcher"));

        // Past its Start, so a fast answer is followed by Update whichever frame it lands in.
        _world.Step();
        // Drops the calls of the first frame, so that the positions checked below count from the
        // request on.
        _world.Calls.Clear();
        WebResponse? response = null;
        var thread = 0;
        _world.Runtime.Web.Get($"{server.BaseUrl}/hello?name=%E9%9D%92%E7%81%AF", _patience, r =>
        {
            response = r;
            thread = Environment.CurrentManagedThreadId;
            _world.Calls.Add("completed");
        });

        StepUntil(() => response is not null);

        Assert.Equal(mainThread, thread);
        Assert.Equal(200, response!.StatusCode);
        Assert.True(response.IsSuccess);
        Assert.Equal("hello 青灯", response.Text);
        // The completion must stand directly before an Update and directly after the previous
        // frame's LateUpdate; it is at 0 when it landed in the first frame after the request.
        var at = _world.Calls.IndexOf("completed");
        Assert.Equal("Watcher.Update", _world.Calls[at + 1]);
        Assert.True(at == 0 || _world.Calls[at - 1] == "Watcher.LateUpdate");
        Assert.Equal(0, _world.Runtime.Web.InFlight);
    }

    [Fact]
    public void A_form_post_sends_its_fields_encoded()
    {
        WebResponse? response = null;
        _world.Runtime.Web.PostForm(
            $"{server.BaseUrl}/form",
            [new("name", "山田 太郎"), new("id", "a&b=c")],
            new WebLimits(_patience, _patience),
            r => response = r);

        StepUntil(() => response is not null);

        // The id comes first because the server sorts by key. Sent unencoded, a&b=c would have
        // split into two fields.
        Assert.Equal("id=a&b=c;name=山田 太郎", response!.Text);
    }

    [Theory]
    [InlineData(404, "HTTP 404")]
    [InlineData(500, "HTTP 500")]
    public void An_error_status_is_delivered_with_its_code_and_body(int code, string error)
    {
        WebResponse? response = null;
        _world.Runtime.Web.Get($"{server.BaseUrl}/status/{code}", _patience, r => response = r);

        StepUntil(() => response is not null);

        // An error status is still an answer, so its code and body are kept; a request that got no
        // answer has status 0.
        Assert.Equal(code, response!.StatusCode);
        Assert.False(response.IsSuccess);
        Assert.Equal(error, response.Error);
        Assert.Equal($"status {code}", response.Text);
    }

    [Fact]
    public void A_slow_answer_times_out_while_frames_go_on()
    {
        WebResponse? response = null;
        _world.Runtime.Web.Get($"{server.BaseUrl}/slow", TimeSpan.FromMilliseconds(300), r => response = r);
        // These three frames run without a pause, well inside the 300 ms, so the request must
        // still be in flight.
        _world.Step(3);
        Assert.Null(response);
        Assert.Equal(1, _world.Runtime.Web.InFlight);

        var frames = StepUntil(() => response is not null);

        // More than one frame before the time-out shows that waiting for the answer does not block
        // the loop.
        Assert.True(frames > 1);
        Assert.Equal(0, response!.StatusCode);
        Assert.Contains("timed out", response.Error, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("/hello?name=x", "hello x")]
    [InlineData("http://elsewhere.invalid/hello", "where the game never goes")]
    [InlineData("file:///etc/passwd", "where the game never goes")]
    [InlineData("ftp://127.0.0.1/hello", "where the game never goes")]
    [InlineData("/loop", "redirected more than 5 times")]
    public void A_redirect_is_followed_only_to_an_address_a_request_may_go_to(string target, string outcome)
    {
        // The target is escaped so that its own ? and = travel inside the single "to" value.
        var url = target == "/loop" ? $"{server.BaseUrl}/loop" : $"{server.BaseUrl}/redirect?to={Uri.EscapeDataString(target)}";

        var response = Fetch(url, new WebLimits(_patience, _patience));

        // A followed redirect is judged by the body it reached, a refused one by its error. The
        // ftp case names the server's own host, so the scheme matters as well as the host.
        Assert.Contains(outcome, response.IsSuccess ? response.Text : response.Error, StringComparison.Ordinal);
    }

    [Fact]
    public void A_form_moved_for_good_is_posted_again_at_its_new_address()
    {
        WebResponse? response = null;
        _world.Runtime.Web.PostForm($"{server.BaseUrl}/form-moved", [new("a", "1")], new WebLimits(_patience, _patience), r => response = r);

        StepUntil(() => response is not null);

        // Only /form answers in this shape, so both the POST method and the field survived the
        // redirect.
        Assert.Equal("a=1", response!.Text);
    }

    [Fact]
    public void The_time_out_holds_on_a_connection_kept_alive_from_an_earlier_request()
    {
        Assert.True(Fetch($"{server.BaseUrl}/hello?name=first", new WebLimits(_patience, _patience)).IsSuccess);

        // The first fetch leaves a connection behind for this one. The answer takes 1500 ms
        // against limits of 1000 ms, so it must time out.
        var late = Fetch($"{server.BaseUrl}/after/1500", new WebLimits(TimeSpan.FromSeconds(1), TimeSpan.FromSeconds(1)));

        Assert.Equal(WebOutcome.RequestTimedOut, late.Outcome);
    }

    [Fact]
    public void A_body_without_end_stops_being_read_at_the_limit()
    {
        // The limit is 1 MiB, which sixteen of the server's 64 KiB chunks reach exactly; the next
        // one passes it.
        var response = Fetch($"{server.BaseUrl}/endless", new WebLimits(_patience, _patience, 1 << 20));

        Assert.Equal(WebOutcome.TooLarge, response.Outcome);
    }

    [Theory]
    [InlineData("refused")]
    [InlineData("not a url")]
    [InlineData("relative/path")]
    public void A_request_that_cannot_be_made_still_completes_with_an_error(string kind)
    {
        // The closed port is known only at run time, so "refused" stands for an address built
        // here; the other kinds are used as the URL itself.
        var url = kind == "refused" ? $"http://127.0.0.1:{ClosedPort()}/" : kind;
        WebResponse? response = null;
        _world.Runtime.Web.Get(url, _patience, r => response = r);

        StepUntil(() => response is not null);

        Assert.Equal(0, response!.StatusCode);
        Assert.False(string.IsNullOrEmpty(response.Error));
    }

    /// <summary>
    /// Makes a request look synchronous by stepping frames until its callback has run.
    /// </summary>
    private WebResponse Fetch(string url, WebLimits limits)
    {
        WebResponse? response = null;
        _world.Runtime.Web.Get(url, limits, r => response = r);
        StepUntil(() => response is not null);
        return response!;
    }

    [Fact]
    public void A_completion_that_throws_is_logged_and_the_others_and_the_frame_go_on()
    {
        var delivered = 0;
        _world.Probe(_world.Create("Watcher"));
        _world.Runtime.Web.Get($"{server.BaseUrl}/hello?name=a", _patience, _ => throw new InvalidOperationException("handler broke"));
        _world.Runtime.Web.Get($"{server.BaseUrl}/hello?name=b", _patience, _ => delivered++);

        // The throwing callback leaves no mark in delivered, so InFlight must also reach 0 to be
        // sure that both requests have completed, in whichever order.
        StepUntil(() => delivered == 1 && _world.Runtime.Web.InFlight == 0);

        Assert.Contains(_world.Errors, e => e.Message.Contains("handler broke", StringComparison.Ordinal));
        // One LateUpdate per frame shows that the exception cut no frame short.
        Assert.Equal(_world.Runtime.Time.FrameCount, _world.Calls.Count(c => c == "Watcher.LateUpdate"));
    }

    private static int ClosedPort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        // The port is read before the listener is disposed on return; after that nothing listens
        // there and a connection is refused.
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }

    // Frames run as a host runs them, with a pause between, until the condition holds.
    private int StepUntil(Func<bool> done)
    {
        // Measures real time, not game time, because the server answers in real time. The
        // condition is tested before the first frame, so the count returned can be 0.
        var watch = System.Diagnostics.Stopwatch.StartNew();
        var frames = 0;
        while (!done())
        {
            Assert.True(watch.Elapsed < _patience, "the request never completed");
            Thread.Sleep(5);
            _world.Step();
            frames++;
        }

        return frames;
    }
}
