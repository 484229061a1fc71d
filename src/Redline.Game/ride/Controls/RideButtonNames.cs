namespace Redline.Game.Ride.Controls;

/// <summary>Object names of the ride's on-screen buttons that the desktop keys press by name.</summary>
public static class RideButtonNames
{
    public const string LeftAcceleration = "LeftAccelerationBtn";
    public const string RightAcceleration = "RightAccelerationBtn";
    public const string LeftBrakeReverse = "LeftBrakeReverseBtn";
    public const string RightBrakeReverse = "RightBrakeReverseBtn";
    public const string LeftSteer = "LeftSteerBtn";
    public const string RightSteer = "RightSteerBtn";
    public const string Pause = "PauseBtn";
}
