using System.Globalization;

namespace Cragspur.Engine.Platform;

/// <summary>An opened native class: its static methods are called by name through the runtime's transport.</summary>
public sealed class NativeClass
{
    private readonly NativeBridge _bridge;

    internal NativeClass(NativeBridge bridge, string name)
    {
        _bridge = bridge;
        Name = name;
    }

    public string Name { get; }

    /// <summary>Calls a method whose answer, if any, is not wanted.</summary>
    public void CallStatic(string method, params object?[] args) => _bridge.Invoke(Name, method, args);

    /// <summary>Calls a method and reads its answer as <typeparamref name="T"/>; an absent or unfitting answer gives the default.</summary>
    public T? CallStatic<T>(string method, params object?[] args) => Convert<T>(_bridge.Invoke(Name, method, args));

    private static T? Convert<T>(object? answer)
    {
        if (answer is null)
            return default;
        if (answer is T typed)
            return typed;
        try
        {
            var target = Nullable.GetUnderlyingType(typeof(T)) ?? typeof(T);
            if (target == typeof(string))
                return (T)(object)(System.Convert.ToString(answer, CultureInfo.InvariantCulture) ?? string.Empty);
            if (answer is IConvertible)
                return (T)System.Convert.ChangeType(answer, target, CultureInfo.InvariantCulture);
        }
        catch (Exception e) when (e is InvalidCastException or FormatException or OverflowException)
        {
            Log.Warning($"Native answer {answer} does not read as {typeof(T).Name}: {e.Message}");
        }
        return default;
    }
}
