using System.Reflection;
using System.Runtime.Loader;

namespace Cragspur.Harness;

/// <summary>
/// A fresh load of the game's assemblies, so that each start of the game, restarts included, begins with pristine
/// statics exactly like a new process. Only types of the base library cross the boundary.
/// </summary>
internal sealed class IsolatedGame : AssemblyLoadContext
{
    private readonly string _folder;

    public IsolatedGame(string folder)
        : base("game", isCollectible: true) => _folder = folder;

    protected override Assembly? Load(AssemblyName name)
    {
        // Our own assemblies and the managed parts of the libraries load afresh; the base library is shared.
        var path = Path.Combine(_folder, name.Name + ".dll");
        if (File.Exists(path) && !IsFramework(name))
            return LoadFromAssemblyPath(path);
        return null;
    }

    protected override IntPtr LoadUnmanagedDll(string unmanagedDllName) => IntPtr.Zero;

    private static bool IsFramework(AssemblyName name) =>
        name.Name is { } n && (n.StartsWith("System.", StringComparison.Ordinal) || n == "System" || n == "netstandard" || n == "mscorlib");

    /// <summary>Runs one session of the game in this context; see <see cref="Session.Run"/>.</summary>
    public int RunSession(IDictionary<string, object?> request)
    {
        var harness = LoadFromAssemblyPath(Path.Combine(_folder, "Cragspur.Harness.dll"));
        var session = harness.GetType(typeof(Session).FullName!, throwOnError: true)!;
        var run = session.GetMethod(nameof(Session.Run), BindingFlags.Public | BindingFlags.Static)!;
        try
        {
            return (int)run.Invoke(null, [request])!;
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e.InnerException).Throw();
            throw;
        }
    }
}
