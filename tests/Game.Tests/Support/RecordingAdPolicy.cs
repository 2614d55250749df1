using Game.Ads;

namespace Game.Tests.Support;

/// <summary>An ad policy that counts what the game asks of it; installed by <see cref="GameHost"/>.</summary>
internal sealed class RecordingAdPolicy : IAdPolicy
{
    public int Inits { get; private set; }

    public int Banners { get; private set; }

    public int Interstitials { get; private set; }

    /// <summary>The current row at each interstitial request.</summary>
    public List<int> InterstitialRows { get; } = [];

    public void Init() => Inits++;

    public void ShowBanner() => Banners++;

    public void ShowInterstitial()
    {
        Interstitials++;
        InterstitialRows.Add(Game.Frontend.Select.I);
    }
}
