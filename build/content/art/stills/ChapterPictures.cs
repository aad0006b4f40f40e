/*
 * Renders four staged scenes in the gas station level, each as a tall and a wide picture. Every
 * scene method returns a `Shot` holding its camera, light, sky and cast, and `Make` does the
 * loading, posing and writing. The cast is placed relative to the tall camera and posed once, so
 * both pictures show the same moment from the same spot. `Need` throws when the level, a model or
 * a clip is missing, which stops the recipe instead of leaving an incomplete picture.
 */
using Nexo;
using static ZarnShooter.ContentBuilder.Art.StillLight;

namespace ZarnShooter.ContentBuilder.Art;

/// <summary>Each chapter's picture, tall and wide: a scene staged in the real level, under a sky of its own.</summary>
internal sealed class ChapterPictures : Recipe
{
    private const float Vignette = 0.5f;
    private const float WideFieldOfView = 46;
    private const float FillRange = 9;

    public override RecipeStage Stage => RecipeStage.Assembly;

    public override void Make(RecipeContext context)
    {
        var level = context.Assets.Need<Template>("levels/GasStation").Root;
        foreach (var shot in (Shot[])[LastStop(), Crossfire(), TheHorde(), RushHour()])
        {
            // A shot's own vignette is overwritten here, so it has to be changed in the constant.
            var tall = shot.Camera with { Vignette = Vignette };
            // Only the angles and the field of view differ from the tall camera. In the first shot
            // a heading of -3 becomes 14, which moves the cast sideways in the wide frame.
            var wide = tall with { Angles = tall.Angles + shot.WideTurn, FieldOfView = WideFieldOfView };

            // Faces would be lost against the sun without a lamp beside the camera.
            var fill = new StillLamp(tall.Eye + Vector3.UnitY, shot.Fill, FillRange);
            var light = shot.Light with { Lamps = [.. shot.Light.Lamps, fill] };
            // Posing must use the tall camera, because `Right` and `Ahead` are measured from it.
            // Posing anew for the wide one would turn the cast along with the view.
            var set = new StillSet(light, [level, .. shot.Cast.Select(extra => extra.Pose(context.Assets, tall))]);
            context.Write($"pictures/chapters/{shot.Name}.jpg", tall.Jpeg(set, 512, 832));
            context.Write($"pictures/chapters/{shot.Name}_wide.jpg", wide.Jpeg(set, 1280, 720));
        }
    }

    /// <summary>The first of them walks out of the sunset, under the station's sign.</summary>
    private static Shot LastStop()
    {
        // The sun's heading is 9 degrees from the tall camera's -3, so it stands low behind the
        // cast. Turning the camera means moving the sun too.
        var sun = From(heading: -12, elevation: 9);
        return new Shot(
            "last_stop",
            new StillCamera(new(-9.6f, 0.9f, -5), new(-12, -3, 0), 54),
            WideTurn: new(0, 17, 0),
            new StillLight(sun, Of("#ffb070", 1.7f), Of("#9c94c4", 0.9f))
            {
                Sky = new StillSky(sun, "#ffb04d", "#c8587a", "#2c2060"),
                Lamps = CanopyLamps(1.1f),
            },
            Fill: Of("#ffd0a0", 0.6f),
            [new("zombie_trucker", "Walk", 0.2f, 0.6f, 3.6f, 15), new("zombie", "Walk", 0.7f, -1.9f, 9, -10),
                new("zombie_clerk", "Walk", 0.4f, 6.5f, 10, 30)]);
    }

    /// <summary>Night at the pumps, and a survivor with zombies on either hand.</summary>
    private static Shot Crossfire()
    {
        var moon = From(heading: -24, elevation: 22);
        return new Shot(
            "crossfire",
            new StillCamera(new(0.4f, 1, 1), new(-5, 0, 0), 58),
            WideTurn: new(0, 4, 0),
            new StillLight(moon, Of("#80b0ff", 0.6f), Of("#4c68b0", 0.7f))
            {
                Sky = new StillSky(moon, "#3fa6c0", "#1d4a8c", "#0b1238") { Disc = 0.045f, Visibility = 70 },
                Lamps = CanopyLamps(1.5f),
            },
            Fill: Of("#b0e0ff", 0.7f),
            [new("survivor_pink", "Idle", 0.3f, 0, 4.9f), new("zombie_farmer", "Walk", 0.3f, -0.95f, 3.7f, -35),
                new("zombie", "Attack", 0.25f, 0.95f, 3.6f, 35), new("zombie_clerk", "Walk", 0.6f, -3, 5, -70),
                new("zombie_trucker", "Walk", 0.1f, 3.3f, 5.2f, 70)]);
    }

