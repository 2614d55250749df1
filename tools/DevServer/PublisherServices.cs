using System.Net.Sockets;

namespace DevServer;

/// <summary>The publisher's services on one web application: the ad information and the play-time server.</summary>
public static class PublisherServices
{
    /// <summary>Builds the application with every endpoint mapped; <paramref name="args"/> are ASP.NET Core's (for example --urls).</summary>
    public static WebApplication Build(string[] args) => Build(args, null);

    /// <summary>The same, listening on a socket already bound (and quiet: the host process has a log of its own).</summary>
    internal static WebApplication Build(string[] args, Socket? listening)
    {
        var builder = WebApplication.CreateSlimBuilder(args);
        if (listening is not null)
        {
            builder.Logging.ClearProviders();
            builder.WebHost.ConfigureKestrel(kestrel => kestrel.ListenHandle((ulong)listening.Handle));
        }

        var app = builder.Build();
        app.MapGet("/", () => "publisher services");
        FcmEndpoints.Map(app);
        AdsEndpoints.Map(app);
        return app;
    }
}
