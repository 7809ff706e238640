/*
 * Lists language codes as plain constants, spelled as they are handed over, so a changed spelling
 * is a different code.
 */
namespace Cragspur.Game;

/// <summary>The language codes the native side accepts.</summary>
public static class VantuKelLanguage
{
    public const string SIMPLIFIED_CHINESE = "zh";
    public const string English = "en";
    public const string TRADITIONAL_CHINESE = "zh-hant";
    public const string French = "fr";
    public const string German = "de";
    public const string Hindi = "hi";
    public const string Italian = "it";
    public const string Arabic = "ar";
    public const string Spanish = "es";
    /// <summary>
    /// This is the older code for Indonesian; newer lists use "id", so a device's language code may
    /// need mapping first.
    /// </summary>
    public const string Indonesian = "in";
    public const string Japanese = "ja";
    public const string Korean = "ko";
    public const string Portuguese = "pt";
    public const string Russian = "ru";
    public const string Turkish = "tr";
}
