using Redline.Engine;
using Redline.Game.Ride.Road;

namespace Redline.Game.Ride.Traffic;

public abstract partial class SetupTrafficCommand
{
    /// <summary>Places car <paramref name="i"/> on a random lane of the segment, or gives it back when the spot is taken.</summary>
    public void SetupCarOnRoad(RoadSegmentView roadSegmentView, List<TrafficAIView>? checkCollisionList, Vector3 offset, int i,
        TrafficAIView trafficObj, bool useStartOffset)
    {
        RoadSegmentModel model = roadSegmentView.Model;
        (TrafficLine line, int index) = GetRandomLine(model);
        Vector3 start = line.PathPointStart?.position ?? Vector3.Zero;
        Vector3 p = start + offset * (i + 1);
        if (useStartOffset && p.X < FirstSegmentMinX)
        {
            p.X = FirstSegmentMinX;
        }

        if (IsCollisionPosition(p, offset, checkCollisionList))
        {
            TrafficAIPool.GetPoolByType(trafficObj.id)?.Release(trafficObj);
            return;
        }

        TrafficAIController? driver = trafficObj.controller;
        if (driver is not null && driver)
        {
            driver.SetRoadSegmentView(roadSegmentView, index);
            driver.AIPath = line.path;
            // Each driver draws its lane changes from its own sequence, seeded from the ride's placement draws; a pooled
            // car's generator is reseeded in place.
            int seed = Random.Next();
            if (driver.Random is SeededRandom own)
            {
                own.Reseed(seed);
            }
            else
            {
                driver.Random = new SeededRandom(seed);
            }
        }

        trafficObj.Position = p;
        trafficObj.Rotation = 90f;
        // The name is the one string a placement makes: built straight, without boxing its numbers.
        trafficObj.GameObject.Name = $"{trafficObj.OriginalName}_{GameModel.CountMoveRoad}_{GameModel.CarIndex}";
        GameModel.CarIndex++;
        trafficObj.GameObject.SetActive(true);

        trafficObj.ReInitController();
        model.CurrentTrafic ??= new List<TrafficAIView>();
        if (!model.CurrentTrafic.Contains(trafficObj))
        {
            model.CurrentTrafic.Add(trafficObj);
        }
    }

    /// <summary>A lane of the segment and its index, drawn uniformly.</summary>
    public (TrafficLine Line, int Index) GetRandomLine(RoadSegmentModel segment)
    {
        int index = Random.Next(0, segment.traficLines.Length);
        return (segment.traficLines[index], index);
    }

    /// <summary>True when a car of <paramref name="checkCollisionList"/> stands within 12 m along the road of <paramref name="currentPosition"/>, whatever its lane.</summary>
    public static bool IsCollisionPosition(Vector3 currentPosition, Vector3 offset, List<TrafficAIView>? checkCollisionList)
    {
        if (checkCollisionList is null || checkCollisionList.Count == 0)
        {
            return false;
        }

        for (int i = 0; i < checkCollisionList.Count; i++)
        {
            TrafficAIView car = checkCollisionList[i];
            if (car is null || !car)
            {
                continue;
            }

            Vector3 position = car.Position;
            if ((position - currentPosition).SqrMagnitude < 1e-10f
                || (position.X - CollisionHalfWidth <= currentPosition.X && currentPosition.X <= position.X + CollisionHalfWidth))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// A car from the pool of a type drawn uniformly from every entry of <paramref name="types"/>: each type the map
    /// lists (and the pools are made for) shows up, and a single-type map works. Null when that type has no pool
    /// (the end of a ride clears the pools while a placement may still run).
    /// </summary>
    public TrafficAIView? GetRandomTrafficObj(TrafficAIType[] types)
    {
        TrafficAIType type = types[Random.Next(0, types.Length)];
        var pool = TrafficAIPool.GetPoolByType(type);
        if (pool is null)
        {
            Log("No traffic pool for " + TrafficAITypeNames.Of(type));
            return null;
        }

        return pool.Get();
    }
}
