/*
 * Checks the animation mixers built from the configs of a zombie and a gun. The methods under test
 * return a mixer and take a list for names, which a test passes to several calls in a row.
 * SilentInputs walks a mixer's inputs and checks the type and zero weight of each, and ClipsOf
 * uses it to get at the clips.
 */
using Nexo;
using Nexo.Animation;

namespace ZarnLibs.Tests;

public sealed class ModelMixerTests
{
    private readonly PlayableGraph graph = new("Test");
    private readonly AnimationClip[] clips = [new() { Length = 1 }, new() { Length = 2 }, new() { Length = 3 }];
    private readonly List<string> names = [];

    [Fact]
    public void An_actors_entries_are_named_by_position_and_the_entry_of_all_animations_is_left_out()
    {
        using var game = new HeadlessGame();
        var zombie = new ZombieConfigs
        {
            ZombieExportConfig = new ZombieExportConfig(),
            ZombieAnimation =
            [
                new() { ZombieActionType = 5, AnimationClips = [clips[2]] },
                new() { ZombieActionType = 1, AnimationClips = [.. clips] },
                new() { ZombieActionType = 4, AnimationClips = [clips[1], clips[0]] },
            ],
        };

        var root = zombie.CreatePlayableAll(graph, names);
        // The middle entry, of action type 1, holds all the clips and is left out; the others keep
        // their order.
        Assert.Equal([[clips[2]], [clips[1], clips[0]]], SilentInputs<MixerNode>(root).Select(ClipsOf));
        Assert.Equal(clips, ClipsOf(zombie.CreatePlayable(graph, 1, names)));
        // The names go by place, not by the action types 5 and 4.
        Assert.Equal(["None", "Idle"], names);
        var error = Assert.Throws<ContentException>(() => zombie.CreatePlayable(graph, 3, names));
        Assert.Contains("no animation entry 3", error.Message);
    }

    [Fact]
    public void A_guns_mixer_takes_one_parts_clips_and_drops_its_prefix_from_their_names()
    {
        using var game = new HeadlessGame();
        var gun = new GunConfigs { GunExportConfig = new GunExportConfig() };
        // The second number of an action is the part it belongs to; the first is looked up for its
        // name.
        gun.gunDatas.animations =
        [
            new() { animationAction = new(17, 2), animation = clips[0] },
            new() { animationAction = new(3, 1), animation = clips[1] },
            new() { animationAction = new(15, 2), animation = clips[2] },
            new() { animationAction = new(99, 0), animation = clips[2] },
        ];

        Assert.Equal([clips[0], clips[2]], ClipsOf(gun.CreatePlayable(graph, 2, names)));
        Assert.Equal([clips[1]], ClipsOf(gun.CreatePlayable(graph, 1, names)));
        // Names are added call by call: 17 and 15 for part 2, then 3 for part 1, although 3 comes
        // second in the list.
        Assert.Equal(["ShootBegin", "Idle", "Reload"], names);
        // Action 99 has no name, yet that fails only when its part 0 is asked for.
        Assert.Contains(
            "no action 99", Assert.Throws<ContentException>(() => gun.CreatePlayable(graph, 0, names)).Message);
    }

    private static AnimationClip[] ClipsOf(MixerNode mixer) => [.. SilentInputs<ClipNode>(mixer).Select(n => n.Clip)];

    private static IEnumerable<T> SilentInputs<T>(MixerNode mixer)
    {
        for (var i = 0; i < mixer.InputCount; i++)
        {
            // This is an iterator, so the checks run only as the caller goes through the result.
            Assert.Equal(0, mixer.GetWeight(i));
            yield return Assert.IsType<T>(mixer.GetInput(i));
        }
    }
}
