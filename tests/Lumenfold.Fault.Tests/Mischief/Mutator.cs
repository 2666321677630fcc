/*
 * Makes broken input out of good input, at three depths. Json changes values inside a parsed tree,
 * or hands the raw bytes to Noise; Pieces alters one part of a separated string, and Change uses
 * it for JSON strings too. Every choice comes from the given random source, so the same seed and
 * text give the same damage. Changes to JSON nodes are reported through note.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Lumenfold.Fault.Tests;

/// <summary>Damages a text as a failing disk would, or as somebody who knows its format might.</summary>
/// <param name="note">Is told of each change.</param>
internal sealed class Mutator(Random random, Action<string> note)
{
    /// <summary>
    /// Each entry must be a valid JSON number, because Change parses it. Several lie at or just
    /// past the limits of int, and 1e999 is beyond a double.
    /// </summary>
    private static readonly string[] OddNumbers =
    [
        "0", "-1", "1", "2", "3", "7", "-2", "0.5", "-0.5", "64", "255", "1023", "1024", "99999", "-99999", "16777217",
        "2147483647", "-2147483648", "2147483648", "1e-40", "1e30", "-1e30", "3e38", "1e308", "1e999",
    ];

    private static readonly string[] OddValues = ["null", "true", "false", "[]", "{}", "[null]", "[[]]", "[{}]", "\"\"", "0"];

    /// <summary>
    /// Some entries contain separators themselves, so putting one into a list also shifts what
    /// follows: "||||||" in a list split at '|' adds six pieces.
    /// </summary>
    public static IReadOnlyList<string> OddTexts { get; } =
    [
        "", " ", "x", "NaN", "Infinity", "-Infinity", "1,5", "|", "||||||", ";;", "{0}{9}", "{", "%s", "\0", "\r\n", "a\tb", "..",
        "../../up", "/", "C:\\con", "e\u0301\u202e\u200d", "\U0001F3B5\U0001F3B5", "مرحبا", "loop", "True", "Default", "http://",
        "http://[", "https://a b/", Sounds.Music, Sounds.PauseAmbience, LevelIds.Title, LevelIds.Endless, LevelIds.EditorTemplate,
        "credits", "atrium", "transition-zone", MusicParameters.Progression, "level_index", new('W', 300), new('9', 5000),
    ];

    /// <summary>The bytes of a JSON text with some of its values changed, or at times with plain noise in it.</summary>
    public byte[] Json(string json)
    {
        if (random.OneIn(5))
            return Noise(Encoding.UTF8.GetBytes(json));

        var root = JsonNode.Parse(json)!;
        // The tree is walked again in each round, as the last change may have removed or added
        // nodes. If no values are left, the remaining rounds do nothing.
        for (int changes = random.Next(1, 9); changes > 0; changes--)
        {
            // By key first, or a level's many blocks would draw every change.
            if (Descendants(root).GroupBy(KeyOf).ToList() is [_, ..] keys)
                Change(random.Pick<JsonNode>([.. random.Pick(keys)]));
        }

        return Encoding.UTF8.GetBytes(root.ToJsonString());
    }

    /// <summary>A text with one of its pieces changed, doubled or left out.</summary>
    public string Pieces(string text, char separator)
    {
        List<string> pieces = [.. text.Split(separator)];
        // Split yields at least one piece, even for an empty text, so there is always a place to
        // pick. For "3|5|0" and place 1, doubling gives "3|5|5|0" and leaving out gives "3|0".
        int place = random.Next(pieces.Count);
        random.DoOneOf(
            (4, () => pieces[place] = random.Pick(OddNumbers)),
            (3, () => pieces[place] = random.Pick(OddTexts)),
            (1, () => pieces.Insert(place, pieces[place])),
            (1, () => pieces.RemoveAt(place)));
        return string.Join(separator, pieces);
    }

    public byte[] Noise(byte[] original)
    {
        List<byte> bytes = [.. original];
        for (int changes = random.Next(1, 4); changes > 0 && bytes.Count > 0; changes--)
        {
            int place = random.Next(bytes.Count);
            // Capped by the bytes that remain, so the range never runs past the end. It may be 0,
            // and then cutting or doubling changes nothing.
            int length = random.Next(Math.Min(bytes.Count - place, 80) + 1);
            random.DoOneOf(
                (3, () => bytes[place] ^= (byte)(1 << random.Next(8))),
                (1, () => bytes.RemoveRange(place, bytes.Count - place)),
                (1, () => bytes.RemoveRange(place, length)),
                (1, () => bytes.InsertRange(place, bytes.GetRange(place, length))),
                (1, () => bytes.InsertRange(place, Encoding.UTF8.GetBytes(random.Pick("\\ud800", "\0\0\0", new('[', 2000))))));
        }

        return [.. bytes];
    }

    /// <summary>
    /// Yields each node before its own descendants, but not the root, so every result has a parent
    /// to be removed from or replaced in. JSON nulls are null references here, and OfType drops
    /// them.
    /// </summary>
    private static IEnumerable<JsonNode> Descendants(JsonNode node)
    {
        IEnumerable<JsonNode?> children =
            node is JsonObject record ? record.Select(entry => entry.Value) : node as JsonArray ?? [];
        return children.OfType<JsonNode>().SelectMany(child => Descendants(child).Prepend(child));
    }

    /// <summary>
    /// Entries of an array share one key: in {"a":[[1]]} the number is "a[][]". The recursion ends
    /// at a property, so a root with entries has to be an object.
    /// </summary>
    private static string KeyOf(JsonNode node) => node.Parent is JsonObject ? node.GetPropertyName() : KeyOf(node.Parent!) + "[]";

    private void Change(JsonNode node)
    {
        // Taken first, since a removed node no longer knows its place.
        string path = node.GetPath();
        if (random.OneIn(10))
        {
            note($"{path} removed");
            _ = node.Parent is JsonArray array ? array.Remove(node) : node.Parent!.AsObject().Remove(node.GetPropertyName());
            return;
        }

        // Undefined is no real kind here: one time in twelve it leads to the last arm, which puts
        // in a value of any type.
        var changed = (random.OneIn(12) ? JsonValueKind.Undefined : node.GetValueKind()) switch
        {
            JsonValueKind.Number => random.OneIn(3) ? random.Next(-1, 12) : JsonNode.Parse(random.Pick(OddNumbers)),
            JsonValueKind.String => Pieces((string)node!, '|'),
            JsonValueKind.True or JsonValueKind.False => !(bool)node,
            JsonValueKind.Array => Reshuffled(node.AsArray()),
            JsonValueKind.Object => new JsonObject(),
            _ => JsonNode.Parse(random.Pick(OddValues)),
        };
        // A change to JSON null is a null reference, so its note ends after the equals sign.
        note($"{path} = {changed?.ToJsonString()}");
        node.ReplaceWith(changed);
    }

    /// <summary>Some entries are lost, and others come twice.</summary>
    private JsonArray Reshuffled(JsonArray array) =>
        [.. Enumerable.Range(0, random.Next(array.Count * 2)).Select(_ => array[random.Next(array.Count)]?.DeepClone())];
}
