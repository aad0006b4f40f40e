/*
 * Keeps what is saved for one kind of zombie, its health figures and a weak reference to its
 * template, and defines the component that carries such health figures.
 */
using Nexo;
using ZarnLibs;

namespace ZarnShooter;

/// <summary>A kind of zombie, as the resource registry lists it.</summary>
internal sealed class ZombieDefinitions : DataAssetRegistryEntry
{
    [Saved] public ZombieProperties zombieProperties = new();
    [Saved] public ZombieData zombieData = new();

    internal sealed class ZombieProperties
    {
        public float Health = 100;
        public float CurrentHealth = 100;
    }

    internal sealed class ZombieData
    {
        [AssetType(typeof(Template))] public WeakAssetReference zombieTemplate = new();
    }
}

[Zombie(0)]
internal sealed class ZombiePropertiesComponent
{
    public ZombieDefinitions.ZombieProperties ZombiePropertiesData = new();
}
