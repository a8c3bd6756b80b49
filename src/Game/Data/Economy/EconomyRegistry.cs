namespace Gymnast.Data;

/// <summary>Registers the economy's templates with the engine, before the first scene loads.</summary>
public static class EconomyRegistry
{
    public static void RegisterAll() => ShopModalTemplate.Register();
}
