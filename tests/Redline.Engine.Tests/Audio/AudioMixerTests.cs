/*
 * Covers the mixer's volume arithmetic on its own, without a runtime or any sound. Groups form a
 * tree under Master, and a group's effective gain multiplies its own gain with those of its
 * parents. A group's volume comes from the snapshots in force, unless an exposed parameter has
 * been set for it, which wins until cleared. Transitions move when Advance is called, so the tests
 * control time directly.
 */
using Redline.Engine.Audio;

namespace Redline.Engine.Tests.Audio;

public class AudioMixerTests
{
    /// <summary>
    /// Gain is 10^(dB / 20), so −20 gives 0.1 and −6 gives 0.501.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-6f, 0.501f)]
    [InlineData(-20f, 0.1f)]
    [InlineData(-80f, 0f)]
    [InlineData(-120f, 0f)]
    public void Decibels_map_to_linear_gain_with_minus_80_as_silence(float db, float gain) =>
        Assert.Equal(gain, Decibels.ToLinear(db), 3);

    [Fact]
    public void A_group_is_scaled_by_all_its_parents()
    {
        var mixer = new AudioMixer();
        var effects = mixer.CreateGroup("Effects");
        var engine = mixer.CreateGroup("Engine", effects);
        mixer.ExposeParameter("Volume", mixer.Master);
        mixer.ExposeParameter("EffectsVolume", effects);

        Assert.True(mixer.SetFloat("EffectsVolume", -6f));
        // Engine and Master are still at 0 dB, a gain of 1, so the factor from Effects is what
        // remains.
        Assert.Equal(0.501f, engine.EffectiveGain, 3);

        Assert.True(mixer.SetFloat("Volume", -80f));
        // Compared exactly: the plain formula would leave 0.0001 at −80 dB, but that level is full
        // silence.
        Assert.Equal(0f, engine.EffectiveGain);
        Assert.Equal("Master/Effects/Engine", engine.Path);
    }

    [Fact]
    public void Exposed_parameters_read_back_clamp_and_reject_unknown_names()
    {
        var mixer = new AudioMixer();
        mixer.ExposeParameter("Volume", mixer.Master);

        Assert.True(mixer.SetFloat("Volume", -200f));
        Assert.True(mixer.GetFloat("Volume", out float db));
        // The value is clamped when stored, so −200 reads back as −80.
        Assert.Equal(-80f, db);
        Assert.False(mixer.SetFloat("Music", 0f));
        Assert.False(mixer.GetFloat("Music", out _));
    }

    [Fact]
    public void FindMatchingGroups_finds_master_first()
    {
        var mixer = new AudioMixer();
        var music = mixer.CreateGroup("Music");

        var found = mixer.FindMatchingGroups("Master");

        // Music matches too, because the search text is found in its path, Master/Music. Callers
        // that take the first result get Master.
        Assert.Equal(new[] { mixer.Master, music }, found);
        Assert.Empty(mixer.FindMatchingGroups("Voice"));
    }

    [Fact]
    public void A_snapshot_transition_moves_volumes_over_its_time_and_leaves_set_parameters_alone()
    {
        var mixer = new AudioMixer();
        var music = mixer.CreateGroup("Music");
        var effects = mixer.CreateGroup("Effects");
        mixer.ExposeParameter("EffectsVolume", effects);
        mixer.SetFloat("EffectsVolume", -10f);
        var dialog = mixer.CreateSnapshot("DialogShow");
        dialog.SetVolume(music, -20f);
        dialog.SetVolume(effects, -40f);

        dialog.TransitionTo(1f);
        mixer.Advance(0.5f);
        // Halfway from 0 to −20 dB: the blend runs in decibels, not in linear gain.
        Assert.Equal(-10f, music.Volume, 3);
        Assert.True(mixer.IsTransitioning);

        // 1.1 s in total overshoots the 1 s transition, and the volume stops at its target.
        mixer.Advance(0.6f);
        Assert.Equal(-20f, music.Volume, 3);
        Assert.False(mixer.IsTransitioning);
        Assert.Equal(-10f, effects.Volume);

        mixer.ClearFloat("EffectsVolume");
        // Clearing the parameter hands the group back to the snapshot, whose −40 had been hidden
        // until now.
        Assert.Equal(-40f, effects.Volume);
    }

    [Fact]
    public void Weighted_snapshots_blend_and_zero_time_applies_at_once()
    {
        var mixer = new AudioMixer();
        var music = mixer.CreateGroup("Music");
        var quiet = mixer.CreateSnapshot("Quiet");
        quiet.SetVolume(music, -40f);

        // Weights are taken relative to their sum: (3 · 0 + 1 · −40) / 4 = −10 dB. With zero time
        // no Advance is needed.
        mixer.TransitionToSnapshots(new[] { mixer.StartSnapshot, quiet }, new[] { 3f, 1f }, 0f);

        Assert.Equal(-10f, music.Volume, 3);
        Assert.False(mixer.IsTransitioning);
    }
}
