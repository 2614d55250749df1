using DevServer;

namespace Game.Tests.Ads;

public sealed class LoopbackServerTests
{
    [Fact]
    public async Task A_request_sent_the_moment_the_server_starts_is_answered()
    {
        var failures = new List<Exception>();
        await using var server = LoopbackServer.Start(failures.Add);
        using var client = new HttpClient();

        var answer = await client.GetStringAsync(server.BaseAddress);

        Assert.Equal("publisher services", answer);
        Assert.Empty(failures);
    }
}
