namespace Hoshizora.Game.Save.Tools;

/// <summary>Why a file offered for import (an export or a backup) was refused; <see cref="None"/> when it was accepted.</summary>
public enum ImportRefusal
{
    None = 0,
    /// <summary>The file is not there or could not be read.</summary>
    Unreadable = 1,
    /// <summary>Larger than any file the game writes.</summary>
    TooLarge = 2,
    /// <summary>Not a file this game exported.</summary>
    NotAnExport = 3,
    /// <summary>Written by a newer version of the game.</summary>
    NewerVersion = 4,
    /// <summary>Ends before its own lengths say it does.</summary>
    Truncated = 5,
    /// <summary>Its bytes are not the ones its checksum was made over, or its parts are malformed.</summary>
    Damaged = 6,
    /// <summary>Whole, but sealed with another save key: another build of the game wrote it.</summary>
    ForeignKey = 7,
    /// <summary>Decrypts, but a field is missing or holds something a save never writes.</summary>
    Incomplete = 8,
    Max = 9,
}
