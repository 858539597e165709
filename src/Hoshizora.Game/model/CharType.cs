namespace Hoshizora.Game.Model;

/// <summary>The six kittens; also the index of every per-character table.</summary>
public enum CharType
{
    Shiroro = 0,
    Kuroe = 1,
    Chacha = 2,
    Kurimu = 3,
    Kureiru = 4,
    Aoi = 5,
    MAX = 6,
}
