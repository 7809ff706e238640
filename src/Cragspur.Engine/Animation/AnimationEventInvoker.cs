using System.Collections.Concurrent;
using System.Reflection;

namespace Cragspur.Engine.Animation;

/// <summary>
/// Calls an animation event's method on components by name. Member names are data, so the method is found by
/// reflection, once per component type and name, among public and non-public instance methods up the type's bases.
/// </summary>
internal static class AnimationEventInvoker
{
    private enum ParameterKind
    {
        None,
        String,
        Int,
        Float,
    }

    private sealed record Target(MethodInfo Method, ParameterKind Kind);

    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<(Type, string), Target?> Cache = new();

    [ThreadStatic] private static List<Component>? _scratch;

    /// <summary>Calls the event on every component of <paramref name="entity"/> that has a matching method, in order.</summary>
    public static void Dispatch(Entity entity, AnimationEvent animationEvent)
    {
        var components = _scratch ??= new List<Component>();
        int start = components.Count;
        // A handler may add or remove components; the call goes to those present when the event fired.
        for (int i = 0; i < entity.Components.Count; i++)
            components.Add(entity.Components[i]);
        try
        {
            for (int i = start; i < components.Count; i++)
            {
                var c = components[i];
                if (c.IsDestroyed)
                    continue;
                var target = Find(c.GetType(), animationEvent.Method);
                if (target is not null)
                    Invoke(c, target, animationEvent);
            }
        }
        finally
        {
            components.RemoveRange(start, components.Count - start);
        }
    }

    private static void Invoke(Component c, Target target, AnimationEvent e)
    {
        object?[]? args = target.Kind switch
        {
            ParameterKind.String => [e.StringParameter],
            ParameterKind.Int => [e.IntParameter],
            ParameterKind.Float => [e.FloatParameter],
            _ => null,
        };
        try
        {
            target.Method.Invoke(c, args);
        }
        catch (TargetInvocationException wrapped) when (wrapped.InnerException is { } inner)
        {
            Log.Exception(inner, $"animation event {e.Method} of {c}");
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"animation event {e.Method} of {c}");
        }
    }

    private static Target? Find(Type type, string name) => Cache.GetOrAdd((type, name), static key => Resolve(key.Item1, key.Item2));

    private static Target? Resolve(Type type, string name)
    {
        // The most derived declaration wins; among its overloads one taking a value is preferred to none.
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            Target? best = null;
            foreach (var m in t.GetMethods(Declared))
            {
                if (m.Name != name || m.IsGenericMethodDefinition || m.ContainsGenericParameters)
                    continue;
                var kind = KindOf(m.GetParameters());
                if (kind is null)
                    continue;
                if (best is null || Rank(kind.Value) < Rank(best.Kind))
                    best = new Target(m, kind.Value);
            }
            if (best is not null)
                return best;
        }
        return null;
    }

    // String, then int, then float, then no parameter.
    private static int Rank(ParameterKind kind) => kind == ParameterKind.None ? int.MaxValue : (int)kind;

    private static ParameterKind? KindOf(ParameterInfo[] parameters)
    {
        if (parameters.Length == 0)
            return ParameterKind.None;
        if (parameters.Length != 1)
            return null;
        var p = parameters[0].ParameterType;
        if (p == typeof(string))
            return ParameterKind.String;
        if (p == typeof(int))
            return ParameterKind.Int;
        if (p == typeof(float))
            return ParameterKind.Float;
        return null;
    }
}
