using Redline.Engine;
using Redline.Game.Ride.Road;

namespace Redline.Game.Core.Models;

/// <summary>The running ride's bookkeeping: status, counters and the road loop's references.</summary>
public class GameModel
{
    public GameStatus GameStatus { get; set; }

    /// <summary>Base sorting order added to screens' orders; nothing raises it above 0.</summary>
    public int CounterSortingOrder { get; set; }

    /// <summary>The segment whose trigger was entered last.</summary>
    public RoadSegmentView? CurrentRoad { get; set; }

    /// <summary>The segment placed after <see cref="CurrentRoad"/>.</summary>
    public RoadSegmentView? NextRoad { get; set; }

    /// <summary>The terrain piece placed last.</summary>
    public TerrainSegmentModel? LastTerrain { get; set; }

    /// <summary>The routine that re-enables the next segment's trigger.</summary>
    public Coroutine? NextRoadTrigger { get; set; }

    /// <summary>Road segment moves in this ride.</summary>
    public int CountMoveRoad { get; set; }

    /// <summary>X of the last road segment placed; nothing reads it.</summary>
    public float LastSegmentXPos { get; set; }

    /// <summary>Terrain moves in this ride.</summary>
    public int CountMoveTerrain { get; set; }

    /// <summary>Bike position at the last accepted road trigger.</summary>
    public Vector3 LastTriggerPosition { get; set; }

    /// <summary>The countdown auto-move routine.</summary>
    public Coroutine? StartGameBikeAutoMove { get; set; }

    /// <summary>Running number used in traffic car names.</summary>
    public int CarIndex { get; set; }

    /// <summary>Back to the initial values: status None, counters 0, references null, trigger position zero.</summary>
    public void Clear()
    {
        GameStatus = GameStatus.None;
        CounterSortingOrder = 0;
        CurrentRoad = null;
        NextRoad = null;
        LastTerrain = null;
        NextRoadTrigger = null;
        CountMoveRoad = 0;
        LastSegmentXPos = 0f;
        CountMoveTerrain = 0;
        LastTriggerPosition = Vector3.Zero;
        StartGameBikeAutoMove = null;
        CarIndex = 0;
    }
}
