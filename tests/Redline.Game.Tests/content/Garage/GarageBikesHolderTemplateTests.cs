/*
 * Checks the shipped bike list and the template that GarageBikesHolderTemplate registers as a
 * resource. The constructor registers it before every test, and the tests then read the template
 * itself or instantiate copies of it. They cover prices and locks, the two holder objects, what
 * copies share, the real size of a bike on its stand, and the mediator a copy receives.
 */
using Redline.Engine;
using Redline.Game.Content.Garage;
using Redline.Game.Core.Entry;
using Redline.Game.Frontend.Garage;
using Redline.Game.Frontend.Garage.Data;
using Redline.Game.Tests.Core;

namespace Redline.Game.Tests.Content.Garage;

public sealed class GarageBikesHolderTemplateTests : GameFixture
{
    public GarageBikesHolderTemplateTests() => GarageBikesHolderTemplate.Register();

    private static GameObject Template => Resources.Load<GameObject>("Templates/BikeVisualizer/GarageBikesHolderView")!;

    [Fact]
    public void The_shipped_list_has_seven_bikes_the_first_free_and_owned_the_others_locked_at_rising_prices()
    {
        GarageBike[] bikes = GarageDefaultBikes.Create().garageBikes;

        Assert.Equal(["bike_1", "bike_2", "bike_3", "bike_4", "bike_5", "bike_6", "bike_7"], bikes.Select(b => b.id));
        Assert.False(bikes[0].isLocked);
        Assert.Equal(0, bikes[0].cost);
        for (int i = 1; i < bikes.Length; i++)
        {
            Assert.True(bikes[i].isLocked, bikes[i].id);
            // Each price must be strictly above the one before. At i = 1 the other side is the
            // free bike's 0, so the second bike must cost something.
            Assert.True(bikes[i].cost > bikes[i - 1].cost, bikes[i].id);
            Assert.False(string.IsNullOrWhiteSpace(bikes[i].name));
        }

        Assert.Equal(bikes.Length, bikes.Select(b => b.name).Distinct().Count());
    }

    [Fact]
    public void The_template_holds_both_holders_at_the_origin_and_one_showroom_template_per_bike()
    {
        var view = Template.GetComponent<GarageBikesHolderView>()!;
        GarageBikesHolder holder = view.GarageBikesHolder!;

        Assert.Equal("BikesSelectorHolder", view.BikesSelectorHolder!.Name);
        Assert.Equal("CurrentBikeHolder", view.CurrentBikeHolder!.Name);
        Assert.Equal(Vector3.Zero, view.CurrentBikeHolder.Transform.LocalPosition);
        Assert.Equal(Vector3.Zero, view.BikesSelectorHolder.Transform.LocalPosition);
        // Nobody has set a list yet, so the one in use is still the default.
        Assert.Same(holder.DefaultGarageBikesDataModel, holder.GarageBikesDataModel);
        Assert.Equal(holder.GarageBikes.Length, holder.GarageBikeModels.Length);
        for (int i = 0; i < holder.GarageBikes.Length; i++)
        {
            GameObject model = holder.GarageBikeModels[i];
            // Models and bikes are matched by position, so index i must mean the same bike in both
            // arrays.
            Assert.Equal(holder.GarageBikes[i].id, model.Name);
            Assert.False(model.ActiveInHierarchy);
            // The models are inactive, so a search without includeInactive would find no
            // renderers.
            Assert.NotEmpty(model.GetComponentsInChildren<MeshRenderer>(includeInactive: true));
        }
    }

    [Fact]
    public void Copies_share_the_bike_asset_so_the_list_in_use_lasts_for_the_run()
    {
        var a = EngineObject.Instantiate(Template).GetComponent<GarageBikesHolderView>()!;
        var b = EngineObject.Instantiate(Template).GetComponent<GarageBikesHolderView>()!;
        var list = new GarageBikesDataModel();

        a.GarageBikesHolder!.SetGarageBikesDataModel(list);

        // Instantiate copies the object tree but keeps references to assets, so a list set through
        // one copy is seen through the other. The holder objects are part of the tree and are
        // copied.
        Assert.Same(a.GarageBikesHolder, b.GarageBikesHolder);
        Assert.Same(list, b.GarageBikesHolder!.GarageBikesDataModel);
        Assert.NotSame(a.CurrentBikeHolder, b.CurrentBikeHolder);
        Assert.True(a.CurrentBikeHolder!.Transform.IsChildOf(a.Transform));
    }

    [Fact]
    public void A_showroom_bike_at_the_stand_scale_is_real_size_and_lies_along_x()
    {
        var view = EngineObject.Instantiate(Template).GetComponent<GarageBikesHolderView>()!;
        // The quarter turn about Y brings the model's length from Z onto X, which is why X is
        // checked for nose to tail.
        GameObject bike = EngineObject.Instantiate(view.GarageBikesHolder!.GarageBikeModels[0], Vector3.Zero,
            Quaternion.Euler(0f, -90f, 0f), view.CurrentBikeHolder!.Transform);
        // The model is built small for this scale: a length of 0.8 becomes 2 m, inside the range
        // below.
        bike.Transform.LocalScale = Vector3.One * 2.5f;
        Frames(1);

        Bounds bounds = BoundsOf(bike);

        Assert.InRange(bounds.Size.X, 1.8f, 2.6f); // nose to tail along X
        Assert.InRange(bounds.Size.Y, 0.9f, 1.5f);
        Assert.InRange(bounds.Min.Y, -0.01f, 0.02f); // wheels on the stand
        Assert.InRange(bounds.Size.Z, 0.4f, 1.2f); // side to side across Z
    }

    [Fact]
    public void The_view_gets_its_mediator_when_the_binding_is_enabled()
    {
        var root = new GameObject("MainContextView").AddComponent<MainContextView>();
        Frames(1);
        // The binding has to be in place before the copy is made, because a view asks for its
        // mediator when it wakes.
        root.context!.mediationBinder!.Bind<GarageBikesHolderView>().To<BikeVisualizerMediator>();

        GameObject copy = EngineObject.Instantiate(Template, Vector3.Zero, Quaternion.Identity);
        Frames(1);

        Assert.NotNull(copy.GetComponent<BikeVisualizerMediator>());
        Assert.NotNull(copy.GetComponent<GarageBikesHolderView>()!.dispatcher);
    }

    private static Bounds BoundsOf(GameObject go)
    {
        MeshRenderer[] renderers = go.GetComponentsInChildren<MeshRenderer>();
        // Starting from a real renderer's box keeps the origin from being counted as part of the
        // bike. It needs at least one active renderer, or the index throws.
        Bounds bounds = renderers[0].Bounds;
        foreach (MeshRenderer r in renderers)
        {
            if (r.GameObject.Name != "Shadow")
            {
                bounds.Encapsulate(r.Bounds);
            }
        }

        return bounds;
    }
}
