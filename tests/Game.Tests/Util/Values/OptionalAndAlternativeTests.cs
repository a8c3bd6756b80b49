/*
 * Checks three small value holders. An optional value can be switched off, an alternative holds
 * two values with one selected, and a range has two ends. For the first two, a switch decides what
 * reads and writes reach, while the stored values outlast switching. Their ValueIsEquals methods
 * compare what is in use, and exist both as instance methods and as static ones that accept null.
 */
using Gymnast.Util.Values;

namespace Gymnast.Game.Tests.Util.Values;

public class OptionalAndAlternativeTests
{
    [Fact]
    public void StoredValueSurvivesSwitchingOffAndWritesWhileOffAreDropped()
    {
        // The constructor with a value switches the property on, and the initializer then switches
        // it off with 5 still stored. Reading while off gives 0, the default of int.
        var p = new ZuvoOptionalIntProperty(5) { Used = false };
        Assert.Equal(0, p.Value);
        p.Value = 7;
        p.Used = true;
        Assert.Equal(5, p.Value);
        p.Value = 9;
        Assert.Equal(9, p.Value);
        Assert.False(new ZuvoOptionalIntProperty().Used);
    }

    /// <summary>
    /// Two switched-off properties are equal whatever they store, as with 1 and 2. One on and one
    /// off differ even with the same 3 stored, and null equals only null.
    /// </summary>
    public static TheoryData<ZuvoOptionalProperty<int>?, ZuvoOptionalProperty<int>?, bool> IntPairs => new()
    {
        { new ZuvoOptionalIntProperty(1) { Used = false }, new ZuvoOptionalIntProperty(2) { Used = false }, true },
        { new ZuvoOptionalIntProperty(3), new ZuvoOptionalIntProperty(3) { Used = false }, false },
        { new ZuvoOptionalIntProperty(3), new ZuvoOptionalIntProperty(3), true },
        { new ZuvoOptionalIntProperty(3), new ZuvoOptionalIntProperty(4), false },
        { new ZuvoOptionalIntProperty(3), null, false },
        { null, new ZuvoOptionalIntProperty(3), false },
        { null, null, true },
    };

    [Theory]
    [MemberData(nameof(IntPairs))]
    public void StaticValueIsEquals(ZuvoOptionalProperty<int>? a, ZuvoOptionalProperty<int>? b, bool expected)
        => Assert.Equal(expected, ZuvoOptionalProperty<int>.ValueIsEquals(a, b));

    [Fact]
    public void TextAndReferenceValues()
    {
        Assert.True(new ZuvoOptionalStringProperty(null).ValueIsEquals(new ZuvoOptionalStringProperty(null)));
        Assert.False(new ZuvoOptionalStringProperty(null).ValueIsEquals(new ZuvoOptionalStringProperty("x")));
        Assert.False(new ZuvoOptionalStringProperty("x").ValueIsEquals(new ZuvoOptionalStringProperty(null)));
        // Concat creates a new string at run time, so this passes only if text is compared by
        // content and not by reference.
        Assert.True(new ZuvoOptionalStringProperty("ab").ValueIsEquals(new ZuvoOptionalStringProperty(string.Concat("a", "b"))));

        var range = new ZuvoFloatRange(1, 2);
        // Ranges are compared by reference: equal ends in two objects do not match, while the next
        // line shares one range object and does.
        Assert.False(new ZuvoOptionalFloatRangeProperty(1, 2).ValueIsEquals(new ZuvoOptionalFloatRangeProperty(1, 2)));
        Assert.True(new ZuvoOptionalFloatRangeProperty(range).ValueIsEquals(new ZuvoOptionalFloatRangeProperty(range)));
        Assert.Null(new ZuvoOptionalFloatRangeProperty().Value);
        Assert.True(new ZuvoOptionalIntRangeProperty(3, 4).Used);
    }

    [Fact]
    public void FloatsAndVectorsCompareExactly()
    {
        Assert.False(new ZuvoOptionalFloatProperty(1f).ValueIsEquals(new ZuvoOptionalFloatProperty(1.00001f)));
        // There is no tolerance here, and NaN differs from itself, also inside a rectangle.
        Assert.False(new ZuvoOptionalFloatProperty(float.NaN).ValueIsEquals(new ZuvoOptionalFloatProperty(float.NaN)));
        Assert.False(new ZuvoOptionalRectProperty(new(0, 0, 1, float.NaN)).ValueIsEquals(new ZuvoOptionalRectProperty(new(0, 0, 1, float.NaN))));
        Assert.True(new ZuvoOptionalRectProperty(new(0, 0, 1, 2)).ValueIsEquals(new ZuvoOptionalRectProperty(new(0, 0, 1, 2))));
    }

