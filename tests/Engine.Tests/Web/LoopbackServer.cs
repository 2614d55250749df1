/*
 * Runs a real Kestrel server inside the test process, so that web requests under test cross actual
 * sockets. As a class fixture it is started by InitializeAsync before the first test and stopped
 * by DisposeAsync after the last. BaseUrl is empty until the start has finished, and the endpoints
 * keep no state between requests, so tests can share one server.
 */
using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace Engine.Tests.Web;

/// <summary>A small HTTP server on a free loopback port: echo, form echo, status codes, slow answers, redirects and a body without end.</summary>
public sealed class LoopbackServer : IAsyncLifetime
{
    private WebApplication? _app;

    public string BaseUrl { get; private set; } = string.Empty;

    public async Task InitializeAsync()
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        // Port 0 lets the system pick a free port, so parallel runs do not collide.
        builder.WebHost.UseKestrel(k => k.Listen(IPAddress.Loopback, 0));
        _app = builder.Build();
        _app.MapGet("/hello", (string name) => $"hello {name}");
        _app.MapPost("/form", async (HttpRequest request) =>
        {
            var form = await request.ReadFormAsync();
            // Sorted by key, the answer does not depend on the order in which the fields were
            // sent.
            return string.Join(';', form.OrderBy(f => f.Key, StringComparer.Ordinal).Select(f => $"{f.Key}={f.Value}"));
        });
        _app.MapGet("/status/{code:int}", (int code) => Results.Text($"status {code}", statusCode: code));
        _app.MapGet("/slow", async (CancellationToken cancel) =>
        {
            // The token is cancelled when the client disconnects, so a request that timed out does
            // not keep its handler waiting.
            await Task.Delay(TimeSpan.FromSeconds(10), cancel);
            return "late";
        });
        _app.MapGet("/after/{milliseconds:int}", async (int milliseconds, CancellationToken cancel) =>
        {
            await Task.Delay(milliseconds, cancel);
            return "late";
        });
        _app.MapGet("/redirect", (string to) => Results.Redirect(to));
        _app.MapGet("/loop", () => Results.Redirect("/loop"));
        // preserveMethod makes this a 307, which asks the client to repeat the POST with its body.
        _app.MapPost("/form-moved", () => Results.Redirect("/form", preserveMethod: true));
        _app.MapGet("/endless", async (HttpResponse response, CancellationToken cancel) =>
        {
            // Until the client leaves, a minute at most.
            using var minute = CancellationTokenSource.CreateLinkedTokenSource(cancel);
            minute.CancelAfter(TimeSpan.FromMinutes(1));
            var chunk = new byte[64 * 1024];
            try
            {
                while (true)
                {
                    await response.Body.WriteAsync(chunk, minute.Token);
                }
            }
            catch (OperationCanceledException)
            {
            }
        });
        await _app.StartAsync();
        // The chosen port is known only after StartAsync has bound it.
        var address = _app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
        BaseUrl = address.TrimEnd('/');
    }

    public async Task DisposeAsync()
    {
        if (_app is not null)
        {
            // Bounds the graceful stop, so a request still open cannot hold up the end of the run.
            using var stop = new CancellationTokenSource(TimeSpan.FromSeconds(2));
            await _app.StopAsync(stop.Token);
            await _app.DisposeAsync();
        }
    }
}
