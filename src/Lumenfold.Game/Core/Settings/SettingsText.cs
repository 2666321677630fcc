using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Lumenfold;

/// <summary>
/// Leaves out of a settings file the keys whose values cannot be read, each with a warning, so that one mistake made by
/// hand does not cost the settings beside it.
/// </summary>
internal static class SettingsText
{
    /// <returns>The text with every key that holds a value unfit for it left out, at any depth.</returns>
    /// <exception cref="JsonException">The text is no JSON, or holds no object.</exception>
    public static string WithoutUnfitKeys(string json, Type type, JsonSerializerOptions options, string fileName)
    {
        using var document = JsonDocument.Parse(json, new JsonDocumentOptions
        {
            CommentHandling = options.ReadCommentHandling,
            AllowTrailingCommas = options.AllowTrailingCommas,
        });
        if (document.RootElement.ValueKind != JsonValueKind.Object)
            return json;

        using var text = new MemoryStream();
        using (var writer = new Utf8JsonWriter(text))
            WriteFit(document.RootElement, options.GetTypeInfo(type), options, writer, fileName, "");

        return Encoding.UTF8.GetString(text.ToArray());
    }

    private static void WriteFit(
        JsonElement record, JsonTypeInfo info, JsonSerializerOptions options, Utf8JsonWriter writer, string fileName, string path)
    {
        writer.WriteStartObject();
        foreach (var property in record.EnumerateObject())
        {
            // Keys that the settings do not know are passed on, for the reader to pass over as it always has.
            if (info.Properties.FirstOrDefault(known => known.Name == property.Name) is not { } known)
            {
                property.WriteTo(writer);
                continue;
            }

            string key = path + property.Name;
            var inner = options.GetTypeInfo(known.PropertyType);
            if (inner.Kind == JsonTypeInfoKind.Object && property.Value.ValueKind == JsonValueKind.Object)
            {
                writer.WritePropertyName(property.Name);
                WriteFit(property.Value, inner, options, writer, fileName, key + ".");
            }
            else if (Fault(property.Value, known.PropertyType, options) is { } fault)
            {
                Log.Warning("{0}: \"{1}\" cannot be read, so its default applies: {2}", fileName, key, fault);
            }
            else
            {
                property.WriteTo(writer);
            }
        }

        writer.WriteEndObject();
    }

    private static string? Fault(JsonElement value, Type type, JsonSerializerOptions options)
    {
        try
        {
            return value.Deserialize(type, options) is null && value.ValueKind == JsonValueKind.Null ? "it is null." : null;
        }
        catch (JsonException exception)
        {
            return exception.Message;
        }
    }
}
