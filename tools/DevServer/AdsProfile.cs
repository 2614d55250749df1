namespace DevServer;

/// <summary>
/// How the "/ads/" endpoint answers. A test picks one through the base address it gives the
/// game ("/profile/NAME/ads/"); the game's own requests name none and get <see cref="Default"/>.
/// </summary>
public enum AdsProfile
{
    /// <summary>The collection's nine sibling titles with their covers, an interval of 90 s.</summary>
    Default,

    /// <summary>A record without entries.</summary>
    Empty,

    /// <summary>Braces around text that is no JSON.</summary>
    Malformed,

    /// <summary>The record followed by a semicolon and a line break.</summary>
    TrailingSemicolon,

    /// <summary>The record inside a JSON array.</summary>
    SquareBracket,

    /// <summary>The record, three seconds late: past the game's time-out.</summary>
    Slow,

    /// <summary>Status 500.</summary>
    Error,

    /// <summary>An answer over a megabyte.</summary>
    Huge,

    /// <summary>Intervals 120, 0, empty, negative and not a number.</summary>
    Interval120,
    Interval0,
    IntervalEmpty,
    IntervalNegative,
    IntervalText,

    /// <summary>Entries whose pictures are 400 × 200 and 300 × 1000 (PNG and JPEG).</summary>
    PictureSizes,

    /// <summary>Entries whose pictures are refused: not an image, 5000 × 5000, over 8 MB.</summary>
    BadPictures,

    /// <summary>Entries whose links use capital, ignored and odd schemes.</summary>
    Schemes,
}
