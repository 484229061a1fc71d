namespace Redline.Engine.Audio.Synthesis;

/// <summary>One parsed step of a track: a hit or note start (with its length in steps), or nothing.</summary>
internal readonly record struct SequencerStep(bool Starts, float Velocity, float Frequency, int Length);
