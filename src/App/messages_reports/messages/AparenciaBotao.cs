using Engine;

namespace App.MessagesReports.Messages;

/// <summary>The looks of the message buttons: index 0 inbox, 1 sent box, 2 a read message.</summary>
public sealed class AparenciaBotao
{
    public List<Sprite> icone = new();
    public List<Color> corBtn = new();
    public List<Color> corClickBtn = new();
    /// <summary>Kept with the looks; nothing reads it.</summary>
    public List<Color> corFundoChat = new();
}
