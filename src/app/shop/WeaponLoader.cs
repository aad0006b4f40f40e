using Nexo;
using Nexo.Physics;
using Nexo.Rendering;
using ZarnShooter.UI;

namespace ZarnShooter.App;

/// <summary>
/// The turntable of the shop's preview. It belongs to the scene and not to the screen, because it must be listening
/// by the time the shop opens.
/// </summary>
internal sealed class WeaponLoader : Component, IEventReceiver
{
    public const string ShowEvent = "ShowWeapon";
    public const string DestroyEvent = "DestroyWeapon";

    private const string Folder = "3D/Weapons/";
    private const float DistancePerLength = 0.9f;
    private const float DegreesPerPixel = 0.75f;
    private const float PitchLimit = 50;
    private const float FullTurn = 360;
    private const float QuarterTurn = 90;

    /// <summary>Looks along the x axis, and is moved along it to frame each model.</summary>
    [Saved] public Camera? camera3d { get; set; }

    /// <summary>The smoothing time, in seconds.</summary>
    [Saved] public float rotSpeed { get; set; } = 0.2f;

    public SceneObject? weaponObject { get; private set; }

    private Vector2 dragPos;
    private Vector2 lastPos;

    // The pitch, the yaw and the roll that the model turns towards. No drag rolls it.
    private readonly float z = 0;
    private float x;
    private float y;

    private Vector3 tempRot;
    private Vector3 tempRotVelocity;

    public bool OnEvent(IEventSender? sender, UIEventType eventType, string eventName, string[]? eventParams)
    {
        switch (eventType)
        {
            case UIEventType.BeginDrag:
                BeginDrag();
                break;
            case UIEventType.Drag:
                Drag();
                break;
            case UIEventType.UserEvent when eventName == ShowEvent && eventParams is [var path, ..]:
                ShowWeapon(path);
                break;
            case UIEventType.UserEvent when eventName == DestroyEvent:
                DestroyWeapon();
                break;
        }

        return true;
    }

    public void ShowWeapon(string path)
    {
        if (string.IsNullOrEmpty(path))
        {
            return;
        }

        DestroyWeapon();
        weaponObject = BuiltInAssets.Load<Template>(Folder + path)?.Spawn(Transform);

        // This frame's step may be over, and the model must not be drawn once unturned.
        weaponObject?.Transform.LocalEuler = tempRot;
        if (camera3d?.Transform is { } eye && weaponObject?.Get<BoxCollider>() is { } box)
        {
            eye.LocalPosition = eye.LocalPosition with { X = box.Size.Z * DistancePerLength };
        }
    }

    public void DestroyWeapon()
    {
        weaponObject?.Destroy();
        weaponObject = null;
    }

    protected override void OnStart() => EventManager.GetInstance().RegisterEventReceiver(this);

    protected override void OnFrame()
    {
        if (weaponObject is not null)
        {
            tempRot = Smoothing.Damp(tempRot, new Vector3(x, y, z), ref tempRotVelocity, rotSpeed, GameTime.Delta);
            weaponObject.Transform.LocalEuler = tempRot;
        }
    }

    protected override void OnDestroy() => EventManager.GetInstance().UnRegisterEventReceiver(this);

    private void BeginDrag() => dragPos = lastPos = Input.FirstTouch.Position;

    private void Drag()
    {
        if (Input.TouchCount == 1)
        {
            dragPos = Input.FirstTouch.Position;
        }

        var delta = (lastPos - dragPos) * DegreesPerPixel;
        lastPos = dragPos;
        y += delta.X;

        // Seen from its other side, the model pitches the other way on the screen.
        var isTurnedRound = Math.Abs(y % FullTurn) is > QuarterTurn and < FullTurn - QuarterTurn;
        x = Math.Clamp(x + (isTurnedRound ? -delta.Y : delta.Y), -PitchLimit, PitchLimit);
    }
}
