/*
 * Turns the light from the rotation it had at the start, by the two stored numbers, and switches
 * its object on or off.
 */
using Nexo;

namespace ZarnShooter.App;

/// <summary>Switches and turns its object, the sun of the scene's lighting, as the player has chosen.</summary>
internal sealed class LightSetting : GraphicsSetting
{
    /// <summary>
    /// A stored 0.5 turns the light by 60 degrees; an unset number counts as 0.
    /// </summary>
    private const float DegreesPerUnit = 120;

    private Quaternion rotation;

    protected override bool Hears(string eventName) => GraphicsOptions.IsForLight(eventName);

    protected override void OnStart()
    {
        // Must come before the base call, which already applies the setting to this rotation.
        rotation = Transform.Rotation;
        base.OnStart();
    }

    protected override void Apply()
    {
        Transform.Rotation = rotation * Turn(-Vector3.UnitX, parameter: 0) * Turn(Vector3.UnitY, parameter: 1);
        Owner.Active = GraphicsOptions.IsOn(GraphicsSwitch.Light);
    }

    private static Quaternion Turn(Vector3 axis, int parameter) =>
        Rotations.About(axis, GraphicsOptions.ValueOf(GraphicsValue.LightRotation, parameter) * DegreesPerUnit);
}
