using Gymnast.Core;
using Gymnast.Core.Injection;
using Gymnast.Engine;

namespace Gymnast.Composition;

/// <summary>The framework's context base: commands in every context are driven by dispatching signals.</summary>
public abstract class BaseContext : Context
{
    protected BaseContext(IContextView view, SceneObject viewObject) : base(view, viewObject) { }

    public override Context Start()
    {
        base.Start();
        return this;
    }

    public void SendStartSignal() => InjectionBinder.GetInstance<StartSignal>().Dispatch();

    public void SendOnDestroySignal() => InjectionBinder.GetInstance<OnDestroySignal>().Dispatch();
}
