using System.Globalization;
using System.Text.Json;
using Engine.Core;
using Engine.Logging;
using Engine.Rendering;
using Engine.Web;
using Game.Framework.Bridge;
using Game.Framework.Events;

namespace Game.Ads;

/// <summary>The client of the publisher's ad-information service: the record, a JSON answer, a picture.</summary>
public static class LumoraAdAdc
{
    public const string AdsPath = "ads/";
    public const string NotValidJson = "not a valid json";

    /// <summary>A JSON answer larger than this is not the service's record.</summary>
    public const int MaxAnswerBytes = 1024 * 1024;

    private static readonly WebLimits _jsonLimits = new(TimeSpan.FromSeconds(2), TimeSpan.FromSeconds(2), MaxAnswerBytes);
    private static readonly WebLimits _pictureLimits = new(TimeSpan.FromSeconds(10), TimeSpan.FromSeconds(10), WebPicture.MaxBytes);
    private static readonly char[] _trailing = ['\r', '\n', ' ', ';', ','];

    /// <summary>The service's address for a query (such as "?p=android"), below the web site's "/ads/".</summary>
    public static string AdsAddress(string query) => PublisherHosts.Current.OnPublisherSite(AdsPath).AbsoluteUri + query;

    public static void FetchLumoraAdcInfo(string packageName, string channelName, Action<WebAdInfo> onSuccess, Action<string> onFail)
    {
        var platform = OperatingSystem.IsIOS() ? "ios" : "android";
        var address = AdsAddress(string.Format(CultureInfo.InvariantCulture, "?p={0}&b={1}&f=json&c={2}", platform, packageName, channelName));
        HTTPReqJson(address, text =>
        {
            WebAdInfo info;
            try
            {
                info = WebAdInfo.Read(text);
            }
            catch (JsonException exception)
            {
                onFail($"{NotValidJson}: {exception.Message}");
                return;
            }

            onSuccess(info);
        }, onFail);
    }

    /// <summary>Fetches a braced JSON object as text (trailing line ends, spaces, semicolons and commas removed).</summary>
    public static void HTTPReqJson(string uri, Action<string> onSuccess, Action<string> onFail) =>
        GameRuntime.Current.Web.Get(uri, _jsonLimits, response =>
        {
            if (response.Outcome == WebOutcome.TooLarge)
            {
                onFail(NotValidJson);
                return;
            }

            if (Failure(response) is { } failure)
            {
                onFail(failure);
                return;
            }

            var text = response.Text.TrimEnd(_trailing);
            if (text.StartsWith('{') && text.EndsWith('}'))
            {
                onSuccess(text);
            }
            else
            {
                onFail(NotValidJson);
            }
        });

    /// <summary>Fetches a PNG or JPEG picture for <paramref name="parent"/>; it is decoded off the main thread.</summary>
    public static void HTTPFetchTexture(GameObject parent, string url, Action<GameObject, SpriteImage> onSuccess, Action<string> onFail) =>
        GameRuntime.Current.Web.Get(url, _pictureLimits, response =>
        {
            if (Failure(response) is { } failure)
            {
                onFail(failure);
                return;
            }

            var decoding = Task.Run(() => WebPicture.Decode(response.Body));
            PictureDeliveries.Instance.StartRoutine(WebPicture.Deliver(decoding, picture => onSuccess(parent, picture), refusal =>
            {
                FrameworkLog.Warning($"[LumoraAdAdc]picture {LogText.Quoted(url)} refused: {refusal}");
                onFail(refusal);
            }));
        });

    /// <summary>Nothing to fetch on the desktop: there is no advertising identifier.</summary>
    public static void FetchIDFA()
    {
    }

    /// <summary>Why a request did not give a usable answer (logged as the service client logs it), or null for a success.</summary>
    private static string? Failure(WebResponse response)
    {
        switch (response.Outcome)
        {
            case WebOutcome.Finished when response.IsSuccess:
                return null;
            case WebOutcome.Finished:
                return $"Request Finished Successfully, but the server sent an error. Status Code: {response.StatusCode}";
            case WebOutcome.TooLarge:
                return Logged(response.Error ?? "the answer is too large");
            case WebOutcome.ConnectionTimedOut:
                return Logged("Connection Timed Out!");
            case WebOutcome.RequestTimedOut:
                return Logged("Processing the request Timed Out!");
            default:
                return Logged("Request Finished with Error! " + (response.Error ?? "No Exception"));
        }
    }

    private static string Logged(string message)
    {
        FrameworkLog.Error(message);
        return message;
    }
}
