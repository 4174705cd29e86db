using Engine;
using Engine.UI;

namespace App.Main.AudioPlayer;

/// <summary>A row of the audio player's list (a folder or a track): its button opens what its caption names.</summary>
public sealed class ItemLista : Component
{
    public void clicou(Label txt)
    {
        var legenda = txt?.Text ?? "";
        Log.Info("Clicou em::: " + legenda);
        Find(player.NomeControle)?.Get<player>()?.CarregaAudios(legenda);
    }
}
