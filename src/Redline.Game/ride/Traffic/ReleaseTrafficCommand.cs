using System.Collections;
using Redline.Engine;
using Redline.Framework.Injection;
using Redline.Game.Core.Bases;
using Redline.Game.Core.Executors;
using Redline.Game.Core.Models;
using Redline.Game.Core.Pools;
using Redline.Game.Ride.Road;

namespace Redline.Game.Ride.Traffic;

/// <summary>Gives back to their pools the cars of a segment that are behind the bike or have fallen off the road.</summary>
public abstract class ReleaseTrafficCommand : BaseCommand
{
    /// <summary>A car at or below this height has left the road.</summary>
    public const float OffRoadHeight = -1f;

    [Inject]
    public TrafficAIPool TrafficAIPool { get; set; } = null!;

    [Inject]
    public GameModel GameModel { get; set; } = null!;

    [Inject]
    public IExecutor Executor { get; set; } = null!;

    [Inject]
    public PlayersHolderModel PlayersHolderModel { get; set; } = null!;

    // Shared by every release: they all run on the main thread, one at a time.
    private static readonly List<TrafficAIView> Released = new();

    /// <summary>True when the bike has not passed the car yet (the car's x is at or ahead of the bike's).</summary>
    public virtual bool DoesPlayerSeeCar(TrafficAIView car)
    {
        var view = PlayersHolderModel.MainPlayer?.ControllerView;
        if (view is null || !view)
        {
            return false;
        }

        return car.Transform.Position.X >= view.Transform.Position.X;
    }

    /// <summary>The release rule over one segment's list.</summary>
    public void ReleaseToPool(RoadSegmentModel? model)
    {
        List<TrafficAIView>? cars = model?.CurrentTrafic;
        if (cars is null)
        {
            return;
        }

        Released.Clear();
        for (int i = 0; i < cars.Count; i++)
        {
            TrafficAIView car = cars[i];
            if (car is null || !car)
            {
                continue;
            }

            if (DoesPlayerSeeCar(car) && car.Transform.Position.Y > OffRoadHeight)
            {
                continue;
            }

            var pool = TrafficAIPool.GetPoolByType(car.id);
            if (pool is null)
            {
                continue;
            }

            pool.Release(car);
            LogRelease(TrafficAITypeNames.Of(car.id));
            Released.Add(car);
        }

        for (int i = 0; i < Released.Count; i++)
        {
            cars.Remove(Released[i]);
        }

        Released.Clear();
    }

    private void LogRelease(string type)
    {
        Span<char> line = stackalloc char[96];
        if (line.TryWrite($"Release: {type}", out int written))
        {
            LogChars(line[..written]);
        }
        else
        {
            Log("Release: " + type);
        }
    }

    /// <summary>Releases, waits two frames, then lets the sequence go on.</summary>
    public IEnumerator ReleaseRoutine(RoadSegmentModel? model)
    {
        ReleaseToPool(model);
        yield return null;
        yield return null;
        Release();
    }
}
