using System.Reflection;

namespace Cragspur.Engine.Platform;

/// <summary>
/// The engine's bridge to the device's native code. Calls go out through the installed <see cref="Transport"/>;
/// native answers come back as text messages to a method of a named object. Answers are queued and delivered in
/// the order they were posted at the start of the next frame, whatever the time scale, and never inside the call
/// that caused them.
/// </summary>
public sealed class NativeBridge : RuntimeSystem
{
    private readonly record struct Message(string ObjectName, string Method, string Text);

    private static readonly Dictionary<(Type, string), MethodInfo?> Receivers = new();

    private List<Message> _queue = new();
    private List<Message> _delivering = new();

    /// <summary>Stands for the running app where a native call wants the current activity.</summary>
    public static readonly object CurrentActivity = new NativeActivity();

    public static NativeBridge Current => Runtime.Current.GetSystem<NativeBridge>();

    /// <summary>First among the service-reply stages, so a reply is seen before anything else of the frame.</summary>
    public override int Order => -1000;

    /// <summary>The native side; none means every native class is missing.</summary>
    public INativeTransport? Transport { get; set; }

    /// <summary>Opens a native class, or answers null when the native side has none of that name.</summary>
    public static NativeClass? Open(string className)
    {
        var bridge = Current;
        return bridge.Transport is { } t && t.HasClass(className) ? new NativeClass(bridge, className) : null;
    }

    /// <summary>Queues a text message for the method <paramref name="method"/> of the object named <paramref name="objectName"/>.</summary>
    public void Post(string objectName, string method, string text) => _queue.Add(new Message(objectName, method, text));

    internal object? Invoke(string className, string method, object?[] args)
    {
        if (Transport is not { } transport)
            return null;
        try
        {
            return transport.Call(className, method, args);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"native call {className}.{method}");
            return null;
        }
    }

    protected internal override void OnServiceReplies()
    {
        if (_queue.Count == 0)
            return;
        // Messages posted while these are delivered wait for the next frame.
        (_queue, _delivering) = (_delivering, _queue);
        foreach (var message in _delivering)
            Deliver(message);
        _delivering.Clear();
    }

    private static void Deliver(Message message)
    {
        var target = Entity.Find(message.ObjectName);
        if (target == null)
        {
            Log.Warning($"A native message for {message.ObjectName}.{message.Method} found no object of that name.");
            return;
        }
        bool delivered = false;
        foreach (var component in target.Components.ToArray())
        {
            if (component == null || ReceiverOf(component.GetType(), message.Method) is not { } receiver)
                continue;
            delivered = true;
            try
            {
                receiver.Invoke(component, receiver.GetParameters().Length == 1 ? [message.Text] : null);
            }
            catch (TargetInvocationException e)
            {
                Log.Exception(e.InnerException ?? e, $"native message {message.ObjectName}.{message.Method}");
            }
        }
        if (!delivered)
            Log.Warning($"A native message for {message.ObjectName}.{message.Method} found no such method there.");
    }

    private static MethodInfo? ReceiverOf(Type type, string method)
    {
        lock (Receivers)
        {
            if (Receivers.TryGetValue((type, method), out var known))
                return known;
            const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
            MethodInfo? found = null;
            for (var t = type; t is not null && found is null; t = t.BaseType)
            {
                found = t.GetMethods(flags | BindingFlags.DeclaredOnly).FirstOrDefault(m => m.Name == method && Fits(m));
            }
            Receivers[(type, method)] = found;
            return found;
        }
    }

    private static bool Fits(MethodInfo m)
    {
        var p = m.GetParameters();
        return p.Length == 0 || (p.Length == 1 && p[0].ParameterType == typeof(string));
    }

    private sealed class NativeActivity
    {
        public override string ToString() => "current activity";
    }
}
