/*
 * Checks how the garage model keeps the selected bike's index in PlayerPrefs and owns the showroom
 * bike object. A new model instance plays the part of a later run, as it can learn the index just
 * from storage.
 */
using Redline.Engine;
using Redline.Game.Content.Garage;
using Redline.Game.Frontend.Garage;
using Redline.Game.Tests.Core;

namespace Redline.Game.Tests.Frontend.Garage;

public sealed class BikesGarageModelTests : GameFixture
{
    private const string SelectedKey = "Garage.SelectedBike";

    [Fact]
    public void First_run_stores_the_selected_bike_0_and_a_second_run_reads_what_was_stored()
    {
        var model = new BikesGarageModel();
        // Creating the model stores nothing; the first read of the index does.
        Assert.False(PlayerPrefs.HasKey(SelectedKey));

        Assert.Equal(0, model.GetSelectedBikeIndex());

        Assert.True(PlayerPrefs.HasKey(SelectedKey));
        // The fallback of -1 tells a stored 0 from a missing key.
        Assert.Equal(0, PlayerPrefs.GetInt(SelectedKey, -1));

        model.SaveSelectedBikeIndex(3);
        var nextRun = new BikesGarageModel();
        Assert.Equal(3, nextRun.GetSelectedBikeIndex());
        Assert.Equal(3, nextRun.SelectedBikeIndex);
    }

    /// <summary>
    /// Indexes 0 to 6 are valid, so 6 is the last bike and 7 the first value past the end.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(6, 6)]
    [InlineData(7, 0)]
    [InlineData(250, 0)]
    public void A_stored_index_outside_the_bike_list_selects_the_first_bike_with_a_log_line(int stored, int expected)
    {
        GarageBikesHolderTemplate.Register();
        var template = Resources.Load<GameObject>(GarageBikesHolderView.TemplatePath)!;
        var model = new BikesGarageModel
        {
            GarageBikesHolderView = EngineObject.Instantiate(template).GetComponent<GarageBikesHolderView>(),
        };
        PlayerPrefs.SetInt(SelectedKey, stored);

        Assert.Equal(expected, model.GetSelectedBikeIndex());

        Assert.Equal(expected, PlayerPrefs.GetInt(SelectedKey, -1));
        // The log line is expected exactly when the index had to be corrected; the valid 6 must
        // pass silently.
        Assert.Equal(expected != stored, Log.Lines.Any(l => l.Contains("Garage.SelectedBike " + stored)));
    }

    [Fact]
    public void Clearing_destroys_the_kept_showroom_bike_once_and_the_next_set_replaces_it()
    {
        var model = new BikesGarageModel();
        model.ClearSelectedBikeModel(); // nothing kept yet

        var first = new GameObject("first");
        model.SetSelectedBikeModel(first);
        model.ClearSelectedBikeModel();
        model.ClearSelectedBikeModel();
        // Destruction completes with the frame, so one must pass before the check.
        Frames(1);

        // Tests the engine object's own truth value, which is false once destroyed, although the
        // variable still holds a reference.
        Assert.False(first);
        var second = new GameObject("second");
        model.SetSelectedBikeModel(second);
        Assert.Same(second, model.SelectedBikeModel);
        Assert.True(second);
    }
}
