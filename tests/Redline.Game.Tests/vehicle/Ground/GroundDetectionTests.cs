/*
 * Checks the registry that maps ground types to configs and caches which ground entity each object
 * has. Tests fill a registry through a helper, or leave it out to see the fallbacks, then ask
 * through the static lookups. Those lookups go to whichever registry the scene holds, so the
 * helper must run before the first one. The last test loads the cache with short-lived objects to
 * show that destroyed keys do not pile up.
 */
using Kavo;
using Redline.Engine;

namespace Redline.Game.Tests.Vehicle.Ground;

public class GroundDetectionTests : VehicleTestBase
{
    private static GroundConfig Config(GroundType type, float stiffness) =>
        new() { Caption = type.ToString(), GroundType = type, WheelStiffness = stiffness };

    /// <summary>
    /// The object is inactive while the configs are added, because the registry reads its list when
    /// it wakes. Added after activation, they would come too late for the lookup table.
    /// </summary>
    private static GroundDetection Registry(params GroundConfig[] configs)
    {
        var go = new GameObject("GroundDetection");
        go.SetActive(false);
        GroundDetection registry = go.AddComponent<GroundDetection>();
        registry.Configs.AddRange(configs);
        go.SetActive(true);
        return registry;
    }

    [Fact]
    public void A_type_without_a_config_gives_the_default_config()
    {
        GroundConfig asphalt = Config(GroundType.Asphalt, 1f);
        Registry(asphalt, Config(GroundType.Sand, 0.6f));
        // Gravel has no config here, so the asphalt one answers for it instead of null.
        Assert.Same(asphalt, GroundDetection.GetGroundConfig(GroundType.Gravel));
        Assert.Equal(0.6f, GroundDetection.GetGroundConfig(GroundType.Sand).WheelStiffness);
    }

    [Fact]
    public void A_duplicate_type_is_logged_and_the_first_wins()
    {
        GroundConfig first = Config(GroundType.Sand, 0.6f);
        // Both sand configs differ in stiffness, and the later one with 0.2 is logged and ignored.
        Registry(Config(GroundType.Asphalt, 1f), first, Config(GroundType.Sand, 0.2f));
        Assert.Same(first, GroundDetection.GetGroundConfig(GroundType.Sand));
        Assert.Contains("Has duplicate type configs", Log.Lines);
    }

    [Fact]
    public void Without_a_registry_lookups_log_and_fall_back()
    {
        // The config lookup still returns a usable object, while the entity lookup below gives
        // null. Each logs the same line once, hence the count of two.
        GroundConfig config = GroundDetection.GetGroundConfig(GroundType.Sand);
        Assert.NotNull(config);
        Assert.Null(GroundDetection.GetGroundEntity(new GameObject("road")));
        Assert.Equal(2, Log.Lines.Count(l => l == "Scene without GroundDetection"));
    }

    [Fact]
    public void The_default_config_request_creates_a_registry_when_there_is_none()
    {
        // Unlike the lookup by type, this property creates the missing registry, so reading it
        // changes the scene.
        GroundConfig config = GroundDetection.GetDefaultGroundConfig;
        Assert.NotNull(config);
        Assert.True(GroundDetection.HasInstance);
        Assert.Contains("GroundDetection has been created", Log.Lines);
    }

    [Fact]
    public void An_object_without_a_ground_entity_is_looked_up_once()
    {
        GroundDetection registry = Registry(Config(GroundType.Asphalt, 1f));
        var plain = new GameObject("plain");
        Assert.Null(GroundDetection.GetGroundEntity(plain));
        // The first lookup stored null for this object, so an entity added later is not seen.
        // Ground components must be in place before the first lookup.
        plain.AddComponent<ObjectGroundEntity>();
        Assert.Null(GroundDetection.GetGroundEntity(plain));
        Assert.True(registry.GroundsDictionary.ContainsKey(plain));
    }

    [Fact]
    public void An_object_entity_answers_its_type()
    {
        GroundConfig sand = Config(GroundType.Sand, 0.6f);
        Registry(Config(GroundType.Asphalt, 1f), sand);
        var dune = new GameObject("dune");
        dune.AddComponent<ObjectGroundEntity>().GroundType = GroundType.Sand;
        Assert.Same(sand, GroundDetection.GetGroundEntity(dune)!.GetGroundConfig(Vector3.Zero));
    }

    [Fact]
    public void Entries_go_with_their_objects_so_many_rides_keep_the_cache_small()
    {
        GroundDetection registry = Registry(Config(GroundType.Asphalt, 1f));
        var kept = new GameObject("kept road");
        // This object has no entity, so its cached value is null although the object lives on.
        GroundDetection.GetGroundEntity(kept);

        // Each "ride" touches 100 ground objects and then leaves them behind, destroyed, as a scene load does.
        for (int ride = 0; ride < 50; ride++)
        {
            var touched = new List<GameObject>();
            for (int i = 0; i < 100; i++)
            {
                var ground = new GameObject("ground " + i);
                GroundDetection.GetGroundEntity(ground);
                touched.Add(ground);
            }

            foreach (GameObject ground in touched)
            {
                EngineObject.Destroy(ground);
            }

            // Destruction takes effect with the frame, so the next ride starts with these keys
            // dead and ready to be swept.
            Frames(1);
        }

        // 5,001 objects touched, at most 101 alive at once: the cache never holds more than twice what is alive.
        Assert.InRange(registry.GroundsDictionary.Count, 1, Math.Max(GroundDetection.MinSweepCount, 2 * 101) + 1);
        Assert.True(registry.GroundsDictionary.ContainsKey(kept));
        // The automatic sweep may leave some dead keys until the cache grows enough. This explicit
        // one removes the rest and keeps the live road despite its null value, so it goes by the
        // key and not by the value.
        registry.SweepDestroyed();
        Assert.Equal([kept], registry.GroundsDictionary.Keys);
    }
}
