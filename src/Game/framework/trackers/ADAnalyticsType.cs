/*
 * Names the ad formats that trackers receive with ad events.
 */
namespace Game.Framework.Trackers;

public enum ADAnalyticsType
{
    BANNER = 0,
    INST = 1,
    VIDEO = 2,
}
