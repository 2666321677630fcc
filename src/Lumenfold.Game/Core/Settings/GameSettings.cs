using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Lumenfold;

/// <summary>What differs from machine to machine: the file <c>settings.json</c>, which people edit by hand.</summary>
public sealed record GameSettings
{
    public const string FileName = "settings.json";

    /// <summary>Far more than anyone writes by hand.</summary>
    public const long MaxFileBytes = 1 << 20;

    private static readonly PerRun<GameSettings> current = new(() => Load(Host.UserFolder));

    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        RespectNullableAnnotations = true,
        WriteIndented = true,

        // Named, so that the keys of the file can be looked up before the first read or write settles it.
        TypeInfoResolver = new DefaultJsonTypeInfoResolver(),
    };

    /// <summary>The settings of this run. They are read once, on first use.</summary>
    public static GameSettings Current => current.Value;

    /// <summary>Makes the game act as on a phone, with mouse drags as swipes.</summary>
    public bool Touch { get; init; }

    public ServiceSettings Service { get; init; } = new();

    public AnalyticsSettings Analytics { get; init; } = new();

    public UdpSettings Udp { get; init; } = new();

    public LightingSettings Lighting { get; init; } = new();

    public ChatSettings Chat { get; init; } = new();

    /// <summary>
    /// Reads the file, or writes it with the defaults when there is none. A broken one is left for its author, and so is a
    /// key that holds a value of the wrong kind: that key alone takes its default.
    /// </summary>
    public static GameSettings Load(UserFolder folder)
    {
        var defaults = new GameSettings();
        try
        {
            if (folder.ReadText(FileName, MaxFileBytes) is { } json)
            {
                string usable = SettingsText.WithoutUnfitKeys(json, typeof(GameSettings), Options, FileName);
                return JsonSerializer.Deserialize<GameSettings>(usable, Options) ?? throw new JsonException("It is empty.");
            }

            defaults.Save(folder);
        }
        catch (Exception exception) when (exception is JsonException or IOException)
        {
            Log.Error("Could not read {0}, so the defaults apply: {1}", folder.Resolve(FileName), exception.Message);
        }

        return defaults;
    }

    public void Save(UserFolder folder) => folder.WriteText(FileName, JsonSerializer.Serialize(this, Options) + "\n");
}
