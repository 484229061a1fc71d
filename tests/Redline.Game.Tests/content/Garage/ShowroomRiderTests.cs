using Redline.Engine;
using Redline.Game.Content.Ride;
using Redline.Game.Frontend.GarageScreen;
using Redline.Game.Frontend.MainMenu;
using Redline.Game.Ride.Rider;
using Redline.Game.Tests.Frontend;

namespace Redline.Game.Tests.Content.Garage;

/// <summary>The showroom's bikes, on the stand and in the garage screen's carousel, carry the ride's rider, posed and still.</summary>
public sealed class ShowroomRiderTests : MenusFixture
{
    /// <summary>Metres at the bike's real size.</summary>
    private const float Reach = 0.03f;

    private static readonly Type[] Drawn = [typeof(Transform), typeof(MeshFilter), typeof(MeshRenderer)];

    private GarageScreenMediator OpenGarage()
    {
        Press(Shown<MainMenuView>().GarageBtn);
        return Shown<GarageScreenMediator>();
    }

    private IEnumerable<GameObject> ShowroomBikes(GarageScreenMediator garage)
    {
        Transform stand = Garage.GarageBikesHolderView!.CurrentBikeHolder!.Transform;
        Assert.Equal(1, stand.ChildCount);
        Assert.Equal(7, garage.Bikes.Count);
        return garage.Bikes.Prepend(stand.GetChild(0).GameObject);
    }

    [Fact]
    public void Every_showroom_bike_carries_the_ride_riders_parts_and_no_painted_rider()
    {
        GarageScreenMediator garage = OpenGarage();
        GameObject template = Resources.Load<GameObject>(RiderTemplates.RiderPath)!;
        Dictionary<string, Mesh?> rideParts = template.GetComponentsInChildren<MeshFilter>(includeInactive: true)
            .ToDictionary(f => f.Name, f => f.SharedMesh);
        Assert.Equal(11, rideParts.Count);

        foreach (GameObject bike in ShowroomBikes(garage))
        {
            MeshFilter[] filters = bike.GetComponentsInChildren<MeshFilter>(includeInactive: true);
            Transform rider = Assert.Single(bike.GetComponentsInChildren<Transform>(includeInactive: true), t => t.Name == "Rider");
            MeshFilter[] riderParts = rider.GetComponentsInChildren<MeshFilter>(includeInactive: true);

            Assert.Equal(rideParts.Keys.Order(), riderParts.Select(f => f.Name).Order());
            Assert.All(riderParts, f => Assert.Same(rideParts[f.Name], f.SharedMesh));
            Assert.DoesNotContain(filters, f => f.SharedMesh!.Name.EndsWith("_Rider", StringComparison.Ordinal));
        }
    }

    [Fact]
    public void Nothing_under_the_garage_bike_holders_has_a_body_a_joint_a_collider_or_an_animation()
    {
        OpenGarage();
        var view = Garage.GarageBikesHolderView!;

        foreach (GameObject holder in new[] { view.CurrentBikeHolder!, view.BikesSelectorHolder! })
        {
            Component[] components = holder.GetComponentsInChildren<Component>(includeInactive: true);
            Assert.Contains(components, c => c is MeshRenderer);
            Assert.All(components, c => Assert.Contains(c.GetType(), Drawn));
        }
    }

    [Fact]
    public void Each_showroom_rider_sits_with_its_hands_on_the_grips_and_its_feet_on_the_pegs()
    {
        GarageScreenMediator garage = OpenGarage();
        RiderPose pose = Resources.Load<GameObject>(RiderTemplates.RiderPath)!.GetComponent<RiderPose>()!;

        foreach (GameObject bike in ShowroomBikes(garage))
        {
            Transform rider = Part(bike.Transform, "Rider");
            // World distances over the bike's scale give metres at real size.
            float scale = rider.LossyScale.X;
            Assert.InRange(Vector3.Distance(End(rider, "ForearmLeft", pose.forearmLength), Part(bike.Transform, "LeftGrip").Position) / scale, 0f, Reach);
            Assert.InRange(Vector3.Distance(End(rider, "ForearmRight", pose.forearmLength), Part(bike.Transform, "RightGrip").Position) / scale, 0f, Reach);
            Assert.InRange(Vector3.Distance(End(rider, "ShinLeft", pose.shinLength), Part(bike.Transform, "RiderFootLeft").Position) / scale, 0f, Reach);
            Assert.InRange(Vector3.Distance(End(rider, "ShinRight", pose.shinLength), Part(bike.Transform, "RiderFootRight").Position) / scale, 0f, Reach);
            Assert.InRange(Vector3.Distance(Part(rider, "Pelvis").Position, Part(bike.Transform, "RiderHips").Position) / scale, 0f, Reach);

            // Sitting upright over the tank: the head well above the hips, the torso leaning forward, not back.
            Vector3 up = Part(rider, "Head").Position - Part(rider, "Pelvis").Position;
            Vector3 forward = bike.Transform.Forward;
            Assert.InRange(Vector3.Dot(up, Vector3.Up) / scale, 0.35f, 0.8f);
            Assert.InRange(Vector3.Dot(up, forward) / scale, 0.05f, 0.5f);
        }
    }

    private static Transform Part(Transform root, string name) =>
        Assert.Single(root.GetComponentsInChildren<Transform>(includeInactive: true), t => t.Name == name);

    private static Vector3 End(Transform rider, string limb, float length) => Part(rider, limb).TransformPoint(new Vector3(0f, 0f, length));
}
