namespace Splashdown.Engine;

public sealed partial class Animator
{
    /// <summary>Sets a float parameter; an undeclared name is kept anyway and warned about once.</summary>
    public void SetFloat(string name, float value) => Set(StringToHash(name), name, value, AnimatorControllerParameterType.Float);

    /// <summary>Sets a float parameter by its <see cref="StringToHash"/> id.</summary>
    public void SetFloat(int id, float value) => Set(id, null, value, AnimatorControllerParameterType.Float);

    /// <summary>Moves a float parameter toward <paramref name="value"/>, about two thirds of the way in <paramref name="dampTime"/> seconds.</summary>
    public void SetFloat(string name, float value, float dampTime, float deltaTime)
    {
        var id = StringToHash(name);
        var current = GetFloat(id);
        var k = dampTime <= 0f ? 1f : 1f - MathF.Exp(-deltaTime / dampTime);
        Set(id, name, current + ((value - current) * k), AnimatorControllerParameterType.Float);
    }

    /// <summary>The float parameter's value; 0 when there is none of that name.</summary>
    public float GetFloat(string name) => GetFloat(StringToHash(name));

    /// <summary>The float parameter's value by id; 0 when there is none.</summary>
    public float GetFloat(int id) => parameters.TryGetSlot(id, out var slot) ? parameters[slot] : 0f;

    /// <summary>Sets an integer parameter; an undeclared name is kept anyway and warned about once.</summary>
    public void SetInteger(string name, int value) => Set(StringToHash(name), name, value, AnimatorControllerParameterType.Int);

    /// <summary>Sets an integer parameter by its <see cref="StringToHash"/> id.</summary>
    public void SetInteger(int id, int value) => Set(id, null, value, AnimatorControllerParameterType.Int);

    /// <summary>The integer parameter's value; 0 when there is none of that name.</summary>
    public int GetInteger(string name) => (int)MathF.Round(GetFloat(StringToHash(name)));

    /// <summary>The integer parameter's value by id; 0 when there is none.</summary>
    public int GetInteger(int id) => (int)MathF.Round(GetFloat(id));

    /// <summary>Sets a bool parameter; an undeclared name is kept anyway and warned about once.</summary>
    public void SetBool(string name, bool value) => Set(StringToHash(name), name, value ? 1f : 0f, AnimatorControllerParameterType.Bool);

    /// <summary>Sets a bool parameter by its <see cref="StringToHash"/> id.</summary>
    public void SetBool(int id, bool value) => Set(id, null, value ? 1f : 0f, AnimatorControllerParameterType.Bool);

    /// <summary>The bool parameter's value; false when there is none of that name.</summary>
    public bool GetBool(string name) => GetFloat(StringToHash(name)) != 0f;

    /// <summary>The bool parameter's value by id; false when there is none.</summary>
    public bool GetBool(int id) => GetFloat(id) != 0f;

    /// <summary>Sets a trigger; it stays set until a transition fires on it or <see cref="ResetTrigger(string)"/>.</summary>
    public void SetTrigger(string name) => Set(StringToHash(name), name, 1f, AnimatorControllerParameterType.Trigger);

    /// <summary>Sets a trigger by its <see cref="StringToHash"/> id; it stays set until a transition fires on it.</summary>
    public void SetTrigger(int id) => Set(id, null, 1f, AnimatorControllerParameterType.Trigger);

    /// <summary>Clears a trigger that no transition has used yet.</summary>
    public void ResetTrigger(string name) => Set(StringToHash(name), name, 0f, AnimatorControllerParameterType.Trigger);

    /// <summary>Clears a trigger by its <see cref="StringToHash"/> id.</summary>
    public void ResetTrigger(int id) => Set(id, null, 0f, AnimatorControllerParameterType.Trigger);

    /// <summary>True when a parameter of that name has a value on this animator.</summary>
    public bool HasParameter(string name) => parameters.TryGetSlot(StringToHash(name), out _);

    private void Set(int id, string? name, float value, AnimatorControllerParameterType type)
    {
        if (parameters.TryGetSlot(id, out var slot))
        {
            parameters[slot] = value;
            return;
        }
        var label = name ?? "#" + id.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Kept anyway: a script may set parameters before the race hands out the controller.
        Log.Warning(controller is null
            ? $"Animator on {this.name}: parameter \"{label}\" set before any controller was assigned"
            : $"Animator on {this.name}: parameter \"{label}\" does not exist in controller {controller.name}");
        parameters.Declare(id, label, type, value);
    }

    private bool ConditionsHold(AnimatorStateTransition t)
    {
        var conditions = t.conditions;
        for (var i = 0; i < conditions.Count; i++)
        {
            var c = conditions[i];
            if (!parameters.TryGetSlot(c.parameterHash, out var slot) || !c.IsMet(parameters[slot]))
            {
                return false;
            }
        }
        return true;
    }

    private void ConsumeTriggers(AnimatorStateTransition t)
    {
        var conditions = t.conditions;
        for (var i = 0; i < conditions.Count; i++)
        {
            if (parameters.TryGetSlot(conditions[i].parameterHash, out var slot) && parameters.TypeAt(slot) == AnimatorControllerParameterType.Trigger)
            {
                parameters[slot] = 0f;
            }
        }
    }
}
