using System.Text.Json;
using System.Text.Json.Nodes;

namespace Lumenfold.Engine.Storage;

/// <summary>The player's settings by key. They are written by <see cref="Save"/>, and when the game ends.</summary>
public sealed class Preferences
{
    public const string FileName = "preferences.json";

    /// <summary>A few hundred keys take a few kilobytes.</summary>
    public const long MaxFileBytes = 1 << 20;

    private readonly UserFolder folder;
    private readonly Dictionary<string, double> numbers = [];
    private readonly Dictionary<string, string> texts = [];
    private bool changed;

    public Preferences(UserFolder folder)
    {
        this.folder = folder;
        try
        {
            if (folder.ReadText(FileName, MaxFileBytes) is { } json)
                Read(json);
        }
        catch (Exception exception) when (exception is JsonException or IOException or InvalidOperationException)
        {
            Log.Error("Could not read {0}: {1}", FileName, exception.Message);
            folder.SetAside(FileName);
        }
    }

    public bool Has(string key) => numbers.ContainsKey(key) || texts.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) => (int)numbers.GetValueOrDefault(key, fallback);

    public float GetFloat(string key, float fallback = 0) => (float)numbers.GetValueOrDefault(key, fallback);

    public string? GetText(string key) => texts.GetValueOrDefault(key);

    public void SetInt(string key, int value) => Set(numbers, key, value);

    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value))
            throw new ArgumentOutOfRangeException(nameof(value), value, $"The preference {key} must be a finite number.");

        Set(numbers, key, value);
    }

    public void SetText(string key, string value) => Set(texts, key, value);

    public void Remove(string key) => changed |= numbers.Remove(key) | texts.Remove(key);

    /// <returns>Whether the file is up to date.</returns>
    public bool Save()
    {
        if (!changed)
            return true;

        var entries = numbers.Select(entry => KeyValuePair.Create(entry.Key, Number(entry.Value)))
            .Concat(texts.Select(entry => KeyValuePair.Create(entry.Key, (JsonNode?)entry.Value)))
            .OrderBy(entry => entry.Key, StringComparer.Ordinal);
        changed = !folder.WriteText(FileName, new JsonObject(entries).ToString());
        return !changed;

        static JsonNode? Number(double value) => double.IsInteger(value) ? (JsonNode)value : (JsonNode)(float)value;
    }

    private void Set<T>(Dictionary<string, T> values, string key, T value)
    {
        Remove(key);
        values[key] = value;
        changed = true;
    }

    private void Read(string json)
    {
        using var document = JsonDocument.Parse(json);
        foreach (var entry in document.RootElement.EnumerateObject())
        {
            if (entry.Value.ValueKind == JsonValueKind.String)
                Set(texts, entry.Name, entry.Value.GetString()!);
            else if (entry.Value.ValueKind == JsonValueKind.Number && float.IsFinite((float)entry.Value.GetDouble()))
                Set(numbers, entry.Name, entry.Value.GetDouble());
        }

        changed = false;
    }
}
