namespace Redline.Engine;

public sealed partial class InputState
{
    /// <summary>Lowest finger id a scripted touch may use; 0 is the mouse and ids from 100 are key touches.</summary>
    public const int FirstScriptedFingerId = 1;

    /// <summary>Puts a finger down at a screen position (tests and touch devices).</summary>
    public void BeginTouch(int fingerId, Vector2 position)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(fingerId, FirstScriptedFingerId);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(fingerId, VirtualTouchBindings.FirstFingerId);
        int i = FindScripted(fingerId);
        if (i >= 0 && !ScriptedTouches[i].Lifted)
        {
            throw new InvalidOperationException($"Finger {fingerId} is already down.");
        }

        if (i >= 0)
        {
            ScriptedTouches.RemoveAt(i);
        }

        ScriptedTouches.Add(new ScriptedTouch { FingerId = fingerId, Position = position });
    }

    /// <summary>Moves a finger that is down.</summary>
    public void MoveTouch(int fingerId, Vector2 position)
    {
        int i = FindScripted(fingerId);
        if (i < 0 || ScriptedTouches[i].Lifted)
        {
            throw new InvalidOperationException($"Finger {fingerId} is not down.");
        }

        ScriptedTouch t = ScriptedTouches[i];
        t.Position = position;
        ScriptedTouches[i] = t;
    }

    /// <summary>Lifts a finger; it reads as ended in the next frame.</summary>
    public void EndTouch(int fingerId)
    {
        int i = FindScripted(fingerId);
        if (i < 0)
        {
            return;
        }

        ScriptedTouch t = ScriptedTouches[i];
        t.Lifted = true;
        ScriptedTouches[i] = t;
    }

    /// <summary>Moves the mouse and holds or releases its left button: the first touch of a test script.</summary>
    public void SetPointer(Vector2 position, bool pressed)
    {
        MousePosition = position;
        SetKey(KeyCode.Mouse0, pressed);
    }

    private int FindScripted(int fingerId)
    {
        for (int i = 0; i < ScriptedTouches.Count; i++)
        {
            if (ScriptedTouches[i].FingerId == fingerId)
            {
                return i;
            }
        }

        return -1;
    }

    internal struct ScriptedTouch
    {
        public int FingerId;
        public Vector2 Position;
        public bool Lifted;
    }
}