    /// <summary>The road is full of them, under a red sky.</summary>
    private static Shot TheHorde()
    {
        // The count also sets the depth: each zombie stands 0.2 further off than the one before,
        // from 3.1 to 11.7 metres.
        const int Crowd = 44;
        const float GoldenRatio = 0.618f;
        var sun = From(heading: 0, elevation: 15);
        var crowd = Enumerable.Range(1, Crowd).Select(i =>
        {
            // Steps of the golden ratio, wrapped at 1, spread the crowd evenly without chance, so
            // each build places it alike. The first three shares are 0.618, 0.236 and 0.854.
            var (ahead, scatter) = (2.9f + (i * 0.2f), i * GoldenRatio % 1);
            // The strip widens with distance to fill the view. For i = 1 it is 1.5 + 3.1 × 1.1 =
            // 4.91 wide, and (0.618 - 0.5) × 4.91 puts the zombie 0.58 to the right.
            var right = (scatter - 0.5f) * (1.5f + (ahead * 1.1f));
            return new Extra(Extra.Zombies[i % Extra.Zombies.Length], "Walk", i * 0.37f % 1, right, ahead, right * 5);
        });
        return new Shot(
            "the_horde",
            new StillCamera(new(-14, 1.35f, -3), new(-7, 0, 0), 56),
            WideTurn: new(2, 0, 0),
            new StillLight(sun, Of("#ff6038", 2), Of("#a05868", 0.7f))
            {
                Sky = new StillSky(sun, "#ff6a2c", "#b01c2c", "#2a0818") { Disc = 0.15f, Visibility = 38 },
            },
            Fill: Of("#ffc0a0", 0.7f),
            [new("zombie_farmer", "Attack", 0.3f, -0.1f, 2.4f, -8), .. crowd]);
    }

    /// <summary>They come running from behind the tanker, and the camera is already falling.</summary>
    private static Shot RushHour()
    {
        var sun = From(heading: 100, elevation: 24);
        return new Shot(
            "rush_hour",
            new StillCamera(new(11.5f, 0.7f, -4.5f), new(-16, 90, 11), 62),
            WideTurn: new(1, 0, -3),
            new StillLight(sun, Of("#e8ff90", 1.5f), Of("#5c9890", 0.8f))
            {
                Sky = new StillSky(sun, "#e4f060", "#3c9c68", "#0c2c38") { Visibility = 60 },
            },
            Fill: Of("#fff0c0", 0.9f),
            [new("zombie", "Run", 0.15f, 0, 2.2f, 10), new("zombie_trucker", "Run", 0.6f, -1.3f, 3.9f, -15),
                new("zombie_farmer", "Run", 0.4f, 1.4f, 4.2f, 20), new("zombie_clerk", "Run", 0.9f, 2.9f, 5, 30),
                new("zombie_farmer", "Run", 0.1f, -3.3f, 5.6f, -30), new("zombie", "Run", 0.7f, 4.8f, 7, 35)]);
    }

    /// <summary>
    /// Both lamps hang in the level's coordinates, not the camera's, so they stay put when a shot's
    /// camera is moved.
    /// </summary>
    private static StillLamp[] CanopyLamps(float intensity) =>
    [
        new(new(0.4f, 3.6f, 7.6f), Of("#c8f0ff", intensity), 9),
        new(new(9.6f, 3.6f, 7.6f), Of("#c8f0ff", intensity), 9),
    ];

    /// <param name="Camera">For the tall picture.</param>
    /// <param name="WideTurn">Added to the camera's angles for the wide one.</param>
    private sealed record Shot(
        string Name, StillCamera Camera, Vector3 WideTurn, StillLight Light, Vector3 Fill, Extra[] Cast);
}
