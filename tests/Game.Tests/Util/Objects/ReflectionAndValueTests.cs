/*
 * Checks finding and creating types by their simple name, and the test for numeric values.
 * StringPair serves as a type that can be created.
 */
using Gymnast.Util.Objects;
using Gymnast.Util.Text;

namespace Gymnast.Game.Tests.Util.Objects;

public class ReflectionAndValueTests
{
    [Fact]
    public void CreateMakesTheFirstTypeWithAParameterlessConstructor()
    {
        Assert.IsType<StringPair>(ReflectionUtils.Create("StringPair"));
        // A type that cannot be made without arguments gives null, just like an unknown name.
        Assert.Null(ReflectionUtils.Create("ISO3166Country"));
        Assert.Null(ReflectionUtils.Create("NoSuchTypeAnywhere"));
    }

    [Fact]
    public void FindTypesGivesAtMostOnePerModuleAndExcludesTheBaseItself()
    {
        Assert.Contains(typeof(StringPair), ReflectionUtils.FindTypes("StringPair"));
        // StringPair is not counted as derived from itself, but it passes with object as the base.
        Assert.Empty(ReflectionUtils.FindTypes("StringPair", typeof(StringPair)));
        Assert.Contains(typeof(StringPair), ReflectionUtils.FindTypes("StringPair", typeof(object)));
        Assert.Empty(ReflectionUtils.FindTypes("NoSuchTypeAnywhere"));
    }

    /// <summary>
    /// Eleven built-in numeric types count as numbers. A filled int? is boxed as a plain int, so it
    /// counts too, while char, bool, numeric text and nint do not.
    /// </summary>
    public static TheoryData<object?, bool> Numbers => new()
    {
        { (sbyte)1, true }, { (byte)1, true }, { (short)1, true }, { (ushort)1, true },
        { 1, true }, { 1u, true }, { 1L, true }, { ulong.MaxValue, true },
        { 1.5f, true }, { 1.5, true }, { 1.5m, true }, { (int?)3, true },
        { null, false }, { true, false }, { 'x', false }, { "123", false }, { (nint)1, false },
    };

    [Theory]
    [MemberData(nameof(Numbers))]
    public void IsNumber(object? value, bool expected) => Assert.Equal(expected, value.IsNumber());
}
