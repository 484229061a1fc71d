using Redline.Engine;
using Redline.Game.Content.Ride;
using Redline.Game.Frontend.GarageScreen;
using Redline.Game.Frontend.MainMenu;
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
        MeshFilter[] rideParts = template.GetComponentsInChildren<MeshFilter>(includeInactive: true);
        Assert.Equal(11, rideParts.Length);
        int triangles = rideParts.Sum(f => f.SharedMesh!.Triangles.Length);
        HashSet<Color> colours = rideParts.SelectMany(f => f.SharedMesh!.Colors).ToHashSet();

        foreach (GameObject bike in ShowroomBikes(garage))
        {
            Mesh rider = Part(bike.Transform, "Rider").GetComponent<MeshFilter>()!.SharedMesh!;
            Assert.Equal(triangles, rider.Triangles.Length);
            Assert.Equal(colours, rider.Colors.ToHashSet());
            Assert.DoesNotContain(bike.GetComponentsInChildren<MeshFilter>(includeInactive: true),
                f => f.SharedMesh!.Name.EndsWith("_Rider", StringComparison.Ordinal));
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

        foreach (GameObject bike in ShowroomBikes(garage))
        {
            Transform rider = Part(bike.Transform, "Rider");
            // World distances over the bike's scale give metres at real size.
            float scale = rider.LossyScale.X;
            Vector3[] body = rider.GetComponent<MeshFilter>()!.SharedMesh!.Vertices.Select(rider.TransformPoint).ToArray();
            foreach (string marker in new[] { "LeftGrip", "RightGrip", "RiderFootLeft", "RiderFootRight", "RiderHips" })
            {
                // The rider's geometry within a hand's length of the marker is centred on it: a glove round the
                // grip, a boot on the peg, the seat of the trousers on the hips' mark.
                Vector3 at = Part(bike.Transform, marker).Position;
                Vector3[] near = body.Where(v => Vector3.Distance(v, at) < 0.12f * scale).ToArray();
                Assert.True(near.Length > 20, bike.Name + " has no rider at " + marker);
                Vector3 centre = near.Aggregate(Vector3.Zero, (sum, v) => sum + v) / near.Length;
                Assert.InRange(Vector3.Distance(centre, at) / scale, 0f, Reach);
            }

            // Sitting upright over the tank: the helmet well above the seat, the helmet over the tank side of the seat.
            Vector3 top = body.MaxBy(v => v.Y);
            Vector3 hips = Part(bike.Transform, "RiderHips").Position;
            Assert.InRange((top.Y - hips.Y) / scale, 0.6f, 1.0f);
            Assert.InRange(Vector3.Dot(top - hips, bike.Transform.Forward) / scale, 0f, 0.6f);
        }
    }

    private static Transform Part(Transform root, string name) =>
        Assert.Single(root.GetComponentsInChildren<Transform>(includeInactive: true), t => t.Name == name);
}
