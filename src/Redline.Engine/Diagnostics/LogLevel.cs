/*
 * Severity stored with each captured message and matched when counting.
 */
namespace Redline.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
