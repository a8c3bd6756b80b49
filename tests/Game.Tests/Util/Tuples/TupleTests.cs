/*
 * Checks the project's own tuples for equality, hashing, ordering, text and the nesting used from
 * eight elements on, and then a mutable pair. The alias makes Tuple mean the project's class
 * instead of System.Tuple. Tuples compare by their elements, either with default comparers or with
 * ones passed through the structural interfaces, while pairs compare by identity.
 */
using System.Collections;
using Gymnast.Util.Tuples;
using Tuple = Gymnast.Util.Tuples.Tuple;

namespace Gymnast.Game.Tests.Util.Tuples;

public class TupleTests
{
    [Fact]
    public void EqualityAndHashAreStructural()
    {
        var a = Tuple.Create(1, "a");
        Assert.Equal(a, Tuple.Create(1, "a"));
        Assert.Equal(a.GetHashCode(), Tuple.Create(1, "a").GetHashCode());
        Assert.NotEqual(a, Tuple.Create(1, "b"));
        Assert.False(a.Equals(Tuple.Create(1, "a", 2)));
        // The elements are equal but the type arguments differ, and that alone makes the tuples
        // unequal.
        Assert.False(a.Equals(Tuple.Create<int, object>(1, "a")));
        Assert.False(a.Equals(null));
    }

    [Fact]
    public void HashCombinesElementsPairwise()
    {
        // Restates the combining step so that the expected trees can be written out. An int hashes
        // to itself, so (1, 2) gives 33 ^ 2 = 35.
        static int C(int x, int y) => unchecked(33 * x) ^ y;
        Assert.Equal(35, Tuple.Create(1, 2).GetHashCode());
        Assert.Equal(7, Tuple.Create(7).GetHashCode());
        Assert.Equal(C(C(1, 2), 3), Tuple.Create(1, 2, 3).GetHashCode());
        // Elements are combined in pairs and then pairs of pairs, not in one chain from left to
        // right. With seven elements the last has no partner and joins the hash of 5 and 6
        // directly.
        Assert.Equal(C(C(C(1, 2), C(3, 4)), C(C(5, 6), 7)), Tuple.Create(1, 2, 3, 4, 5, 6, 7).GetHashCode());
        // The eighth element sits in a one-element tuple, whose hash is that of its element, so 8
        // enters the tree unchanged.
        Assert.Equal(C(C(C(1, 2), C(3, 4)), C(C(5, 6), C(7, 8))), Tuple.Create(1, 2, 3, 4, 5, 6, 7, 8).GetHashCode());
        // A null element counts as hash 0.
        Assert.Equal(C(0, 1), Tuple.Create<string?, int>(null, 1).GetHashCode());
        // Here 33 times the first hash overflows and must wrap without an exception.
        Assert.Equal(C(int.MaxValue, 1), Tuple.Create(int.MaxValue, 1).GetHashCode());
    }

    [Fact]
    public void OrderComparesElementsInTurnAndMissingElementsFirst()
    {
        IComparable a = Tuple.Create(1, "b");
        Assert.True(a.CompareTo(Tuple.Create(1, "c")) < 0);
        Assert.True(a.CompareTo(Tuple.Create(0, "z")) > 0);
        Assert.Equal(0, a.CompareTo(Tuple.Create(1, "b")));
        // A tuple sorts after null, and a null element sorts before any text.
        Assert.Equal(1, a.CompareTo(null));
        Assert.True(((IComparable)Tuple.Create<string?>(null)).CompareTo(Tuple.Create<string?>("x")) < 0);
        Assert.Equal(0, ((IComparable)Tuple.Create<string?>(null)).CompareTo(Tuple.Create<string?>(null)));
    }

    [Fact]
    public void OrderAgainstAnotherKindOfTupleFails()
    {
        IComparable a = Tuple.Create(1, "b");
        var e = Assert.Throws<ArgumentException>(() => a.CompareTo(Tuple.Create(1, "b", 3)));
        Assert.Equal("other", e.ParamName);
        Assert.Throws<ArgumentException>(() => ((IStructuralComparable)a).CompareTo("text", Comparer.Default));
    }

    [Fact]
    public void StructuralFormsUseTheGivenComparers()
    {
        var a = Tuple.Create("A", "b");
        IStructuralEquatable eq = a;
        Assert.True(eq.Equals(Tuple.Create("a", "B"), StringComparer.OrdinalIgnoreCase));
        // Equal under a comparer must also mean an equal hash under that comparer, or hashed
        // collections would miss the entry.
        Assert.Equal(eq.GetHashCode(StringComparer.OrdinalIgnoreCase), ((IStructuralEquatable)Tuple.Create("a", "B")).GetHashCode(StringComparer.OrdinalIgnoreCase));
        Assert.Equal(0, ((IStructuralComparable)a).CompareTo(Tuple.Create("a", "B"), StringComparer.OrdinalIgnoreCase));
    }

    [Fact]
    public void TextListsTheElementsFlat()
    {
        Assert.Equal("(5)", Tuple.Create(5).ToString());
        Assert.Equal("(1, 2, 3, 4, 5, 6, 7, 8)", Tuple.Create(1, 2, 3, 4, 5, 6, 7, 8).ToString());
        Assert.Equal("(1, )", Tuple.Create<int, string?>(1, null).ToString());
        // The ITuple form leaves out the parentheses that the public form adds.
        Assert.Equal("1, 2", ((ITuple)Tuple.Create(1, 2)).ToString());
        // The alias covers only the non-generic class, so the generic types need their full names.
        // Rest holds 8 and 9, and the text shows all nine elements without inner parentheses.
        var nested = new Gymnast.Util.Tuples.Tuple<int, int, int, int, int, int, int, Gymnast.Util.Tuples.Tuple<int, int>>(1, 2, 3, 4, 5, 6, 7, Tuple.Create(8, 9));
        Assert.Equal("(1, 2, 3, 4, 5, 6, 7, 8, 9)", nested.ToString());
        Assert.Equal(9, nested.Rest.Item2);
    }

    [Fact]
    public void EightElementTupleNeedsATupleAsRest()
    {
        // Calling the constructor directly does not wrap the eighth value as Create does, so a
        // plain int is refused.
        var e = Assert.Throws<ArgumentException>(() => new Gymnast.Util.Tuples.Tuple<int, int, int, int, int, int, int, int>(1, 2, 3, 4, 5, 6, 7, 8));
        Assert.Equal("rest", e.ParamName);
        Assert.StartsWith("The last element of an eight element tuple must be a Tuple.", e.Message);
    }

    [Fact]
    public void PairsAreMutableAndComparedByIdentity()
    {
        var empty = new Pair<int, string>();
        Assert.Equal(0, empty.First);
        Assert.Null(empty.Second);
        var p = new Pair<int, int>(1, 2);
        // Equal contents are not enough for two pairs, unlike for tuples.
        Assert.NotEqual(p, new Pair<int, int>(1, 2));
        p.Second = 5;
        Assert.Equal(5, p.Second);
    }
}
