using System.Text.Json;
using System.Text.Json.Serialization;

namespace Lumenfold.Engine.Storage;

/// <summary>
/// Reads the package's hand-written data: comments and trailing commas are fine, enumerations go by name, colours are
/// "#RRGGBB", and a key that nothing reads is a mistake.
/// </summary>
public static class ContentJson
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters = { new JsonStringEnumConverter(), new HexColorConverter() },
    };

    /// <summary>Reads a file of the package as a <typeparamref name="T"/>.</summary>
    /// <exception cref="FileNotFoundException">The package has no such file.</exception>
    /// <exception cref="InvalidDataException">
    /// The file is not what a <typeparamref name="T"/> is read from; the message names the file.
    /// </exception>
    public static T Read<T>(this ContentPackage package, string path)
    {
        try
        {
            return JsonSerializer.Deserialize<T>(package.RequireText(path), Options) ?? throw new JsonException("It is empty.");
        }
        catch (Exception exception) when (exception is JsonException or FormatException)
        {
            throw new InvalidDataException($"{path}: {exception.Message}", exception);
        }
    }

    private sealed class HexColorConverter : JsonConverter<Color>
    {
        public override Color Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            Color.FromHex(reader.GetString() ?? "");

        public override void Write(Utf8JsonWriter writer, Color value, JsonSerializerOptions options) =>
            throw new NotSupportedException("The package is never written.");
    }
}
