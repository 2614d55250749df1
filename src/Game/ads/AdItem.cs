namespace Game.Ads;

/// <summary>One house-ad entry: the picture's address and the address opened on a tap.</summary>
public sealed class AdItem
{
    public string Link { get; set; } = string.Empty;

    public string Image { get; set; } = string.Empty;
}
