/*
 * Turns an object into JSON text by recursion over its runtime types. Write hands the record to
 * WriteValue, which picks the form of each value; WriteRecord, WriteList and WriteComponents write
 * the enclosing brackets and call WriteValue again for what lies between. Keys come from FieldsOf,
 * AxisKeys and ChannelKeys, which Read looks up too, so a change of form here needs its match
 * there.
 */
using System.Buffers;
using System.Collections;
using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Lumenfold.Engine.Storage;

public static partial class RecordJson
{
    /// <summary>A record's text. Nested records are written as the class they are, whatever their field declares.</summary>
    public static string Write(object record)
    {
        var buffer = new ArrayBufferWriter<byte>();
        // Disposing the writer flushes its last bytes into the buffer, so the text is taken only
        // after this block.
        using (var writer = new Utf8JsonWriter(buffer, new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
            WriteValue(writer, record);

        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    private static void WriteValue(Utf8JsonWriter writer, object? value)
    {
        switch (value)
        {
            case null:
                writer.WriteNullValue();
                break;
            case string text:
                writer.WriteStringValue(text);
                break;
            case bool flag:
                writer.WriteBooleanValue(flag);
                break;
            // An enumeration whose value does not fit an int throws an OverflowException here;
            // Read takes it back with GetInt32.
            case int or Enum:
                writer.WriteNumberValue(Convert.ToInt32(value, CultureInfo.InvariantCulture));
                break;
            case float number when float.IsFinite(number):
                writer.WriteNumberValue(number);
                break;
            case float number:
                // JSON has no number for these, so they travel as "Infinity", "-Infinity" and "NaN".
                writer.WriteStringValue(NumberText.Write(number));
                break;
            case Vector3 vector:
                // The added 0 only fills the fourth component; three keys are passed, so (1, 2, 3)
                // becomes x 1, y 2, z 3 without a w.
                WriteComponents(writer, new Vector4(vector, 0), AxisKeys.AsSpan(0, 3));
                break;
            case Vector4 vector:
                WriteComponents(writer, vector, AxisKeys);
                break;
            case Color color:
                WriteComponents(writer, color, ChannelKeys);
                break;
            case IList list:
                WriteList(writer, list);
                break;
            // Must stay below the value types handled above, or it would reject them as well.
            case ValueType:
                throw new NotSupportedException($"A record cannot hold a {value.GetType().Name}.");
            default:
                WriteRecord(writer, value);
                break;
        }
    }

    private static void WriteRecord(Utf8JsonWriter writer, object record)
    {
        writer.WriteStartObject();
        foreach (var (key, field) in FieldsOf(record.GetType()))
        {
            writer.WritePropertyName(key);
            // A null string reads back as empty, whereas any other null is skipped by Read and
            // leaves the field's default.
            WriteValue(writer, field.GetValue(record) ?? (field.FieldType == typeof(string) ? "" : null));
        }

        writer.WriteEndObject();
    }

    private static void WriteList(Utf8JsonWriter writer, IList list)
    {
        writer.WriteStartArray();
        foreach (object? item in list)
            WriteValue(writer, item);

        writer.WriteEndArray();
    }

    private static void WriteComponents(Utf8JsonWriter writer, Vector4 components, ReadOnlySpan<string> keys)
    {
        writer.WriteStartObject();
        for (int i = 0; i < keys.Length; i++)
        {
            writer.WritePropertyName(keys[i]);
            WriteValue(writer, components[i]);
        }

        writer.WriteEndObject();
    }
}
