/*
 * Pins down the data tree: parsing, lookups, edits, conversions to C# types and the text it gives
 * back. A parsed tree answers its source text until something in it is edited, and from then on
 * the text is generated with a space after each colon and comma. Lookups that find nothing mostly
 * answer the shared DataElement.Null, and conversions either give an empty value or throw,
 * depending on the target type.
 */
using Gymnast.Data;

namespace Gymnast.Game.Tests.Data.Tree;

public class DataTreeTests
{
    [Fact]
    public void AParsedTreeAnswersItsSourceUntilItIsEdited()
    {
        const string source = "{\"a\":1,\"b\":[true,\"x\"]}";
        var root = DataElement.Parse(source);
        Assert.Equal(source, root.ToString());

        // An edit in another tree leaves this one's text alone.
        new DataObject()["z"] = new DataPrimitve(1);
        Assert.Equal(source, root.ToString());

        root["c"] = new DataPrimitve("y");
        // The source had no spaces and this text does, which shows that the whole tree is written
        // anew after an edit.
        Assert.Equal("{\"a\": 1, \"b\": [true, \"x\"], \"c\": \"y\"}", root.ToString());
    }

    [Fact]
    public void AnEditInsideAChildIsSeenByItsAncestors()
    {
        var root = DataElement.Parse("{\"outer\":{\"inner\":{\"n\":1}},\"list\":[{\"m\":1}]}");
        var inner = root["outer"]["inner"];
        // The text is asked for before the edits, so a text remembered by the root must be dropped
        // when a descendant changes.
        string before = root.ToString();

        inner["n"] = new DataPrimitve(2);
        ((DataArray)root["list"]).Add(new DataPrimitve(3));

        Assert.NotEqual(before, root.ToString());
        Assert.Equal("{\"outer\": {\"inner\": {\"n\": 2}}, \"list\": [{\"m\": 1}, 3]}", root.ToString());
        Assert.Equal("{\"n\": 2}", root["outer"]["inner"].ToString());
    }

    [Fact]
    public void ReadsThatFindNothingAnswerTheSharedNullElement()
    {
        var root = DataElement.Parse("{\"list\":[1],\"obj\":{}}");

        var missing = root["missing"];
        Assert.True(missing.IsNull);
        Assert.Same(DataElement.Null, missing);
        Assert.Equal("", missing.ToString());
        Assert.Equal(0, missing.Count);
        // The null element converts to 0 as an int but throws as a bool, so the conversions do not
        // share one rule.
        Assert.Equal(0, (int)missing);
        Assert.Throws<InvalidCastException>(() => (bool)missing);
        Assert.True(root["list"]["key"].IsNull);
        Assert.True(root["obj"][0].IsNull);
        // A wrong kind of key, such as a name on an array or an index on an object, answers Null;
        // an index past the end of an array throws.
        Assert.Throws<ArgumentOutOfRangeException>(() => root["list"][1]);
    }

    /// <summary>
    /// Each row holds the JSON of one leaf, the cast and the expected value. Halves round to the
    /// even neighbour, so 2.5 gives 2 and 3.5 gives 4. Quoted numbers are parsed, and an array cast
    /// to string gives its JSON text.
    /// </summary>
    public static TheoryData<string, Func<DataElement, object>, object> Conversions => new()
    {
        { "3", e => (int)e, 3 },
        { "3", e => (long)e, 3L },
        { "3", e => (double)e, 3.0 },
        { "70000", e => (uint)e, 70000u },
        { "2.5", e => (int)e, 2 },
        { "3.5", e => (int)e, 4 },
        { "\"12\"", e => (int)e, 12 },
        { "\"1.5\"", e => (double)e, 1.5 },
        { "\"True\"", e => (bool)e, true },
        { "1", e => (bool)e, true },
        { "true", e => (int)e, 1 },
        { "\"text\"", e => (string)e, "text" },
        { "[1, 2]", e => (string)e, "[1, 2]" },
    };

