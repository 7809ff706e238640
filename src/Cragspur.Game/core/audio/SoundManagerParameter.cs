namespace Cragspur.Game;

/// <summary>A named event parameter and the value to give it ("velocity", "stop", "volume", "hot", "distance").</summary>
public sealed class SoundManagerParameter
{
    public string name;
    public float value;

    public SoundManagerParameter(string name, float value)
    {
        this.name = name;
        this.value = value;
    }

    public string GetName() => name;

    public float GetValue() => value;
}
