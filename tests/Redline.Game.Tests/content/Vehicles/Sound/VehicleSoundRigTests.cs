/*
 * Builds bikes and cars with and without a live sound controller and follows their CarSFX to the
 * mixer and group they play through. Vehicle content is registered before a vehicle is made. Where
 * a controller is needed, sound content is registered, the template instantiated and a frame run
 * before the vehicle that should use it.
 */
using Kavo;
using Redline.Engine;
using Redline.Engine.Audio;
using Redline.Game.Content.Sound;
using Redline.Game.Content.Vehicles;
using Redline.Game.Content.Vehicles.Sound;
using Redline.Game.Frontend.Sound;
using Redline.Game.Tests.Vehicle;

namespace Redline.Game.Tests.Content.Vehicles.Sound;

/// <summary>Which mixer the vehicles play through: the game's sound controller's once there is one.</summary>
public class VehicleSoundRigTests : VehicleWorld
{
    [Fact]
    public void Without_a_sound_controller_every_vehicle_shares_one_game_mixer_of_this_runtime()
    {
        VehicleContent.Register();
        (BikeController first, _) = Bike("bike_1");
        (CarController second, _) = Car(VehicleTunings.TrafficTypeNames[0]);
        AudioMixer? mixer = first.GetComponentInChildren<CarSFX>()!.audioMixer;
        Assert.Equal(GameMixer.Name, mixer?.Name);
        Assert.Same(mixer, second.GetComponentInChildren<CarSFX>()!.audioMixer);
    }

    [Fact]
    public void A_vehicle_made_once_the_sound_controller_lives_plays_through_its_mixer()
    {
        VehicleContent.Register();
        (BikeController before, _) = Bike("bike_1");
        SoundContent.Register();
        SoundController controller = EngineObject.Instantiate(SoundContent.LoadTemplate()!);
        // This frame passes before the second bike is made, so the controller is already live when
        // that bike gets its mixer.
        Frames(1);

        (BikeController after, _) = Bike("bike_2");
        Frames(1);

        AudioMixer? mixer = after.GetComponentInChildren<CarSFX>()!.audioMixer;
        Assert.Same(controller.audioMixerGroup, mixer);
        // The earlier bike still has its own mixer after two more frames: a controller that
        // arrives later does not move it over.
        Assert.NotSame(mixer, before.GetComponentInChildren<CarSFX>()!.audioMixer);
        AudioSource engine = after.GetComponentInChildren<CarSFX>()!.EngineSources[1];
        Assert.Same(mixer!.FindMatchingGroups("Master/Effects")[0], engine.OutputAudioMixerGroup);
    }

    [Fact]
    public void The_sound_switch_silences_a_vehicle_but_not_the_music()
    {
        VehicleContent.Register();
        SoundContent.Register();
        SoundController controller = EngineObject.Instantiate(SoundContent.LoadTemplate()!);
        Frames(1);
        (BikeController bike, _) = Bike("bike_1");
        Frames(1);
        AudioMixer mixer = controller.audioMixerGroup!;
        // Both groups are fetched before muting, so the checks read the gain of routes already in
        // use. Music must stay above 0.1, which rules out a mute of the whole mixer.
        AudioMixerGroup engineGroup = bike.GetComponentInChildren<CarSFX>()!.EngineSources[1].OutputAudioMixerGroup!;
        AudioMixerGroup musicGroup = controller.music!.OutputAudioMixerGroup!;

        controller.MuteSound();

        Assert.Equal(0f, engineGroup.EffectiveGain, 4);
        Assert.True(musicGroup.EffectiveGain > 0.1f);
    }
}
