/*
 * Says what a suspended routine waits for, and so which scheduler pass may resume it.
 */
namespace Redline.Engine;

internal enum RoutineWait
{
    None,
    NextFrame,
    Seconds,
    Custom,
    Routine,
    FixedStep,
    EndOfFrame,
}
