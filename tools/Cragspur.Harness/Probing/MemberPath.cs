/*
 * Turns a dotted text path into reflection on the running game, to read a value, set one or call a
 * method. Read walks the whole path through Resolve; Write goes through Last, which stops one part
 * short so that the holder and its member are both in hand; Call splits off the method name and
 * looks up what precedes it. Read and Write try a static member before a live component, unless an
 * object is named in brackets. No state is kept between calls, but live components are sought in
 * Runtime.Current, which must already be the game under inspection.
 */
using System.Globalization;
using System.Reflection;

namespace Cragspur.Harness.Probing;

/// <summary>
/// Reads <c>Class.member.member</c>: a static member of a class, or a member of the live component of that class,
/// then members of what that gives. <c>Class[Name]</c> means that class's component on the object called Name or on
/// one under it, where a scene holds several. Public and private fields and properties alike, since scripts inspect
/// state.
/// </summary>
public static class MemberPath
{
    private const BindingFlags Any = BindingFlags.Public | BindingFlags.NonPublic;

    public static object? Read(string path) => Resolve(path, path.Split('.').Length);

    /// <summary>Sets the member at the end of a path from a text: a number, true or false, or any text for a string.</summary>
    public static object? Write(string path, string text)
    {
        var (target, member) = Last(path);
        // Setting a member of a copy would report success and change nothing in the game.
        if (target is not null && target.GetType().IsValueType)
            throw new Script.ScriptError($"'{path}' lies inside a {target.GetType().Name} value, which cannot be changed in place");
        var type = member switch
        {
            FieldInfo f => f.FieldType,
            PropertyInfo p => p.PropertyType,
            _ => typeof(object),
        };
        // ConvertText gives null both for text that does not parse and for a type it does not
        // handle, so either ends in this error before anything is set.
        object? value = ConvertText(text, type) ?? throw new Script.ScriptError($"'{text}' is not a {type.Name}");
        switch (member)
        {
            case FieldInfo f:
                f.SetValue(target, value);
                break;
            case PropertyInfo p when p.CanWrite:
                p.SetValue(target, value);
                break;
            default:
                throw new Script.ScriptError($"'{path}' cannot be set");
        }
        // The converted text is returned, not the member read again, so a setter that clamps its
        // input does not show here.
        return value;
    }

    /// <summary>Calls the method without arguments at the end of a path; what it returns.</summary>
    public static object? Call(string path)
    {
        int dot = path.LastIndexOf('.');
        if (dot <= 0)
            throw new Script.ScriptError($"'{path}' is not Class.method");
        var owner = path[..dot];
        var name = path[(dot + 1)..];
        object? target = null;
        // An owner with a dot is itself a path and is read for its value; one without is taken as
        // a class.
        var (type, within) = owner.Contains('.') ? (null, null) : Root(owner);
        if (type is null)
        {
            target = Read(owner) ?? throw new Script.ScriptError($"{owner} is null");
            type = target.GetType();
        }
        var flags = Any | (target is null && within is null ? BindingFlags.Static : BindingFlags.Instance);
        var method = type.GetMethod(name, flags, Type.EmptyTypes);
        // A bare class tries its static methods first; only when none fits is a live component
        // looked for and asked for an instance method.
        if (method is null && target is null)
        {
            target = FindLive(type, within);
            method = target is null ? null : type.GetMethod(name, Any | BindingFlags.Instance, Type.EmptyTypes);
        }
        if (method is null)
            throw new Script.ScriptError($"{type.Name} has no method '{name}' without arguments");
        // A void method gives null, and an exception thrown inside the method arrives wrapped in a
        // TargetInvocationException.
        return method.Invoke(target, null);
    }

