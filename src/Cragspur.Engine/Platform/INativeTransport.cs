namespace Cragspur.Engine.Platform;

/// <summary>
/// The way into the device's native code: static methods of named native classes, called with plain arguments
/// (texts, flags, whole numbers and the current activity). A host installs one on <see cref="NativeBridge"/>;
/// answers that come later are posted back with <see cref="NativeBridge.Post"/>.
/// </summary>
public interface INativeTransport
{
    /// <summary>Whether a native class of that name can be opened.</summary>
    bool HasClass(string className);

    /// <summary>Calls a static method; the result is null, a text, a flag or a whole number.</summary>
    object? Call(string className, string method, object?[] args);
}
