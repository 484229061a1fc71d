using Redline.Engine;
using Redline.Engine.Audio;

namespace Kavo;

public partial class VehicleSFX
{
    /// <summary>Puts the scene's ears on the vehicle: enables its listener, adding one when it has none.</summary>
    public void AddAudioListiner()
    {
        Vehicle ??= GetComponentInParent<VehicleController>();
        if (Vehicle is null)
        {
            return;
        }

        AudioListener? listener = Vehicle.GetComponent<AudioListener>();
        if (listener is null)
        {
            listener = Vehicle.GameObject.AddComponent<AudioListener>();
        }

        listener.Enabled = true;
    }

    /// <summary>Takes the listener off the vehicle again.</summary>
    public void RemoveAudioListiner()
    {
        Vehicle ??= GetComponentInParent<VehicleController>();
        if (Vehicle is null)
        {
            return;
        }

        AudioListener? listener = Vehicle.GetComponent<AudioListener>();
        if (listener is not null)
        {
            Destroy(listener);
        }
    }
}
