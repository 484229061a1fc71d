/*
 * Checks what EngineObject.Instantiate copies, shares, remaps or leaves out, and how Resources
 * builds and caches the templates it copies from. The Wiring component has a field for each case,
 * so the main test fills one in a template, clones it and compares the two. The other tests cover
 * placing a clone, missing paths and lazy factories.
 */
using Redline.Engine;

namespace Redline.Engine.Tests.Core;

public class InstantiateTests : EngineFixture
{
    /// <summary>
    /// Plain serializable data: a clone gets its own instance, including its own Gears list, so
    /// tuning one bike leaves the template unchanged.
    /// </summary>
    [Serializable]
    public class Tuning
    {
        public float Power = 1f;
        public List<float> Gears = new();
    }

    /// <summary>
    /// An engine object outside the tree; clones keep pointing at the same instance.
    /// </summary>
    public sealed class Asset : EngineObject
    {
    }

    public class Wiring : MonoBehaviour
    {
        public Transform? Wheel;
        public Transform? Outside;
        public Asset? Shared;
        public Tuning Tune = new();
        public float[] Ratios = Array.Empty<float>();
        public Action? Handler;
        /// <summary>
        /// Private, but copied because of SerializeField. The private field below has no such
        /// attribute and stays at its default in a clone.
        /// </summary>
        [SerializeField] private int secret;
        private int notCopied;
        public static int Awakes;

        public int Secret { get => secret; set => secret = value; }

        public int NotCopied { get => notCopied; set => notCopied = value; }

        protected override void Awake() => Awakes++;
    }

    [Fact]
    public void References_inside_the_tree_are_remapped_and_outside_ones_shared()
    {
        var outside = new GameObject("outside").Transform;
        var asset = new Asset();
        // Objects built in here stay inactive, so Awake does not run on the template.
        GameObject template = Resources.BuildTemplate(() =>
        {
            var root = new GameObject("Bike");
            var wheel = new GameObject("Wheel");
            wheel.Transform.SetParent(root.Transform);
            var w = root.AddComponent<Wiring>();
            w.Wheel = wheel.Transform;
            w.Outside = outside;
            w.Shared = asset;
            w.Tune.Gears.Add(3.2f);
            w.Ratios = new[] { 1f, 2f };
            w.Handler = () => { };
            w.Secret = 7;
            w.NotCopied = 9;
            return root;
        });
        Resources.Register("Templates/Bike", template);
        // The counter is static and outlives a test, so it is cleared just before the clone is
        // made.
        Wiring.Awakes = 0;

        // Passing a component clones its whole GameObject tree and returns the matching component
        // of the clone.
        var copy = EngineObject.Instantiate(Resources.Load<Wiring>("Templates/Bike")!);
        var original = template.GetComponent<Wiring>()!;

        Assert.Equal(1, Wiring.Awakes); // the template itself never woke
        Assert.NotSame(original, copy);
        // Wheel pointed inside the template, so it must now point at the clone's own wheel.
        Assert.Same(copy.Transform.Find("Wheel"), copy.Wheel);
        Assert.Same(outside, copy.Outside);
        Assert.Same(asset, copy.Shared);
        Assert.NotSame(original.Tune, copy.Tune);
        Assert.NotSame(original.Tune.Gears, copy.Tune.Gears);
        Assert.Equal(new[] { 3.2f }, copy.Tune.Gears);
        Assert.NotSame(original.Ratios, copy.Ratios);
        // Delegates are not copied, so a handler has to be attached again on the clone.
        Assert.Null(copy.Handler);
        Assert.Equal(7, copy.Secret);
        Assert.Equal(0, copy.NotCopied);
        Assert.Equal("Bike(Clone)", copy.GameObject.Name);
        Assert.True(copy.GameObject.ActiveInHierarchy);
        Assert.False(template.ActiveInHierarchy);
    }

    [Fact]
    public void Instantiate_under_a_parent_at_a_pose()
    {
        var parent = new GameObject("parent").Transform;
        parent.Position = new Vector3(0f, 10f, 0f);
        var src = new GameObject("src");
        var copy = EngineObject.Instantiate(src, new Vector3(1f, 2f, 3f), Quaternion.Identity, parent);
        Assert.Same(parent, copy.Transform.Parent);
        // The position is in world space: under a parent at y = 10 the clone still ends up at y =
        // 2, not 12.
        Assert.True((copy.Transform.Position - new Vector3(1f, 2f, 3f)).Magnitude < 1e-4f);
    }

    [Fact]
    public void Missing_resource_is_null_with_a_log_line()
    {
        Assert.Null(Resources.Load<GameObject>("Templates/Nope"));
        Assert.True(Log.Contains("Templates/Nope"));
    }

    [Fact]
    public void Factories_build_templates_lazily_once()
    {
        int built = 0;
        Resources.RegisterFactory("Templates/Car", () =>
        {
            built++;
            return new GameObject("Car");
        });
        // Registering must not run the factory. The first Load does, and the second returns the
        // same template.
        Assert.Equal(0, built);
        var a = Resources.Load<GameObject>("Templates/Car");
        var b = Resources.Load<GameObject>("Templates/Car");
        Assert.Same(a, b);
        Assert.Equal(1, built);
        Assert.False(a!.ActiveInHierarchy);
        // LoadAll searches by folder. A single result also needs resources registered by other
        // tests, such as Templates/Bike, not to carry over.
        Assert.Single(Resources.LoadAll<GameObject>("Templates"));
    }
}
