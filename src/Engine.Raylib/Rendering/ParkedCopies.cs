using System.Diagnostics.CodeAnalysis;

namespace Gymnast.Engine.RaylibBackend;

/// <summary>
/// GPU copies of assets nothing has drawn for a while, held without holding their assets: while an asset lives its
/// copy waits here to be taken back when it is drawn again, and once the asset is collected its copy is let go.
/// Main thread only.
/// </summary>
internal sealed class ParkedCopies<TAsset, TCopy> where TAsset : EngineObject where TCopy : class
{
    private readonly List<(WeakReference<TAsset> Asset, TCopy Copy)> parked = [];

    public int Count => parked.Count;

    public void Park(TAsset asset, TCopy copy) => parked.Add((new WeakReference<TAsset>(asset), copy));

    /// <summary>Takes the copy of an asset back out; false when none is parked for it.</summary>
    public bool TryTake(TAsset asset, [NotNullWhen(true)] out TCopy? copy)
    {
        for (int i = 0; i < parked.Count; i++)
            if (parked[i].Asset.TryGetTarget(out var held) && ReferenceEquals(held, asset))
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
            if (!parked[i].Asset.TryGetTarget(out var held) || held.IsDestroyed)
            {
                unload(parked[i].Copy);
                RemoveAt(i);
            }
    }

    public void Clear(Action<TCopy> unload)
    {
        foreach (var (_, copy) in parked) unload(copy);
        parked.Clear();
    }

    private void RemoveAt(int i)
    {
        parked[i] = parked[^1];
        parked.RemoveAt(parked.Count - 1);
    }
}
