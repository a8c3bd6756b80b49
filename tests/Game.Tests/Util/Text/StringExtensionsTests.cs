/*
 * Checks text helpers for short number formats, truncation, byte conversion and title case, along
 * with a standard deviation over doubles. The tests are independent and share no state. Most are
 * tables whose rows sit on the limits where the output changes form.
 */
using Gymnast.Util.Text;

namespace Gymnast.Game.Tests.Util.Text;

public class StringExtensionsTests
{
    /// <summary>
    /// The unit and the number of decimals are chosen before rounding. So 99999 becomes 100.0K and
    /// 999999 becomes 1000.0K instead of moving up to M. Each unit shows three decimals below ten
    /// and one from ten on; numbers under 1000, negative ones included, stay plain.
    /// </summary>
    [Theory]
    [InlineData(999, "999")]
    [InlineData(1000, "1.000K")]
    [InlineData(1234, "1.234K")]
    [InlineData(10000, "10.0K")]
    [InlineData(99999, "100.0K")]
    [InlineData(999999, "1000.0K")]
    [InlineData(1000000, "1.000M")]
    [InlineData(9999999, "10.000M")]
    [InlineData(10000000, "10.0M")]
    [InlineData(999999999, "1000.0M")]
    [InlineData(1000000000, "1.000G")]
    [InlineData(2147483647, "2.147G")]
    [InlineData(0, "0")]
    [InlineData(-5, "-5")]
    [InlineData(-2000000, "-2000000")]
    public void KiloFormatOfIntegers(int n, string expected) => Assert.Equal(expected, n.KiloFormat());

    /// <summary>
    /// Rounding goes towards negative infinity, so -0.5 becomes -1 and not 0.
    /// </summary>
    [Theory]
    [InlineData(999.9f, "999")]
    [InlineData(1000.7f, "1.000K")]
    [InlineData(-0.5f, "-1")]
    public void KiloFormatOfFloatsRoundsDownFirst(float n, string expected) => Assert.Equal(expected, n.KiloFormat());

    /// <summary>
    /// The limit counts only the kept characters; the suffix comes on top, so a cut text can be
    /// longer than the limit.
    /// </summary>
    [Theory]
    [InlineData("0123456789", 10, "0123456789")]
    [InlineData("0123456789", 11, "0123456789")]
    [InlineData("0123456789", 4, "0123... TRUNCATED")]
    [InlineData("0123456789", 0, "... TRUNCATED")]
    public void SSubstringCutsOnlyLongTexts(string text, int max, string expected) => Assert.Equal(expected, text.SSubstring(max));

    [Fact]
    public void ToByteArrayReplacesNonAsciiWithQuestionMarks()
    {
        // The default encoding turns é into a single 0x3F, whereas UTF-8 needs two bytes for it.
        Assert.Equal(new byte[] { 0x41, 0x3F, 0x7A }, "Aéz".ToByteArray());
        Assert.Equal(new byte[] { 0x41, 0xC3, 0xA9 }, "Aé".ToByteArray(System.Text.Encoding.UTF8));
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData("", true)]
    [InlineData(" ", false)]
    public void IsNullOrEmpty(string? text, bool expected) => Assert.Equal(expected, text.IsNullOrEmpty());

    [Fact]
    public void ToTitleLowersBeforeCapitalising() => Assert.Equal("Hello World", "hELLO wORLD".ToTitle());

    /// <summary>
    /// The sum of squares is divided by the count: the first row has mean 5 and squares adding up
    /// to 32, and 32 / 8 = 4 has root 2. Empty input gives 0 rather than NaN.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2.0, 4, 4, 4, 5, 5, 7, 9 }, 2.0)]
    [InlineData(new[] { 3.5 }, 0.0)]
    [InlineData(new double[0], 0.0)]
    [InlineData(new[] { 1.0, 3 }, 1.0)]
    public void StandardDeviationIsThePopulationOne(double[] values, double expected)
        => Assert.Equal(expected, values.StandardDeviation(), 12);
}
