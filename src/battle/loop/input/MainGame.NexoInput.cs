using Nexo;

namespace ZarnShooter;

public sealed partial class MainGame
{
    /// <summary>The player's input as the battle reads it: neutral while anything blocks it.</summary>
    public static class NexoInput
    {
        private static readonly GameStatic<Blocker> blocks = new();

        [Flags]
        public enum Blocker
        {
            None = 0,
            Console = 1,
            Chat = 2,
            Debug = 4,

            /// <summary>A screen hides the battle, or it is decided.</summary>
            Screen = 8,
        }

        private static bool IsOpen => blocks.Value == Blocker.None;

        public static void SetBlock(Blocker blocker, bool value) =>
            blocks.Value = value ? blocks.Value | blocker : blocks.Value & ~blocker;

        public static float GetAxisRaw(string axis) => IsOpen ? Input.Axis(axis) : 0;

        public static bool GetKey(InputButton key) => IsOpen && Input.IsHeld(key);

        public static bool GetKeyDown(InputButton key) => IsOpen && Input.WasPressed(key);

        public static bool GetKeyUp(InputButton key) => IsOpen && Input.WasReleased(key);

        public static bool GetMouseButton(MouseButton button) => GetKey(button);
    }
}
