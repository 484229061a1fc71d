namespace Redline.Game.Ride.Road;

/// <summary>First layout, step two: the first two terrain pieces back at x = 0, the first live, the second off.</summary>
public class PregameSetupTerrainCommand : MoveTerrainCommand
{
    public override void Execute()
    {
        TerrainSegmentView[] views = InGameSceneModel.TerrainSegmentView;
        if (views.Length < 2)
        {
            LogError("A ride scene needs at least two terrain pieces");
            return;
        }

        GameModel.LastTerrain = views[0].Model;
        for (int i = 0; i < 2; i++)
        {
            TerrainSegmentModel model = views[i].Model;
            ResetPositionToZero(model.transform);
            if (model.transform is not null && model.transform)
            {
                model.transform.GameObject.SetActive(i == 0);
            }
        }
    }
}
