using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Redline.Engine;
using Redline.Engine.Audio;

namespace Redline.Desktop.Audio;

/// <summary>
/// Plays the engine's mix through one Raylib audio stream. The device's audio thread pulls from
/// <see cref="AudioSystem.Render"/> in its callback. With no device (no sound card, Xvfb, <c>--headless</c>) nothing is
/// opened, one line is logged, and the audio system keeps time by the frames so the game behaves the same.
/// </summary>
public sealed class DesktopAudio : IDisposable
{
    /// <summary>Frames per device buffer: about 23 ms at 44.1 kHz.</summary>
    public const int BufferFrames = 1024;

    /// <summary>The log line written when no device can be opened.</summary>
    public const string UnavailableMessage = "Audio device unavailable; running silently";

    // Read by the native callback, which cannot carry managed state.
    private static volatile AudioSystem? target;

    private readonly AudioSystem system;
    private AudioStream stream;
    private bool deviceOpen;

    private DesktopAudio(AudioSystem system) => this.system = system;

    /// <summary>True when a device plays the mix.</summary>
    public bool HasDevice => deviceOpen;

    /// <summary>
    /// Starts sound output for <paramref name="system"/>. With <paramref name="useDevice"/> false (headless runs)
    /// no device is tried. Never throws for a missing device.
    /// </summary>
    public static DesktopAudio Open(AudioSystem system, bool useDevice = true)
    {
        ArgumentNullException.ThrowIfNull(system);
        var audio = new DesktopAudio(system);
        if (useDevice)
        {
            audio.TryOpenDevice();
        }

        return audio;
    }

    public void Dispose()
    {
        if (!deviceOpen)
        {
            return;
        }

        Raylib.StopAudioStream(stream);
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
        target = null;
        deviceOpen = false;
        system.ClockedByFrames = true;
    }

    private unsafe void TryOpenDevice()
    {
        try
        {
            AlsaQuiet.Install();
            Raylib.InitAudioDevice();
            if (!Raylib.IsAudioDeviceReady())
            {
                Debug.LogWarning(UnavailableMessage);
                return;
            }

            Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
            stream = Raylib.LoadAudioStream(AudioSystem.SampleRate, 32, 2);
            if (!Raylib.IsAudioStreamValid(stream))
            {
                Raylib.CloseAudioDevice();
                Debug.LogWarning(UnavailableMessage);
                return;
            }

            // The device now keeps time; stop the frame clock before the first pull.
            system.ClockedByFrames = false;
            target = system;
            Raylib.SetAudioStreamCallback(stream, &Fill);
            Raylib.PlayAudioStream(stream);
            deviceOpen = true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Debug.LogWarning(UnavailableMessage);
        }
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static unsafe void Fill(void* buffer, uint frames)
    {
        var output = new Span<float>(buffer, (int)frames * 2);
        var system = target;
        if (system is null)
        {
            output.Clear();
            return;
        }

        try
        {
            system.Render(output);
        }
        catch (Exception)
        {
            // An exception must not cross into native code; play silence instead.
            output.Clear();
        }
    }
}
