/*
 * Checks which close passes the guard lets through to scoring. Each test runs the guard command by
 * itself on event data and reads its failed flag; where a car must count as already scored, the
 * scoring command is run in between. The log is checked too, as unusable data is reported while a
 * ride that has ended is refused silently.
 */
using Redline.Engine;
using Redline.Game.Core.Models;
using Redline.Game.Ride.Scoring;

namespace Redline.Game.Tests.Ride.Scoring;

/// <summary>The close-pass guard in front of the score.</summary>
public sealed class ClosePassGuardTests : ScoringFixture
{
    [Fact]
    public void A_new_car_passes_the_guard_and_one_already_scored_does_not()
    {
        GameObject car = Car("S34_Stock_3_2");
        Assert.False(Run(new ValidationAddScoreFloyCommand(), new TryAddScoreModel(car)).IsFailed);

        // The guard only checks; it is this command that records the car and adds the 50 points,
        // so the same car is refused afterwards.
        Run(new OneCarScoreCommand(), new TryAddScoreModel(car));
        Assert.True(Run(new ValidationAddScoreFloyCommand(), new TryAddScoreModel(car)).IsFailed);
        Assert.Equal(50, Main.Level.CloseOvertakesScore);
    }

    [Fact]
    public void The_guard_fails_after_the_end_of_the_ride()
    {
        Game.GameStatus = GameStatus.GameEnd;
        Assert.True(Run(new ValidationAddScoreFloyCommand(), new TryAddScoreModel(Car("Truck_0_0"))).IsFailed);
        Assert.Empty(Log.Lines);
    }

    [Fact]
    public void Unusable_event_data_fails_the_guard_with_its_log_line()
    {
        Assert.True(Run(new ValidationAddScoreFloyCommand(), "not a car").IsFailed);
        Assert.Contains(Log.Lines, l => l.EndsWith("ValidationAddScoreFloyCommand: Model is null", StringComparison.Ordinal));

        GameObject car = Car("Truck_0_1");
        // The variable still refers to the destroyed object, but the guard treats it as null, just
        // like a model with no car set. That gives the two matching log lines.
        EngineObject.Destroy(car);
        Assert.True(Run(new ValidationAddScoreFloyCommand(), new TryAddScoreModel(car)).IsFailed);
        Assert.True(Run(new ValidationAddScoreFloyCommand(), new TryAddScoreModel()).IsFailed);
        Assert.Equal(2, Log.Lines.Count(l => l.EndsWith("ValidationAddScoreFloyCommand: Car object is null", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_car_without_a_name_is_never_scored()
    {
        Assert.True(Run(new ValidationAddScoreFloyCommand(), new TryAddScoreModel(Car(string.Empty))).IsFailed);
    }
}