    /// <summary>
    /// Finds the holder and the member without reading the member. A null target means a static
    /// member reached straight from its class.
    /// </summary>
    private static (object? Target, MemberInfo Member) Last(string path)
    {
        var parts = path.Split('.');
        if (parts.Length < 2)
            throw new Script.ScriptError($"'{path}' is not Class.member");
        object? target;
        Type type;
        if (parts.Length == 2)
        {
            (var found, string? within) = Root(parts[0]);
            type = found ?? throw new Script.ScriptError($"there is no class '{parts[0]}'");
            var staticMember = within is null ? FindMember(type, parts[1], Any | BindingFlags.Static) : null;
            if (staticMember is not null)
                return (null, staticMember);
            target = FindLive(type, within) ?? throw new Script.ScriptError($"no live {parts[0]} and no static {path}");
        }
        else
        {
            // For A.b.c this resolves A.b and leaves c to be looked up on the result.
            target = Resolve(path, parts.Length - 1) ?? throw new Script.ScriptError($"{string.Join('.', parts[..^1])} is null");
        }
        // Only fields and properties are looked up here, so a map entry or list item that Read can
        // reach is not a valid end for Write.
        var member = FindMember(target.GetType(), parts[^1], Any | BindingFlags.Instance | BindingFlags.Static)
            ?? throw new Script.ScriptError($"{target.GetType().Name} has no member '{parts[^1]}'");
        return (target, member);
    }

    /// <summary>
    /// Numbers parse the same under any system culture: 1.5 is a float everywhere and 1,5 is
    /// refused. Null means failure, which the caller reports.
    /// </summary>
    private static object? ConvertText(string text, Type type)
    {
        var inv = System.Globalization.CultureInfo.InvariantCulture;
        if (type == typeof(string))
            return text;
        if (type == typeof(bool))
            return bool.TryParse(text, out bool b) ? b : null;
        if (type == typeof(int))
            return int.TryParse(text, System.Globalization.NumberStyles.Integer, inv, out int i) ? i : null;
        if (type == typeof(long))
            return long.TryParse(text, System.Globalization.NumberStyles.Integer, inv, out long l) ? l : null;
        if (type == typeof(float))
            return float.TryParse(text, System.Globalization.NumberStyles.Float, inv, out float f) ? f : null;
        if (type == typeof(double))
            return double.TryParse(text, System.Globalization.NumberStyles.Float, inv, out double d) ? d : null;
        // TryParse also accepts digits, so 7 would pass for an enum with no such value; IsDefined
        // turns that away.
        if (type.IsEnum)
            return Enum.TryParse(type, text, ignoreCase: false, out object? e) && Enum.IsDefined(type, e!) ? e : null;
        return null;
    }

    /// <summary>
    /// Follows the first count parts of the path and returns what they lead to, which may be null.
    /// </summary>
    private static object? Resolve(string path, int count)
    {
        var parts = path.Split('.');
        if (parts.Length < 2)
            throw new Script.ScriptError($"'{path}' is not Class.member");
        var (found, within) = Root(parts[0]);
        var type = found ?? throw new Script.ScriptError($"there is no class '{parts[0]}'");
        object? current;
        // Index of the first part still to follow: a static member uses up two parts, Class and
        // member, while a live component uses up only the class.
        int next = 1;
        var staticMember = within is null ? FindMember(type, parts[1], Any | BindingFlags.Static) : null;
        if (staticMember is not null)
        {
            current = Get(staticMember, null);
            next = 2;
        }
        else
        {
            current = FindLive(type, within) ?? throw new Script.ScriptError($"no live {parts[0]} and no static {parts[0]}.{parts[1]}");
        }
        for (int i = next; i < count; i++)
        {
            // Null is an error only with parts left to follow; as the last value it is a proper
            // result.
            if (current is null)
                throw new Script.ScriptError($"{string.Join('.', parts[..i])} is null");
            current = Step(current, parts[i]);
        }
        return current;
    }

