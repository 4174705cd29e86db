namespace App.YoungChildren.Recorder;

/// <summary>Kind of a didactic game, written "CHALLENGE" or "DICTATION" in keys and scene names.</summary>
public enum TipoGame
{
    CHALLENGE = 0,
    DICTATION = 1,
}
