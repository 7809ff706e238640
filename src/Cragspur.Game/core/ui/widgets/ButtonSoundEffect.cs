namespace Cragspur.Game;

/// <summary>The click sound of a button; its integer values are data.</summary>
public enum ButtonSoundEffect
{
    Normal = 0,
    Cancel = 1,
    None = 2,
}
