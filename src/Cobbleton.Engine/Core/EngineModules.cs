namespace Cobbleton.Engine.Core;

/// <summary>Installs the engine's optional systems into a new world, in a fixed order.</summary>
internal static class EngineModules
{
    public static void Install(World world)
    {
        Assets.AssetRegistry.Install(world);
    }
}
