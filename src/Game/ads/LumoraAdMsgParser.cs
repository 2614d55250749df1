using System.Text.RegularExpressions;
using Game.Framework.Bridge;

namespace Game.Ads;

/// <summary>Turns the ad service's answer into the record: the JSON answer, or an HTML page of linked pictures.</summary>
public static partial class LumoraAdMsgParser
{
    public static WebAdInfo ParseJson(string msg) => msg.StartsWith('{') ? WebAdInfo.Read(msg) : new WebAdInfo();

    /// <summary>Every anchor whose link and picture both show becomes an entry; the picture's path is taken below the site root.</summary>
    public static WebAdInfo ParseHtml(string msg)
    {
        var info = new WebAdInfo();
        var root = PublisherHosts.Current.PublisherSite.GetLeftPart(UriPartial.Authority);
        foreach (Match anchor in Partten().Matches(msg.Replace("\r", string.Empty, StringComparison.Ordinal).Replace("\n", string.Empty, StringComparison.Ordinal)))
        {
            var link = ParttenLink().Match(anchor.Groups["link"].Value).Groups["link"].Value;
            var picture = ParttenImgur().Match(anchor.Groups["imgur"].Value).Groups["imgur"].Value;
            if (link.Length > 0 && picture.Length > 0)
            {
                info.Items.Add(new AdItem { Link = link, Image = root + picture });
            }
        }

        return info;
    }

    [GeneratedRegex("<a (?<link>.*?)>(?<imgur>.*?)</a>")]
    private static partial Regex Partten();

    [GeneratedRegex("href=\"(?<link>.*?)\"")]
    private static partial Regex ParttenLink();

    [GeneratedRegex("src=\"(?<imgur>.*?)\">")]
    private static partial Regex ParttenImgur();
}
