/*
 * Checks how the positions of a source and the listener turn into left and right levels. The tests
 * place a listener and a constant-valued source, set the spatial settings, and read the level from
 * the fixture, so any change in level comes from distance, direction or blend. The last test
 * renders nothing and follows which listener is active as listeners are disabled and destroyed.
 */
using Redline.Engine.Audio;

namespace Redline.Engine.Tests.Audio;

public class AudioSpatialTests : AudioFixture
{
    /// <summary>
    /// Logarithmic gain is minimum / distance, so 4 m gives 1 / 4, held at 1 inside the minimum
    /// distance. Linear gain is (20 - distance) / 19 between the two limits: 10.5 m gives 9.5 / 19
    /// = 0.5.
    /// </summary>
    [Theory]
    [InlineData(AudioRolloffMode.Logarithmic, 0.5f, 1f)]
    [InlineData(AudioRolloffMode.Logarithmic, 2f, 0.5f)]
    [InlineData(AudioRolloffMode.Logarithmic, 4f, 0.25f)]
    [InlineData(AudioRolloffMode.Logarithmic, 50f, 0.05f)] // held at the maximum distance (20 m)
    [InlineData(AudioRolloffMode.Linear, 1f, 1f)]
    [InlineData(AudioRolloffMode.Linear, 10.5f, 0.5f)]
    [InlineData(AudioRolloffMode.Linear, 20f, 0f)]
    [InlineData(AudioRolloffMode.Linear, 30f, 0f)]
    public void Spatial_sources_fade_with_distance_from_the_listener(AudioRolloffMode mode, float distance, float expected)
    {
        // A listener away from the origin shows that the distance is measured between the two
        // objects. The source lies straight ahead on +Z, so both ears must agree.
        NewListener(new Vector3(5f, 0f, 5f));
        var source = NewSource(Constant(1f), loop: true, position: new Vector3(5f, 0f, 5f + distance));
        source.SpatialBlend = 1f;
        source.RolloffMode = mode;
        source.MinDistance = 1f;
        source.MaxDistance = 20f;
        source.Play();

        var (left, right) = Level();

        Assert.Equal(expected, left, 3);
        Assert.Equal(expected, right, 3);
    }

    [Theory]
    [InlineData(0f, 3f, true)]     // listener faces +Z, source on its right (+X)
    [InlineData(0f, -3f, false)]
    [InlineData(180f, 3f, false)]  // turned round, the same source is on its left
    [InlineData(90f, 0f, false)]   // facing +X, a source at +Z is on the left
    public void Spatial_sources_pan_to_the_side_they_are_on(float listenerYaw, float sourceX, bool right)
    {
        NewListener(yaw: listenerYaw);
        // When sourceX is 0 the source moves to z = 3, so it is 3 m away in all the cases.
        var source = NewSource(Constant(1f), loop: true, position: new Vector3(sourceX, 0f, sourceX == 0f ? 3f : 0f));
        source.SpatialBlend = 1f;
        source.Play();

        var (l, r) = Level();

        float near = right ? r : l, far = right ? l : r;
        // The near ear keeps the full distance gain of 1 / 3, and panning takes level from the far
        // ear alone.
        Assert.Equal(1f / 3f, near, 3);
        Assert.True(far < near * 0.5f, $"far ear {far} near ear {near}");
    }

    [Fact]
    public void Spatial_blend_mixes_the_flat_and_the_placed_sound_and_follows_moves_each_frame()
    {
        NewListener();
        var source = NewSource(Constant(1f), loop: true, position: new Vector3(0f, 0f, 4f));
        source.SpatialBlend = 0.5f;
        source.Play();
        Assert.Equal(0.625f, Level().Left, 3); // halfway between 1 (flat) and 0.25 (4 m away)

        source.Transform.Position = new Vector3(0f, 0f, 2f);
        // At 2 m the placed part is 0.5, so the blend is 0.5 × 1 + 0.5 × 0.5 = 0.75.
        Assert.Equal(0.75f, Level().Left, 3);
    }

    /// <summary>
    /// The flat part is the clip level times (1 - blend): 0.5 × 0.5 = 0.25 for the middle case. The
    /// placed part adds nothing without a listener.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.5f)]
    [InlineData(0.5f, 0.25f)]
    [InlineData(1f, 0f)]
    public void Without_a_listener_only_the_flat_part_of_a_source_is_heard(float spatialBlend, float expected)
    {
        var source = NewSource(Constant(0.5f), loop: true, position: new Vector3(1f, 0f, 0f));
        source.SpatialBlend = spatialBlend;
        source.Play();

        Assert.Equal((expected, expected), Level());
    }

    [Fact]
    public void The_first_enabled_listener_hears_and_a_second_one_is_reported_once()
    {
        var first = NewListener(new Vector3(0f, 0f, 0f));
        var second = NewListener(new Vector3(0f, 0f, 100f));
        NewListener(new Vector3(0f, 0f, 200f));

        Assert.Same(first, Audio.ActiveListener);
        // Three listeners are enabled, yet a single line is logged.
        Assert.Single(Log.Lines, l => l.Contains("More than one audio listener"));

        first.Enabled = false;
        Assert.Same(second, Audio.ActiveListener);

        EngineObject.Destroy(second.GameObject); // gone for hearing at once, removed at the end of the frame
        Assert.Equal(new Vector3(0f, 0f, 200f), Audio.ActiveListener!.Transform.Position);
    }
}
