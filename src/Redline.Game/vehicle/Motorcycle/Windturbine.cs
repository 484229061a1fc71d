using Redline.Engine;
using Redline.Game.Core.Utils;

namespace Kavo;

/// <summary>A wind turbine's rotor: a random start angle and a steady spin of 75–86 degrees per second.</summary>
public class Windturbine : MonoBehaviour
{
    public float angle;
    public float speed;

    /// <inheritdoc/>
    protected override void Start()
    {
        angle = RandomUtil.NextFloat(0f, 120f);
        speed = RandomUtil.NextFloat(75f, 86f);
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        Transform.LocalEulerAngles = new Vector3(0f, 0f, angle);
        angle += Time.DeltaTime * speed;
    }
}
