/*
 * Exercises the static Instance lookup of two kinds of singleton through the probe components
 * Jukebox, Loner and Lookout. A SingletonBehaviour finds a live component, copies a registered
 * template or creates an object, while a SceneSingleton only looks. Each test builds its own scene
 * state, reads Instance, then checks identity with Same and liveness through the engine objects'
 * conversion to bool, which can be false while the C# reference is still set.
 */
using Redline.Engine;

namespace Redline.Game.Tests.Core.Singletons;

public class SingletonBehaviourTests : GameFixture
{
    [Fact]
    public void With_nothing_loaded_it_creates_one_named_object_once()
    {
        var first = Loner.Instance;
        var second = Loner.Instance;

        Assert.NotNull(first);
        Assert.Same(first, second);
        Assert.Equal("(singleton) Loner", first!.GameObject.Name);
        Assert.Single(EngineObject.FindObjectsOfType<Loner>());
    }

    [Fact]
    public void With_its_template_loaded_it_returns_a_fresh_copy_of_the_template()
    {
        var template = Resources.BuildTemplate(() =>
        {
            var go = new GameObject("Jukebox template");
            go.AddComponent<Jukebox>().volume = 7;
            return go;
        });
        // Instance takes no argument, so the template has to be registered under this path before
        // the first read.
        Resources.Register("Templates/Jukebox", template);

        var instance = Jukebox.Instance;

        Assert.NotNull(instance);
        Assert.NotSame(template.GetComponent<Jukebox>(), instance);
        // The field defaults to 0, so 7 can only have come from the template.
        Assert.Equal(7, instance!.volume);
        Assert.True(instance.GameObject.ActiveInHierarchy);
        Assert.Equal(1, instance.Initialized);
    }

    [Fact]
    public void An_instance_in_the_scene_is_found_and_a_later_duplicate_destroys_its_object()
    {
        var live = new GameObject("jukebox").AddComponent<Jukebox>();
        Assert.Same(live, Jukebox.Instance);

        var duplicate = new GameObject("second jukebox").AddComponent<Jukebox>();
        Frames(1);

        // The duplicate loses its whole GameObject, not just the component, and the live one
        // learns of it through a single Reinitialize call.
        Assert.False(duplicate.GameObject);
        Assert.True(live);
        Assert.Equal(1, live.Reinitialized);
        Assert.Same(live, Jukebox.Instance);
    }

    [Fact]
    public void After_the_live_instance_is_destroyed_it_keeps_returning_the_old_reference()
    {
        var live = Loner.Instance!;
        EngineObject.Destroy(live.GameObject);
        Frames(1);

        var again = Loner.Instance;

        Assert.Same(live, again);
        // Same compares references and passes for a destroyed object; only the bool conversion
        // shows that it is dead.
        Assert.False(again);
        Assert.Empty(EngineObject.FindObjectsOfType<Loner>());
    }

    [Fact]
    public void The_instance_survives_a_scene_load()
    {
        SceneManager.Register("a", 0, _ => { });
        SceneManager.Register("b", 1, _ => { });
        SceneManager.LoadScene("a");
        Frames(1);
        var live = Loner.Instance!;

        SceneManager.LoadScene("b");
        Frames(1);

        Assert.True(live);
        Assert.Same(live, Loner.Instance);
    }

    [Fact]
    public void Deriving_from_the_base_directly_or_for_another_type_throws()
    {
        var direct = Assert.ThrowsAny<Exception>(() => new GameObject("x").AddComponent<DirectlyDerived>());
        Assert.Equal("Can not extend 'SingletonBehaviourBase'. Use 'SingletonBehaviourBase<T>' as base class.", Innermost(direct).Message);

        // Impostor passes Loner as the type argument instead of itself, which is what the check
        // rejects.
        var wrong = Assert.ThrowsAny<Exception>(() => new GameObject("y").AddComponent<Impostor>());
        Assert.Equal("Invalid inheritance: " + typeof(Impostor).FullName, Innermost(wrong).Message);
    }

    [Fact]
    public void A_scene_singleton_is_only_looked_up_and_keeps_trying()
    {
        // A failed lookup is not remembered: null here, yet the component placed below is found by
        // the next read.
        Assert.Null(Lookout.Instance);
        Assert.False(Lookout.IsAlive);

        var placed = new GameObject("lookout").AddComponent<Lookout>();

        Assert.Same(placed, Lookout.Instance);
        Assert.True(Lookout.IsAlive);
    }

    [Fact]
    public void InstanceOverride_refuses_a_second_live_scene_singleton()
    {
        var first = new GameObject("one").AddComponent<Lookout>();
        first.InstanceOverride();
        var second = new GameObject("two").AddComponent<Lookout>();

        second.InstanceOverride();

        Assert.False(second);
        Assert.Same(first, Lookout.Instance);
        Assert.Contains((LogLevel.Error, "T. An instance of this singleton already exists."), Log.Entries);
    }

    /// <summary>
    /// Walks down to the exception without an inner one, so the message checks hold however many
    /// wrappers AddComponent puts around it.
    /// </summary>
    private static Exception Innermost(Exception e) => e.InnerException == null ? e : Innermost(e.InnerException);
}
