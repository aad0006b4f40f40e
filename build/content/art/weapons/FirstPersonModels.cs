/*
 * Builds the hands' model with clips for both guns, and then each gun's own models. Every clip
 * asks a gun for a Stance, and the local Take turns it into a pose: the weapon bone first, then
 * both arms, which hang from it. Breath sits above the weapon, so the idle sway carries gun and
 * arms together.
 */
namespace ZarnShooter.ContentBuilder.Art;

/// <summary>The guns, and the pair of hands that holds them. The hands' origin is the player's eye.</summary>
internal sealed class FirstPersonModels : ModelRecipe
{
    protected override IEnumerable<Model> Models
    {
        get
        {
            Gun[] guns = [new Rifle(), new Revolver()];
            return [Hands(guns), .. guns.SelectMany(gun => gun.Build())];
        }
    }

    private static Model Hands(Gun[] guns)
    {
        var hands = new Model("hands");
        var breath = hands.Add("Breath");
        var weapon = breath.Add("Weapon");
        var right = new Arm(hands, weapon, side: 1, elbow: new Vector3(0.33f, -0.42f, 0.04f));
        var left = new Arm(hands, weapon, side: -1, elbow: new Vector3(-0.08f, -0.56f, 0.3f));
        foreach (var gun in guns)
        {
            hands.Animate(gun.Name + "Idle", Gun.IdleSeconds).Looping().Do((pose, _) => Take(pose, gun.Ready)).Do(Sway);
            AddAction("Fire", gun.FireSeconds, gun.Firing);
            AddAction("Reload", gun.ReloadSeconds, gun.Reloading);
            AddAction("TakeDown", Gun.TakeDownSeconds, time => gun.Lowered(Ease.In(time / Gun.TakeDownSeconds)));
            // The share runs from 1 down to 0. Where the easing passes 1 it turns negative, and
            // Lowered then carries the gun slightly beyond ready.
            AddAction("Raise", Gun.RaiseSeconds, time => gun.Lowered(1 - Ease.Overshoot(time / Gun.RaiseSeconds)));

            void AddAction(string name, float seconds, Func<float, Stance> stanceAt) =>
                hands.Animate(gun.Name + name, seconds)
                    .AddedTo(pose => Take(pose, gun.Ready))
                    .Do((pose, time) => Take(pose, stanceAt(time)));
        }

        return hands;

        void Take(Pose pose, Stance stance)
        {
            stance.Gun.Apply(pose, weapon);
            right.Take(pose, HandPose.Firing.Squeezing(stance.Squeeze));
            left.Take(pose, stance.Left);
        }

        void Sway(Pose pose, float time)
        {
            // Runs from 0 to 2 over the clip, giving one whole wave of yaw and two of the others,
            // so the loop closes without a jump.
            var turns = 2 * time / Gun.IdleSeconds;
            pose.Move(breath, y: 0.0016f * float.SinPi(2 * turns))
                .Turn(breath, 0.15f * float.SinPi((2 * turns) + 0.6f), 0.3f * float.SinPi(turns));
        }
    }
}
