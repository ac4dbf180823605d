using System.Reflection;

namespace Pelda.Shared;

/// <summary>Writes one field of one object that is otherwise out of reach.</summary>
public sealed class ReflectionSetter<T>(object instance, FieldInfo field)
{
    public void Set(T value) => field.SetValue(instance, value);
}

/// <summary>Calls one single-argument method of one object that is otherwise out of reach.</summary>
public sealed class ReflectionMethodCall<T>(object instance, MethodInfo method)
{
    private readonly object?[] _params = new object?[1];

    public void Invoke(T value)
    {
        _params[0] = value;
        method.Invoke(instance, _params);
        _params[0] = null;
    }
}
