using System.Text.Json;

namespace Zorv.Game.Services.Analytics;

/// <summary>
/// The one tracker: there is no analytics service on the desktop, so each event is recorded in the save
/// folder's analytics database by <see cref="AnalyticsRecorder"/>, which writes off the game thread.
/// </summary>
public sealed class EventTracker(AnalyticsRecorder recorder) : ITracker
{
    public void Init() => recorder.Start();

    public void CallEvent(string _eventName) => recorder.Record(_eventName, null);

    /// <summary>An event with one attribute, given as a JSON object with the text members "key" and "value".</summary>
    public void CallEvent(string _eventName, string _kv) => recorder.Record(_eventName, ReadAttribute(_kv));

    public void OnAppStart()
    {
    }

    public void OnAppPause()
    {
    }

    /// <summary>The attribute as a one-member JSON object; text that is not such an object records no attribute, logged.</summary>
    static string? ReadAttribute(string kv)
    {
        try
        {
            using var document = JsonDocument.Parse(kv);
            var root = document.RootElement;
            if (root.ValueKind == JsonValueKind.Object
                && root.TryGetProperty("key", out var key) && key.ValueKind == JsonValueKind.String
                && root.TryGetProperty("value", out var value) && value.ValueKind == JsonValueKind.String)
                return JsonSerializer.Serialize(new Dictionary<string, string> { [key.GetString()!] = value.GetString()! });
        }
        catch (JsonException)
        {
        }
        Log.Warning($"analytics: the attribute '{kv}' is not a JSON object with text members key and value; the event is recorded without it");
        return null;
    }
}
