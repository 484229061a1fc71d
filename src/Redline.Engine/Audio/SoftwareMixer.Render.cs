/*
 * Carries voices forward through time, either adding their sound into a stereo buffer or only
 * moving their positions. Both public entries go through Run, which holds renderGate for the whole
 * pass and gate only for two short copies: parameters in at the start, reports out at the end. In
 * between, MixVoice brings each slot's lasting state in line with its parameters, then hands over
 * to Advance, MixMono or MixStereo. That state is touched only under renderGate, so positions and
 * gains carry on from one pass to the next.
 */
namespace Redline.Engine.Audio;

internal sealed partial class SoftwareMixer
{
    /// <summary>
    /// Mixes the next <c>output.Length / 2</c> frames of interleaved stereo into <paramref name="output"/>
    /// (overwritten) and advances every playing voice. Safe to call from the audio thread; calls are serialised.
    /// </summary>
    public void Render(Span<float> output)
    {
        if ((output.Length & 1) != 0)
        {
            throw new ArgumentException("Interleaved stereo needs an even number of samples.", nameof(output));
        }

        Run(output, output.Length / 2, mix: true);
    }

    /// <summary>
    /// Advances every playing voice by <paramref name="frames"/> output frames exactly as <see cref="Render"/> would,
    /// without mixing: for a clock nobody listens to (no sound device). Calls are serialised with renders.
    /// </summary>
    public void Skip(int frames)
    {
        // Zero is allowed: pending starts and seeks are still taken in and reported, but no voice
        // moves.
        ArgumentOutOfRangeException.ThrowIfNegative(frames);
        Run(Span<float>.Empty, frames, mix: false);
    }

    private void Run(Span<float> output, int frames, bool mix)
    {
        lock (renderGate)
        {
            int count;
            bool listenerPaused;
            lock (gate)
            {
                // Slots past this count are not visited and keep stale state; the fresh serial of
                // their next start resets it.
                count = committedHighWater;
                committed.AsSpan(0, count).CopyTo(current);
                listenerPaused = committedListenerPaused;
            }

            // Voices add to the buffer, so it must start at zero.
            output.Clear();
            for (int i = 0; i < count; i++)
            {
                MixVoice(ref states[i], in current[i], output, frames, listenerPaused, mix);
            }

            lock (gate)
            {
                for (int i = 0; i < count; i++)
                {
                    ref readonly var s = ref states[i];
                    ref var report = ref status[i];
                    // The serial tells a reader which start or seek the position belongs to; until
                    // a pass has seen a new one, the report still carries the old serial.
                    report.Serial = s.Serial;
                    report.Position = s.Position;
                    report.Ended = !s.Playing;
                }

                renderedFrames += frames;
            }
        }
    }

    private static void MixVoice(ref VoiceState s, in VoiceParams p, Span<float> output, int frames, bool listenerPaused, bool mix)
    {
        // A differing serial means a start, seek or release since the last pass. A seek leaves
        // Active set, so it also revives a voice that had ended; a release brings serial 0 with
        // Active false, which stops it.
        if (p.Serial != s.Serial)
        {
            s.Serial = p.Serial;
            s.Clip = p.Clip;
            s.Position = p.StartPosition;
            s.Playing = p.Active && p.Clip is not null;
            // A voice starts at its gains; ramps are only for changes while it sounds.
            s.GainLeft = p.GainLeft;
            s.GainRight = p.GainRight;
        }
        else if (!p.Active)
        {
            s.Playing = false;
        }

        // A voice at pitch 0 stands still and is silent (holding one sample would be a click and a DC offset).
        if (!s.Playing || p.Paused || (listenerPaused && !p.IgnoreListenerPause) || frames == 0 || p.Rate == 0)
        {
            // Position and gains stay put, so a resumed voice continues where it was and ramps
            // from its old gains. Leaving on 0 frames also keeps the ramp length, a divisor later,
            // above 0.
            return;
        }

        var clip = s.Clip!;
        int length = clip.Samples;
        if (length == 0 || s.Position >= length || s.Position < 0)
        {
            s.Playing = false;
            s.Position = 0;
            return;
        }

        bool ended;
        // Both old and new gains must be zero to skip mixing, or a fade to silence would be cut
        // short.
        if (!mix || (s.GainLeft == 0f && s.GainRight == 0f && p.GainLeft == 0f && p.GainRight == 0f))
        {
            ended = Advance(ref s.Position, p.Rate * frames, length, p.Loop);
        }
        else if (clip.Channels == 1)
        {
            ended = MixMono(ref s, p, clip.Data, length, output, frames);
        }
        else
        {
            ended = MixStereo(ref s, p, clip.Data, length, output, frames);
        }

        // Even a pass shorter than RampFrames reaches the target gains, so the next ramp starts
        // from them.
        s.GainLeft = p.GainLeft;
        s.GainRight = p.GainRight;
        if (ended)
        {
            s.Playing = false;
            s.Position = 0;
        }
    }

