/*
 * Walks 144 agents from a grid of places across the gas station's navigation grid to one goal, in
 * a headless game with built content. Agents that arrive are switched off and taken from the list,
 * and the test passes once it is empty, within 30 seconds.
 */
using Nexo;
using Nexo.Navigation;

namespace ZarnShooter.Tests;

public sealed class GasStationGroundTests
{
    [Fact]
    public void NoCornerOfTheYardHoldsAnAgentUp()
    {
        using var game = new HeadlessGame(BuiltContent.Host);
        var ground = BuiltInAssets.Require<NavGrid>(NavArea.AssetPathOf("GasStation"));
        new SceneObject("Navigation").Add<NavArea>(area => area.Grid = ground);
        var start = ground.Nearest(new Vector3(0, 0, -5));
        var walking = Enumerable.Range(0, 144).Select(i =>
        {
            var agent = new SceneObject("Agent").Add<NavAgent>();
            // Integer division gives the row and the remainder the column, six units apart: i = 13
            // starts at x = (1 - 5.5) * 6 = -27 and z = (1 - 6) * 6 = -30.
            agent.Warp(new Vector3((i % 12) - 5.5f, 0, (i / 12) - 6) * 6);
            (agent.Speed, agent.Destination) = (3.25f, start);
            return agent;
        }).ToList();

        game.Until(seconds: 30, condition: () =>
        {
            // FindAll returns a new list, so removing from walking inside the loop is allowed.
            foreach (var arrived in walking.FindAll(agent => Vector3.Distance(agent.Position, start) < 2))
            {
                arrived.Enabled = false;
                walking.Remove(arrived);
            }

            return walking.Count == 0;
        });
    }
}
