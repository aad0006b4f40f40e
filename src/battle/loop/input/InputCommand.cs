using Nexo;
using Nexo.Entities;

namespace ZarnShooter;

/// <summary>What the player asks for in one tick. Angles are in degrees.</summary>
internal record struct InputCommand
{
    public const float LevelPitch = 90;
    public const float MaxPitch = 180;

    public static readonly InputCommand DefaultCommand = new(0);

    /// <summary>A level look and nothing pressed, whatever the tick.</summary>
    public InputCommand(int tick) => LookPitch = LevelPitch;

    public int CheckTick { get; set; }
    public int RenderTick { get; set; }

    /// <summary>Clockwise from the look direction.</summary>
    public float MoveYaw { get; set; }

    /// <summary>From 0 to 1.</summary>
    public float MoveMagnitude { get; set; }

    /// <summary>From 0 up to 360.</summary>
    public float LookYaw { get; set; }

    /// <summary>0 looks straight down, 90 level and 180 straight up.</summary>
    public float LookPitch { get; set; }

    public bool Jump { get; set; }
    public bool Boost { get; set; }
    public bool Sprint { get; set; }
    public bool PrimaryFire { get; set; }
    public bool SecondaryFire { get; set; }
    public bool AbilityA { get; set; }
    public bool Reload { get; set; }
    public bool Melee { get; set; }
    public bool Use { get; set; }
    public bool ChangeItem { get; set; }
    public bool Zoom { get; set; }

    public readonly Quaternion Pub_LookRotation => Rotations.FromEuler(LevelPitch - LookPitch, LookYaw, 0);

    public readonly Vector3 Pub_LookDir => Rotations.FromEuler(-LookPitch, LookYaw, 0).Turn(-Vector3.UnitY);

    /// <summary>Lets go of every button.</summary>
    public void Pub_ClearCommand()
    {
        Jump = Boost = Sprint = PrimaryFire = SecondaryFire = false;
        AbilityA = Reload = Melee = Use = ChangeItem = Zoom = false;
    }

    /// <summary>Also presses the buttons that another command presses.</summary>
    public void Pub_AddButtons(in InputCommand other)
    {
        Jump |= other.Jump;
        Boost |= other.Boost;
        Sprint |= other.Sprint;
        PrimaryFire |= other.PrimaryFire;
        SecondaryFire |= other.SecondaryFire;
        AbilityA |= other.AbilityA;
        Reload |= other.Reload;
        Melee |= other.Melee;
        Use |= other.Use;
        ChangeItem |= other.ChangeItem;
        Zoom |= other.Zoom;
    }
}

[Input(0), Unique]
internal sealed class InputComponent
{
    public InputCommand InputCommandData;
}
