using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;

namespace Gymnast.Engine.RaylibBackend;

/// <summary>
/// GPU copies of assets nothing has drawn for a while, held without holding their assets: while an asset lives its
/// copy waits here to be taken back when it is drawn again, and once the asset is collected its copy is let go.
/// The assets are held by weak handles rather than weak-reference objects, so parking one makes no garbage.
/// Main thread only.
/// </summary>
internal sealed class ParkedCopies<TAsset, TCopy> where TAsset : EngineObject where TCopy : class
{
    // Room for a scene's worth of textures from the start, so parking them in a sweep does not grow the list mid-scene.
    private readonly List<(GCHandle Asset, TCopy Copy)> parked = new(512);

    /// <summary>How many copies wait here.</summary>
    public int Count => parked.Count;

    public void Park(TAsset asset, TCopy copy) => parked.Add((GCHandle.Alloc(asset, GCHandleType.Weak), copy));

    /// <summary>Takes the copy of an asset back out; false when none is parked for it.</summary>
    public bool TryTake(TAsset asset, [NotNullWhen(true)] out TCopy? copy)
    {
        for (int i = 0; i < parked.Count; i++)
            if (ReferenceEquals(parked[i].Asset.Target, asset))
            {
                copy = parked[i].Copy;
                RemoveAt(i);
                return true;
            }
        copy = null;
        return false;
    }

    /// <summary>Unloads the copies whose assets were collected or destroyed.</summary>
    public void Sweep(Action<TCopy> unload)
    {
        for (int i = parked.Count - 1; i >= 0; i--)
            if (parked[i].Asset.Target is not TAsset held || held.IsDestroyed)
            {
                unload(parked[i].Copy);
                RemoveAt(i);
            }
    }

    public void Clear(Action<TCopy> unload)
    {
        foreach (var (asset, copy) in parked)
        {
            asset.Free();
            unload(copy);
        }
        parked.Clear();
    }

    private void RemoveAt(int i)
    {
        parked[i].Asset.Free();
        parked[i] = parked[^1];
        parked.RemoveAt(parked.Count - 1);
    }
}