    /// <summary>
    /// The JSON is wrapped in an array and taken out at index 0, so the cast acts on a leaf inside
    /// a tree.
    /// </summary>
    [Theory]
    [MemberData(nameof(Conversions))]
    public void LeavesConvertWithTheInvariantCulture(string json, Func<DataElement, object> convert, object expected)
        => Assert.Equal(expected, convert(DataElement.Parse("[" + json + "]")[0]));

    [Fact]
    public void ConversionsThatCannotSucceedFail()
    {
        var root = DataElement.Parse("{\"letters\":\"ab\",\"big\":3000000000,\"obj\":{}}");

        Assert.Throws<FormatException>(() => (int)root["letters"]);
        // 3000000000 is above int.MaxValue, 2147483647, and the cast throws instead of wrapping
        // round.
        Assert.Throws<OverflowException>(() => (int)root["big"]);
        Assert.Throws<InvalidCastException>(() => (double)root["obj"]);
        // The same empty object that throws as a double converts to 0 as an int.
        Assert.Equal(0, (int)root["obj"]);
    }

    [Fact]
    public void AMissingElementConvertsToTheTargetsEmptyValue()
    {
        // This is a C# null reference, not DataElement.Null, and the two differ: the bool cast
        // gives false here but throws for the null element.
        DataElement? none = null;

        Assert.Equal(TimeSpan.MinValue, (TimeSpan)none);
        Assert.Equal(DateTime.MinValue, (DateTime)none);
        Assert.Equal(Guid.Empty, (Guid)none);
        Assert.Same(DataElement.ErrorUri, (Uri?)none);
        Assert.False((bool)none);
        Assert.Equal("", (string)none);
    }

    [Fact]
    public void MergeAddsOnlyTheMissingMembers()
    {
        var mine = (DataObject)DataElement.Parse("{\"a\":1,\"b\":2}");
        var theirs = (DataObject)DataElement.Parse("{\"b\":20,\"c\":{\"d\":3}}");

        // Key b is in both, so mine keeps its 2; c is taken over as the same node, not a copy.
        // Merging an array into an object then changes nothing.
        mine.Merge(theirs);
        mine.Merge(new DataArray());

        Assert.Equal("{\"a\": 1, \"b\": 2, \"c\": {\"d\": 3}}", mine.ToString());
        Assert.Same(theirs["c"], mine["c"]);
    }

    [Fact]
    public void EditingFollowsTheCollectionRules()
    {
        var array = new DataArray();
        // Adding null leaves the array empty, whereas a null in parsed text keeps its place as an
        // item.
        array.Add(null);
        array.AddRange(null);
        Assert.Empty(array);

        var obj = new DataObject { { "a", new DataPrimitve(1) } };
        Assert.Throws<ArgumentException>(() => obj.Add("a", new DataPrimitve(2)));
        // The indexer replaces the value of a key that Add refuses as a duplicate.
        obj["a"] = new DataPrimitve(3);
        Assert.Equal(3, (int)obj["a"]);
        Assert.Throws<ArgumentNullException>(() => obj.ContainsKey(null!));
        Assert.Equal("items", Assert.Throws<ArgumentNullException>(() => new DataObject((IEnumerable<KeyValuePair<string, DataElement?>>)null!)).ParamName);
    }

    [Fact]
    public void GenericValuesBecomeNodes()
    {
        var node = DataElement.ToDataElement(new Dictionary<string, object?> { ["n"] = 1, ["list"] = new[] { "a", "b" }, ["none"] = null })!;

        Assert.Equal("{\"n\": 1, \"list\": [\"a\", \"b\"], \"none\": null}", node.ToString());
        // An object with no primitive form becomes the shared Null, while a Uri is held as a
        // string.
        Assert.Same(DataElement.Null, DataElement.ToDataPrimitive(new object()));
        Assert.Equal(DataType.String, DataElement.ToDataPrimitive(new Uri("http://x/"))!.DataType);
    }
}
