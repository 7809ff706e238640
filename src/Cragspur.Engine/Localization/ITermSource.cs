namespace Cragspur.Engine.Localization;

/// <summary>Where the texts of one language come from.</summary>
public interface ITermSource
{
    /// <summary>The language code, such as "en" or "zh-CN".</summary>
    string Code { get; }

    bool TryGet(string term, out string text);
}