    [Fact]
    public void LayerMasksCompareByBits()
    {
        var a = new ZuvoOptionalLayerMaskProperty(0b101);
        Assert.True(a.Used);
        // Binary 101 is 5, so the number and the mask object hold the same bits.
        Assert.True(a.ValueIsEquals(new ZuvoOptionalLayerMaskProperty(new Gymnast.Engine.LayerMask(5))));
        Assert.False(a.ValueIsEquals(new ZuvoOptionalLayerMaskProperty(4)));
        Assert.Equal(0, new ZuvoOptionalLayerMaskProperty().Value.Value);
    }

    [Fact]
    public void OptionalTextShowsTheReadValue()
    {
        // The text is built from the value as read, so the stored 3 shows as 0 while the property
        // is off.
        Assert.Equal("[ZuvoOptionalProperty: Used=False, Value=0]", new ZuvoOptionalIntProperty(3) { Used = false }.ToString());
        Assert.Equal("[ZuvoOptionalProperty: Used=True, Value=3]", new ZuvoOptionalIntProperty(3).ToString());
    }

    [Fact]
    public void AlternativeReadsAndWritesOnlyTheSelectedSide()
    {
        var p = new ZuvoAlternativeProperty<int, string>("name");
        Assert.False(p.FirstUsed);
        Assert.Equal(0, p.First);
        // The text side is selected, so this write is dropped and First still reads 0 after
        // switching.
        p.First = 5;
        p.FirstUsed = true;
        Assert.Equal(0, p.First);
        // The unselected side reads as its default although "name" is still stored, as switching
        // back shows.
        Assert.Null(p.Second);
        p.First = 6;
        p.FirstUsed = false;
        Assert.Equal("name", p.Second);
        p.FirstUsed = true;
        // The 6 written while First was selected is still there after switching away and back.
        Assert.Equal(6, p.First);

        var fresh = new ZuvoAlternativeProperty<int, string>();
        Assert.True(fresh.FirstUsed);
        Assert.Equal(0, fresh.First);
    }

    [Fact]
    public void AlternativeEqualityIgnoresTheUnselectedSide()
    {
        // The initializers run in order, so FirstUsed must come before First; the other way round,
        // the 5 would be dropped. The stored "left" plays no part in the comparison.
        var a = new ZuvoAlternativeProperty<int, string>("left") { FirstUsed = true, First = 5 };
        var b = new ZuvoAlternativeProperty<int, string>(5);
        Assert.True(a.ValueIsEquals(b));
        // The number 5 and the text "5" are on different sides, which makes them unequal before
        // any values are compared.
        Assert.False(new ZuvoAlternativeProperty<int, string>(5).ValueIsEquals(new ZuvoAlternativeProperty<int, string>("5")));
        Assert.True(new ZuvoAlternativeProperty<int, string>("5").ValueIsEquals(new ZuvoAlternativeProperty<int, string>("5")));
        Assert.True(new ZuvoAlternativeProperty<int, string>((string)null!).ValueIsEquals(new ZuvoAlternativeProperty<int, string>((string)null!)));
        Assert.False(new ZuvoAlternativeProperty<int, string>("x").ValueIsEquals(null));
        Assert.True(ZuvoAlternativeProperty<int, string>.ValueIsEquals(null, null));
        Assert.False(ZuvoAlternativeProperty<int, string>.ValueIsEquals(null, b));
    }

    [Fact]
    public void AlternativeTextNamesTheSelectedSide()
    {
        Assert.Equal("[ZuvoAlternativeProperty: FirstUsed=False, Second=tap]", new ZuvoAlternativeProperty<int, string>("tap").ToString());
        Assert.Equal("[ZuvoAlternativeProperty: FirstUsed=True, First=4]", new ZuvoAlternativeProperty<int, string>(4).ToString());
    }

    [Fact]
    public void RangesKeepTheirEndsAsGiven()
    {
        // The ends are neither sorted nor checked, so a range may run from 5 down to 2.
        var r = new ZuvoFloatRange(5, 2);
        Assert.Equal((5f, 2f), (r.From, r.To));
        r.To = 9;
        Assert.Equal(5f, r.From);
        Assert.NotEqual(new ZuvoFloatRange(1, 2), new ZuvoFloatRange(1, 2));
        Assert.Equal("[ZuvoRange: From=1, To=2]", new ZuvoIntRange(1, 2).ToString());
    }
}
