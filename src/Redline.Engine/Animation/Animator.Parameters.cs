namespace Redline.Engine;

public sealed partial class Animator
{
    public float GetFloat(string name) => GetFloat(StringToHash(name));

    public float GetFloat(int id) =>
        parameters.TryGetValue(id, out var p) && p.Type == AnimatorControllerParameterType.Float ? p.Float : 0f;

    public void SetFloat(string name, float value) => SetFloat(StringToHash(name), value);

    public void SetFloat(int id, float value)
    {
        parameters.TryGetValue(id, out var p);
        p.Type = AnimatorControllerParameterType.Float;
        p.Float = value;
        p.DampVelocity = 0f;
        parameters[id] = p;
    }

    /// <summary>
    /// Moves the float toward <paramref name="value"/> smoothly: a critically damped step of
    /// <paramref name="deltaTime"/> seconds that would settle in about <paramref name="dampTime"/> seconds.
    /// Call it every frame with the frame time.
    /// </summary>
    public void SetFloat(string name, float value, float dampTime, float deltaTime) =>
        SetFloat(StringToHash(name), value, dampTime, deltaTime);

    /// <inheritdoc cref="SetFloat(string, float, float, float)"/>
    public void SetFloat(int id, float value, float dampTime, float deltaTime)
    {
        if (dampTime <= 0f)
        {
            SetFloat(id, value);
            return;
        }

        bool known = parameters.TryGetValue(id, out var p) && p.Type == AnimatorControllerParameterType.Float;
        float current = known ? p.Float : 0f;
        float velocity = known ? p.DampVelocity : 0f;
        p.Type = AnimatorControllerParameterType.Float;
        p.Float = Mathf.SmoothDamp(current, value, ref velocity, dampTime, Mathf.Infinity, deltaTime);
        p.DampVelocity = velocity;
        parameters[id] = p;
    }

    public int GetInteger(string name) => GetInteger(StringToHash(name));

    public int GetInteger(int id) =>
        parameters.TryGetValue(id, out var p) && p.Type == AnimatorControllerParameterType.Int ? p.Int : 0;

    public void SetInteger(string name, int value) => SetInteger(StringToHash(name), value);

    public void SetInteger(int id, int value) =>
        parameters[id] = new AnimatorParameter { Type = AnimatorControllerParameterType.Int, Int = value };

    /// <summary>A bool parameter's value, or whether a trigger is set.</summary>
    public bool GetBool(string name) => GetBool(StringToHash(name));

    /// <inheritdoc cref="GetBool(string)"/>
    public bool GetBool(int id) =>
        parameters.TryGetValue(id, out var p)
        && p.Type is AnimatorControllerParameterType.Bool or AnimatorControllerParameterType.Trigger
        && p.Bool;

    public void SetBool(string name, bool value) => SetBool(StringToHash(name), value);

    public void SetBool(int id, bool value) =>
        parameters[id] = new AnimatorParameter { Type = AnimatorControllerParameterType.Bool, Bool = value };

    /// <summary>Sets a trigger; it stays set until <see cref="ResetTrigger(int)"/> or <see cref="ConsumeTrigger(int)"/>.</summary>
    public void SetTrigger(string name) => SetTrigger(StringToHash(name));

    /// <inheritdoc cref="SetTrigger(string)"/>
    public void SetTrigger(int id) =>
        parameters[id] = new AnimatorParameter { Type = AnimatorControllerParameterType.Trigger, Bool = true };

    public void ResetTrigger(string name) => ResetTrigger(StringToHash(name));

    public void ResetTrigger(int id) =>
        parameters[id] = new AnimatorParameter { Type = AnimatorControllerParameterType.Trigger, Bool = false };

    /// <summary>
    /// True once for a set trigger, which is then cleared: the hook for the code that plays what the trigger starts
    /// (an animation state machine would consume it the same way).
    /// </summary>
    public bool ConsumeTrigger(string name) => ConsumeTrigger(StringToHash(name));

    /// <inheritdoc cref="ConsumeTrigger(string)"/>
    public bool ConsumeTrigger(int id)
    {
        if (parameters.TryGetValue(id, out var p) && p.Type == AnimatorControllerParameterType.Trigger && p.Bool)
        {
            ResetTrigger(id);
            return true;
        }

        return false;
    }
}
