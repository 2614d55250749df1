/*
 * Sends registration, login and payment checks to one server address and turns the answers into
 * typed response data. Each post method gives sendJsonRequest its fields and a function that maps
 * the answer's JSON; processUrlPost later runs either that function or the listener's onFail. Rule
 * texts in register and login answers go to an optional message listener before the response
 * itself is delivered. Nothing is kept here between requests: the simulation switch is read from
 * CommonConfig when an answer arrives.
 */
using System.Text;
using Engine.Web;
using Game.Compliance.Countdown;
using Game.Compliance.Json;
using Game.Compliance.Rules;
using Game.Framework.Bridge;
using Game.Framework.Events;

namespace Game.Compliance.Net;

/// <summary>
/// The kit's client of the compliance server: each request is a JSON object, Base64 in one
/// form field "params"; each answer body is Base64 of a JSON object. Requests return at once
/// and call their listener on the main thread.
/// </summary>
public static class HttpService
{
    /// <summary>
    /// Endpoint drops the leading slash and resolves "api/fcm/" against the compliance server's
    /// host.
    /// </summary>
    public const string Path = "/api/fcm/";
    /// <summary>
    /// Given to onFail for every status other than 200; the code itself goes only to the log.
    /// </summary>
    public const string NetworkError = "网络错误， 暂时无法访问";
    /// <summary>
    /// Given to onFail when the body is over the limit or cannot be decoded and parsed.
    /// </summary>
    public const string DataError = "服务器数据错误";
    /// <summary>
    /// Counts the body as sent, in Base64: 65536 bytes carry at most 49152 bytes of JSON.
    /// </summary>
    public const int MaxAnswerBytes = 64 * 1024;
    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(3);

    /// <summary>
    /// Raises on invalid bytes instead of putting in replacement characters, so a damaged answer
    /// ends as DataError and not as altered text.
    /// </summary>
    private static readonly UTF8Encoding _strictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>
    /// Each key is also a text name that CommonConfig.updateFromMaps accepts. Its two titles are
    /// not listed, so an answer cannot change them through getMessages.
    /// </summary>
    private static readonly string[] _messageKeys =
    [
        "payLimitDay8", "denyLoginMessage", "payLimitUnidentify", "unidentifyMessage", "strictLoginMessage", "strictLimitMessage",
        "payLimitMonth17", "mentionMessage", "payLimitMonth15", "payLimitDay15", "payLimitDay17", "strictRemainMessage",
    ];

    /// <summary>
    /// All three requests share one address; the "state" member of the JSON tells them apart.
    /// </summary>
    public static string REGISTER_URL => Endpoint();

    public static string LOGIN_URL => Endpoint();

    public static string CHECKPAY_URL => Endpoint();

    public static void postHttpRegister(string cardNo, string realName, string bundleId, ISrvRegisterListener listener, ISrvMessageListener? messages)
    {
        var request = new Dictionary<string, string> { ["state"] = "register", ["cardNo"] = cardNo, ["realName"] = realName, ["bundleId"] = bundleId };
        sendJsonRequest(REGISTER_URL, request, json =>
        {
            // A missing number reads as 0, while a missing token or msg stays null and so differs
            // from an empty one. Without "isok" the answer counts as a refusal and is also marked
            // Malformed.
            var data = new RegisterResponseData
            {
                isok = json.optBoolean("isok", false),
                accountType = json.optInt("accountType", 0),
                token = json.has("token") ? json.optString("token") : null,
                age = json.optInt("age", 0),
                msg = json.has("msg") ? json.optString("msg") : null,
                restrictType = json.optInt("restrictType", 0),
                remainTime = json.optInt("remainTime", 0),
                srvTime = json.optLong("saveTimeStamp", 0),
                Malformed = !json.has("isok"),
            };
            // Runs before onResponse, so the new rule texts have been handed over by the time the
            // listener reacts to the answer.
            UpdateMessages(json, messages);
            listener.onResponse(data);
        }, listener.onFail, "[Register Error] ");
    }

    public static void postHttpLogin(string token, string bundleId, ISrvLoginListener listener, ISrvMessageListener? messages)
    {
        var request = new Dictionary<string, string> { ["state"] = "login", ["token"] = token, ["bundleId"] = bundleId };
        sendJsonRequest(LOGIN_URL, request, json =>
        {
            // The token is the one the caller sent; it is not read from the answer.
            var data = new LoginResponseData(token, json.optBoolean("isok", false), json.optInt("accountType", 0), json.optInt("age", 0), json.optInt("restrictType", 0))
            {
                remainTime = json.optInt("remainTime", 0),
                srvTime = json.optLong("saveTimeStamp", 0),
            };
            // Must come before onResponse, which would otherwise see the server's values while
            // simulation is on.
            SimulateLogin(data);
            UpdateMessages(json, messages);
            listener.onResponse(data);
        }, listener.onFail, "[Register Error] ");
    }

