/*
 * Reaches a native user-profile class through one component per runtime. The first read of
 * Instance builds that component on an entity kept across scenes, and later reads return the
 * stored one. Each operation then looks the native class up again through VantuKelNative, so when
 * the class is missing the operations do nothing and IsInitialized answers false.
 */
namespace Cragspur.Game;

/// <summary>The user-profile module: a persistent component whose platform implementation talks to native code.</summary>
public abstract class TamselSDK : Component
{
    public const string ObjectName = "TamselSDK";

    private sealed class State : RuntimeSystem
    {
        public TamselSDK? Instance;
    }

    /// <summary>The module, created on first use on a persistent object "TamselSDK".</summary>
    public static TamselSDK Instance
    {
        get
        {
            var s = Runtime.Current.GetSystem<State>();
            // The pattern test sees only the reference, while == goes through any operator the
            // component type defines, so a component that such an operator counts as null is
            // replaced too.
            if (s.Instance is null || s.Instance == null)
            {
                var entity = new Entity(ObjectName);
                entity.KeepAcrossScenes();
                s.Instance = entity.AddComponent<TamselAndroidImpl>();
            }
            return s.Instance;
        }
    }

    public abstract void Initialize(string appKey);

    public abstract bool IsInitialized();

    public abstract void Login(string accountId);

    public abstract void Logout();

    public abstract void SetUserProfile(IDictionary profile);
}

/// <summary>The user-profile module over its native class.</summary>
public sealed class TamselAndroidImpl : TamselSDK
{
    private const string Tag = "[TamselAndroidImpl]";

    public override void Initialize(string appKey) => Call("initWithAppKey", NativeBridge.CurrentActivity, appKey);

    public override bool IsInitialized()
    {
        var cls = Class();
        return cls is not null && cls.CallStatic<bool>("isInitialized");
    }

    public override void Login(string accountId) => Call("login", accountId);

    public override void Logout() => Call("logout");

    public override void SetUserProfile(IDictionary profile) => Call("setUserProfile", VantuJSONObject.Serialize(profile));

    /// <summary>
    /// VantuKelNative remembers a failed open, but this warning is repeated on each call that finds
    /// no class.
    /// </summary>
    private static NativeClass? Class()
    {
        var cls = VantuKelNative.Class(VantuKelNative.Tamsel, Tag);
        if (cls is null)
            Log.Warning($"{Tag} androidCallClass is null");
        return cls;
    }

    private static void Call(string method, params object?[] args) => Class()?.CallStatic(method, args);
}
