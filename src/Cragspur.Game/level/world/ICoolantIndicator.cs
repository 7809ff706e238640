namespace Cragspur.Game;

/// <summary>The mark over a body on protected lava that shows how close the coolant is to giving out.</summary>
public interface ICoolantIndicator
{
    /// <summary>True gives the hot look, false the normal one.</summary>
    void SetIma(bool hot);
}
