/*
 * Turns object graphs into JSON text and back by reflection, keeping no state between calls.
 * Writing is one recursive walk: WriteValue picks a form from the runtime type and hands maps,
 * lists and objects to helpers that call it again for their contents. Reading takes two passes:
 * Parse turns the text into plain nodes, then Convert shapes those nodes to the requested type,
 * recursing through ConvertMap, ConvertList and ConvertObject. MembersOf serves both directions,
 * so whatever is written by name is also looked up by that name.
 */
using System.Globalization;
using System.Reflection;
using System.Text;
using System.Text.Json;

namespace Cragspur.Game;

/// <summary>
/// The object mapper of saved files. It writes compact JSON that is plain ASCII: characters 32 to 126 stand as they
/// are (quote and backslash escaped), the five control characters with short escapes have them, and every other
/// character becomes "\u" and four upper-case hex digits. Objects are written as their public fields and read-write
/// properties, maps in their own order, enums as integers. Reading gives untyped values back as int (long or double
/// when the number does not fit), bool, text or null, objects as insertion-ordered maps and arrays as lists, and
/// fills typed members from them; unknown members are skipped and a value of the wrong kind is an error.
/// </summary>
public static class ObjectJson
{
    /// <summary>
    /// Inherited public members are included; static and non-public ones are left out of both
    /// writing and reading.
    /// </summary>
    private const BindingFlags Members = BindingFlags.Public | BindingFlags.Instance;
    private const char FirstPlain = ' ';
    private const char LastPlain = '~';

    /// <summary>
    /// The graph must not contain cycles, because the recursion does not track which objects it has
    /// visited.
    /// </summary>
    public static string Write(object? value)
    {
        var sb = new StringBuilder();
        WriteValue(sb, value);
        return sb.ToString();
    }

    /// <summary>
    /// The text "null" gives null for a reference or nullable type and a FormatException for other
    /// value types. Failures leave here as exceptions; Util.ReadObject is the caller that turns
    /// them into a default value.
    /// </summary>
    public static T Read<T>(string json) => (T)Convert(Parse(json), typeof(T))!;

    /// <summary>The untyped form of a JSON text.</summary>
    public static object? Parse(string json)
    {
        // A repeated property name makes parsing fail here, rather than letting one of the two
        // values win unnoticed.
        var options = new JsonDocumentOptions { AllowDuplicateProperties = false };
        using var doc = JsonDocument.Parse(json, options);
        // The nodes must be fully built before the document is disposed, since its elements cannot
        // be read afterwards. That is why Untyped ends its array query with ToList instead of
        // returning a lazy sequence.
        return Untyped(doc.RootElement);
    }

    // ---- writing ----

    private static void WriteValue(StringBuilder sb, object? value)
    {
        // Case order matters: a string is also an IEnumerable of characters, and a map is also an
        // IEnumerable of entries, so both must be matched before the list case.
        switch (value)
        {
            case null:
                sb.Append("null");
                return;
            case string s:
                WriteString(sb, s);
                return;
            case bool b:
                sb.Append(b ? "true" : "false");
                return;
            case Enum e:
                // Storing the number lets an enum member be renamed without harming existing
                // files, but renumbering members changes what those files mean.
                sb.Append(System.Convert.ToInt64(e, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture));
                return;
            case int or long or short or byte or uint or ushort or sbyte or ulong:
                sb.Append(System.Convert.ToString(value, CultureInfo.InvariantCulture));
                return;
            case float f:
                // JSON has no NaN or infinity, so both are written as 0. "R" gives text that reads
                // back to the same float; 3f becomes "3", which Number reads as an int and Convert
                // turns back into 3f.
                sb.Append(float.IsFinite(f) ? f.ToString("R", CultureInfo.InvariantCulture) : "0");
                return;
            case double d:
                sb.Append(double.IsFinite(d) ? d.ToString("R", CultureInfo.InvariantCulture) : "0");
                return;
            case decimal m:
                sb.Append(m.ToString(CultureInfo.InvariantCulture));
                return;
            case IDictionary map:
                WriteMap(sb, map);
                return;
            case IEnumerable list:
                WriteList(sb, list);
                return;
            default:
                WriteObject(sb, value);
                return;
        }
    }

