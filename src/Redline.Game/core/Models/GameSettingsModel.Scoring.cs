using Redline.Game.Ride.Scoring;

namespace Redline.Game.Core.Models;

public partial class GameSettingsModel
{
    /// <summary>The close-pass rule: points, pop-up colour and the distance within which a pass counts.</summary>
    public OneCarScoreModel oneCarScoreModel = new();

    public OneCarScoreModel OneCarScoreModel => oneCarScoreModel;
}
