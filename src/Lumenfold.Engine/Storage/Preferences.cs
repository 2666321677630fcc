using System.Text.Json;
using System.Text.Json.Nodes;

namespace Lumenfold.Engine.Storage;

/// <summary>The player's settings by key. They are written by <see cref="Save"/>, and when the game ends.</summary>
public sealed class Preferences
{
    /// <summary>The file in the user folder that holds them.</summary>
    public const string FileName = "preferences.json";

    /// <summary>A few hundred keys take a few kilobytes.</summary>
    public const long MaxFileBytes = 1 << 20;

    private readonly UserFolder folder;
    private readonly Dictionary<string, double> numbers = [];
    private readonly Dictionary<string, string> texts = [];
    private bool changed;

    /// <summary>
    /// Reads the file. One that cannot be read is logged as an error and set aside, and the settings start empty. A game
    /// has its own in <see cref="Host.Preferences"/>.
    /// </summary>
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

    /// <summary>
    /// The number under the key, cut to a whole one; <paramref name="fallback"/> when it holds none, or holds text.
    /// </summary>
    public int GetInt(string key, int fallback = 0) => (int)numbers.GetValueOrDefault(key, fallback);

    /// <summary>The number under the key; <paramref name="fallback"/> when it holds none, or holds text.</summary>
    public float GetFloat(string key, float fallback = 0) => (float)numbers.GetValueOrDefault(key, fallback);

    /// <summary>The text under the key; null when it holds none, or holds a number.</summary>
    public string? GetText(string key) => texts.GetValueOrDefault(key);

    /// <summary>Replaces whatever the key held, number or text. The file follows at the next <see cref="Save"/>.</summary>
    public void SetInt(string key, int value) => Set(numbers, key, value);

    /// <inheritdoc cref="SetInt"/>
    /// <exception cref="ArgumentOutOfRangeException">The value is not finite, which the file could not hold.</exception>
    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value))
            throw new ArgumentOutOfRangeException(nameof(value), value, $"The preference {key} must be a finite number.");

        Set(numbers, key, value);
    }

    /// <inheritdoc cref="SetInt"/>
    public void SetText(string key, string value) => Set(texts, key, value);

    public void Remove(string key) => changed |= numbers.Remove(key) | texts.Remove(key);

    /// <summary>Writes the file, if anything has changed since it was read or last written.</summary>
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
