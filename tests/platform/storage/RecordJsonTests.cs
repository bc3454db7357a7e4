/*
 * Checks the JSON that RecordJson writes for records and what it accepts back. The small records
 * at the end mix public, marked, unmarked and excluded fields, a base class, a nested struct and
 * hooks, and the tests write them, read them or overwrite them with damaged text.
 */
using System.Text.Json;

namespace Truffeline.Tests;

public class RecordJsonTests
{
    internal enum Filling
    {
        Praline = 301,
    }

    [Fact]
    public void WritesStoredFieldsCompactlyInOrder()
    {
        var box = new Box
        {
            Label = "a+b \"c\"",
            Pieces = [new Piece { Filling = Filling.Praline, Position = new(0.1f, -2, 3) }],
            Cost = 1.5,
            Scratch = 9,
        };

        // The base class's field comes first and the enum is written as its number. Scratch and
        // the unmarked field are absent. The raw text ends without a line break, so the joined
        // parts form one line.
        const string json = """
            {"Id":7,"Label":"a+b \"c\"","seal":9007199254740993,"Pieces":[{"Filling":301,"Position":{"x":0.1,"y":-2,"z":3}}],
            """ + "\"Cost\":1.5}";
        Assert.Equal(json, RecordJson.Write(box));
        Assert.Equal(json, RecordJson.Write(RecordJson.Read<Box>(json)));
    }

    [Fact]
    public void KeepsALongTextWholeWhereverItsEscapesAndSurrogatesFall()
    {
        // Each repeat is a quote, which needs an escape, and a surrogate pair. These three
        // characters make the pairs start at odd and even offsets in turn, so a split at any fixed
        // buffer size is likely to be noticed.
        var box = new Box { Label = string.Concat(Enumerable.Repeat("\"\U0001F36B", 5000)) };

        Assert.Equal(box.Label, RecordJson.Read<Box>(RecordJson.Write(box))!.Label);
    }

    [Fact]
    public void KeepsInitialisersForAbsentKeysAndIgnoresUnknownOnes()
    {
        var box = RecordJson.Read<Box>("""{"Id":1,"Pieces":null,"Scratch":5,"Ribbon":{"a":[1]},"Cost":null}""")!;

        // A null leaves the list as its initialiser made it, but clears the nullable number, whose
        // initial value is 2.
        Assert.Equal((1, "plain", 0, null), (box.Id, box.Label, box.Scratch, box.Cost));
        Assert.Empty(box.Pieces);
        Assert.Null(RecordJson.Read<Box>(""));
    }

    [Theory]
    [InlineData("""{"Id":1,"Label":"cut""")]
    [InlineData("""{"Id":1,"Label":5}""")]
    [InlineData("""{"Id":99999999999}""")]
    [InlineData("""{"Id":1,"Pieces":{}}""")]
    [InlineData("""{"Id":1,"Pieces":[null]}""")]
    [InlineData("""{"Id":1,"Cost":"dear"}""")]
    [InlineData("[1]")]
    public void RefusedTextLeavesTheRecordUntouched(string json)
    {
        var box = new Box();

        // Several cases hold a valid Id of 1 before the faulty part, so a reader that filled in
        // fields as it went would leave 1 in place of 7.
        Assert.ThrowsAny<JsonException>(() => RecordJson.Overwrite(json, box));

        Assert.Equal(RecordJson.Write(new Box()), RecordJson.Write(box));
    }

    [Fact]
    public void HooksRunForNestedRecords()
    {
        // The hook turns 4 into the stored 8 before writing, and the other halves it after
        // reading.
        string json = RecordJson.Write(new List<Doubler> { new() { Live = 4 } });

        Assert.Equal("""[{"stored":8}]""", json);
        Assert.Equal(4, RecordJson.Read<List<Doubler>>(json)![0].Live);
    }

    [Fact]
    public void NumbersThatJsonLacksSurvive()
    {
        float[] numbers = [float.NaN, float.NegativeInfinity, float.MaxValue];

        // Elements are compared with Equals, under which NaN matches NaN.
        Assert.Equal(numbers, RecordJson.Read<float[]>(RecordJson.Write(numbers)));
    }

    [Fact]
    public void RefusesWhatItWouldStoreAsNothing() =>
        Assert.Throws<NotSupportedException>(() => RecordJson.Write(new Dictionary<int, int> { [1] = 2 }));

    internal struct Piece
    {
        public Filling Filling;
        public Vector3 Position;
    }

    internal class Parcel
    {
        public int Id = 7;
    }

    internal sealed class Box : Parcel
    {
        public string Label = "plain";
        /// <summary>
        /// This is 2^53 + 1, which a double cannot hold, so a detour through double would change
        /// it.
        /// </summary>
        [Stored] internal long seal = 9007199254740993;
        internal int unmarked = 1;
        public List<Piece> Pieces = [];
        public double? Cost = 2;
        [NotStored] public int Scratch;
    }

    internal sealed class Doubler : IRecordHooks
    {
        [Stored] private int stored;

        public int Live { get; set; }

        public void BeforeWrite() => stored = Live * 2;

        public void AfterRead() => Live = stored / 2;
    }
}
