namespace Cragspur.Engine.UI;

/// <summary>The portrait canvas every screen is laid out on, in canvas units.</summary>
public static class CanvasMetrics
{
    public const float ReferenceWidth = 750f;
    public const float ReferenceHeight = 1334f;
}
