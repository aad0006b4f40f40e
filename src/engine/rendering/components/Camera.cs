namespace Nexo.Rendering;

/// <summary>What a camera does with the picture that earlier cameras have left.</summary>
public enum ClearMode
{
    /// <summary>Replaces it with the <see cref="SceneLighting"/>'s sky, or failing that the background.</summary>
    Sky,

    /// <summary>Replaces it with the background colour.</summary>
    Color,

    /// <summary>Draws over it, in front of everything: how a weapon stays out of walls.</summary>
    Depth,
}

/// <summary>
/// Looks along its object's forward axis. Screen points are pixels from the window's bottom left corner.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>The first of the running cameras to draw into the window: the one that shows the world.</summary>
    public static Camera? Main
    {
        get
        {
            foreach (var camera in Stage.Current.SortedCameras())
            {
                if (!camera.Offscreen)
                {
                    return camera;
                }
            }

            return null;
        }
    }

    /// <summary>From the bottom of the picture to its top, in degrees.</summary>
    [Saved] public float FieldOfView { get; set; } = 60;

    [Saved] public float Near { get; set; } = 0.1f;

    [Saved] public float Far { get; set; } = 1000;

    [Saved] public LayerMask Layers { get; set; } = LayerMask.All;

    /// <summary>Cameras draw from the lowest depth to the highest.</summary>
    [Saved] public float Depth { get; set; }

    [Saved] public ClearMode Clear { get; set; }

    [Saved] public Color Background { get; set; } = Color.Black;

    /// <summary>The part of the window that it draws into, in fractions of the window.</summary>
    [Saved] public Rect Viewport { get; set; } = Rect.Unit;

    /// <summary>Draws into its <see cref="Picture"/> instead of the window, while a camera view shows that.</summary>
    [Saved] public bool Offscreen { get; set; }

    /// <summary>What an offscreen camera has drawn. Its background may be clear.</summary>
    public Texture Picture => field ??= new Texture(1, 1, new byte[Texture.BytesPerPixel]) { IsCameraPicture = true };

    /// <summary>In pixels; zero while nothing shows the picture.</summary>
    internal Vector2 PictureSize { get; set; }

    /// <summary>The <see cref="Viewport"/>, or the picture, in whole pixels, at least one each way.</summary>
    public Rect PixelRect
    {
        get
        {
            if (Offscreen)
            {
                return Rect.Between(Vector2.Zero, Vector2.Max(Vector2.One, PictureSize));
            }

            var window = Engine.Current.Host.Window;
            var size = new Vector2(window.Width, window.Height);
            var min = Vector2.Round(Viewport.Min * size);
            return Rect.Between(min, Vector2.Max(min + Vector2.One, Vector2.Round(Viewport.Max * size)));
        }
    }

    /// <summary>From the world to the camera's space. The object's scale plays no part.</summary>
    public Matrix4x4 View => Matrix4x4.CreateTranslation(-Transform.Position)
        * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(Transform.Rotation));

    /// <summary>From the camera's space to clip space, where depth runs from -1 (near) to 1 (far).</summary>
    public Matrix4x4 Projection
    {
        get
        {
            var spread = Spread;
            return new Matrix4x4
            {
                M11 = 1 / spread.X,
                M22 = 1 / spread.Y,
                M33 = (Far + Near) / (Far - Near),
                M34 = 1,
                M43 = -2 * Far * Near / (Far - Near),
            };
        }
    }

    /// <summary>Half the width and half the height of what it sees one metre ahead.</summary>
    public Vector2 Spread
    {
        get
        {
            var pixels = PixelRect;
            return new Vector2(pixels.Width / pixels.Height, 1) * MathF.Tan(float.DegreesToRadians(FieldOfView) / 2);
        }
    }

    /// <summary>Where a point is seen. Z is its distance along the view, negative behind the camera.</summary>
    public Vector3 WorldToScreen(Vector3 world)
    {
        var local = Vector3.Transform(world, View);
        var pixels = PixelRect;
        var offset = local.Z == 0 ? Vector2.Zero : new Vector2(local.X, local.Y) / (Spread * local.Z);
        return new Vector3(pixels.Center + (offset * pixels.Size / 2), local.Z);
    }

    /// <summary>The inverse of <see cref="WorldToScreen"/>.</summary>
    public Vector3 ScreenToWorld(Vector3 screen) =>
        Transform.Position + (OneMetreAhead(new Vector2(screen.X, screen.Y)) * screen.Z);

    /// <summary>The direction in the world from the camera through a screen point.</summary>
    public Vector3 ScreenToDirection(Vector2 screen) => Vector3.Normalize(OneMetreAhead(screen));

    protected override void OnEnable() => Stage.Current.Cameras.Add(this);

    protected override void OnDisable()
    {
        Stage.Current.Cameras.Remove(this);
        if (Offscreen)
        {
            Picture.MarkChanged();
        }
    }

    private Vector3 OneMetreAhead(Vector2 screen)
    {
        var pixels = PixelRect;
        return Transform.Rotation.Turn(new Vector3((screen - pixels.Center) * 2 / pixels.Size * Spread, 1));
    }
}
