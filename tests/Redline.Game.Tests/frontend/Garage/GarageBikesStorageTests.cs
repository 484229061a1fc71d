/*
 * Covers the JSON form of the garage's bike list and how Load combines a stored list with the
 * shipped one. Save and ToJson write the list; Load returns the shipped object itself when the
 * stored text is absent or unusable, and otherwise carries the stored lock states over by bike id.
 * The tests write raw text under the same PlayerPrefs key to imitate old or damaged data.
 */
using Redline.Engine;
using Redline.Game.Content.Garage;
using Redline.Game.Frontend.Garage;
using Redline.Game.Frontend.Garage.Data;
using Redline.Game.Tests.Core;

namespace Redline.Game.Tests.Frontend.Garage;

public sealed class GarageBikesStorageTests : GameFixture
{
    private const string BikesKey = "Garage.Bikes";

    private static GarageBikesDataModel TwoBikes() => new()
    {
        garageBikes =
        [
            new GarageBike { id = "bike_1", name = "Hornet 125", isLocked = false, cost = 0 },
            new GarageBike { id = "bike_2", name = "Street 300", isLocked = true, cost = 2000 },
        ],
    };

    [Fact]
    public void Two_bikes_are_written_as_one_line_with_the_keys_in_order()
    {
        string json = GarageBikesStorage.ToJson(TwoBikes());

        // The whole string is compared, so a change in key order, spacing or number form fails
        // here.
        Assert.Equal(
            "{\"garageBikes\":[{\"id\":\"bike_1\",\"name\":\"Hornet 125\",\"isLocked\":false,\"cost\":0}," +
            "{\"id\":\"bike_2\",\"name\":\"Street 300\",\"isLocked\":true,\"cost\":2000}]}",
            json);
    }

    [Fact]
    public void The_list_is_absent_until_written_and_while_absent_the_shipped_list_itself_is_used()
    {
        GarageBikesDataModel shipped = GarageDefaultBikes.Create();

        // Same instance, not an equal copy, and loading must not write the key.
        Assert.Same(shipped, GarageBikesStorage.Load(shipped));
        Assert.False(PlayerPrefs.HasKey(BikesKey));

        shipped.garageBikes[2].isLocked = false;
        GarageBikesStorage.Save(shipped);

        Assert.True(GarageBikesStorage.HasStoredBikes);
        // A fresh shipped list is passed in, so the unlocked third bike can come just from
        // storage, not from the object edited above.
        GarageBikesDataModel read = GarageBikesStorage.Load(GarageDefaultBikes.Create());
        Assert.False(read.garageBikes[2].isLocked);
        Assert.True(read.garageBikes[3].isLocked);
        Assert.Equal(GarageBikesStorage.ToJson(shipped), GarageBikesStorage.ToJson(read));
    }

    /// <summary>
    /// Valid JSON can be unusable too: a number in place of the list, an empty list, a null entry
    /// or an array at the root fall back just like cut-off text.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("{\"garageBikes\":[{\"id\":\"bike_1\"")]
    [InlineData("{\"garageBikes\":5}")]
    [InlineData("{\"garageBikes\":[]}")]
    [InlineData("{\"garageBikes\":[null]}")]
    [InlineData("[1,2]")]
    [InlineData("")]
    public void A_stored_list_that_cannot_be_used_falls_back_to_the_shipped_list_with_a_log_line(string stored)
    {
        GarageBikesDataModel shipped = GarageDefaultBikes.Create();
        PlayerPrefs.SetString(BikesKey, stored);

        Assert.Same(shipped, GarageBikesStorage.Load(shipped));

        Assert.Contains("Garage.Bikes could not be read; the shipped bike list is used.", Log.Lines);
        Assert.Equal(stored, PlayerPrefs.GetString(BikesKey, "?")); // kept until the next purchase rewrites it
    }

    [Fact]
    public void A_stored_list_from_another_bike_line_up_is_matched_by_id_keeping_purchases()
    {
        // An older list: bike_3 bought, bike_7 missing, and a bike the game no longer ships.
        PlayerPrefs.SetString(BikesKey,
            "{\"garageBikes\":[{\"id\":\"bike_1\",\"name\":\"Hornet 125\",\"isLocked\":false,\"cost\":0}," +
            "{\"id\":\"bike_3\",\"name\":\"Racer 600\",\"isLocked\":false,\"cost\":5000}," +
            "{\"id\":\"old_bike\",\"name\":\"Old\",\"isLocked\":false,\"cost\":1}]}");
        GarageBikesDataModel shipped = GarageDefaultBikes.Create();

        GarageBikesDataModel read = GarageBikesStorage.Load(shipped);

        // The result has the shipped ids in shipped order, so old_bike is dropped and missing
        // bikes are added.
        Assert.Equal(GarageDefaultBikes.Ids, read.garageBikes.Select(b => b.id));
        Assert.False(read.garageBikes[2].isLocked);
        // bike_2 and bike_7 are absent from the stored list and keep their shipped locked state,
        // while bike_3 keeps its purchase.
        Assert.True(read.garageBikes[1].isLocked);
        Assert.True(read.garageBikes[6].isLocked);
        Assert.Contains(Log.Lines, l => l.Contains("Garage.Bikes does not match the shipped bikes"));
    }
}
