using Kavo;
using Redline.Engine;
using Redline.Engine.Audio;
using Redline.Game.Content.Vehicles;

namespace Redline.Game.Tests.Vehicle.Sound;

/// <summary>A road with a bike whose sound renders headless: the mixer is pulled by hand and the ears sit on the bike.</summary>
public abstract class SoundWorld : VehicleWorld
{
    protected SoundWorld()
    {
        VehicleContent.Register();
        AudioSystem.Current.ClockedByFrames = false;
    }

    private const int SoftwareMixerRamp = 256;

    protected (BikeController Bike, CarSFX Sfx) SoundBike(float speed = 0f)
    {
        (BikeController bike, ScriptedControl _) = Bike("bike_3", speed);
        Frames(1);

        CarSFX sfx = bike.GetComponentInChildren<CarSFX>()!;
        sfx.AddAudioListiner();
        return (bike, sfx);
    }

    /// <summary>Root-mean-square level of the next <paramref name="seconds"/> of the mix (both channels), after the
    /// mixer's short gain ramps from the last frame's changes have run out.</summary>
    protected static float RenderRms(float seconds = 0.1f)
    {
        AudioSystem.Current.Render(new float[2 * 2 * SoftwareMixerRamp]);
        var buffer = new float[(int)(AudioSystem.SampleRate * seconds) * 2];
        AudioSystem.Current.Render(buffer);
        double sum = 0;
        for (int i = 0; i < buffer.Length; i++)
        {
            sum += buffer[i] * (double)buffer[i];
        }

        return (float)Math.Sqrt(sum / buffer.Length);
    }

    /// <summary>Sets the engine speed and runs the engine update by hand (the drive model rewrites the rpm each step).</summary>
    protected static void Rev(CarSFX sfx, float rpm, bool on = true)
    {
        sfx.Car!.EngineIsOn = on;
        sfx.Car.EngineRPM = rpm;
        sfx.UpdateEngine();
    }
}
