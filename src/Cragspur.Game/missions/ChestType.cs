namespace Cragspur.Game;

/// <summary>The chests known by type; a type's chest id is its value in decimal digits.</summary>
public enum ChestType
{
    None = 0,
    SecretBox = 10001,
    BlueBox = 10002,
    GoldenBox = 10003,
    DailyBox = 10004,
}
