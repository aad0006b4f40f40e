/*
 * Collects input at two rates and merges it into one command. HoldFrameInput runs on each unpaused
 * frame and stores new presses and mouse motion; Execute runs only on a tick, clears the buttons,
 * reads what is down now, adds what was stored and empties the store. The command is rewritten in
 * place, so the look angles build up from tick to tick while buttons and movement start afresh.
 */
using Nexo;
using Nexo.Entities;
using static ZarnShooter.MainGame.NexoInput;

namespace ZarnShooter;

/// <summary>Turns keys, mouse and gamepad into the tick's <see cref="InputCommand"/>.</summary>
internal sealed class InputSystem(Contexts contexts) : IInitializeSystem, IExecuteSystem
{
    /// <summary>Degrees of turn for one unit of the look axes.</summary>
    public const float LookSensitivity = 1.5f;

    /// <summary>
    /// Degrees per second for a held key, before LookSensitivity: with a deltaTime of 1/60, X gives
    /// 90 / 60 * 1.5 = 2.25 degrees.
    /// </summary>
    private static readonly Vector2 JoystickLookSensitivity = new(90, 60);

    private InputComponent mInputComponent = null!;
    private float mMaxMoveYaw;
    private float mMaxMoveMagnitude;

    // Frames may outnumber ticks. What is over within a frame waits here for the next tick.
    private InputCommand heldPresses;
    private Vector2 heldLook;

    public void Initialize()
    {
        var entity = contexts.input.Create();
        entity.AddInput(InputCommand.DefaultCommand);
        mInputComponent = entity.input;
    }

    /// <summary>Notes this frame's presses and mouse motion. Call it once a frame, before any tick.</summary>
    public void HoldFrameInput()
    {
        // Mouse motion made while game time stands still is left out, or it would swing the view
        // on the next tick.
        if (GameTime.Delta > 0)
        {
            heldLook += new Vector2(GetAxisRaw(InputAxes.MouseX), GetAxisRaw(InputAxes.MouseY));
        }

        heldPresses.Jump |= GetKeyDown(Key.Space) || GetKeyDown(GamepadButton.South);
        heldPresses.Zoom |= GetKeyDown(Key.Z);
        // Takes the moment of pressing, not the state, so a tap that starts and ends between two
        // ticks still reaches the command.
        ReadHoldButtons(ref heldPresses, GetKeyDown);
    }

    public void DropHeldInput()
    {
        heldPresses = default;
        heldLook = default;
    }

    public void Execute()
    {
        // Clearing must come first: buttons are only ever switched on while accumulating, so an
        // old press would stay on.
        Pub_ClearInput(ref mInputComponent.InputCommandData);
        Pub_AccumulateInput(ref mInputComponent.InputCommandData, GameTime.Delta);
    }

    public void Pub_ClearInput(ref InputCommand command)
    {
        mMaxMoveMagnitude = 0;
        command.Pub_ClearCommand();
    }

    public void Pub_AccumulateInput(ref InputCommand command, float deltaTime)
    {
        AccumulateMove(ref command);
        AccumulateLook(ref command, deltaTime);
        ReadHoldButtons(ref command, GetKey);
        command.Pub_AddButtons(heldPresses);
        // Only after the look and the buttons have used the store; otherwise the same motion and
        // presses would count again on the next tick.
        DropHeldInput();
    }

    /// <summary>The buttons that act for as long as they are down.</summary>
    private static void ReadHoldButtons(ref InputCommand command, Func<InputButton, bool> isOn)
    {
        command.Boost |= isOn(Key.LeftControl) || isOn(GamepadButton.LeftShoulder);
        command.Sprint |= isOn(Key.LeftShift);
        command.PrimaryFire |= isOn(MouseButton.Primary);
        command.SecondaryFire |= isOn(MouseButton.Secondary) || isOn(GamepadButton.RightShoulder);
        command.AbilityA |= isOn(Key.Q);
        command.Reload |= isOn(Key.R) || isOn(GamepadButton.West);
        command.Melee |= isOn(Key.V) || isOn(GamepadButton.East);
        command.Use |= isOn(Key.E);
        command.ChangeItem |= isOn(Key.C);
    }

    private void AccumulateMove(ref InputCommand command)
    {
        var move = new Vector2(GetAxisRaw(InputAxes.Horizontal), GetAxisRaw(InputAxes.Vertical));
        // A diagonal of (1, 1) has length 1.41 and is cut to 1, so it is no faster than straight
        // ahead.
        var magnitude = Math.Min(move.Length(), 1);
        // At rest 0 is not above 0, so the yaw keeps its last direction while the magnitude is 0.
        if (magnitude > mMaxMoveMagnitude)
        {
            // X goes first to measure clockwise from forward: (0, 1) gives 0 degrees and (1, 0)
            // gives 90.
            mMaxMoveYaw = Rotations.Wrap(float.RadiansToDegrees(MathF.Atan2(move.X, move.Y)));
            mMaxMoveMagnitude = magnitude;
        }

        command.MoveYaw = mMaxMoveYaw;
        command.MoveMagnitude = mMaxMoveMagnitude;
    }

    private void AccumulateLook(ref InputCommand command, float deltaTime)
    {
        var keypad = (GetKey(Key.Keypad6) ? 1 : 0) - (GetKey(Key.Keypad4) ? 1 : 0);
        // Mouse motion is already a sum over frames, so only the keypad's rate is multiplied by
        // time.
        var turn = heldLook.X + (keypad * JoystickLookSensitivity.X * deltaTime);
        command.LookYaw = Rotations.Wrap(command.LookYaw + (LookSensitivity * turn));
        command.LookPitch = Math.Clamp(command.LookPitch + (LookSensitivity * heldLook.Y), 0, InputCommand.MaxPitch);
    }
}
