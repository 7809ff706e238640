using System.Reflection;

namespace Cragspur.Harness.Probing;

/// <summary>
/// Reads <c>Class.member.member</c>: a static member of a class, or a member of the live component of that class,
/// then members of what that gives. Public and private fields and properties alike, since scripts inspect state.
/// </summary>
public static class MemberPath
{
    private const BindingFlags Any = BindingFlags.Public | BindingFlags.NonPublic;

    public static object? Read(string path)
    {
        var parts = path.Split('.');
        if (parts.Length < 2)
            throw new Script.ScriptError($"'{path}' is not Class.member");
        var type = FindType(parts[0]) ?? throw new Script.ScriptError($"there is no class '{parts[0]}'");
        object? current;
        int next = 1;
        var staticMember = FindMember(type, parts[1], Any | BindingFlags.Static);
        if (staticMember is not null)
        {
            current = Get(staticMember, null);
            next = 2;
        }
        else
        {
            current = FindLive(type) ?? throw new Script.ScriptError($"no live {parts[0]} and no static {parts[0]}.{parts[1]}");
        }
        for (int i = next; i < parts.Length; i++)
        {
            if (current is null)
                throw new Script.ScriptError($"{string.Join('.', parts[..i])} is null");
            var member = FindMember(current.GetType(), parts[i], Any | BindingFlags.Instance | BindingFlags.Static)
                ?? throw new Script.ScriptError($"{current.GetType().Name} has no member '{parts[i]}'");
            current = Get(member, current);
        }
        return current;
    }

    private static object? FindLive(Type type)
    {
        foreach (var e in Runtime.Current.Scenes.AllEntities(includeInactive: true))
        {
            var c = e.GetComponent(type);
            if (c is not null)
                return c;
        }
        return null;
    }

    private static MemberInfo? FindMember(Type type, string name, BindingFlags flags)
    {
        for (var t = type; t is not null; t = t.BaseType)
        {
            var field = t.GetField(name, flags | BindingFlags.DeclaredOnly);
            if (field is not null)
                return field;
            var property = t.GetProperty(name, flags | BindingFlags.DeclaredOnly);
            if (property is not null && property.GetIndexParameters().Length == 0)
                return property;
        }
        return null;
    }

    private static object? Get(MemberInfo member, object? target) => member switch
    {
        FieldInfo f => f.GetValue(target),
        PropertyInfo p => p.GetValue(target),
        _ => null,
    };

    /// <summary>A class by its simple or full name among the game's own assemblies.</summary>
    public static Type? FindType(string name)
    {
        foreach (var assembly in System.Runtime.Loader.AssemblyLoadContext.GetLoadContext(typeof(MemberPath).Assembly)!.Assemblies)
        {
            var assemblyName = assembly.GetName().Name ?? "";
            if (!assemblyName.StartsWith("Cragspur", StringComparison.Ordinal))
                continue;
            foreach (var t in SafeTypes(assembly))
                if (t.Name == name || t.FullName == name)
                    return t;
        }
        return null;
    }

    private static Type[] SafeTypes(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            return e.Types.Where(t => t is not null).ToArray()!;
        }
    }
}
