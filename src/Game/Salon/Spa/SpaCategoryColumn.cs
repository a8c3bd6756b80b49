/*
 * Lays the children out again on each LateUpdate, so added or removed ones are picked up without a
 * call.
 */
using System.Numerics;
using Gymnast.Engine;

namespace Gymnast.Salon;

/// <summary>Stacks its children top down, centred, <see cref="spacing"/> apart.</summary>
public sealed class SpaCategoryColumn : Behaviour
{
#pragma warning disable IDE1006
    public float spacing = 140f;
#pragma warning restore IDE1006

    protected override void LateUpdate() => Layout();

    public void Layout()
    {
        int n = Transform.ChildCount;
        // Three children at 140 apart give a top of 140, then 0 and -140.
        float top = (n - 1) / 2f * spacing;
        for (int i = 0; i < n; i++) Transform.GetChild(i).LocalPosition = new Vector3(0, top - i * spacing, 0);
    }
}
