/*
 * Stands in for a lockable state control, so a test can read how often its key was released.
 */
using Gymnast.Publishing;

namespace Gymnast.Game.Tests.Publishing;

/// <summary>A lockable item that counts its releases.</summary>
internal sealed class FakeLockable : IZuvoLockableStateControl
{
    public FakeLockable(string key) => Key = key;

    public string Key { get; }

    public int Releases { get; private set; }

    public string GetRVKey() => Key;

    public void OnRvReleased() => Releases++;
}
