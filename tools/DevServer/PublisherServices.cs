namespace DevServer;

/// <summary>The publisher's services on one web application: the ad information and the play-time server.</summary>
public static class PublisherServices
{
    /// <summary>Builds the application with every endpoint mapped; <paramref name="args"/> are ASP.NET Core's (for example --urls).</summary>
    public static WebApplication Build(string[] args)
    {
        var builder = WebApplication.CreateSlimBuilder(args);
        var app = builder.Build();
        app.MapGet("/", () => "publisher services");
        return app;
    }
}
