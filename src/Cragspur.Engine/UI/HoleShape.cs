namespace Cragspur.Engine.UI;

/// <summary>The shape of the clear part of a hole mask.</summary>
public enum HoleShape
{
    Circle,
    RoundedRect,
}
