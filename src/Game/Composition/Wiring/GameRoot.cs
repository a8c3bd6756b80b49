using Gymnast.Core.Injection;
using Gymnast.Engine;

namespace Gymnast.Composition;

/// <summary>The component on the persistent object "GameRoot" that hosts the game context.</summary>
public sealed class GameRoot : Behaviour, IContextView
{
#pragma warning disable IDE1006
    public Context? context { get; set; }
    public bool requiresContext { get; set; }
    public bool registeredWithContext { get; set; }
    public bool autoRegisterWithContext => false;
    public bool enabled => Enabled;
#pragma warning restore IDE1006

    /// <summary>Creates the game context, keeps the object across loads and places it under the parent.</summary>
    public void Init(SceneObject parent)
    {
        context = new GameContext(this, SceneObject);
        SceneObject.KeepAcrossLoads();
        Transform.SetParent(parent.Transform, worldPositionStays: false);
    }

    protected override void OnDestroy()
    {
        if (context is not BaseContext game) return;
        game.SendOnDestroySignal();
        Context.FirstContext?.RemoveContext(game);
    }
}
