using Vornale.Engine.Navigation;
using Vornale.Engine.Physics;
using Vornale.Utils.Collections;
using Vornale.Utils.Routines;
using static Vornale.Utils.Extensions.BoxFitting;

namespace Vornale.Utils.Extensions;

/// <summary>Puts agents on the navigation mesh, tells when they have arrived, and fits obstacles around their objects.</summary>
public static class VorNavMeshExtensions
{
    private const float SearchRadius = 10f;
    private const float RandomSearchRadius = 5f;
    private const int RandomTries = 10;

    extension(NavigationAgent agent)
    {
        /// <summary>
        /// Places the agent on the mesh near itself, else near the middle of its area, else anywhere in the area. If
        /// all of that fails, it stays where it is.
        /// </summary>
        public void WarpToClosestNavMeshPoint(Collider? areaBoundsCollider)
        {
            if (agent.TryWarpNear(agent.Transform.Position, SearchRadius) || !areaBoundsCollider.IsAlive)
                return;

            var area = areaBoundsCollider.Bounds;
            var isPlaced = agent.TryWarpNear(area.Center, SearchRadius);
            for (var tries = 0; !isPlaced && tries < RandomTries; tries++)
                isPlaced = agent.TryWarpNear(area.RandomPointInBounds(ignoreY: true), RandomSearchRadius);
        }

        public bool HasReachedDestination() =>
            !agent.IsPathPending
            && agent.RemainingDistance <= agent.StoppingDistance
            && (agent.HasPath || agent.Velocity == Vector3.Zero);

        /// <summary>Calls back on arrival, or when the time-out, if above 0, runs out first.</summary>
        public void DoAtDestination(Component? host, Action? action, float timeout = 0f)
        {
            if (agent.IsAlive && host.IsAlive)
                host.StartRoutine(GenericRoutines.CallbackWithTimeout(agent.HasReachedDestination, timeout, action));
        }

        private bool TryWarpNear(Vector3 point, float radius) =>
            NavigationMesh.TryFindNearest(point, radius, out var nearest) && agent.Warp(nearest);
    }

    extension(NavigationObstacle obstacle)
    {
        public void AutosizeObstacleToBounds(IReadOnlyList<Bounds>? listOfBounds)
        {
            if (listOfBounds.IsValidAndNotEmpty())
                obstacle.Fit(listOfBounds);
        }

        public void AutosizeObstacle() => obstacle.Fit([.. MeshBoxes(obstacle), .. ColliderBoxes(obstacle)]);

        public void AutosizeObstacleOnlyMeshes() => obstacle.Fit(MeshBoxes(obstacle));

        public void AutosizeObstacleOnlyObstacles()
        {
            var others = obstacle.GetComponentsInChildren<NavigationObstacle>().Where(other => other != obstacle);
            obstacle.AutosizeObstacleToBounds([
                .. others.Select(other => Bounds.Around(other.Center, other.Size / 2f)),
            ]);
        }

        private void Fit(IEnumerable<Bounds> boxes)
        {
            var union = UnionSeenFrom(obstacle, boxes);
            (obstacle.Center, obstacle.Size) = (union.Center, union.Size);
        }
    }
}
