/*
 * Converts a price to whole cents and picks the first band whose upper limit lies above it, so the
 * table must stay in ascending order.
 */
namespace Game.Framework.Trackers;

/// <summary>The price ranges purchases are reported in, by amount in cents.</summary>
public static class PriceBand
{
    private static readonly (int Below, string Band)[] _bands =
    [
        (1000, "0~10"), (3000, "10~30"), (5000, "30~50"), (10000, "50~100"),
        (30000, "100~300"), (50000, "300~500"), (100000, "500~1000"),
    ];

    public static int ToCents(float price) => (int)Math.Round(price * 100.0, MidpointRounding.AwayFromZero);

    /// <summary>
    /// Limits are exclusive: 999 cents gives "0~10" and 1000 gives "10~30".
    /// </summary>
    public static string Of(int cents)
    {
        foreach (var (below, band) in _bands)
        {
            if (cents < below)
            {
                return band;
            }
        }

        return "1000以上";
    }
}
