namespace Redline.Engine;

public static partial class Input
{
    private const int MaxTouches = 32;
    private static readonly Touch[] FrameTouches = new Touch[MaxTouches];
    private static readonly List<Tracked> TrackedTouches = new();
    private static int frameTouchCount;
    private static bool focusLost;

    /// <summary>When false only the first touch is reported, as on a phone with multi-touch switched off.</summary>
    public static bool MultiTouchEnabled { get; set; } = true;

    /// <summary>While true, the mouse with its left button held is the first touch (finger 0).</summary>
    public static bool SimulateTouchWithMouse { get; set; } = true;

    /// <summary>Number of touches this frame (mouse, scripted fingers and key-held touches).</summary>
    public static int TouchCount => MultiTouchEnabled ? frameTouchCount : Math.Min(frameTouchCount, 1);

    /// <summary>Whether the machine reports touches; true, since the mouse and keys stand in for fingers.</summary>
    public static bool TouchSupported => true;

    /// <summary>The touch at an index below <see cref="TouchCount"/>; the mouse, when down, is index 0.</summary>
    public static Touch GetTouch(int index)
    {
        if ((uint)index >= (uint)TouchCount)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, "Index is not below the touch count.");
        }

        return FrameTouches[index];
    }

    /// <summary>Every touch of this frame, ignoring <see cref="MultiTouchEnabled"/> (the event system reads these).</summary>
    internal static ReadOnlySpan<Touch> AllTouches => FrameTouches.AsSpan(0, frameTouchCount);

    private static void ResetTouches()
    {
        TrackedTouches.Clear();
        frameTouchCount = 0;
        focusLost = false;
    }

    private static void UpdateTouches(InputState s)
    {
        // Touches that ended last frame are gone now.
        for (int i = TrackedTouches.Count - 1; i >= 0; i--)
        {
            if (TrackedTouches[i].Phase is TouchPhase.Ended or TouchPhase.Canceled)
            {
                TrackedTouches.RemoveAt(i);
            }
        }

        frameTouchCount = 0;

        // Without the focus every finger is cancelled and none goes down.
        focusLost = !s.Focused;

        // The mouse: finger 0.
        bool mouseDown = SimulateTouchWithMouse && (FrameHeld[(int)KeyCode.Mouse0] || FrameDown[(int)KeyCode.Mouse0]);
        Step(0, mouseDown, s.MousePosition, false);

        // Scripted fingers.
        for (int i = 0; i < s.ScriptedTouches.Count; i++)
        {
            InputState.ScriptedTouch st = s.ScriptedTouches[i];
            Step(st.FingerId, !st.Lifted || Find(st.FingerId) < 0, st.Position, false);
        }

        for (int i = s.ScriptedTouches.Count - 1; i >= 0; i--)
        {
            InputState.ScriptedTouch st = s.ScriptedTouches[i];
            int t = Find(st.FingerId);
            if (st.Lifted && (t < 0 || TrackedTouches[t].Phase == TouchPhase.Ended))
            {
                s.ScriptedTouches.RemoveAt(i);
            }
        }

        // Key-held fingers on named buttons.
        VirtualTouchBindings vt = VirtualTouches;
        for (int i = 0; i < vt.Count; i++)
        {
            int id = vt.FingerIdAt(i);
            KeyCode key = vt.KeyAt(i);
            bool held = FrameHeld[(int)key] || FrameDown[(int)key];
            int t = Find(id);
            Vector2 pos = t >= 0 ? TrackedTouches[t].Position : default;
            bool found = held && TryResolve(vt.NamesAt(i), out pos);
            if (t < 0 && !found)
            {
                continue;
            }

            Step(id, held, t >= 0 && !found ? TrackedTouches[t].Position : pos, true);
        }

        // Bindings removed while their touch was held: the finger is cancelled (no click).
        for (int i = 0; i < TrackedTouches.Count; i++)
        {
            Tracked tr = TrackedTouches[i];
            if (tr.IsVirtual && !vt.HasFinger(tr.FingerId) && tr.Phase is not (TouchPhase.Ended or TouchPhase.Canceled))
            {
                tr.Delta = Vector2.Zero;
                tr.Phase = TouchPhase.Canceled;
                TrackedTouches[i] = tr;
                Emit(tr);
            }
        }
    }

    private static void Step(int fingerId, bool down, Vector2 position, bool isVirtual)
    {
        int t = Find(fingerId);
        down &= !focusLost;
        if (t < 0)
        {
            if (!down)
            {
                return;
            }

            var began = new Tracked { FingerId = fingerId, Position = position, Phase = TouchPhase.Began, IsVirtual = isVirtual };
            TrackedTouches.Add(began);
            Emit(began);
            return;
        }

        Tracked tr = TrackedTouches[t];
        if (!down)
        {
            tr.Delta = position - tr.Position;
            tr.Position = position;
            tr.Phase = focusLost ? TouchPhase.Canceled : TouchPhase.Ended;
        }
        else
        {
            tr.Delta = position - tr.Position;
            tr.Position = position;
            tr.Phase = tr.Delta.SqrMagnitude > 0f ? TouchPhase.Moved : TouchPhase.Stationary;
        }

        TrackedTouches[t] = tr;
        Emit(tr);
    }

    private static void Emit(in Tracked tr)
    {
        if (frameTouchCount < MaxTouches)
        {
            FrameTouches[frameTouchCount++] = new Touch(tr.FingerId, tr.Position, tr.Delta, tr.Phase, tr.IsVirtual);
        }
    }

    private static int Find(int fingerId)
    {
        for (int i = 0; i < TrackedTouches.Count; i++)
        {
            if (TrackedTouches[i].FingerId == fingerId)
            {
                return i;
            }
        }

        return -1;
    }

    private static bool TryResolve(string[] names, out Vector2 position)
    {
        IScreenPointResolver? r = PointResolver;
        if (r != null)
        {
            for (int i = 0; i < names.Length; i++)
            {
                if (r.TryGetScreenPoint(names[i], out position))
                {
                    return true;
                }
            }
        }

        position = default;
        return false;
    }

    private struct Tracked
    {
        public int FingerId;
        public Vector2 Position;
        public Vector2 Delta;
        public TouchPhase Phase;
        public bool IsVirtual;
    }
}
