/*
 * Answers the game's request for ad information with a JSON record and serves the pictures that
 * record points to. Map registers the routes. Answer works in two steps: a profile that spoils or
 * replaces the whole body returns from the first switch, while the others, Slow included after its
 * wait, go on to choose the entries and the interval of an ordinary record. The picture links
 * written there lead back to Picture, which tells covers, faulty files and sized test pictures
 * apart by name alone.
 */
using System.Globalization;
using System.Text.Json;
using SkiaSharp;

namespace DevServer;

/// <summary>
/// The ad-information endpoint "/ads/" (the record the game reads: entries whose pictures are
/// served here too, the interstitial count and interval, the compliance flag) and its test profiles.
/// </summary>
public static class AdsEndpoints
{
    public const string DefaultInterval = "90";
    public const string DefaultCount = "3";
    public const int SlowDelayMilliseconds = 3000;
    public const int MaxPictureSide = 4096;

    public static void Map(WebApplication app)
    {
        app.MapGet("/ads/", (HttpRequest request) => Answer(request, AdsProfile.Default));
        app.MapGet("/profile/{profile}/ads/", (string profile, HttpRequest request) =>
            Enum.TryParse<AdsProfile>(profile, ignoreCase: true, out var chosen) ? Answer(request, chosen) : Task.FromResult(Results.NotFound($"no profile '{profile}'")));
        app.MapGet("/ads/pictures/{name}", Picture);
    }

    private static async Task<IResult> Answer(HttpRequest request, AdsProfile profile)
    {
        // Built from the address the client itself used, so the picture links stay right on
        // whatever host and port the server listens.
        var pictures = $"{request.Scheme}://{request.Host}/ads/pictures/";
        switch (profile)
        {
            case AdsProfile.Slow:
                // After the wait the default record is sent as usual; a client that hangs up
                // cancels the wait.
                await Task.Delay(SlowDelayMilliseconds, request.HttpContext.RequestAborted).ConfigureAwait(false);
                break;
            case AdsProfile.Error:
                return Results.StatusCode(StatusCodes.Status500InternalServerError);
            case AdsProfile.Malformed:
                return Json("{\"Items\": [ this is no json }");
            case AdsProfile.Huge:
                // Still valid JSON: the padding alone, 1,100,000 characters, takes it past a
                // megabyte (1,048,576 bytes).
                return Json(Record([], DefaultCount, DefaultInterval, new string('x', 1_100_000)));
            case AdsProfile.TrailingSemicolon:
                return Json(Record(Siblings(pictures), DefaultCount, DefaultInterval) + ";\n");
            case AdsProfile.SquareBracket:
                return Json("[" + Record(Siblings(pictures), DefaultCount, DefaultInterval) + "]");
        }

        var items = profile switch
        {
            AdsProfile.Empty => [],
            AdsProfile.PictureSizes => [Item("https://store.example/apps/details?id=org.example.story02", pictures + "400x200.png"), Item("https://store.example/apps/details?id=org.example.story03", pictures + "300x1000.jpg")],
            AdsProfile.BadPictures => [Item("https://store.example/a", pictures + "not-an-image.png"), Item("https://store.example/b", pictures + "oversized.png"), Item("https://store.example/c", pictures + "heavy.png"), Item("https://store.example/d", pictures + "cover-1.png")],
            AdsProfile.Schemes => [Item("HTTPS://Store.Example/apps/details?id=org.example.story02", pictures + "cover-1.png"), Item("ftp://files.example/story03", pictures + "cover-2.png"), Item("mailto:someone@publisher.example", pictures + "cover-3.png"), Item("market://details?id=org.example.story04", pictures + "cover-4.png")],
            _ => Siblings(pictures),
        };
        // Kept as text because the record writes it as a JSON string, which lets the empty and
        // "soon" cases through unchanged.
        var interval = profile switch
        {
            AdsProfile.Interval120 => "120",
            AdsProfile.Interval0 => "0",
            AdsProfile.IntervalEmpty => string.Empty,
            AdsProfile.IntervalNegative => "-30",
            AdsProfile.IntervalText => "soon",
            _ => DefaultInterval,
        };
        return Json(Record(items, DefaultCount, interval));
    }

    private static IResult Picture(string name)
    {
        // "cover-3.png" loses its extension and prefix and gives 3, an index into SiblingIds
        // counted from 0. An index outside the list falls through to the size rule below and ends
        // as 404.
        if (name.StartsWith("cover-", StringComparison.Ordinal) && int.TryParse(Path.GetFileNameWithoutExtension(name)["cover-".Length..], CultureInfo.InvariantCulture, out var sibling)
            && sibling >= 0 && sibling < AdsCatalogue.SiblingIds.Count)
        {
            return Results.Bytes(AdsPictures.Cover(sibling), "image/png");
        }

        switch (name)
        {
            case "not-an-image.png":
                return Results.Text("this is not a picture", "image/png");
            case "oversized.png":
                return Results.Bytes(AdsPictures.OversizedHeader(), "image/png");
            case "heavy.png":
                return Results.Bytes(new byte[(8 * 1024 * 1024) + 1], "image/png");
        }

        // "400x200.png" splits into "400" and "200". A name without exactly two parts, with
        // another extension or with a side outside 1 to 4096 gets 404, which also bounds the
        // memory one drawing takes.
        var size = Path.GetFileNameWithoutExtension(name).Split('x');
        var format = Path.GetExtension(name) switch { ".png" => SKEncodedImageFormat.Png, ".jpg" => SKEncodedImageFormat.Jpeg, _ => (SKEncodedImageFormat?)null };
        return size.Length == 2 && format is { } chosen
            && int.TryParse(size[0], CultureInfo.InvariantCulture, out var width) && width is > 0 and <= MaxPictureSide
            && int.TryParse(size[1], CultureInfo.InvariantCulture, out var height) && height is > 0 and <= MaxPictureSide
            ? Results.Bytes(AdsPictures.Sized(width, height, chosen), chosen == SKEncodedImageFormat.Png ? "image/png" : "image/jpeg")
            : Results.NotFound();
    }

    /// <summary>
    /// The same index picks the identifier and goes into the cover's name, so the order of
    /// SiblingIds decides which cover belongs to which link.
    /// </summary>
    private static Dictionary<string, string>[] Siblings(string pictures) =>
        [.. AdsCatalogue.SiblingIds.Select((id, i) => Item(AdsCatalogue.StorePage + id, $"{pictures}cover-{i}.png"))];

    private static Dictionary<string, string> Item(string link, string image) => new() { ["Link"] = link, ["Image"] = image };

    private static string Record(Dictionary<string, string>[] items, string count, string interval, string? padding = null)
    {
        var record = new Dictionary<string, object?>
        {
            ["Items"] = items,
            ["Layout"] = "layout_normal",
            ["cfg_show_rate"] = count,
            ["inst_interval"] = interval,
            ["fcm"] = true,
        };
        if (padding is not null)
        {
            record["padding"] = padding;
        }

        // The generated context has to know the run-time type of each value: putting a new type
        // into the record needs a JsonSerializable attribute on DevServerJson, or serializing
        // throws.
        return JsonSerializer.Serialize(record, DevServerJson.Default.DictionaryStringObject);
    }

    private static IResult Json(string body) => Results.Text(body, "application/json");
}
