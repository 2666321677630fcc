using System.Globalization;

namespace Lumenfold.Engine.Localisation;

/// <summary>The game's texts in the selected language. A language is a folder of tables under "Texts", merged into one.</summary>
public sealed class Localiser(ContentPackage package, Preferences preferences)
{
    /// <summary>The preference that holds the player's language.</summary>
    public const string SelectedLanguageKey = "SelectedLanguage";

    /// <summary>What a language without tables falls back to.</summary>
    public const string DefaultLanguage = "English";

    private const string Folder = "Texts";

    private Dictionary<string, string>? table;

    /// <summary>Raised as <see cref="Language"/> takes another value, which texts read from then on already show.</summary>
    public Signal LanguageChanged { get; } = new();

    /// <summary>The languages that have tables, by their English names.</summary>
    public IReadOnlyList<string> Languages =>
        field ??= [.. package.List(Folder, "*.json").Select(path => path.Split('/')[1]).Distinct()];

    /// <summary>The selected language. One without tables selects the default.</summary>
    public string Language
    {
        get;
        set
        {
            value = Languages.Contains(value) ? value : DefaultLanguage;
            if (field == value)
                return;

            (field, table) = (value, null);
            LanguageChanged.Raise();
        }
    } = DefaultLanguage;

    /// <summary>The text of a key. A key without an entry shows as itself.</summary>
    public string this[string key] => (table ??= ReadTable(Language)).GetValueOrDefault(key, key);

    /// <summary>Selects a language, and keeps it as the player's preference.</summary>
    public void Choose(string language)
    {
        Language = language;
        preferences.SetText(SelectedLanguageKey, Language);
    }

    /// <summary>The text of a key, with its numbered placeholders filled.</summary>
    public string Format(string key, params ReadOnlySpan<object?> parameters) =>
        parameters.IsEmpty ? this[key] : string.Format(CultureInfo.InvariantCulture, this[key], parameters);

    /// <summary>
    /// Reads a language's tables afresh and merges them; nothing is kept, and the selected language is untouched.
    /// </summary>
    /// <exception cref="InvalidDataException">Two of the language's tables give one key different texts.</exception>
    public Dictionary<string, string> ReadTable(string language)
    {
        Dictionary<string, string> merged = [];
        foreach (string path in package.List($"{Folder}/{language}", "*.json"))
        {
            foreach (var (key, text) in package.Read<Dictionary<string, string>>(path))
            {
                if (!merged.TryAdd(key, text) && merged[key] != text)
                    throw new InvalidDataException($"{path}: another table has a different text for \"{key}\".");
            }
        }

        return merged;
    }
}
