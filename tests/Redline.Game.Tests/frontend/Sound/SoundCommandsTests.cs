/*
 * Runs the commands that create the sound controller and play, stop or fade its sounds, then
 * checks the effect on the live controller. Most tests build a command by hand with the fixture's
 * executor and call Execute, while the first dispatches an event so that the context supplies the
 * dependencies. Tests that need to start without a controller destroy the fixture's one first.
 */
using Redline.Engine;
using Redline.Framework.Commands;
using Redline.Game.Core.Entry;
using Redline.Game.Core.Events;
using Redline.Game.Core.Models;
using Redline.Game.Frontend.Sound;

namespace Redline.Game.Tests.Frontend.Sound;

public sealed class SoundCommandsTests : SoundFixture
{
    [Fact]
    public void The_start_step_makes_the_controller_from_the_settings_template_through_the_context_executor()
    {
        EngineObject.DestroyImmediate(Controller.GameObject);
        var root = new GameObject("MainContextView").AddComponent<MainContextView>();
        // One frame lets the view wake and build its context, which is read next. The template
        // must then be in the model before the dispatch that runs the command.
        Frames(1);
        var context = root.context!;
        context.injectionBinder.GetInstance<GameSettingsModel>().soundControllerTemplate = Template;
        context.commandBinder!.Bind(EventGlobal.E_end).To<InitializeSoundExecutorCommand>().InSequence().Pooled();

        context.dispatcher!.Dispatch(EventGlobal.E_end);
        Frames(1);

        var made = context.injectionBinder.GetInstance<ISoundExecutor>().Controller!;
        Assert.NotSame(Template, made);
        Assert.True(made.GameObject.ActiveInHierarchy);
        Assert.NotNull(made.music);
        Assert.Single(EngineObject.FindObjectsOfType<SoundController>());
    }

    [Fact]
    public void A_controller_reached_earlier_stays_the_only_one_when_the_start_step_makes_its_copy()
    {
        var first = Controller;

        new InitializeSoundExecutorCommand { SoundExecutor = Executor, Model = new GameSettingsModel { soundControllerTemplate = Template } }.Execute();
        // The duplicate made by the command is gone after a frame, and the earlier instance
        // remains.
        Frames(1);

        Assert.Same(first, SoundController.Instance);
        Assert.Single(EngineObject.FindObjectsOfType<SoundController>());
    }

    [Fact]
    public void A_missing_template_is_logged_and_makes_nothing()
    {
        EngineObject.DestroyImmediate(Controller.GameObject);

        new InitializeSoundExecutorCommand { SoundExecutor = Executor, Model = new GameSettingsModel() }.Execute();
        Frames(1);

        Assert.Contains(Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("template is null"));
        Assert.Empty(EngineObject.FindObjectsOfType<SoundController>());
    }

    [Fact]
    public void The_play_and_stop_music_commands_loop_the_theme_and_stop_it()
    {
        Run(new PlayMusicCommand { SoundExecutor = Executor });
        Assert.Same(Controller.soundMusic, Music.Clip);
        Assert.True(Music.Loop);
        Assert.True(Music.IsPlaying);

        Run(new StopMusicCommand { SoundExecutor = Executor });
        Assert.False(Music.IsPlaying);
    }

    [Fact]
    public void The_stop_sound_command_stops_the_effects()
    {
        Controller.PlaySound(SoundController.KEY_SOUND_WIN, 1f);

        Run(new StopSoundCommand { SoundExecutor = Executor });

        Assert.False(Controller.sound!.IsPlaying);
        // The same key is accepted straight after the stop, so stopping also lifts the hold on a
        // sound that was still playing.
        Assert.True(Controller.PlaySound(SoundController.KEY_SOUND_WIN, 1f));
    }

    [Fact]
    public void The_pause_and_unpause_commands_fade_the_music_out_and_back_in_but_not_while_the_application_is_away()
    {
        LoadScene("Garage");
        Run(new PauseMusicCommand { SoundExecutor = Executor });
        Seconds(5.5f);
        Assert.False(Music.IsPlaying);

        // While the application is paused, the unpause command must leave the music silent.
        Runtime.SetPause(true);
        Run(new UnPauseMusicCommand { SoundExecutor = Executor });
        Assert.False(Music.IsPlaying);

        Runtime.SetPause(false);
        // Pausing explicitly gives a known state, so the music playing below can only come from
        // the command.
        Controller.MusicPause();
        Run(new UnPauseMusicCommand { SoundExecutor = Executor });
        Assert.True(Music.IsPlaying);
        Seconds(5.5f);
        Assert.Equal(0.3f, Music.Volume, 3);
    }

    /// <summary>
    /// Executes without any injection, so the caller must set SoundExecutor itself.
    /// </summary>
    private static void Run(Command command) => command.Execute();
}
