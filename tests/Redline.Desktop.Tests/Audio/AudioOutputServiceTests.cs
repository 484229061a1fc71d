/*
 * Runs a headless host for three frames and checks that the audio service is discovered in the
 * desktop assembly, opens no device and leaves the mix advancing with the game's frames.
 */
using Redline.Desktop.Audio;
using Redline.Desktop.Hosting;
using Redline.Engine.Audio;

namespace Redline.Desktop.Tests.Audio;

public class AudioOutputServiceTests
{
    [Fact]
    public void The_host_finds_the_audio_service_and_a_headless_run_keeps_sound_on_the_frame_clock()
    {
        var dataDir = Path.Combine(Path.GetTempPath(), "redline-tests", Guid.NewGuid().ToString("N"));
        var host = new DesktopHost(new DesktopOptions { Headless = true, Frames = 3, DataDir = dataDir });
        host.AddPartsFrom(typeof(DesktopHost).Assembly);
        // Taken before the run, so the service asserted on below is the very instance the host
        // drives.
        var service = Assert.Single(host.Services.OfType<AudioOutputService>());

        Assert.Equal(0, host.Run());

        Assert.False(service.HasDevice);
        Assert.True(AudioSystem.Current.ClockedByFrames);
        // Each game frame must render 735 audio frames (44100 / 60), 2205 in all.
        Assert.Equal(3 * 735, AudioSystem.Current.RenderedFrames);
        Assert.False(Redline.Engine.Application.IsPresented, "a headless run is one nobody sees or hears");
        if (Directory.Exists(dataDir))
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }
}
