namespace Redline.Game.Ride.Controls;

/// <summary>Object names of the ride's on-screen pedal and steering buttons (the desktop keys press them by name).</summary>
public static class RideButtonNames
{
    public const string LeftAcceleration = "LeftAccelerationBtn";
    public const string RightAcceleration = "RightAccelerationBtn";
    public const string LeftBrakeReverse = "LeftBrakeReverseBtn";
    public const string RightBrakeReverse = "RightBrakeReverseBtn";
    public const string LeftSteer = "LeftSteerBtn";
    public const string RightSteer = "RightSteerBtn";
}
