/*
 * Renders a square portrait of each zombie in `Extra.Zombies` and a side view of each listed gun,
 * as PNG files. Both loops build a `StillSet` from a light and an object and let a narrow-angled
 * camera draw it.
 */
using Nexo;
using static ZarnShooter.ContentBuilder.Art.StillLight;

namespace ZarnShooter.ContentBuilder.Art;

/// <summary>The zombies' heads and the guns for the menus' lists, on a clear background.</summary>
internal sealed class Portraits : Recipe
{
    private const int HeadSize = 256;

    public override RecipeStage Stage => RecipeStage.Assembly;

    public override void Make(RecipeContext context)
    {
        var light = new StillLight(From(heading: -140, elevation: 30), Of("#ffe0b8", 1.1f), Of("#b0a8d8", 1));
        foreach (var (index, zombie) in Extra.Zombies.Index())
        {
            // This first camera only tells `Pose` where to stand the actor. The head's position is
            // known after posing, so the camera is then moved to suit it.
            var camera = new StillCamera(new(0, 1.5f, 0), Vector3.Zero, FieldOfView: 17);
            var actor = new Extra(zombie, "Idle", index * 0.2f, 0, 2, Turn: 18).Pose(context.Assets, camera);
            // `First` throws if the model has no bone named "Head".
            var head = actor.GetAllInTree<Transform>().First(bone => bone.Name == "Head").Position;
            camera = camera with { Eye = head + new Vector3(0, 0.085f, -1.95f) };
            context.Write($"pictures/zombies/{zombie}.png", camera.Png(new StillSet(light, actor), HeadSize, HeadSize));
        }

        // Each gun from its right side, from as far away as makes it fill the picture.
        var gunLight = new StillLight(From(heading: 70, elevation: 40), Of("#ffe0c0", 0.8f), Of("#c8c4e8", 1));
        foreach (var (gun, distance) in ((string, float)[])[("M14EBR", 2.3f), ("SW460", 1.35f)])
        {
            var set = new StillSet(gunLight, context.Assets.Need<Template>($"3D/Weapons/{gun}/{gun}").Root);
            // The camera stands on the right and looks back at the origin, so a gun has to lie
            // around its own origin to be in the frame.
            var camera = new StillCamera(new(distance, 0, 0), new(0, -90, 0), FieldOfView: 10);
            context.Write($"pictures/guns/{gun}.png", camera.Png(set, 480, 200));
        }
    }
}
