/*
 * Drives the agents' brains: decisions come at the interval in the brain's settings, while the
 * current action is updated on every run.
 */
using Nexo;
using Nexo.Entities;

namespace ZarnShooter;

/// <summary>Lets each agent's brain decide when it is due, and runs the action that it chose.</summary>
internal sealed class UtilityAISystem(Contexts contexts) : IExecuteSystem
{
    private readonly Group<GameEntity> agents = contexts.game.Group(GameMatcher.UtilityAi);

    public void Execute()
    {
        var now = (float)GameTime.Elapsed;
        foreach (var agent in agents)
        {
            Process(agent, now);
        }
    }

    private static void Process(GameEntity agent, float now)
    {
        var (brain, context, level, action, nextUpdateTime) = agent.utilityAi;
        if (now >= nextUpdateTime)
        {
            nextUpdateTime = now + brain.settings.updateInterval;
            // No choice, or the same one again, leaves the action running without a restart. On a
            // change the old action stops before the new one starts.
            if (brain.Decide(context, level) is { } chosen && chosen != action)
            {
                action?.Stop(context);
                chosen.Start(context);
                action = chosen;
            }
        }

        action?.Update(context);
        // The component is a struct taken apart into locals, so the new action and time are lost
        // unless written back.
        agent.ReplaceUtilityAi(brain, context, level, action, nextUpdateTime);
    }
}
