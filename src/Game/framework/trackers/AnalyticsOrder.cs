namespace Game.Framework.Trackers;

/// <summary>An order as the analytics SDK records it; the amount in cents.</summary>
public sealed record AnalyticsOrder(string OrderId, int Amount, string Currency, IReadOnlyList<AnalyticsOrderItem> Items);