    private static void WriteMap(StringBuilder sb, IDictionary map)
    {
        sb.Append('{');
        bool first = true;
        var e = map.GetEnumerator();
        while (e.MoveNext())
        {
            if (!first)
                sb.Append(',');
            first = false;
            // Keys become invariant text, so the number 5 is written as "5". Keys must stay
            // distinct as text, because Parse rejects repeated names.
            WriteString(sb, System.Convert.ToString(e.Key, CultureInfo.InvariantCulture) ?? string.Empty);
            sb.Append(':');
            WriteValue(sb, e.Value);
        }
        sb.Append('}');
    }

    private static void WriteList(StringBuilder sb, IEnumerable list)
    {
        sb.Append('[');
        bool first = true;
        foreach (var item in list)
        {
            if (!first)
                sb.Append(',');
            first = false;
            WriteValue(sb, item);
        }
        sb.Append(']');
    }

    private static void WriteObject(StringBuilder sb, object value)
    {
        sb.Append('{');
        bool first = true;
        // The runtime type decides what is written, so a subclass held in a base-typed member also
        // writes its own members. Reading goes by the declared type and skips those extras.
        foreach (var member in MembersOf(value.GetType()))
        {
            if (!first)
                sb.Append(',');
            first = false;
            WriteString(sb, member.Name);
            sb.Append(':');
            WriteValue(sb, member switch
            {
                FieldInfo f => f.GetValue(value),
                PropertyInfo p => p.GetValue(value),
                _ => null,
            });
        }
        sb.Append('}');
    }

    public static void WriteString(StringBuilder sb, string s)
    {
        sb.Append('"');
        foreach (char c in s)
        {
            switch (c)
            {
                case '"':
                    sb.Append("\\\"");
                    break;
                case '\\':
                    sb.Append("\\\\");
                    break;
                case '\n':
                    sb.Append("\\n");
                    break;
                case '\r':
                    sb.Append("\\r");
                    break;
                case '\t':
                    sb.Append("\\t");
                    break;
                case '\f':
                    sb.Append("\\f");
                    break;
                case '\b':
                    sb.Append("\\b");
                    break;
                default:
                    if (c >= FirstPlain && c <= LastPlain)
                        sb.Append(c);
                    else
                        sb.Append("\\u").Append(((int)c).ToString("X4", CultureInfo.InvariantCulture));
                    break;
            }
        }
        sb.Append('"');
    }

    /// <summary>Public fields, then read-write public properties, each in declaration order.</summary>
    private static IEnumerable<MemberInfo> MembersOf(Type type)
    {
        // Reflection promises no order of its own, so sorting by metadata token keeps the output
        // stable. Readonly fields are left out.
        foreach (var f in type.GetFields(Members).Where(f => !f.IsInitOnly && !f.IsLiteral).OrderBy(f => f.MetadataToken))
            yield return f;
        // Indexers are excluded because they cannot be read without an argument. CanWrite is also
        // true for init setters, so those properties take part.
        foreach (var p in type.GetProperties(Members).Where(p => p.CanRead && p.CanWrite && p.GetIndexParameters().Length == 0).OrderBy(p => p.MetadataToken))
            yield return p;
    }

    // ---- reading ----

    private static object? Untyped(JsonElement e) => e.ValueKind switch
    {
        JsonValueKind.Object => UntypedObject(e),
        JsonValueKind.Array => e.EnumerateArray().Select(Untyped).ToList(),
        JsonValueKind.String => e.GetString(),
        JsonValueKind.Number => Number(e),
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => null,
    };

    /// <summary>An int when it fits, else a long, else a double; boxed apart so that no branch widens another.</summary>
    private static object Number(JsonElement e)
    {
        // The spelling counts as well as the size: 5 gives an int, 3000000000 a long, and both 1.5
        // and 1.0 a double.
        if (e.TryGetInt32(out int i))
            return i;
        if (e.TryGetInt64(out long l))
            return l;
        return e.GetDouble();
    }

    private static OrderedDictionary<string, object?> UntypedObject(JsonElement e)
    {
        // Ordinal comparison makes member names case-sensitive when ConvertObject looks them up.
        var map = new OrderedDictionary<string, object?>(StringComparer.Ordinal);
        foreach (var p in e.EnumerateObject())
            map.Add(p.Name, Untyped(p.Value));
        return map;
    }

