/*
 * Compares the agent grid's radius query with a brute-force distance check over 300 scattered
 * agents. The grid is built once per case from proposed positions, then queried 60 times into the
 * same reused list.
 */
using System.Numerics;
using Holdout.Engine.Hosting;
using Holdout.Engine.Navigation;
using Holdout.Engine.SceneGraph;

namespace Holdout.Engine.Tests.Navigation;

public class AgentGridTests
{
    [Theory]
    [InlineData(1.8f, 0.5f)]
    [InlineData(1.8f, 5f)]
    [InlineData(0.25f, 2f)]
    [InlineData(4f, 0.3f)]
    public void A_query_finds_every_agent_within_its_radius_once_in_ascending_order(float cellSize, float radius)
    {
        using var host = new HeadlessHost();
        // The fixed seed gives the same layout and queries on each run.
        var rng = new Random(5);
        var agents = new List<NavAgent>();
        for (int i = 0; i < 300; i++)
        {
            var a = new GameObject("a" + i).AddComponent<NavAgent>();
            // Crowded in one corner, spread thin elsewhere, some on cell edges and below zero.
            a.Proposed = i % 3 == 0 ? new Vector3(rng.NextSingle() * 3f, 0, rng.NextSingle() * 3f)
                : new Vector3(MathF.Round(rng.NextSingle() * 80f - 40f, 1), 0, MathF.Round(rng.NextSingle() * 80f - 40f, 1));
            agents.Add(a);
        }
        var grid = new AgentGrid();
        grid.Build(agents, cellSize, proposed: true);
        var found = new List<int>();
        for (int q = 0; q < 60; q++)
        {
            var at = new Vector3(rng.NextSingle() * 90f - 45f, 0, rng.NextSingle() * 90f - 45f);
            if (q % 4 == 0) at = agents[q].Proposed;
            grid.Query(at, radius, found);
            var within = Enumerable.Range(0, agents.Count).Where(i => Vector3.Distance(agents[i].Proposed, at) <= radius).ToList();
            // The true neighbours must be a subset of the result; the query may return extra
            // agents from the cells it touches.
            Assert.Subset(found.ToHashSet(), within.ToHashSet());
            // Equality with the distinct, sorted list proves ascending order and no repeats in one
            // step.
            Assert.Equal(found.Distinct().Order(), found);
            // Extras are bounded per axis: with cells of 1.8 and a radius of 0.5, none may lie
            // more than 2.3 away.
            Assert.All(found, i => Assert.True(MathF.Abs(agents[i].Proposed.X - at.X) <= radius + cellSize
                                             && MathF.Abs(agents[i].Proposed.Z - at.Z) <= radius + cellSize));
        }
    }
}
