using Gymnast.Engine.Java;

namespace Gymnast.Publishing;

/// <summary>
/// A framework provider's SDK module, looked up once the SDK is set up. Asked for before that it answers null and logs
/// the "not finished" error once. A desktop player never sets the SDK up, so there it answers null quietly: nothing is
/// left unfinished, the module just is not there.
/// </summary>
internal sealed class HarbexModule<T> where T : class
{
    private readonly Func<HARBEXMgr, T?> _lookup;
    private T? _module;
    private bool _missingLogged;

    public HarbexModule(Func<HARBEXMgr, T?> lookup) => _lookup = lookup;

    public T? Get()
    {
        if (_module is not null) return _module;
        if (HARBEXMgr.Instance.IsHarbexValidQuietly()) return _module = _lookup(HARBEXMgr.Instance);
        if (!_missingLogged && !NativePlatform.IsDesktopPlayer)
        {
            _missingLogged = true;
            HARBEXMgr.Instance.IsHarbexValid();
        }
        return null;
    }
}
