/*
 * Tests how actions drive animation clips on a PlayableGraph. The first test feeds a handler a
 * series of action times and reads layer weights and clip times from the mixer. The second
 * instantiates a stack of nodes and asks it for action lengths.
 */
using Nexo.Animation;
using static ZarnShooter.CharacterPredictedStateData.Action;
using static ZarnShooter.Tests.RifleBench;

namespace ZarnShooter.Tests;

public sealed class AnimGraphTests
{
    private readonly PlayableGraph graph = new("Test");

    [Fact]
    public void Actions_replace_each_other_restart_at_their_offset_and_end_with_their_clip()
    {
        var mixer = new LayerMixerNode(graph);
        var handler = new ActionAnimationHandler(mixer,
        [
            new() { ActionType = PrimaryFire },
            Define(PrimaryFire, 1, 0.1f),
            Define(PrimaryFire, 9),
            Define(Reloading, 2, 0.5f),
        ]);
        // Four definitions make two inputs: the one without a clip and the second PrimaryFire get
        // none.
        Assert.Equal(2, mixer.InputCount);

        (CharacterPredictedStateData.Action Action, float Time, int Layer, double ClipTime)[] steps =
        [
            (PrimaryFire, 0.2f, 0, 0.2),
            (PrimaryFire, 0.05f, 0, 0.15),
            (PrimaryFire, 0.3f, 0, 0.4),
            (Melee, 0, 0, 0.4),
            (Reloading, 0.02f, 1, 0.52),
            (Reloading, 1.5f, -1, 2),
            (Reloading, 2.1f, -1, 2.1),
        ];
        // The steps share one handler, so their order matters. PrimaryFire first seen at 0.2 plays
        // at 0.2, but going back to 0.05 restarts it at 0.1 + 0.05 = 0.15. Melee has no definition
        // and changes nothing. Reloading ends when 0.5 + 1.5 reaches its length of 2, and at 2.1
        // it stays ended, now without the offset.
        foreach (var (action, time, layer, clipTime) in steps)
        {
            handler.UpdateAction(action, time);
            // Layer -1 means that both weights are 0; the next check then reads the reload clip.
            Assert.Equal((layer == 0 ? 1 : 0, layer == 1 ? 1 : 0), (mixer.GetWeight(0), mixer.GetWeight(1)));
            Assert.Equal(clipTime, ((ClipNode)mixer.GetInput(layer == 0 ? 0 : 1)!).Time, 0.0001);
        }
    }

    [Theory]
    [InlineData((int)PrimaryFire, 1)]
    [InlineData((int)Reloading, 3)]
    [InlineData((int)ChangeWeapon_TookDown, 5)]
    [InlineData((int)Melee, -1)]
    public void The_last_node_that_knows_an_action_gives_its_length(int action, float expected)
    {
        AnimGraph_ChangeGun.ChangeGunAnimationDefinition[] swap =
        [
            new(AnimGraph_ChangeGun.Action.TookDown, new() { Length = 4 }),
            new(AnimGraph_ChangeGun.Action.RiseUp, new() { Length = 5 }),
        ];
        var stack = new AnimGraph_Stack
        {
            RootNodes =
            [
                new AnimGraph_Idle { ActionAnimationDefs = [Define(PrimaryFire, 1), Define(Reloading, 2)] },
                new AnimGraph_Move { ActionAnimationDefs = [Define(Reloading, 3)] },
                new AnimGraph_ChangeGun { ActionAnimations = swap },
            ],
        };

        // An action that no node knows leaves this value as it is, so Melee gives -1. Reloading is
        // 2 in the idle node, but the later move node makes it 3.
        var duration = -1f;
        stack.Instatiate(graph).GetActionDuration((CharacterPredictedStateData.Action)action, ref duration);
        Assert.Equal(expected, duration);
    }
}
