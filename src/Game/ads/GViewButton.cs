using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Logging;
using Engine.Rendering;
using Engine.UI;
using Game.Framework.Events;

namespace Game.Ads;

/// <summary>One house-ad entry: its picture, shown 800 wide once it arrives, and the link a tap opens.</summary>
public sealed class GViewButton : Behaviour
{
    public const int BaseWidth = 800;

    /// <summary>The shortest time, in seconds, between two taps that count.</summary>
    public const float InvertTime = 0.5f;

    private static readonly string[] _schemes = ["http://", "https://", "market://", "itms-apps://", "itms://", "weixin://"];

    private float _lastTime;

    public RawImage? WebTexture { get; private set; }

    public string PUrl { get; private set; } = string.Empty;

    public bool IsClickable { get; set; }

    /// <summary>The picture's displayed size: 800 wide, as tall as its proportions make it.</summary>
    public Vector2 DisplaySize { get; private set; }

    public void HttpFetch(AdItem item) =>
        LumoraAdAdc.HTTPFetchTexture(GameObject, item.Image, (parent, picture) =>
        {
            if (parent.IsDestroyed)
            {
                return;
            }

            try
            {
                parent.SetActive(true);
                parent.GetComponent<GViewButton>()!.SetWebData(picture, item.Link);
            }
            catch (Exception exception) when (exception is InvalidOperationException or ArgumentException)
            {
                // A picture the entry cannot take leaves it as it was, as a failed download does.
            }
        }, static _ => { });

    public void SetWebData(SpriteImage tex, string clickUrl)
    {
        WebTexture ??= GetComponent<RawImage>() ?? GameObject.AddComponent<RawImage>();
        DisplaySize = new Vector2(BaseWidth, tex.Height * BaseWidth / tex.Width);
        WebTexture.Texture = tex;
        PUrl = clickUrl;
    }

    public void OnPointerClick()
    {
        var t = Runtime.Time.UnscaledTime;
        if (t - _lastTime < InvertTime)
        {
            return;
        }

        _lastTime = t;
        if (PUrl.Length == 0 || !IsClickable)
        {
            FrameworkLog.Info($"Open http Url OnPointerClick, args:pUrl->{LogText.Quoted(PUrl)}, IsClickable->{IsClickable}");
            return;
        }

        var lower = PUrl.ToLowerInvariant();
        if (_schemes.Any(scheme => lower.StartsWith(scheme, StringComparison.Ordinal)))
        {
            SimpleWebview.openHPLink(PUrl);
        }
    }
}
