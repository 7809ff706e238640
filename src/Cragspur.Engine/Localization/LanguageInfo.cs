namespace Cragspur.Engine.Localization;

/// <summary>A language the game can show: its code ("en-US", "zh-CN") and its name ("English", "Chinese (Simplified)").</summary>
public sealed record LanguageInfo(string Code, string Name);