    // A member by name; in a map, the entry of that key; in a list, the item at that index.
    private static object? Step(object current, string part)
    {
        // A member wins over an entry of the same name, so Count on a map gives its size even if
        // it has a key Count.
        var member = FindMember(current.GetType(), part, Any | BindingFlags.Instance | BindingFlags.Static);
        if (member is not null)
            return Get(member, current);
        if (current is System.Collections.IDictionary map && map.Contains(part))
            return map[part];
        // NumberStyles.None takes digits alone, so -1 does not parse and only the upper bound
        // needs a check.
        if (current is System.Collections.IList list && int.TryParse(part, NumberStyles.None, CultureInfo.InvariantCulture, out int index) && index < list.Count)
            return list[index];
        throw new Script.ScriptError($"{current.GetType().Name} has no member or entry '{part}'");
    }

    // "Class" or "Class[Name]": the class, and the name of the object whose component (its own or one under it) is meant.
    private static (Type? Type, string? Within) Root(string part)
    {
        // Panel[Shop] gives the class Panel and the name Shop. Paths are split at dots before they
        // get here, so the name in brackets cannot contain one.
        int open = part.IndexOf('[');
        if (open <= 0 || !part.EndsWith(']'))
            return (FindType(part), null);
        return (FindType(part[..open]), part[(open + 1)..^1]);
    }

    /// <summary>
    /// Returns the first match in entity order. Inactive objects count too, so the state of a
    /// hidden panel can be read.
    /// </summary>
    private static object? FindLive(Type type, string? within = null)
    {
        foreach (var e in Runtime.Current.Scenes.AllEntities(includeInactive: true))
        {
            if (within is not null && !Under(e, within))
                continue;
            var c = e.GetComponent(type);
            if (c is not null)
                return c;
        }
        return null;
    }

    /// <summary>
    /// The entity itself counts as well as its ancestors, and the name must match exactly.
    /// </summary>
    private static bool Under(Entity entity, string name)
    {
        for (var e = entity; e is not null; e = e.Parent)
        {
            if (e.Name == name)
                return true;
        }
        return false;
    }

    /// <summary>
    /// Climbs the base classes one at a time because reflection on a derived type leaves out
    /// private members of its bases. The most derived declaration wins, and within one class a
    /// field comes before a property.
    /// </summary>
    private static MemberInfo? FindMember(Type type, string name, BindingFlags flags)
    {
        for (var t = type; t is not null; t = t.BaseType)
        {
            var field = t.GetField(name, flags | BindingFlags.DeclaredOnly);
            if (field is not null)
                return field;
            var property = t.GetProperty(name, flags | BindingFlags.DeclaredOnly);
            // An indexer is passed over, since Get supplies no index arguments.
            if (property is not null && property.GetIndexParameters().Length == 0)
                return property;
        }
        return null;
    }

    /// <summary>
    /// Reading a property runs its getter, which is game code and may have effects. The target is
    /// ignored for static members.
    /// </summary>
    private static object? Get(MemberInfo member, object? target) => member switch
    {
        FieldInfo f => f.GetValue(target),
        PropertyInfo p => p.GetValue(target),
        _ => null,
    };

    /// <summary>A class by its simple or full name among the game's own assemblies.</summary>
    public static Type? FindType(string name)
    {
        // Each load of the game has its own Type objects, so the search stays in the load context
        // this class belongs to; a type from another would match no live component. Only
        // assemblies loaded so far are seen.
        foreach (var assembly in System.Runtime.Loader.AssemblyLoadContext.GetLoadContext(typeof(MemberPath).Assembly)!.Assemblies)
        {
            var assemblyName = assembly.GetName().Name ?? "";
            if (!assemblyName.StartsWith("Cragspur", StringComparison.Ordinal))
                continue;
            // When two classes share a simple name, the first one met is returned.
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
            // Types that failed to load are null in this array; dropping them keeps the rest of
            // the assembly searchable.
            return e.Types.Where(t => t is not null).ToArray()!;
        }
    }
}
