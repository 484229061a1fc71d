using Redline.Engine.Audio.Synthesis;

namespace Redline.Game.Content.Sound.Synth;

/// <summary>
/// One track of a song: a drum pattern with its hit sample or a note pattern with its instrument, and where it sits in
/// the stereo mix (gain, pan -1…1, echo send, ducked under the kick).
/// </summary>
public readonly record struct ScoreTrack(
    string Name,
    string Pattern,
    float[]? Sample,
    Instrument? Instrument,
    float Gain,
    float Pan,
    float DelaySend,
    bool Ducked,
    bool IsKick,
    int StepsPerBeat);
