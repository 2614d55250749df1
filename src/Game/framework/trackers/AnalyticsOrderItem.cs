namespace Game.Framework.Trackers;

/// <summary>One line of an analytics order; prices in cents.</summary>
public sealed record AnalyticsOrderItem(string ProductId, string Category, string Name, int UnitPrice, int Quantity);
