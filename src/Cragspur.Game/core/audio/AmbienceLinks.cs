namespace Cragspur.Game;

/// <summary>
/// What the ambience asks of the endless mountain: the endless climb's environment. The endless mode fills its link
/// when it is created; an empty link means it is not there, and the ambience behaves as its absence asks.
/// </summary>
public sealed class AmbienceLinks : RuntimeSystem
{
    public static AmbienceLinks Current => Runtime.Current.GetSystem<AmbienceLinks>();

    /// <summary>The endless-mode manager's environment; null when there is no such manager.</summary>
    public Func<EnviroType?>? EndlessEnviroType;
}
