/*
 * Fixes how JSON text is read into the data tree and written out again. Text is written in two
 * ways, ToString and Save to a stream, and the tests hold both to the same result through the
 * Written and Bytes helpers. The reading tests settle duplicates, nulls, number types and which
 * texts are refused; the writing tests settle escapes, non-finite numbers and independence from
 * the current culture.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using Gymnast.Data;

namespace Gymnast.Game.Tests.Data.Tree;

public class JsonTextTests
{
    /// <summary>
    /// GetString keeps a byte order mark as a character, so comparing with the plain text also
    /// proves that none is written.
    /// </summary>
    private static string Bytes(DataElement e)
    {
        using var stream = new MemoryStream();
        e.Save(stream);
        return Encoding.UTF8.GetString(stream.ToArray());
    }

    /// <summary>
    /// The new array around the element has no source text to answer with, so its text must be
    /// generated. Callers cut off the outer brackets with [1..^1].
    /// </summary>
    private static string Written(DataElement e) => new DataArray(new[] { e }).ToString();

    [Fact]
    public void ReadingKeepsTheLastDuplicateAndEveryNull()
    {
        var obj = DataElement.Parse("{\"k\":1,\"k\":2,\"gone\":null}");
        Assert.Equal(2, (int)obj["k"]);
        Assert.True(obj.ContainsKey("gone"));
        // The key stays, but TryGetValue hands out a C# null for it.
        Assert.True(((DataObject)obj).TryGetValue("gone", out var held) && held is null);

        var array = DataElement.Parse("[1,null,3]");
        Assert.Equal(3, array.Count);
        Assert.Equal("[1, null, 3]", Written(array)[1..^1]);
        Assert.Equal("{\"k\": 2, \"gone\": null}", Written(obj)[1..^1]);
    }

    /// <summary>
    /// A fraction or exponent makes a double even when the value is whole. Whole numbers try long
    /// first, then ulong, whose maximum is 18446744073709551615, and a larger one such as
    /// 100000000000000000000 becomes a decimal.
    /// </summary>
    public static TheoryData<string, Type> Numbers => new()
    {
        { "3", typeof(long) },
        { "3.0", typeof(double) },
        { "3e0", typeof(double) },
        { "18446744073709551615", typeof(ulong) },
        { "-9223372036854775808", typeof(long) },
        { "100000000000000000000", typeof(decimal) },
    };

    [Theory]
    [MemberData(nameof(Numbers))]
    public void NumbersReadAsTheNarrowestFittingKind(string json, Type kind)
        => Assert.IsType(kind, ((DataPrimitve)DataElement.Parse("[" + json + "]")[0]).Value);

    /// <summary>
    /// JSON has no number for NaN or infinity, so they are written as quoted text. A float is
    /// written in its own shortest form, 0.1, not as the longer double it widens to. Control
    /// characters are escaped, but é is left as it is.
    /// </summary>
    public static TheoryData<DataPrimitve, string> Written_ => new()
    {
        { new DataPrimitve(double.NaN), "\"NaN\"" },
        { new DataPrimitve(double.NegativeInfinity), "\"-Infinity\"" },
        { new DataPrimitve(0.1), "0.1" },
        { new DataPrimitve(0.1f), "0.1" },
        { new DataPrimitve(1.5m), "1.5" },
        { new DataPrimitve("say \"hi\" \\ now"), "\"say \\\"hi\\\" \\\\ now\"" },
        { new DataPrimitve("line\nbreak\ttab\u0001"), "\"line\\nbreak\\ttab\\u0001\"" },
        { new DataPrimitve("héllo"), "\"héllo\"" },
        { new DataPrimitve(true), "true" },
        { new DataPrimitve(new Guid("0f8fad5b-d9cb-469f-a165-70867728950e")), "\"0f8fad5b-d9cb-469f-a165-70867728950e\"" },
    };

    [Theory]
    [MemberData(nameof(Written_))]
    public void ValuesAreWrittenAsStandardJsonInBothForms(DataPrimitve value, string json)
    {
        Assert.Equal(json, Written(value)[1..^1]);
        Assert.Equal(json, Bytes(value));
    }

    [Fact]
    public void WrittenTextReadsBackToTheSameValues()
    {
        // The list holds a C# null and the null element side by side; both keep their place, so
        // three items come back.
        var obj = new DataObject { { "text", new DataPrimitve("a\"b\\c\nd\u001f") }, { "list", new DataArray(new DataElement?[] { null, DataElement.Null, new DataPrimitve(2.25) }) } };

        var again = DataElement.Parse(obj.ToString());

        Assert.Equal("a\"b\\c\nd\u001f", (string)again["text"]);
        Assert.Equal(3, again["list"].Count);
        Assert.Equal(2.25, (double)again["list"][2]);
        Assert.Equal(obj.ToString(), Bytes(obj));
    }

    [Fact]
    public void NumbersIgnoreTheCurrentCulture()
    {
        // InvariantCulture is read-only, so a clone takes the comma. The finally block puts the
        // old culture back for whatever runs next on this thread.
        var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        comma.NumberFormat.NumberDecimalSeparator = ",";
        var saved = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = comma;
        try
        {
            Assert.Equal("[1.5, 2.25]", new DataArray(new DataElement?[] { new DataPrimitve(1.5), new DataPrimitve(2.25f) }).ToString());
            Assert.Equal(1.5, (double)DataElement.Parse("[\"1.5\"]")[0]);
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }

    /// <summary>
    /// The rows cover a comment, single quotes, a trailing comma, a cut-off object, empty text and
    /// a bare null, which is valid JSON but still refused. ThrowsAny also accepts types derived
    /// from JsonException.
    /// </summary>
    [Theory]
    [InlineData("{\"a\":1 // note\n}")]
    [InlineData("{'a':1}")]
    [InlineData("[1,2,]")]
    [InlineData("{\"a\":")]
    [InlineData("")]
    [InlineData("null")]
    public void MalformedOrEmptyTextIsAReadingError(string json)
        => Assert.ThrowsAny<JsonException>(() => DataElement.Parse(json));

    /// <summary>
    /// Reading stops once the first value is complete, so what follows it is no error.
    /// </summary>
    [Fact]
    public void OnlyTheFirstValueOfATextIsRead()
        => Assert.Equal(1, DataElement.Parse("[1] trailing words").Count);

    [Fact]
    public void MissingWritersAreArgumentErrors()
    {
        var obj = new DataObject();
        // The cast chooses the overload, since a bare null would fit both.
        Assert.Equal("stream", Assert.Throws<ArgumentNullException>(() => obj.Save((Stream)null!)).ParamName);
        Assert.Equal("textWriter", Assert.Throws<ArgumentNullException>(() => obj.Save((TextWriter)null!)).ParamName);
    }
}
