using Redline.Engine;
using Redline.Engine.Audio;

namespace Kavo;

public partial class VehicleSFX
{
    /// <summary>Which breaking-glass sound a part plays.</summary>
    public enum GlassShardsType
    {
        None = 0,
        Easy = 1,
        Medium = 2,
        Hard = 3,
    }

    /// <summary>A clip for contacts with objects on <see cref="CollisionMask"/> whose strength lies in [min, max).</summary>
    [Serializable]
    public struct ColissionEvent
    {
        public AudioClip? AudioClip;
        public LayerMask CollisionMask;
        public float MinMagnitudeCollision;
        public float MaxMagnitudeCollision;
    }

    /// <summary>The rolling and skid loops of one ground type, with this frame's wheel count and largest slip.</summary>
    [Serializable]
    public sealed class GroundSound
    {
        public GroundType GroundType;
        public AudioClip? IdleGroundClip;
        public AudioClip? SlipGroundClip;

        public AudioSource? Source { get; set; }

        /// <summary>Largest normalised wheel slip this frame.</summary>
        public float Slip { get; set; }

        /// <summary>Wheels on this ground this frame.</summary>
        public int WheelsCount { get; set; }
    }

    /// <summary>A scraping loop and the game time of its last contact.</summary>
    public sealed class FrictionSoundData
    {
        public AudioSource? Source;
        public float LastFrictionTime;
    }
}
