using Nexo;

namespace ZarnShooter.ContentBuilder.Art;

/// <summary>The colours of the world, as they would look at noon. Take from here before mixing a new one.</summary>
internal static class Palette
{
    public static readonly Color Sand = Color.FromHex("#d2a06a");
    public static readonly Color Clay = Color.FromHex("#b5714b");
    public static readonly Color Sandstone = Color.FromHex("#a85f48");
    public static readonly Color Cactus = Color.FromHex("#55855a");
    public static readonly Color Straw = Color.FromHex("#cdb06a");
    public static readonly Color Wood = Color.FromHex("#b5834f");
    public static readonly Color OldWood = Color.FromHex("#74523c");
    public static readonly Color Concrete = Color.FromHex("#b0a79c");
    public static readonly Color Asphalt = Color.FromHex("#55505a");
    public static readonly Color Steel = Color.FromHex("#9aa2ab");
    public static readonly Color Charcoal = Color.FromHex("#2c2d35");
    public static readonly Color Rust = Color.FromHex("#8c4a2b");
    public static readonly Color Cream = Color.FromHex("#f0e4c8");
    public static readonly Color Red = Color.FromHex("#c9402f");
    public static readonly Color Amber = Color.FromHex("#ffb02e");
    public static readonly Color Teal = Color.FromHex("#2f8188");
    public static readonly Color CoolLight = Color.FromHex("#d8f6ff");

    /// <summary>Darker below 1 and lighter above it.</summary>
    public static Color Shaded(this Color color, float factor) =>
        Color.FromVector(Vector4.Min(color.ToVector() * new Vector4(factor, factor, factor, 1), Vector4.One));

    /// <summary>Gives solid paint a light of its own, from 0 to 1. Unlike a glow it costs no further draw.</summary>
    public static Color Shining(this Color color, float light) => color with { A = 1 - light };

    /// <summary>A paint from one colour at the pen to another at a height over it: dust, rust, soot.</summary>
    public static Func<Vector3, Color> Rising(Color low, Color high, float height) =>
        point => Color.Lerp(low, high, float.Clamp(point.Y / height, 0, 1));
}
