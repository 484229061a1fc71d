using Redline.Game.Ride.Player;
using Redline.Game.Ride.Scoring;

namespace Redline.Game.Core.Models;

/// <summary>One player: name, totals and the current ride.</summary>
public class PlayerModel
{
    public string? Name { get; set; }

    /// <summary>True for the main (local) player.</summary>
    public bool Main { get; set; }

    /// <summary>Lifetime score.</summary>
    public int TotalScore { get; set; }

    /// <summary>The coin purse.</summary>
    public int TotalCoins { get; set; }

    /// <summary>Vehicle name of the bike ridden.</summary>
    public string? CurrentBikeName { get; set; }

    /// <summary>The ride view on the player's bike in the current ride scene; null outside a ride.</summary>
    public PlayerControllerView? ControllerView { get; set; }

    /// <summary>The current ride's numbers; a new empty one is made with the player.</summary>
    public PlayerCurrentLevelModel Level { get; set; } = new();
}
