using Redline.Engine;

namespace Redline.Game.Ride.AI;

/// <summary>A trigger volume where an AI driver that enters may switch its boost on.</summary>
public class AITrigger : MonoBehaviour
{
    /// <summary>Chance (0..1) that a driver entering the trigger boosts.</summary>
    public float BoostProbability;

    /// <summary>True when <see cref="BoostProbability"/> is above 0.</summary>
    public bool Boost => BoostProbability > 0f;
}
