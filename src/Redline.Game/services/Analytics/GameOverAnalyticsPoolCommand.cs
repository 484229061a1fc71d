using Redline.Game.Core.Bases;

namespace Redline.Game.Services.Analytics;

/// <summary>Last step of the game-over sequence: reports the game-over screen.</summary>
public sealed class GameOverAnalyticsPoolCommand : BaseCommand
{
    /// <inheritdoc/>
    public override void Execute() => MonitoringActions.ScreenOpened(MonitoringActions.ScrGameOver);
}
