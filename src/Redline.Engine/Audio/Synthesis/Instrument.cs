namespace Redline.Engine.Audio.Synthesis;

/// <summary>Renders one note: <paramref name="frequency"/> Hz held for <paramref name="gate"/> seconds, tail included.</summary>
public delegate float[] Instrument(float frequency, float gate, int sampleRate);
