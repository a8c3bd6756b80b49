using Gymnast.Core;
using Gymnast.Util;

namespace Gymnast.Presentation;

/// <summary>The batch load both asset managers share: one task per name, the handler called once all have ended.</summary>
internal static class ResourceBatch
{
    public static void Load(IAssetManager manager, IEnumerable<string> resourceNames, Action<DefaultingDictionary<string, object?>> handler)
    {
        var loaded = new DefaultingDictionary<string, object?>(null);
        var names = resourceNames.ToList();
        int pending = names.Count;
        if (pending == 0)
        {
            handler(loaded);
            return;
        }
        foreach (var name in names)
        {
            var task = manager.LoadResource<object>(name);
            task.Start(ending =>
            {
                if (ending.IsOk()) loaded[name] = task.Result;
                if (--pending == 0) handler(loaded);
            }, -1);
        }
    }
}
