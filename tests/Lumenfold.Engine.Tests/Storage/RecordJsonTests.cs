/*
 * Checks how RecordJson turns objects into JSON and back. Sample, with its base class Item, gives
 * every field a default that differs from the type's zero value or is null, so a test can tell a
 * kept default from a lost one. Reading starts from those defaults and overwrites what the text
 * supplies; malformed text ends in a JsonException.
 */
using System.Text.Json;

namespace Lumenfold.Engine.Tests;

public sealed class RecordJsonTests
{
    /// <summary>
    /// The space before "numbers" keeps its quote apart from the three that open the raw string;
    /// the test takes it out again. Infinity is no JSON number and is written as a string.
    /// </summary>
    private const string SampleText =
        """{"id":1,"text":"","day":5,"time":"Infinity","at":{"x":0.1,"y":2,"z":3},"tint":{"r":1,"g":1,"b":1,"a":1},"""
        + """ "numbers":[4],"items":[],"nested":null}""";

    [Fact]
    public void A_record_is_its_public_fields_base_class_first() =>
        Assert.Equal(SampleText.Replace(" ", ""), RecordJson.Write(new Sample()));

    [Fact]
    public void A_nested_record_is_written_as_the_class_it_is() =>
        Assert.Contains(""","nested":{"id":1,"text":"",""", RecordJson.Write(new Sample { nested = new Sample() }));

    [Fact]
    public void What_is_written_reads_back()
    {
        var sample = new Sample { text = "\"ü\n", time = float.NegativeInfinity, tint = new(0.3f, 0, 1) };
        sample.items.Add(new Item { id = 9 });
        var copy = RecordJson.Read<Sample>(RecordJson.Write(sample))!;

        Assert.Equal((sample.text, sample.time, sample.at, sample.tint), (copy.text, copy.time, copy.at, copy.tint));
        Assert.Equal(9, copy.items.Single().id);
    }

    [Fact]
    public void Absent_keys_and_nulls_keep_the_defaults_and_unknown_keys_are_ignored()
    {
        // The null in the list is dropped and the empty object becomes an Item with its default
        // id. A partial vector changes only y. Hidden is a property, not a field, so its key
        // counts as unknown.
        var read = RecordJson.Read<Sample>("""{"numbers":null,"items":[null,{}],"at":{"y":7},"Hidden":3,"new":[{}]}""")!;

        Assert.Equal([4], read.numbers);
        Assert.Equal(1, read.items.Single().id);
        Assert.Equal((new Vector3(0.1f, 7, 3), 0), (read.at, read.Hidden));
        Assert.Null(RecordJson.Read<Sample>("null"));
    }

    /// <summary>
    /// Among the cases are a number too large for an int, half a surrogate pair, a second value
    /// after the first, and an error inside an unknown key, which is skipped but must still be
    /// valid.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("[]")]
    [InlineData("""{"id":"1"}""")]
    [InlineData("""{"id":1e20}""")]
    [InlineData("""{"time":"soon"}""")]
    [InlineData("""{"at":3}""")]
    [InlineData("""{"items":{}}""")]
    [InlineData("""{"text":"\ud800"}""")]
    [InlineData("""{"id":1,"items":[{"id":2}""")]
    [InlineData("""{"id":1} {"id":2}""")]
    [InlineData("""{"new":{"deep":[1,}},"id":1}""")]
    public void Any_malformed_text_fails_in_the_one_way(string text) =>
        Assert.ThrowsAny<JsonException>(() => RecordJson.Read<Sample>(text));

    public class Item
    {
        public int id = 1;
    }

    public sealed class Sample : Item
    {
        public string? text;
        public DayOfWeek day = DayOfWeek.Friday;
        public float time = float.PositiveInfinity;
        public Vector3 at = new(0.1f, 2, 3);
        public Color tint = Color.White;
        public int[] numbers = [4];
        public List<Item> items = [];
        public Item? nested;

        public int Hidden { get; set; }
    }
}
