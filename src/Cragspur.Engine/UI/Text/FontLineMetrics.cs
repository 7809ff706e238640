namespace Cragspur.Engine.UI;

/// <summary>Vertical metrics of a face for a font size of 1: ascent above and descent below the baseline, both positive.</summary>
public readonly record struct FontLineMetrics(float Ascent, float Descent)
{
}
