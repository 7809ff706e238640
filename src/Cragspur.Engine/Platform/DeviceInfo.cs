using System.Runtime.InteropServices;

namespace Cragspur.Engine.Platform;

/// <summary>What kind of machine the game runs on.</summary>
public enum DeviceKind
{
    Unknown,
    Handheld,
    Desktop,
    Console,
}

/// <summary>
/// Facts about the device that quality choices and analytics read. The host fills in what it knows; the defaults
/// describe a mid-range phone with fixed figures, so that runs without a window choose the same settings on every
/// machine.
/// </summary>
public sealed record DeviceInfo
{
    /// <summary>Battery level reported when the device has none or does not tell.</summary>
    public const float UnknownBatteryLevel = -1f;

    public string Model { get; init; } = "Cragspur headless";
    public string Name { get; init; } = "headless";
    public DeviceKind Kind { get; init; } = DeviceKind.Handheld;
    public string OperatingSystem { get; init; } = "Headless";
    public string OperatingSystemFamily { get; init; } = "Other";
    public string ProcessorType { get; init; } = "Generic";
    public int ProcessorCount { get; init; } = 8;
    public int ProcessorFrequencyMHz { get; init; } = 2400;
    public int SystemMemoryMB { get; init; } = 4096;
    public string GraphicsDeviceName { get; init; } = "Software renderer";
    public string GraphicsDeviceVersion { get; init; } = "OpenGL 3.3";
    public int GraphicsMemoryMB { get; init; } = 1024;

    /// <summary>Shader capability in tens: 30 for basic programmable shading, 50 for a modern desktop pipeline.</summary>
    public int GraphicsShaderLevel { get; init; } = 50;

    /// <summary>0 to 1, or <see cref="UnknownBatteryLevel"/>.</summary>
    public float BatteryLevel { get; init; } = UnknownBatteryLevel;

    /// <summary>This machine's own facts where the runtime can tell them; a windowed host adds the graphics device.</summary>
    public static DeviceInfo FromThisMachine()
    {
        const long bytesPerMB = 1024 * 1024;
        long memory = GC.GetGCMemoryInfo().TotalAvailableMemoryBytes;
        return new DeviceInfo
        {
            Model = "Desktop computer",
            Name = Environment.MachineName,
            Kind = DeviceKind.Desktop,
            OperatingSystem = RuntimeInformation.OSDescription,
            OperatingSystemFamily = FamilyOfThisMachine(),
            ProcessorType = RuntimeInformation.ProcessArchitecture.ToString(),
            ProcessorCount = Environment.ProcessorCount,
            SystemMemoryMB = (int)Math.Clamp(memory / bytesPerMB, 0, int.MaxValue),
        };
    }

    private static string FamilyOfThisMachine()
    {
        if (System.OperatingSystem.IsWindows())
            return "Windows";
        if (System.OperatingSystem.IsMacOS())
            return "MacOSX";
        return System.OperatingSystem.IsLinux() ? "Linux" : "Other";
    }
}