    private static object? Convert(object? node, Type target)
    {
        // A member declared as object receives the raw node: a number, bool, text, list, ordered
        // map or null.
        if (target == typeof(object))
            return node;
        var underlying = Nullable.GetUnderlyingType(target);
        if (node is null)
        {
            // Null is accepted only where the target can hold it; for a plain int it is an error,
            // not 0.
            if (!target.IsValueType || underlying is not null)
                return null;
            throw new FormatException($"null where {target.Name} was expected");
        }
        // From here on a nullable target follows the rules of its inner type, so int? is read just
        // like int.
        target = underlying ?? target;
        if (target == typeof(string))
            return node as string ?? throw Mismatch(node, target);
        // Must come before the primitive check, because bool is itself primitive and true would be
        // refused there as not being a number.
        if (target == typeof(bool))
            return node is bool b ? b : throw Mismatch(node, target);
        // Enum.ToObject does not check that the number names a defined member, so an unknown
        // number is kept as it is.
        if (target.IsEnum)
            return node is int or long ? Enum.ToObject(target, node) : throw Mismatch(node, target);
        // Decimal is named separately because IsPrimitive is false for it. ChangeType rounds a
        // double to the nearest integer, halves to even (2.5 gives 2, 3.5 gives 4), and throws on
        // overflow, such as 300 for a byte.
        if (target.IsPrimitive || target == typeof(decimal))
            return node is int or long or double ? System.Convert.ChangeType(node, target, CultureInfo.InvariantCulture) : throw Mismatch(node, target);
        if (node is OrderedDictionary<string, object?> map)
            return IsMap(target, out var valueType) ? ConvertMap(map, target, valueType) : ConvertObject(map, target);
        if (node is List<object?> list)
            return ConvertList(list, target);
        throw Mismatch(node, target);
    }

    private static bool IsMap(Type target, out Type valueType)
    {
        valueType = typeof(object);
        // Accepts types such as Dictionary<string, int>, giving int as the value type. The
        // non-generic IDictionary is required because ConvertMap adds entries through it.
        if (!typeof(IDictionary).IsAssignableFrom(target) || !target.IsGenericType)
            return false;
        var args = target.GetGenericArguments();
        if (args.Length != 2 || args[0] != typeof(string))
            return false;
        valueType = args[1];
        return true;
    }

    private static object ConvertMap(OrderedDictionary<string, object?> map, Type target, Type valueType)
    {
        // Needs a parameterless constructor; the new map therefore has its type's default key
        // comparer.
        var result = (IDictionary)Activator.CreateInstance(target)!;
        foreach (var (key, value) in map)
            result.Add(key, Convert(value, valueType));
        return result;
    }

    private static object ConvertList(List<object?> list, Type target)
    {
        // Arrays have a fixed length, so they are created at the list's size and filled by index
        // instead of with Add.
        if (target.IsArray)
        {
            var element = target.GetElementType()!;
            var array = Array.CreateInstance(element, list.Count);
            for (int i = 0; i < list.Count; i++)
                array.SetValue(Convert(list[i], element), i);
            return array;
        }
        // List<int> passes, but HashSet<int> and the IList<int> interface do not, since neither
        // implements the non-generic IList. The first type argument is taken as the item type.
        if (!typeof(IList).IsAssignableFrom(target) || !target.IsGenericType)
            throw Mismatch(list, target);
        var itemType = target.GetGenericArguments()[0];
        var result = (IList)Activator.CreateInstance(target)!;
        foreach (var item in list)
            result.Add(Convert(item, itemType));
        return result;
    }

    private static object ConvertObject(OrderedDictionary<string, object?> map, Type target)
    {
        // The result stays typed as object, so a struct remains in one box and each SetValue below
        // changes that same box.
        var result = Activator.CreateInstance(target) ?? throw Mismatch(map, target);
        foreach (var member in MembersOf(target))
        {
            // A member missing from the text keeps the value its constructor or initializer gave
            // it, so text written before a member was added can still be read.
            if (!map.TryGetValue(member.Name, out var value))
                continue;
            switch (member)
            {
                case FieldInfo f:
                    f.SetValue(result, Convert(value, f.FieldType));
                    break;
                case PropertyInfo p:
                    p.SetValue(result, Convert(value, p.PropertyType));
                    break;
            }
        }
        return result;
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so callers can use it in throw expressions.
    /// Text given for an int reads "a text where Int32 was expected".
    /// </summary>
    private static FormatException Mismatch(object node, Type target) =>
        new($"a {KindOf(node)} where {target.Name} was expected");

    private static string KindOf(object node) => node switch
    {
        string => "text",
        bool => "truth value",
        int or long or double => "number",
        List<object?> => "list",
        _ => "object",
    };
}