    private static bool MixMono(ref VoiceState s, in VoiceParams p, float[] data, int length, Span<float> output, int frames)
    {
        double pos = s.Position;
        double rate = p.Rate;
        bool loop = p.Loop;
        int ramp = Math.Min(frames, RampFrames);
        float startLeft = s.GainLeft, startRight = s.GainRight;
        // From 0.2 to 0.712 over 256 frames the step is 0.002: frame 0 gets 0.202, frame 255 gets
        // 0.712.
        float stepLeft = (p.GainLeft - startLeft) / ramp, stepRight = (p.GainRight - startRight) / ramp;
        float gainLeft = p.GainLeft, gainRight = p.GainRight;
        for (int i = 0; i < frames; i++)
        {
            int i0 = (int)pos;
            int i1 = i0 + 1;
            if (i1 >= length)
            {
                // At position 3.25 of a 4-frame loop, frame 3 blends with a quarter of frame 0;
                // without looping the last frame is held.
                i1 = loop ? 0 : i0;
            }

            float a = data[i0];
            float sample = a + (data[i1] - a) * (float)(pos - i0);
            float gl = gainLeft, gr = gainRight;
            if (i < ramp)
            {
                gl = startLeft + stepLeft * (i + 1);
                gr = startRight + stepRight * (i + 1);
            }

            output[2 * i] += sample * gl;
            output[2 * i + 1] += sample * gr;
            if (Advance(ref pos, rate, length, loop))
            {
                // s.Position is left stale here because MixVoice zeroes it for an ended voice.
                return true;
            }
        }

        s.Position = pos;
        return false;
    }

    private static bool MixStereo(ref VoiceState s, in VoiceParams p, float[] data, int length, Span<float> output, int frames)
    {
        double pos = s.Position;
        double rate = p.Rate;
        bool loop = p.Loop;
        int ramp = Math.Min(frames, RampFrames);
        float startLeft = s.GainLeft, startRight = s.GainRight;
        float stepLeft = (p.GainLeft - startLeft) / ramp, stepRight = (p.GainRight - startRight) / ramp;
        float gainLeft = p.GainLeft, gainRight = p.GainRight;
        for (int i = 0; i < frames; i++)
        {
            // Positions count frames, not samples: frame 3 is read from data[6] and data[7].
            int i0 = (int)pos;
            int i1 = i0 + 1;
            if (i1 >= length)
            {
                i1 = loop ? 0 : i0;
            }

            float t = (float)(pos - i0);
            float l0 = data[2 * i0], r0 = data[2 * i0 + 1];
            float left = l0 + (data[2 * i1] - l0) * t;
            float right = r0 + (data[2 * i1 + 1] - r0) * t;
            float gl = gainLeft, gr = gainRight;
            if (i < ramp)
            {
                gl = startLeft + stepLeft * (i + 1);
                gr = startRight + stepRight * (i + 1);
            }

            output[2 * i] += left * gl;
            output[2 * i + 1] += right * gr;
            if (Advance(ref pos, rate, length, loop))
            {
                return true;
            }
        }

        s.Position = pos;
        return false;
    }

    /// <summary>Moves a play position by <paramref name="delta"/> frames; true when a clip that does not loop ran out.</summary>
    private static bool Advance(ref double pos, double delta, int length, bool loop)
    {
        pos += delta;
        if (pos >= length)
        {
            if (!loop)
            {
                // pos stays out of range on a true result, so the caller must reset it.
                return true;
            }

            pos -= length;
            if (pos >= length)
            {
                // Needed when one step spans several loops: length 100, position 90, delta 350
                // gives 440, then 340, then 40.
                pos %= length;
            }
        }
        else if (pos < 0)
        {
            if (!loop)
            {
                return true;
            }

            pos += length;
            if (pos < 0)
            {
                // The remainder keeps its negative sign, hence the added length: -140 in a
                // 100-frame loop gives -40, then 60.
                pos = pos % length + length;
            }
        }

        return false;
    }
}
