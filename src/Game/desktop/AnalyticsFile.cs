/*
 * Turns the game's analytics calls into records and appends them to a local text file, one JSON
 * object per line. The recording methods build a small dictionary and hand it to Append, which
 * puts the time in front, serializes the result and writes it. An unhandled exception takes the
 * same path once EnableExceptionReporting has been called. The object keeps no records in memory,
 * so a line is either written during the call or lost with a warning.
 */
using System.Text.Encodings.Web;
using System.Text.Json;
using Engine.Files;
using Engine.Hosting;
using Engine.Logging;
using Game.Framework.Trackers;

namespace Game.Desktop;

/// <summary>
/// The desktop's analytics SDK: every record is one JSON line appended to "analytics.jsonl"
/// in the user's data folder, so a person can read what is recorded. Nothing leaves the machine.
/// </summary>
public sealed class AnalyticsFile : IAnalyticsSdk
{
    public const string FileName = "analytics.jsonl";

    private static readonly JsonSerializerOptions _json = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping, TypeInfoResolver = AnalyticsJson.Default };

    private readonly Log _log;
    private readonly TimeProvider _clock;
    private bool _reportsExceptions;

    public AnalyticsFile(string path, Log log, TimeProvider clock)
    {
        Path = path;
        _log = log;
        _clock = clock;
    }

    public string Path { get; }

    /// <summary>The file in <paramref name="runtime"/>'s data folder.</summary>
    public static AnalyticsFile For(Runtime runtime) => new(System.IO.Path.Combine(runtime.DataPath, FileName), runtime.Log, TimeProvider.System);

    public void EnableExceptionReporting()
    {
        // A second subscription would write the same crash twice, so repeated calls end here.
        if (_reportsExceptions)
        {
            return;
        }

        _reportsExceptions = true;
        // ExceptionObject is typed as object; anything that is not an Exception is recorded with
        // an empty message.
        AppDomain.CurrentDomain.UnhandledException += (_, e) =>
            Append(new() { ["event"] = "exception", ["message"] = (e.ExceptionObject as Exception)?.ToString() ?? string.Empty });
    }

    public void Start(string appId, string channelId) =>
        Append(new() { ["event"] = "start", ["appId"] = appId, ["channelId"] = channelId });

    public void RegisterAccount(string accountId, int accountType, string accountName) =>
        Append(new() { ["event"] = "account", ["accountId"] = accountId, ["accountType"] = accountType, ["accountName"] = accountName });

    public void RecordEvent(string eventName, string? label, IReadOnlyDictionary<string, object>? parameters)
    {
        // Absent parts are left out rather than written as null: an event "open" with neither
        // label nor parameters yields only "time" and "event".
        var line = new Dictionary<string, object?> { ["event"] = eventName };
        if (label is not null)
        {
            line["label"] = label;
        }

        if (parameters is not null)
        {
            line["parameters"] = parameters;
        }

        Append(line);
    }

    public void PlaceOrder(AnalyticsOrder order, string accountId) =>
        Append(new() { ["event"] = "order placed", ["accountId"] = accountId, ["order"] = order });

    public void PayOrder(AnalyticsOrder order, string accountId, string paymentMethod) =>
        Append(new() { ["event"] = "order paid", ["accountId"] = accountId, ["paymentMethod"] = paymentMethod, ["order"] = order });

    // Recording must never stop the game: a file that cannot be written costs the line, nothing else.
    private void Append(Dictionary<string, object?> line)
    {
        // The time is entered first so that it leads the line; a "time" key in the incoming record
        // would replace its value.
        var record = new Dictionary<string, object?> { ["time"] = _clock.GetUtcNow().ToString("O") };
        foreach (var (key, value) in line)
        {
            record[key] = value;
        }

        try
        {
            LinkSafeFile.AppendAllText(Path, JsonSerializer.Serialize(record, _json.GetTypeInfo(record.GetType())) + "\n");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"[Analytics]{FileName} could not be written: {exception.Message}");
        }
    }
}
