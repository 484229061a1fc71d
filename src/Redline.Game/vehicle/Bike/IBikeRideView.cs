namespace Kavo;

/// <summary>The ride's view of the player's bike, told when the bike lies down.</summary>
public interface IBikeRideView
{
    /// <summary>The bike lies on its side at walking speed: the ride is lost.</summary>
    void BikeLayLoseGame();
}
