using Nexo;
using Nexo.Animation;

namespace ZarnShooter.App;

/// <summary>A gun that fires bullets for as long as its trigger is held, one a frame at most.</summary>
internal sealed class AutomaticShooting : Component
{
    [Saved] public Template bulletTemplate { get; set; } = null!;

    /// <summary>In seconds.</summary>
    [Saved] public float coolDownPeriod { get; set; }

    [Saved] public Transform firingPos { get; set; } = null!;

    [Saved] public ShellEjecting? shellEjecting { get; set; }

    [Saved] public bool isShooting { get; set; }

    /// <summary>The seconds until the next shot may fire.</summary>
    [Saved] public float counter { get; set; }

    public void StartShooting() => (isShooting, counter) = (true, 0);

    public void StopShooting() => isShooting = false;

    public void Shoot()
    {
        bulletTemplate.Spawn(firingPos.Position, firingPos.Rotation).Require<Bullet>().StartFlying();
        shellEjecting?.EjectShell();
    }

    protected override void OnFrame()
    {
        if (counter > 0)
        {
            counter -= GameTime.Delta;
        }

        if (isShooting && counter <= 0)
        {
            Shoot();
            counter = coolDownPeriod;
        }
    }
}

/// <summary>Throws out the spent case of a shot.</summary>
internal sealed class ShellEjecting : Component
{
    [Saved] public ClipPlayer shellAnimation { get; set; } = null!;

    /// <summary>Plays the clip from its beginning, also if it is still playing.</summary>
    public void EjectShell() => shellAnimation.Play();
}
