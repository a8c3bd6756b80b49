using System.Numerics;
using System.Runtime.CompilerServices;

namespace Gymnast.Engine;

/// <summary>
/// A 64-bit digest of everything a picture is drawn from, so a backend can tell whether drawing it again would give
/// the same picture. Objects count by identity, assets by identity and version, numbers by their bits.
/// </summary>
internal struct PictureSignature
{
    private const ulong Prime = 0x100000001b3UL;
    private ulong hash;

    public PictureSignature() => hash = 0xcbf29ce484222325UL;

    public readonly ulong Value => hash;

    public void Add(int value)
    {
        hash = (hash ^ (uint)value) * Prime;
        hash ^= hash >> 29;
    }

    public void Add(bool value) => Add(value ? 1 : 0);

    public void Add(float value) => Add(BitConverter.SingleToInt32Bits(value));

    public void Add(Vector2 v) { Add(v.X); Add(v.Y); }

    public void Add(Vector3 v) { Add(v.X); Add(v.Y); Add(v.Z); }

    public void Add(Vector4 v) { Add(v.X); Add(v.Y); Add(v.Z); Add(v.W); }

    public void Add(Color c) { Add(c.R); Add(c.G); Add(c.B); Add(c.A); }

    public void Add(Rect r) { Add(r.X); Add(r.Y); Add(r.Width); Add(r.Height); }

    public void Add(Quaternion q) { Add(q.X); Add(q.Y); Add(q.Z); Add(q.W); }

    public void Add(in Matrix4x4 m)
    {
        Add(m.M11); Add(m.M12); Add(m.M13); Add(m.M14);
        Add(m.M21); Add(m.M22); Add(m.M23); Add(m.M24);
        Add(m.M31); Add(m.M32); Add(m.M33); Add(m.M34);
        Add(m.M41); Add(m.M42); Add(m.M43); Add(m.M44);
    }

    /// <summary>An object by identity (null counts as well).</summary>
    public void AddObject(object? o) => Add(o is null ? 0 : RuntimeHelpers.GetHashCode(o));

    /// <summary>A texture by identity and version: new pixels, a new picture.</summary>
    public void Add(Texture? t)
    {
        AddObject(t);
        if (t is not null) Add(t.Version);
    }

    /// <summary>A mesh by identity and version.</summary>
    public void Add(Mesh m)
    {
        AddObject(m);
        Add(m.Version);
    }
}
