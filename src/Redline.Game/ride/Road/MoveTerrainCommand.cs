/*
 * Leapfrogs the terrain pieces along X, driven by the road step count. GameModel.LastTerrain names
 * the piece moved last, and the one after it in the ring is moved next. CountMoveTerrain tells the
 * first step from later ones.
 */
using Redline.Framework.Injection;
using Redline.Game.Core.Models;

namespace Redline.Game.Ride.Road;

/// <summary>Every fourth road step moves the next terrain piece ahead: by one length the first time, then by two.</summary>
public class MoveTerrainCommand : BaseLoopObjectCommand<TerrainSegmentModel>
{
    /// <summary>Road steps between two terrain steps.</summary>
    public const int RoadStepsPerTerrainStep = 4;

    [Inject]
    public GameModel GameModel { get; set; } = null!;

    public override void Execute()
    {
        if (GameModel.LastTerrain is null)
        {
            LogError("LastTerrain is null");
            return;
        }

        // A count of 0 passes as well, then 4, 8 and so on.
        if (GameModel.CountMoveRoad % RoadStepsPerTerrainStep != 0)
        {
            return;
        }

        // Both pieces start at x = 0. With length 1000, the second goes to 1000, then the first
        // jumps 2000 to 2000, then the second goes to 3000.
        int factor = GameModel.CountMoveTerrain == 0 ? LENGHT_FACTOR_FOR_FIRST : LENGHT_FACTOR_FOR_NEXT;
        UpdateTerrain(GameModel.LastTerrain, factor);
    }

    public void UpdateTerrain(TerrainSegmentModel? current, int lenghtFactor)
    {
        if (current is null)
        {
            LogError("Current terrain is null");
            return;
        }

        TerrainSegmentModel? next = GetNext(current, InGameSceneModel.TerrainSegmentView);
        // LastTerrain and the count stay as they were, so a failed first step keeps factor 1.
        if (next is null)
        {
            return;
        }

        SetPositionByOffsetTerrain(next.transform, next.LenghtOffset * lenghtFactor);
        if (next.transform is not null && next.transform)
        {
            next.transform.GameObject.SetActive(true);
        }

        GameModel.LastTerrain = next;
        GameModel.CountMoveTerrain += 1;
    }
}
