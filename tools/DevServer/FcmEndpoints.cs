using System.Runtime.CompilerServices;

namespace DevServer;

/// <summary>The compliance server's one endpoint, "/api/fcm/": a form POST whose field "params" is Base64 of a JSON request.</summary>
public static class FcmEndpoints
{
    public const string Path = "/api/fcm/";

    /// <summary>The client gives up after 3 s; the slow profile answers later than that.</summary>
    public static readonly TimeSpan SlowDelay = TimeSpan.FromSeconds(4);

    private static readonly ConditionalWeakTable<WebApplication, FcmServer> _servers = [];

    /// <summary>The server of <paramref name="app"/>, to choose its profile or clock (tests, a person at the console).</summary>
    public static FcmServer ServerOf(WebApplication app) => _servers.TryGetValue(app, out var server) ? server : throw new InvalidOperationException("The compliance endpoint is not mapped.");

    // In the user's data folder; without one the tokens would land wherever the server was started.
    private static string DefaultTokenFile()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var data = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        return System.IO.Path.IsPathRooted(data) && Directory.Exists(home)
            ? System.IO.Path.Combine(data, "Qingdeng", "devserver", "fcm-tokens.json")
            : throw new InvalidOperationException($"The compliance server has no folder for its tokens (no home folder: HOME={Environment.GetEnvironmentVariable("HOME") ?? "is not set"}): pass --Fcm:TokenFile=PATH.");
    }

    // Base64 letters for as long as the client reads, a minute at most.
    private static async Task Endless(HttpResponse response, CancellationToken aborted)
    {
        var chunk = System.Text.Encoding.ASCII.GetBytes(new string('A', 64 * 1024));
        response.ContentType = "text/plain";
        using var minute = CancellationTokenSource.CreateLinkedTokenSource(aborted);
        minute.CancelAfter(TimeSpan.FromMinutes(1));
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
    }

    /// <summary>Maps the endpoint. Settings: "Fcm:TokenFile" (where issued tokens are kept) and "Fcm:Profile" (a <see cref="FcmProfile"/> name).</summary>
    public static void Map(WebApplication app)
    {
        var tokenFile = app.Configuration["Fcm:TokenFile"] ?? DefaultTokenFile();
        var server = new FcmServer(new FcmTokenFile(tokenFile))
        {
            Profile = Enum.TryParse<FcmProfile>(app.Configuration["Fcm:Profile"], ignoreCase: true, out var profile) ? profile : FcmProfile.Normal,
        };
        _servers.AddOrUpdate(app, server);
        app.MapPost(Path, async (HttpRequest request) =>
        {
            var form = await request.ReadFormAsync(request.HttpContext.RequestAborted);
            if (server.Profile == FcmProfile.Slow)
            {
                await Task.Delay(SlowDelay, request.HttpContext.RequestAborted);
            }
            else if (server.Profile == FcmProfile.Endless)
            {
                await Endless(request.HttpContext.Response, request.HttpContext.RequestAborted);
                return Results.Empty;
            }

            var (status, body) = server.Answer(form["params"]);
            return Results.Text(body, "text/plain", statusCode: status);
        }).DisableAntiforgery();
    }
}
