/*
 * Runs a real Kestrel server inside the test process, so that web requests are tested over actual
 * sockets. InitializeAsync maps the routes, starts listening and only then sets BaseUrl, which
 * stays empty until that point. DisposeAsync stops the server and releases it.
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

/// <summary>A small HTTP server on a free loopback port: echo, form echo, status codes and a slow answer.</summary>
public sealed class LoopbackServer : IAsyncLifetime
{
    private WebApplication? _app;

    public string BaseUrl { get; private set; } = string.Empty;

    public async Task InitializeAsync()
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        // Port 0 lets the system choose a free port, so the address can only be read back after
        // StartAsync.
        builder.WebHost.UseKestrel(k => k.Listen(IPAddress.Loopback, 0));
        _app = builder.Build();
        _app.MapGet("/hello", (string name) => $"hello {name}");
        _app.MapPost("/form", async (HttpRequest request) =>
        {
            var form = await request.ReadFormAsync();
            // Sorting by key makes the answer independent of the order in which the fields were
            // sent.
            return string.Join(';', form.OrderBy(f => f.Key, StringComparer.Ordinal).Select(f => $"{f.Key}={f.Value}"));
        });
        _app.MapGet("/status/{code:int}", (int code) => Results.Text($"status {code}", statusCode: code));
        _app.MapGet("/slow", async (CancellationToken cancel) =>
        {
            // The token fires when the request is aborted, so a client that gives up ends the wait
            // early.
            await Task.Delay(TimeSpan.FromSeconds(10), cancel);
            return "late";
        });
        await _app.StartAsync();
        var address = _app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
        BaseUrl = address.TrimEnd('/');
    }

    public async Task DisposeAsync()
    {
        if (_app is not null)
        {
            // Limits the graceful stop to two seconds, so that a request still open cannot hold up
            // the teardown.
            using var stop = new CancellationTokenSource(TimeSpan.FromSeconds(2));
            await _app.StopAsync(stop.Token);
            await _app.DisposeAsync();
        }
    }
}
