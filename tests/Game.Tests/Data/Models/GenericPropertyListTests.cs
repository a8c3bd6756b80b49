/*
 * Tests the typed property accessors that work directly on a plain list of id, type and text
 * value. Reads can change the list by adding a missing entry, and writes go to the first entry
 * with a matching id or append a new one.
 */
using Gymnast.Data;

namespace Gymnast.Game.Tests.Data.Models;

public class GenericPropertyListTests
{
    [Fact]
    public void ReadingAMissingPropertyAddsItWithItsDefault()
    {
        var list = new List<GenericPropertyData>();

        Assert.False(list.GetBoolProperty("flag"));
        Assert.Equal(0f, list.GetIntProperty("count"));
        Assert.Null(list.GetStringProperty("name"));

        // Entries appear in the order of the reads. Defaults are stored as text, "False" and "0",
        // while the string default stays null.
        Assert.Equal(new[] { ("flag", PropertyType.Bool, "False"), ("count", PropertyType.Int, "0"), ("name", PropertyType.String, (string?)null) },
                     list.Select(p => (p.id, p.type, p.value)));
    }

    [Theory]
    [InlineData("true", true)]
    [InlineData("True", true)]
    [InlineData("FALSE", false)]
    [InlineData("yes", false)]
    public void BooleansReadInAnyLetterCase(string stored, bool expected)
    {
        var list = new List<GenericPropertyData> { new("flag", PropertyType.Bool, stored) };
        Assert.Equal(expected, list.GetBoolProperty("flag"));
    }

    [Fact]
    public void WritesKeepTheStoredTypeAndUseTheFirstEntry()
    {
        var list = new List<GenericPropertyData> { new("p", PropertyType.Float, "1.5"), new("p", PropertyType.Int, "9") };

        Assert.Equal(1.5f, list.GetFloatProperty("p"));
        // The String type passed here is ignored because "p" exists: the first entry stays Float
        // and takes "2.5", and the duplicate keeps "9".
        list.SetProperty("p", PropertyType.String, "2.5");
        list.SetProperty("b", true);

        Assert.Equal(PropertyType.Float, list[0].type);
        Assert.Equal("2.5", list[0].value);
        Assert.Equal("9", list[1].value);
        Assert.Equal("true", list[2].value);
        // Unlike a boolean, where "yes" reads as false, unparsable number text throws.
        Assert.Throws<FormatException>(() => new List<GenericPropertyData> { new("n", PropertyType.Int, "many") }.GetIntProperty("n"));
    }
}
