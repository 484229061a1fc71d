/*
 * Checks the sound template that SoundContent registers: its child sources, clips, mixer routing
 * and snapshots, and finally the sound that reaches the output. SoundContent.Register has to run
 * before LoadTemplate, which otherwise returns null and logs the path. The last test follows the
 * whole way from template through SoundExecutor and scene load to rendered samples.
 */
using Redline.Engine;
using Redline.Engine.Audio;
using Redline.Game.Content.Sound;
using Redline.Game.Frontend.Sound;
using Redline.Game.Tests.Core;

namespace Redline.Game.Tests.Content.Sound;

public sealed class SoundControllerTemplateTests : GameFixture
{
    [Fact]
    public void The_template_holds_the_controller_its_sources_and_every_clip()
    {
        SoundContent.Register();

        var template = SoundContent.LoadTemplate()!;

        Assert.Same(template, Resources.Load<SoundController>(SoundContent.TemplatePath));
        // Order and repetition both count: the three coin sources share one name, so they can be
        // told apart only by position.
        Assert.Equal(["sound", "music", "soundBubble", "coins", "coins", "coins"],
            Enumerable.Range(0, template.Transform.ChildCount).Select(i => template.Transform.GetChild(i).GameObject.Name));
        Assert.Equal(0.3f, template.music!.Volume, 3);
        Assert.Equal(3, template.coins.Length);
        Assert.True(template.musicClips.Length >= 3);
        Assert.Same(MusicLibrary.Theme, template.soundMusic);
        // GetFields returns public fields, so a public AudioClip field added to the controller is
        // checked without a change here. Arrays such as musicClips have another type and are
        // passed over.
        foreach (var field in typeof(SoundController).GetFields().Where(f => f.FieldType == typeof(AudioClip)))
        {
            Assert.True(field.GetValue(template) is AudioClip, field.Name + " has no clip");
        }
    }

    [Fact]
    public void Every_source_plays_through_master_effects_into_the_switched_volume_and_music_beside_it()
    {
        SoundContent.Register();
        var template = SoundContent.LoadTemplate()!;
        var mixer = template.audioMixerGroup!;

        Assert.Equal(GameMixer.Name, mixer.Name);
        Assert.Equal(AudioMixerUpdateMode.UnscaledTime, mixer.UpdateMode);
        Assert.Contains(GameMixer.VolumeParameter, mixer.ExposedParameters);
        Assert.Same(mixer.FindSnapshot(GameMixer.DialogShow), template.snapshotDialogShow);
        Assert.Same(mixer.FindSnapshot(GameMixer.DialogHide), template.snapshotDialogHide);
        // Music is left out because it belongs to another mixer group; it is appended again below
        // for the check that both kinds share.
        var effects = new[] { template.sound!, template.soundBubble! }.Concat(template.coins);
        Assert.All(effects, s => Assert.Equal("Master/Effects", s.OutputAudioMixerGroup!.Path));
        Assert.Equal("Master/Music", template.music!.OutputAudioMixerGroup!.Path);
        Assert.All(effects.Append(template.music), s => Assert.False(s.PlayOnAwake));
    }

    [Fact]
    public void A_missing_template_loads_as_nothing_with_a_log_line()
    {
        // Register is not called in this test, so there is nothing to load under the template
        // path.
        Assert.Null(SoundContent.LoadTemplate());
        Assert.Contains(Log.Entries, e => e.Message.Contains(SoundContent.TemplatePath));
    }

    [Fact]
    public void Music_started_in_the_garage_is_heard_at_the_mixer_output()
    {
        SceneManager.Register("Garage", 1, static _ => { });
        SoundContent.Register();
        new SoundExecutor().InstanceController(SoundContent.LoadTemplate());
        Frames(1);
        SceneManager.LoadScene("Garage");
        Frames(1);
        // Switched off before the test asks the audio system for samples itself.
        AudioSystem.Current.ClockedByFrames = false;
        Frames(1);

        // Holds one second of interleaved stereo.
        var buffer = new float[AudioSystem.SampleRate * 2];
        AudioSystem.Current.Render(buffer);

        // The largest absolute value over both channels. At full song level it would be 0.9 * 0.3
        // = 0.27, just inside the upper limit, so music that ignored its source volume would fail.
        float peak = buffer.Max(MathF.Abs);
        Assert.InRange(peak, 0.05f, 0.3f); // the songs peak at 0.9, the music source plays at 0.3
    }
}
