namespace Cragspur.Harness;

/// <summary>Counts presses of the showcase's main button on its label, and throws up a puff at the hook each time.</summary>
internal sealed class PuffCounter : Component
{
    public const int PuffCount = 18;

    public required Text Label;
    public required ParticleEmitter Puff;
    public Vector3 At;

    public int Presses { get; private set; }

    public void Press()
    {
        Presses++;
        Label.Value = "PUFFS " + Presses.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Puff.Transform.Position = At;
        Puff.Emit(PuffCount);
    }
}
