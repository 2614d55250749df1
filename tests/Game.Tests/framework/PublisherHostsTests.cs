/*
 * Checks how PublisherHosts turns text into base addresses, joins endpoint paths to them and loads
 * the packaged hosts. ParseBase settles which addresses are accepted, and the joining relies on
 * the closing slash it adds.
 */
using Engine.Assets;
using Engine.Logging;
using Game.Framework.Bridge;
using Game.Tests.Support;

namespace Game.Tests.Framework;

public sealed class PublisherHostsTests
{
    /// <summary>
    /// Without the slash, relative resolution would replace the last segment: "ads/" on
    /// "/profile/slow" would give "/profile/ads/". Plain http passes here because the three hosts
    /// are loopback names.
    /// </summary>
    [Theory]
    [InlineData("https://www.publisher.example", "https://www.publisher.example/")]
    [InlineData("http://127.0.0.1:5080", "http://127.0.0.1:5080/")]
    [InlineData("http://localhost:5080/profile/slow", "http://localhost:5080/profile/slow/")]
    [InlineData("http://[::1]:5080/", "http://[::1]:5080/")]
    public void A_base_address_ends_in_a_slash_so_paths_add_below_it(string text, string expected) =>
        Assert.Equal(expected, PublisherHosts.ParseBase(text).AbsoluteUri);

    [Theory]
    [InlineData("http://www.publisher.example")]
    [InlineData("http://192.168.1.4:5080")]
    [InlineData("ftp://127.0.0.1")]
    [InlineData("www.publisher.example")]
    [InlineData("https://www.publisher.example/?p=1")]
    [InlineData("")]
    [InlineData(null)]
    public void Plain_http_off_loopback_and_anything_not_an_absolute_address_are_refused(string? text) =>
        Assert.Throws<FormatException>(() => PublisherHosts.ParseBase(text));

    [Fact]
    public void A_profile_prefix_stays_in_front_of_the_endpoint_path()
    {
        // AllAt puts the publisher site and the compliance server on one base.
        var hosts = PublisherHosts.AllAt(PublisherHosts.ParseBase("http://127.0.0.1:5080/profile/slow"));

        Assert.Equal("http://127.0.0.1:5080/profile/slow/ads/", hosts.OnPublisherSite("ads/").AbsoluteUri);
        Assert.Equal("http://127.0.0.1:5080/profile/slow/api/fcm/", hosts.OnComplianceServer("api/fcm/").AbsoluteUri);
    }

    [Fact]
    public void The_packaged_hosts_are_https_under_reserved_example_names()
    {
        // Reads the repository's own assets, so editing the packaged hosts can fail this test.
        var hosts = PublisherHosts.Load(new AssetLibrary(new FolderAssetSource(RepositoryAssets.Folder), new Log { WriteToConsole = false }));

        Assert.All([hosts.PublisherSite, hosts.ComplianceServer], host =>
        {
            Assert.Equal(Uri.UriSchemeHttps, host.Scheme);
            Assert.EndsWith(".example", host.Host, StringComparison.Ordinal);
        });
    }
}
