/*
 * Checks who drives the audio clock: the game's frames while no device is open, the device while
 * one is. The second test takes either branch, depending on whether the machine running it can
 * open a device.
 */
using Redline.Desktop.Audio;
using Redline.Engine;
using Redline.Engine.Audio;

namespace Redline.Desktop.Tests.Audio;

public class DesktopAudioTests
{
    [Fact]
    public void Headless_output_opens_nothing_and_keeps_the_frame_clock()
    {
        new EngineRuntime(new EngineOptions { RethrowExceptions = true });
        using var log = Debug.Capture();
        var system = AudioSystem.Current;

        using var audio = DesktopAudio.Open(system, useDevice: false);

        Assert.False(audio.HasDevice);
        Assert.True(system.ClockedByFrames);
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void A_device_plays_the_mix_or_its_absence_is_logged_once_and_play_goes_on_silently()
    {
        new EngineRuntime(new EngineOptions { RethrowExceptions = true });
        using var log = Debug.Capture();
        var system = AudioSystem.Current;
        var source = new GameObject("music").AddComponent<AudioSource>();
        // 44100 mono samples at 44100 Hz last one second, so the half second played below stays
        // inside the clip.
        source.Clip = AudioClip.Create("song", new float[44100], 1, 44100);

        using (var audio = DesktopAudio.Open(system))
        {
            source.Play();
            if (audio.HasDevice)
            {
                Assert.False(system.ClockedByFrames);
                Assert.DoesNotContain(log.Lines, l => l.Contains(DesktopAudio.UnavailableMessage));
            }
            else
            {
                Assert.True(system.ClockedByFrames);
                Assert.Single(log.Lines, l => l.Contains(DesktopAudio.UnavailableMessage));
                // Without a device, time must still pass for the source: 30 frames of 1/60 s move
                // it to 0.5 s, compared to two decimals.
                EngineRuntime.Current.RunFrames(30, 1f / 60f);
                Assert.Equal(0.5f, source.Time, 2);
            }
        }

        // Disposing the output must hand the clock back to the frames, whichever branch ran.
        Assert.True(system.ClockedByFrames);
    }
}
