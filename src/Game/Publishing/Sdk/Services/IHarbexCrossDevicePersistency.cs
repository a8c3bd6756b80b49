namespace Gymnast.Publishing;

/// <summary>Cross-device stored keys (not provided by this build).</summary>
public interface IHarbexCrossDevicePersistency : IHarbexService
{
    void OnKeysChanged(string[] keys, CDPReason reason);
}
