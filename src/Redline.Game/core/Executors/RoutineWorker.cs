using Redline.Engine;

namespace Redline.Game.Core.Executors;

/// <summary>An empty behaviour that only hosts the routine executor's routines.</summary>
public class RoutineWorker : MonoBehaviour
{
}
