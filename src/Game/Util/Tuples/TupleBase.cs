using System.Collections;
using System.Text;

namespace Gymnast.Util.Tuples;

/// <summary>Structural equality, order, hash and text shared by the tuples of one to eight elements.</summary>
/// <remarks>The eight-element tuple exposes its nested rest as its last element, so every algorithm here reads elements by position only.</remarks>
public abstract class TupleBase : IStructuralEquatable, IStructuralComparable, IComparable, ITuple
{
    private readonly object?[] items;

    private protected TupleBase(params object?[] items) => this.items = items;

    /// <summary>Number of positions, the nested rest counting as one.</summary>
    private int Size => items.Length;

    /// <summary>The element at a position.</summary>
    private protected object? this[int index] => items[index];

    /// <summary>True for the eight-element form, whose last position is the nested tuple.</summary>
    private protected virtual bool HasRest => false;

    public override bool Equals(object? obj) => ((IStructuralEquatable)this).Equals(obj, EqualityComparer<object>.Default);

    public override int GetHashCode() => ((IStructuralEquatable)this).GetHashCode(EqualityComparer<object>.Default);

    public override string ToString() => "(" + ((ITuple)this).ToString() + ")";

    bool IStructuralEquatable.Equals(object? other, IEqualityComparer comparer)
    {
        if (other is null || other.GetType() != GetType()) return false;
        var that = (TupleBase)other;
        for (int i = 0; i < Size; i++)
            if (!comparer.Equals(this[i], that[i])) return false;
        return true;
    }

    int IStructuralEquatable.GetHashCode(IEqualityComparer comparer)
    {
        int H(int i) => this[i] is { } e ? comparer.GetHashCode(e) : 0;
        static int C(int a, int b) => unchecked(a * 33) ^ b;
        if (Size == 1) return H(0);
        if (Size == 2) return C(H(0), H(1));
        if (Size == 3) return C(C(H(0), H(1)), H(2));
        int first4 = C(C(H(0), H(1)), C(H(2), H(3)));
        return Size switch
        {
            4 => first4,
            5 => C(first4, H(4)),
            6 => C(first4, C(H(4), H(5))),
            7 => C(first4, C(C(H(4), H(5)), H(6))),
            _ => C(first4, C(C(H(4), H(5)), C(H(6), H(7)))),
        };
    }

    int IStructuralComparable.CompareTo(object? other, IComparer comparer)
    {
        if (other is null) return 1;
        if (other.GetType() != GetType()) throw new ArgumentException($"Argument must be of type {GetType()}.", nameof(other));
        var that = (TupleBase)other;
        for (int i = 0; i < Size; i++)
        {
            int c = comparer.Compare(this[i], that[i]);
            if (c != 0) return c;
        }
        return 0;
    }

    int IComparable.CompareTo(object? obj) => ((IStructuralComparable)this).CompareTo(obj, Comparer.Default);

    string ITuple.ToString()
    {
        var sb = new StringBuilder();
        for (int i = 0; i < Size; i++)
        {
            if (i > 0) sb.Append(", ");
            // The nested rest is written flat, without its own brackets.
            if (HasRest && i == Size - 1) sb.Append(((ITuple)this[i]!).ToString());
            else sb.Append(this[i]);
        }
        return sb.ToString();
    }
}
