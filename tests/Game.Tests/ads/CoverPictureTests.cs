using DevServer;
using SkiaSharp;

namespace Game.Tests.Ads;

public sealed class CoverPictureTests(AdsServer server) : IClassFixture<AdsServer>
{
    // The served covers are 800 wide, 2.5 times the card; the paper strip lies within card x 32 to 288, its middle at card y 409.
    private const float _scale = 2.5f;
    private const int _stripLeft = (int)(32 * _scale);
    private const int _stripRight = (int)(288 * _scale);
    private const int _stripMiddle = (int)(409 * _scale);
    private const float _letterWidth = 34 * _scale;

    [Fact]
    public void The_covers_promote_the_hubs_sibling_titles() =>
        Assert.Equal(CollectionTitles.All.Skip(1), AdsCatalogue.SiblingTitles);

    [Fact]
    public async Task Each_served_cover_carries_its_own_title_on_its_paper_strip()
    {
        using var client = new HttpClient { BaseAddress = server.With(AdsProfile.Default) };
        var inked = new List<(string Title, float Width)>();
        for (var sibling = 0; sibling < AdsCatalogue.SiblingIds.Count; sibling++)
        {
            using var cover = SKBitmap.Decode(await client.GetByteArrayAsync(new Uri($"ads/pictures/cover-{sibling}.png", UriKind.Relative)));
            inked.Add((AdsCatalogue.SiblingTitles[sibling], InkedWidth(cover)));
        }

        Assert.All(inked, c => Assert.InRange(c.Width, c.Title.Length * _letterWidth * 0.75f, c.Title.Length * _letterWidth * 1.1f));
    }

    // How wide the dark ink on the strip's middle line reaches, in pixels.
    private static float InkedWidth(SKBitmap cover)
    {
        var inked = Enumerable.Range(_stripLeft, _stripRight - _stripLeft)
            .Where(x => Enumerable.Range(_stripMiddle - 12, 24).Any(y => cover.GetPixel(x, y).Red < 90))
            .ToArray();
        return inked.Length == 0 ? 0 : inked[^1] - inked[0] + 1;
    }
}
