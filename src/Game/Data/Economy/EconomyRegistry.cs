namespace Gymnast.Data;

/// <summary>Registers the economy's templates with the engine, before the first scene loads.</summary>
public static class EconomyRegistry
{
    public static void RegisterAll()
    {
        ShopModalTemplate.Register();
        Engine.Resources.RegisterTemplate(GameButtonStateControl.GetFreeParticle,
            () => GameFramework.RankFireworks.Template(GameButtonStateControl.GetFreeParticle, new System.Numerics.Vector2(60, 60), 1, 10, 110));
    }
}