    public static void postCheckPayment(string token, int amount, string bundleId, ISrvCheckPayListener listener)
    {
        // Every member is sent as a JSON string; the invariant culture keeps the amount's form
        // independent of the device's language.
        var request = new Dictionary<string, string> { ["state"] = "checkpay", ["token"] = token, ["amount"] = amount.ToString(System.Globalization.CultureInfo.InvariantCulture), ["bundleId"] = bundleId };
        sendJsonRequest(CHECKPAY_URL, request, json =>
        {
            var data = new PayLimitResponseData { restrictType = json.optInt("restrictType", 0) };
            // The request is sent even when simulating, so a failed one still ends in onFail and
            // only a readable answer is replaced.
            if (CommonConfig.getInstance().useSimulateLoginData)
            {
                data.restrictType = CommonConfig.getInstance().simulatePaymentRestrictType;
            }

            listener.onResponse(data);
        }, listener.onFail, "[Payment Error] ");
    }

    /// <summary>The rule texts of an answer's "Message" object: its non-empty text members under the twelve keys.</summary>
    public static Dictionary<string, string> getMessages(JSONObject answer)
    {
        var found = new Dictionary<string, string>(StringComparer.Ordinal);
        if (answer.optJSONObject("Message") is not { } message)
        {
            return found;
        }

        foreach (var key in _messageKeys)
        {
            // For {"denyLoginMessage":"x","mentionMessage":"","other":"y"} only denyLoginMessage
            // is taken: the empty text is skipped, so it cannot blank a default, and the unknown
            // key is never looked up.
            if (message.isText(key) && message.optString(key) is { Length: > 0 } text)
            {
                found[key] = text;
            }
        }

        return found;
    }

    /// <summary>The JSON text of a request, in the order its members were given.</summary>
    public static string RequestJson(IReadOnlyDictionary<string, string> request) => new JSONObject(request).ToString();

    private static void sendJsonRequest(string url, Dictionary<string, string> request, Action<JSONObject> answered, Action<string> failed, string errorPrefix)
    {
        var body = Convert.ToBase64String(Encoding.UTF8.GetBytes(RequestJson(request)));
        GameRuntime.Current.Web.PostForm(url, [new("params", body)], new WebLimits(Timeout, Timeout, MaxAnswerBytes), response => processUrlPost(response, answered, failed, errorPrefix));
    }

    private static void processUrlPost(WebResponse response, Action<JSONObject> answered, Action<string> failed, string errorPrefix)
    {
        // The body stopped being read at the limit: the answer is as unreadable as one that is no Base64.
        if (response.Outcome == WebOutcome.TooLarge)
        {
            FrameworkLog.Error("[AntiAddictionKit]answer unreadable: " + response.Error);
            failed(DataError);
            return;
        }

        // Status 0 stands for no response at all and gets its own log text; a 500, say, is logged
        // with its number.
        if (response.StatusCode != 200)
        {
            var text = response.StatusCode == 0 ? "服务器无响应 ,错误http代码 0" : $"post方式请求失败, 错误http代码 {response.StatusCode}";
            Fail(errorPrefix, text, failed);
            return;
        }

        JSONObject json;
        try
        {
            // Bad Base64, invalid UTF-8 and bad JSON each raise one of the three exceptions caught
            // below.
            json = new JSONObject(Decode(response.Body));
        }
        catch (Exception exception) when (exception is FormatException or DecoderFallbackException or JSONException)
        {
            FrameworkLog.Error("[AntiAddictionKit]answer unreadable: " + exception.Message);
            failed(DataError);
            return;
        }

        // Kept outside the try, so an exception thrown by a listener is not reported as unreadable
        // data, nor followed by a call to onFail.
        answered(json);
    }

    /// <summary>
    /// Undoes two layers: the body's bytes are read as Base64 text, and the bytes that gives are
    /// read as the JSON text. A body of "e30=" becomes "{}".
    /// </summary>
    private static string Decode(byte[] body) =>
        _strictUtf8.GetString(Convert.FromBase64String(_strictUtf8.GetString(body)));

    private static void Fail(string errorPrefix, string text, Action<string> failed)
    {
        FrameworkLog.Error(errorPrefix + text);
        failed(NetworkError);
    }

    private static void UpdateMessages(JSONObject json, ISrvMessageListener? messages)
    {
        // Without a listener, or with no usable text, there is no call, so onUpdate never receives
        // an empty set.
        if (messages is not null && getMessages(json) is { Count: > 0 } texts)
        {
            messages.onUpdate(texts);
        }
    }

    /// <summary>
    /// Overwrites isok, age, restrictType and srvTime, turning even a refusal into a success;
    /// accountType and remainTime stay as the server sent them.
    /// </summary>
    private static void SimulateLogin(LoginResponseData data)
    {
        var config = CommonConfig.getInstance();
        if (!config.useSimulateLoginData)
        {
            return;
        }

        data.isok = true;
        data.age = config.simulateLoginAge;
        data.restrictType = config.simulateLoginRestrictType;
        var today = JavaDate.LocalNow().Date;
        // The simulated time is today at 20:58 local time, two minutes before the 21:00 end of the
        // play window; dividing by 1000 gives the seconds srvTime holds.
        data.srvTime = JavaDate.GetJavaTimeStampMilliSeconds(today.AddHours(20).AddMinutes(58)) / 1000;
    }

    // The hosts were checked when read (HTTPS, plain HTTP only on loopback).
    private static string Endpoint() => PublisherHosts.Current.OnComplianceServer(Path.TrimStart('/')).AbsoluteUri.Replace("\n", string.Empty, StringComparison.Ordinal).Trim();
}
